namespace Zumbra;

/// <summary>
/// A card pack in the shop, sold singly, as ten ("_12") and, from VIP rank 2, as a VIP bundle of 25 ("_VIP"), with the
/// chance of each rarity. It also stands for the running event's pack and for the chosen VIP pod.
/// </summary>
public sealed partial class ShopProductPackContext : TransactionItemContext
{
    public const string LargeSuffix = "_12";
    public const string VipSuffix = "_VIP";
    public const int VipRankForBundle = 2;

    /// <summary>A question of its own: the items' confirmation also offers to use what is bought, which a pack's does not.</summary>
    public const string ConfirmationText = "ProductPackConfirmation";

    private readonly Property<string?> descriptionProperty = new();
    public string? Description { get => descriptionProperty.Value; set => descriptionProperty.Value = value; }

    private readonly Property<string?> rarityDistributionProperty = new();
    public string? RarityDistribution { get => rarityDistributionProperty.Value; set => rarityDistributionProperty.Value = value; }

    private readonly DoubleProperty price12Property = new();
    public double Price12 { get => price12Property.Value; set => price12Property.Value = value; }

    private readonly DoubleProperty priceVIPProperty = new();
    public double PriceVIP { get => priceVIPProperty.Value; set => priceVIPProperty.Value = value; }

    private readonly BoolProperty vipReachedProperty = new();
    public bool VipReached { get => vipReachedProperty.Value; set => vipReachedProperty.Value = value; }

    private readonly Property<ItemFeedbackContext?> feedbackProperty = new();
    public ItemFeedbackContext? Feedback { get => feedbackProperty.Value; set => feedbackProperty.Value = value; }

    private readonly GameContext gameContext;
    private bool large;
    private bool vip;

    public ShopProductPackContext(GameContext gameContext, string transactionId) : base(transactionId)
    {
        this.gameContext = gameContext;
        var resource = Definitions.RESOURCE_VALUES.GetValueOrDefault(transactionId);
        (Icon, Description) = (resource?.Icon, resource?.Description);
        RarityDistribution = "";
        fillRarities();
        Price12 = Data.GetTransactionDefinition(transactionId + LargeSuffix).Cost.Amount;
        PriceVIP = Data.GetTransactionDefinition(transactionId + VipSuffix).Cost.Amount;
    }

    private static DataManager Data => VorlMain.Instance.DataManager;

    public void Update(float elapsed) => VipReached = VipRank.Above(VipRankForBundle - 1);

    public void UpdateRarities() => fillRarities();

    public void OpenConfirm1() => OpenConfirm(large: false, vip: false);

    public void OpenConfirm12() => OpenConfirm(large: true, vip: false);

    /// <summary>Below the VIP rank the button leads to the VIP page instead.</summary>
    public void OpenConfirmVIP()
    {
        if (!VipReached)
        {
            gameContext.OpenTuvoVip();
            return;
        }

        OpenConfirm(large: false, vip: true);
    }

    public void OnConfirmedBuy(bool confirmed)
    {
        var premium = Data.GetItemAmount(IAPBoxContext.Premium);
        gameContext.PopupManager.ClosePopup(SharedPopups.GenericConfirm);
        if (!confirmed) return;

        var variant = VariantId;
        var price = Data.GetTransactionDefinition(variant).Cost.Amount;
        if (premium < price)
        {
            gameContext.ToggleShopWithAmount(price);
            return;
        }

        PlayFlights(variant);
        Data.ExecuteTransaction(variant, buy: true, consume: large || vip);
        gameContext.Inventory?.ProductPacks?.Refresh();
    }

    private string VariantId => TransactionId + (large ? LargeSuffix : vip ? VipSuffix : "");

    private void OpenConfirm(bool large, bool vip)
    {
        (this.large, this.vip) = (large, vip);
        var count = large ? 10 : vip ? 25 : 1;
        var popups = gameContext.Popups!;
        popups.GenericConfirm = new GenericConfirmPopupContext(gameContext.PopupManager, TransactionId, ConfirmationText, OnConfirmedBuy,
            count, LumoLocalization.GetTranslationText(TransactionId), Data.GetTransactionDefinition(VariantId).Cost.Amount.ToString("#,0", LocaHelper.Culture));
        popups.ShowGenericConfirmPopup();
    }

    /// <summary>Ten packs fly one by one; a single pack and the VIP bundle fly once.</summary>
    private void PlayFlights(string variant)
    {
        var icon = Definitions.RESOURCE_VALUES.GetValueOrDefault(variant)?.Icon;
        var flights = large ? Data.GetTransactionDefinition(variant).Result?.Amount ?? 1 : 1;
        for (var flight = 0; flight < flights; flight++)
        {
            Feedback = new ItemFeedbackContext(icon, FeedbackTarget.ShopInventory);
            Feedback = null;
        }

        Feedback = null;
    }
}
