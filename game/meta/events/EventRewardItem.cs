namespace Zumbra;

/// <summary>One item of a reward tier. The VIP reward is dimmed for a player whose rank does not reach it, and leads to the VIP ranks.</summary>
public sealed class EventRewardItem : UpdatedContext
{
    private readonly Property<string?> imageProperty = new();
    public string? Image { get => imageProperty.Value; set => imageProperty.Value = value; }

    private readonly Property<string?> nameProperty = new();

    /// <summary>A phrase key.</summary>
    public string? Name { get => nameProperty.Value; set => nameProperty.Value = value; }

    private readonly IntProperty amountProperty = new();
    public int Amount { get => amountProperty.Value; set => amountProperty.Value = value; }

    private readonly BoolProperty vipReachedProperty = new();
    public bool VipReached { get => vipReachedProperty.Value; set => vipReachedProperty.Value = value; }

    private readonly BoolProperty isVipProperty = new();
    public bool IsVip { get => isVipProperty.Value; set => isVipProperty.Value = value; }

    private readonly GameContext gameContext;

    /// <summary>Null for an item that is not a resource.</summary>
    public ResourceDefinition? Resource { get; }

    public string TransactionId { get; }

    /// <summary>The phrase that counts a currency; none for an item, whose amount is a number of pieces.</summary>
    public string? CountPhrase { get; }

    /// <param name="isVip">The id is the VIP reward, a transaction whose single result is the item.</param>
    public EventRewardItem(GameContext gameContext, string transactionId, int amount, bool isVip, bool vipReached)
    {
        (this.gameContext, TransactionId) = (gameContext, transactionId);
        var vipResult = isVip ? VipResultOf(transactionId) : null;
        Resource = Definitions.RESOURCE_VALUES.GetValueOrDefault(vipResult?.Type ?? transactionId);
        (Image, Name) = (Resource?.Icon, Resource?.Title);
        CountPhrase = RewardAmounts.CountPhrase(vipResult?.Type ?? transactionId);

        // The VIP reward grants its result's amount for each tier, so that is what the line shows.
        Amount = amount * (vipResult?.Amount ?? 1);
        (IsVip, VipReached) = (isVip, !isVip || vipReached);
    }

    public void OpenVIPOverview()
    {
        if (VorlMain.Instance.TuvoManager is { TuvoIsReady: true }) gameContext.OpenTuvoVip();
    }

    public override void Update(float elapsed) { }

    private static TransactionDefinition.TransactionResult? VipResultOf(string id)
    {
        var data = VorlMain.Instance.DataManager;
        return data.ContainsTransactionDefinition(id) ? data.GetTransactionDefinition(id).Result : null;
    }
}
