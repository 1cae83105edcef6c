/*
 * Turns one premium tier's transaction definition, the held sale item and the store's price into
 * the texts and flags that a tier card binds to, and runs the purchase. Update works in a fixed
 * order: it reloads the definition if the player's bucket has changed, derives the sale figures
 * from ResourceValue, then the percent badge from SaleValue. A click goes through OnClick to the
 * platform, whose answer comes back to OnPurchased and opens the confirmation popup. Closing that
 * popup reports to the box's BoughtDelegate.
 */
namespace Vorl;

/// <summary>One tier of a premium box: what it gives, what it costs at the store, its VIP points and the sale's extra.</summary>
public sealed class IAPContext : UpdatedContext
{
    public const string PurchaseConfirmationPopup = "PurchaseConfirmation";
    public const string ClickedEvent = "Clicked_IAP";
    public const string PremiumIcon = "IconPremiumCurrency";
    /// <summary>
    /// The held amount of this item is the sale's bonus in percent.
    /// </summary>
    public const string SaleItem = "AdditionalPremium";
    public const string PurchasedPremium = "PurchasedPremium";
    public const string PercentFreePhrase = "IapBonusFree";
    private const string CheapestTier = "PremiumTier1";

    private readonly Property<string?> iconProperty = new();
    public string? Icon { get => iconProperty.Value; set => iconProperty.Value = value; }

    private readonly Property<string?> titleProperty = new();
    public string? Title { get => titleProperty.Value; set => titleProperty.Value = value; }

    private readonly Property<string?> premiumIAPTextProperty = new();
    public string? PremiumIAPText { get => premiumIAPTextProperty.Value; set => premiumIAPTextProperty.Value = value; }

    private readonly Property<string?> premiumIAPSaleTextProperty = new();
    public string? PremiumIAPSaleText { get => premiumIAPSaleTextProperty.Value; set => premiumIAPSaleTextProperty.Value = value; }

    private readonly Property<string?> premiumIAPSaleToTextProperty = new();
    public string? PremiumIAPSaleToText { get => premiumIAPSaleToTextProperty.Value; set => premiumIAPSaleToTextProperty.Value = value; }

    private readonly Property<string?> premiumIAPSaleFromTextProperty = new();
    public string? PremiumIAPSaleFromText { get => premiumIAPSaleFromTextProperty.Value; set => premiumIAPSaleFromTextProperty.Value = value; }

    private readonly Property<string?> rlmPriceTextProperty = new();
    public string? RlmPriceText { get => rlmPriceTextProperty.Value; set => rlmPriceTextProperty.Value = value; }

    private readonly BoolProperty isBestDealProperty = new();
    public bool IsBestDeal { get => isBestDealProperty.Value; set => isBestDealProperty.Value = value; }

    private readonly BoolProperty isPopularProperty = new();
    public bool IsPopular { get => isPopularProperty.Value; set => isPopularProperty.Value = value; }

    private readonly Property<string?> resourceIconProperty = new();
    public string? ResourceIcon { get => resourceIconProperty.Value; set => resourceIconProperty.Value = value; }

    private readonly DoubleProperty resourceValueProperty = new();
    public double ResourceValue { get => resourceValueProperty.Value; set => resourceValueProperty.Value = value; }

    private readonly BoolProperty premiumSaleAvailableProperty = new();
    public bool PremiumSaleAvailable { get => premiumSaleAvailableProperty.Value; set => premiumSaleAvailableProperty.Value = value; }

    private readonly DoubleProperty saleValueProperty = new();

    /// <summary>The premium that the running sale adds to this tier; the ledger credits the same share.</summary>
    public double SaleValue { get => saleValueProperty.Value; set => saleValueProperty.Value = value; }

    private readonly BoolProperty showPercentageAmountFreeProperty = new();
    public bool ShowPercentageAmountFree { get => showPercentageAmountFreeProperty.Value; set => showPercentageAmountFreeProperty.Value = value; }

    private readonly Property<string?> percentageAmountFreeProperty = new();
    public string? PercentageAmountFree { get => percentageAmountFreeProperty.Value; set => percentageAmountFreeProperty.Value = value; }

    private readonly DoubleProperty vipPointsProperty = new();
    public double VipPoints { get => vipPointsProperty.Value; set => vipPointsProperty.Value = value; }

    private readonly Property<string?> vipPointsTextProperty = new();
    public string? VipPointsText { get => vipPointsTextProperty.Value; set => vipPointsTextProperty.Value = value; }

    private readonly ResourceDefinition? resource;
    private readonly IAPBoxContext box;
    private readonly GameContext gameContext;
    /// <summary>
    /// The bucket that the texts were last built for; null before the first build.
    /// </summary>
    private string? currentUserBucket;

    public IAPContext(string tierId, ResourceDefinition? resource, IAPBoxContext box, GameContext gameContext, bool isBestDeal, bool isPopular)
    {
        TierId = tierId;
        (this.resource, this.box, this.gameContext) = (resource, box, gameContext);
        (IsBestDeal, IsPopular) = (isBestDeal, isPopular);
        Transaction = Data.GetTransactionDefinition(tierId);
        updateFromTransaction();
    }

    public string TierId { get; }
    /// <summary>
    /// Replaced when the bucket changes, while the resource stays the one given to the constructor.
    /// </summary>
    public TransactionDefinition Transaction { get; private set; }

    private static DataManager Data => VorlMain.Instance.DataManager;
    private static PlatformManager Platform => VorlMain.Instance.PlatformManager;

    public override void Update(float elapsed)
    {
        updateFromTransaction();
        UpdatePrice();
        DefinePercentageBonus();
    }

