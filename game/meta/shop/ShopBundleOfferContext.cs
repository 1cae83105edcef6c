namespace Zumbra;

/// <summary>
/// A timed bundle of several items, for real money or premium, switched on by a promotion of the property "SKU" named
/// after its transaction. Buying it ends the promotion, so it sells once per promotion.
/// </summary>
public sealed class ShopBundleOfferContext : UpdatedContext
{
    private const string CheapestTier = "PremiumTier1";
    private const string RealMoney = "RLM";

    private readonly Property<Collection<InventoryItemContext>> itemsProperty = new(new Collection<InventoryItemContext>());

    /// <summary>Every result that is not premium, in the definition's order.</summary>
    public Collection<InventoryItemContext> Items { get => itemsProperty.Value!; set => itemsProperty.Value = value; }

    private readonly DoubleProperty valueMultiplierProperty = new();

    /// <summary>How many times the regular price's worth it holds, as a whole number.</summary>
    public double ValueMultiplier { get => valueMultiplierProperty.Value; set => valueMultiplierProperty.Value = value; }

    private readonly BoolProperty isRLMProperty = new();
    public bool IsRLM { get => isRLMProperty.Value; set => isRLMProperty.Value = value; }

    private readonly Property<string?> rlmPriceProperty = new();
    public string? RlmPrice { get => rlmPriceProperty.Value; set => rlmPriceProperty.Value = value; }

    private readonly DoubleProperty premiumPriceProperty = new();
    public double PremiumPrice { get => premiumPriceProperty.Value; set => premiumPriceProperty.Value = value; }

    private readonly Property<string?> timeLeftProperty = new();
    public string? TimeLeft { get => timeLeftProperty.Value; set => timeLeftProperty.Value = value; }

    private readonly DoubleProperty additionalPremiumProperty = new();
    public double AdditionalPremium { get => additionalPremiumProperty.Value; set => additionalPremiumProperty.Value = value; }

    private readonly Property<string?> titleProperty = new();
    public string? Title { get => titleProperty.Value; set => titleProperty.Value = value; }

    private readonly Property<ItemFeedbackContext?> feedbackProperty = new();
    public ItemFeedbackContext? Feedback { get => feedbackProperty.Value; set => feedbackProperty.Value = value; }

    private readonly DoubleProperty vipPointsProperty = new();
    public double VipPoints { get => vipPointsProperty.Value; set => vipPointsProperty.Value = value; }

    private readonly TransactionDefinition definition;
    private readonly GameContext gameContext;
    private double premiumValue;

    public ShopBundleOfferContext(GameContext gameContext, string transactionId)
    {
        (this.gameContext, TransactionId) = (gameContext, transactionId);
        var cheapest = Data.GetTransactionDefinition(CheapestTier);
        definition = Data.GetTransactionDefinition(transactionId);
        IsRLM = definition.Cost.Type == RealMoney;
        UpdatePrices();
        AdditionalPremium = 0;
        Title = definition.GetProperty("LocaKey");
        PremiumPrice = definition.Cost.Amount;
        Items = [];
        ValueContents();
        ValueMultiplier = Math.Round(IsRLM
            ? premiumValue / -definition.Cost.Amount / ((double)(cheapest.Result?.Amount ?? 0) / -cheapest.Cost.Amount)
            : premiumValue / PremiumPrice, MidpointRounding.ToEven);
        if (IsRLM) VipPoints = Math.Abs(definition.Cost.Amount / 10);
        Update(0);
    }

    public string TransactionId { get; }

    private static DataManager Data => VorlMain.Instance.DataManager;
    private static PlatformManager Platform => VorlMain.Instance.PlatformManager;

    public void UpdatePrices()
    {
        if (IsRLM) RlmPrice = Platform.GetAsRealMoneyString(TransactionId).Text;
    }

    public override void Update(float elapsed) => TimeLeft = LocaHelper.AsTimeString(Data.GetRemainingPromoTime(TransactionId));

    /// <summary>Sells the bundle once: its promotion ends with the purchase, and the shop takes the offer away at once.</summary>
    public void Buy()
    {
        if (Data.GetRemainingPromoTime(TransactionId) <= 0) return;

        if (IsRLM) Platform.Purchase(TransactionId, OnPurchased);
        else if (PremiumPrice <= Data.GetItemAmount(IAPBoxContext.Premium))
        {
            Data.ExecuteTransaction(TransactionId, buy: true, consume: true);
            Data.ConsumePromo(TransactionId);
            FlyItems();
            gameContext.Shop?.CheckForSpecialOffer();
        }
        else gameContext.ToggleShopWithAmount(PremiumPrice);
    }

    /// <summary>The purchase provider credits the contents; the offer shows them arriving and ends its promotion.</summary>
    private void OnPurchased(bool purchaseSuccess, bool validationSuccess, string? transactionId)
    {
        if (!purchaseSuccess && !validationSuccess) return;

        Data.ConsumePromo(TransactionId);
        if (AdditionalPremium > 0) Feedback = new ItemFeedbackContext(Definitions.RESOURCE_VALUES.GetValueOrDefault(IAPBoxContext.Premium)?.Icon, FeedbackTarget.Shop);
        FlyItems();
        gameContext.Shop?.CheckForSpecialOffer();
    }

    private void FlyItems()
    {
        foreach (var item in Items) Feedback = new ItemFeedbackContext(item.Icon, FeedbackTarget.Shop);
        Feedback = null;
    }

    /// <summary>Premium counts as it stands; every other item at its own premium price.</summary>
    private void ValueContents()
    {
        foreach (var result in definition.Results ?? [])
        {
            if (result.Type == IAPBoxContext.Premium)
            {
                premiumValue += result.Amount;
                AdditionalPremium += result.Amount;
                continue;
            }

            premiumValue += Data.GetTransactionDefinition(result.Type).Cost.Amount * result.Amount;

            // A row of a bundle is only shown: it belongs to no category and has nothing to use.
            Items.Add(new InventoryItemContext(null!, result.Type, Definitions.RESOURCE_VALUES.GetValueOrDefault(result.Type)?.Icon, result.Amount, null));
        }
    }
}
