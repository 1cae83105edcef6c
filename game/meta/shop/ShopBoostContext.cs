namespace Zumbra;

/// <summary>A boost for sale: its duration as title, its premium price, and whether the player's VIP rank allows it.</summary>
public sealed class ShopBoostContext : ShopItemPurchase
{
    /// <summary>VIP boosts are for players above this rank.</summary>
    public const int VipRankForBoost = 1;

    private const string MainCurrency = "Money";
    private const string EventCurrency = "EventCurrency";

    private readonly BoolProperty isVipProperty = new();
    public bool IsVip { get => isVipProperty.Value; set => isVipProperty.Value = value; }

    private readonly BoolProperty vipReachedProperty = new();
    public bool VipReached { get => vipReachedProperty.Value; set => vipReachedProperty.Value = value; }

    private bool iconSet;

    public ShopBoostContext(GameContext gameContext, string transactionId, bool isVip) : base(gameContext, transactionId)
    {
        IsVip = isVip;
        Title = LocaHelper.AsTimeString(Transaction.Result?.Amount ?? 0);
    }

    public override void Update(float elapsed)
    {
        if (!iconSet) Icon = Definitions.RESOURCE_VALUES.GetValueOrDefault(TransactionId)?.Icon;
        iconSet = true;
        VipReached = !IsVip || VipRank.Above(VipRankForBoost);
    }

    public void OpenTuvoVip() => GameRoot.OpenTuvoVip();

    /// <summary>A VIP boost is sold only at its rank; below it the player is shown the VIP page.</summary>
    protected override bool MayBuy()
    {
        if (!IsVip || VipRank.Above(VipRankForBoost)) return true;

        OpenTuvoVip();
        return false;
    }

    protected override void RefreshInventory() => GameRoot.Inventory?.Boosts?.Refresh();

    /// <summary>The event's variant pays with the bought boost and starts the event street's boost.</summary>
    public override void onUseConfirmed(bool isEvent)
    {
        if (isEvent && Events.IsJoined) Data.ExecuteTransaction(TransactionId.Replace(MainCurrency, EventCurrency), buy: true, consume: true);
        else Data.ExecuteTransaction(TransactionId, buy: false, consume: true);
    }
}