    /// <summary>The sale's extra, and the store's price, which may have arrived since.</summary>
    public void UpdatePrice()
    {
        PremiumSaleAvailable = box.PremiumSaleAvailable;
        // The extra follows from the item held, not from the box's sale flag: with 20 held and 500
        // premium it is 20 / 100 * 500 = 100, so the sale text shows 600.
        SaleValue = Data.GetItemAmount(SaleItem) / 100.0 * ResourceValue;
        PremiumIAPSaleText = TextFormat.Format("{0} " + Tag(PremiumIcon) + " +{1} " + Tag(PremiumIcon), ResourceValue, SaleValue);
        PremiumIAPSaleToText = TextFormat.Format(Tag(PremiumIcon) + " {0}", ResourceValue + SaleValue);
        PremiumIAPSaleFromText = TextFormat.Format(Tag(PremiumIcon) + " {0}", ResourceValue);
        RlmPriceText = Platform.GetAsRealMoneyString(TierId).Text;
    }

    /// <summary>How much more this tier gives than the same money would buy at the cheapest tier's rate, sale included.</summary>
    public void DefinePercentageBonus()
    {
        // A missing result also ends here, so Result is not null below.
        if (Transaction.Result?.Type != PurchasedPremium)
        {
            (PercentageAmountFree, ShowPercentageAmountFree) = ("", false);
            return;
        }

        // Looked up in the data, not among the box's cards, so the comparison works even when the
        // box leaves tier 1 out. That definition must have a result and a cost other than zero.
        var cheapest = Data.GetTransactionDefinition(CheapestTier);
        // Multiplied first, so that the cheapest tier itself comes out at exactly its own amount.
        var atCheapestRate = (float)cheapest.Result!.Amount * Transaction.Cost.Amount / cheapest.Cost.Amount;
        // If the cheapest tier gives 100 for a cost of 100 and this one 600 for 500, the cheapest
        // rate would give 500, so the badge says 600 / 500 - 1 = 20 percent; a sale extra of 60
        // makes it 32. Negative costs work too, as the signs cancel.
        var percent = ((SaleValue + Transaction.Result.Amount) / atCheapestRate - 1) * 100;
        PercentageAmountFree = Loca.Format(PercentFreePhrase, Math.Round(percent, MidpointRounding.ToEven));
        // Without a sale the cheapest tier comes to exactly 0 and shows no badge; with one it
        // shows the sale's percent.
        ShowPercentageAmountFree = percent != 0;
    }

    /// <summary>The buy command of a tier in the shop.</summary>
    public void OnClick()
    {
        // Tracked before the provider check, so a click that ends in the no-internet popup counts
        // too.
        Tracking.TrackEvent(ClickedEvent, new() { ["Transaction"] = TierId });
        if (!Platform.GetPurchaseProviderInitialized())
        {
            gameContext.PopupManager.OpenPopup(SharedPopups.Generic, new GenericPopupContext(gameContext.PopupManager, "No Internet", "NoInternetPopupText"));
            return;
        }

        gameContext.IsLoading = true;
        Platform.Purchase(TierId, OnPurchased);
    }

    /// <summary>The buy command of a tier in the popup, which goes first.</summary>
    public void OnClickIapBox()
    {
        // This closes whatever is on top, so it has to run before OnClick, which may open the
        // no-internet popup; the other way round, that popup would be closed instead.
        gameContext.PopupManager.CloseTopPopup();
        OnClick();
    }

    private void OnPurchased(bool purchaseSuccess, bool validationSuccess, string? transactionId)
    {
        // Cleared before the success check, so that a failed purchase also ends the loading state.
        gameContext.IsLoading = false;
        if (!purchaseSuccess && !validationSuccess) return;

        // The bonus is SaleValue when the answer arrives, not at the click. BoughtDelegate is
        // looked up only when the popup closes, so one set in the meantime is still called.
        var confirmation = new PurchaseConfirmationContext(Transaction, gameContext.PopupManager, resource, SaleValue,
            id => box.BoughtDelegate?.Invoke(id));
        gameContext.PopupManager.OpenPopup(PurchaseConfirmationPopup, confirmation);
    }

    /// <summary>Texts are built again only when the player's bucket, and so the definitions, change.</summary>
    private void updateFromTransaction()
    {
        var bucket = Data.CurrentData?.Base?.UserBucket ?? TransactionDefinition.DefaultBucket;
        if (bucket == currentUserBucket) return;

        Transaction = Data.GetTransactionDefinition(TierId);
        // Runs while ResourceValue still holds the earlier amount, 0 on the first build. The sale
        // texts take up the new amount at the next UpdatePrice, which Update and the box's build
        // both call afterwards.
        UpdatePrice();
        Icon = resource?.Icon;
        // A phrase key, not display text: PremiumTier3 gives PremiumTier3Title, which the view
        // looks up.
        Title = TierId + "Title";
        ResourceIcon = Tag(resource?.Icon);
        ResourceValue = Transaction.Result?.Amount ?? 0;
        RlmPriceText = Platform.GetAsRealMoneyString(TierId).Text;
        currentUserBucket = bucket;
        // Real-money costs are negative, so the sign is dropped: a cost of -500 gives 50 points.
        VipPoints = Math.Abs(Transaction.Cost.Amount / 10);
        VipPointsText = TextFormat.Format("+{0:0,0} " + Tag("VipPoints"), VipPoints);
        PremiumIAPText = TextFormat.Format(Tag(PremiumIcon) + " {0}", ResourceValue);
    }

    /// <summary>
    /// A null icon yields a tag with an empty name, not an exception.
    /// </summary>
    public static string Tag(string? icon) => $"<sprite name=\"{icon}\">";
}
