/*
 * Sells the income multiplier one step at a time for the premium currency. The constructor and a
 * completed Buy both call refreshInformation, which rereads the owned level and derives the step,
 * its transaction id and its price from it, while Update renews only the remaining time.
 * ToMultiplier doubles as the sign that something is left to sell, and Buy does nothing once it is
 * 0.
 */
namespace Zumbra;

/// <summary>While an income promotion runs, the next step of the permanent income multiplier, up to its cap.</summary>
public sealed class ShopMultiplierOfferContext : UpdatedContext
{
    public const string StepPrefix = "MultiplierIncrease";

    private readonly DoubleProperty fromMultiplierProperty = new();
    public double FromMultiplier { get => fromMultiplierProperty.Value; set => fromMultiplierProperty.Value = value; }

    private readonly DoubleProperty toMultiplierProperty = new();

    /// <summary>0 at the cap.</summary>
    public double ToMultiplier { get => toMultiplierProperty.Value; set => toMultiplierProperty.Value = value; }

    private readonly Property<string?> timeLeftProperty = new();
    public string? TimeLeft { get => timeLeftProperty.Value; set => timeLeftProperty.Value = value; }

    private readonly DoubleProperty priceProperty = new();
    public double Price { get => priceProperty.Value; set => priceProperty.Value = value; }

    private readonly GameContext gameContext;

    public ShopMultiplierOfferContext(GameContext gameContext)
    {
        // Needs only the data manager, so it can run before gameContext is set.
        refreshInformation();
        this.gameContext = gameContext;
    }

    /// <summary>
    /// Stays empty when the offer is built at the cap.
    /// </summary>
    public string TransactionId { get; private set; } = "";

    private static DataManager Data => VorlMain.Instance.DataManager;

    public override void Update(float elapsed) =>
        TimeLeft = LocaHelper.AsTimeString(Data.GetRemainingPromoTime(Data.GetCurrentPromo(ShopContext.IncomeOfferProperty)));

    /// <summary>Buys the next step. At the cap there is none, and the shop hides the offer at once.</summary>
    public void Buy()
    {
        if (ToMultiplier <= 0) return;

        var cost = Data.GetTransactionDefinition(TransactionId).Cost.Amount;
        if (Data.GetItemAmount(IAPBoxContext.Premium) < cost)
        {
            gameContext.Popups!.IapBox = new IAPBoxContext(gameContext, Definitions.RESOURCE_VALUES, cost);
            gameContext.PopupManager.OpenPopup(GameContext.IapBoxPopup);
            return;
        }

        Data.ExecuteTransaction(TransactionId, buy: true, consume: true);
        refreshInformation();
        if (ToMultiplier <= 0) gameContext.Shop?.CheckForSpecialOffer();
    }

    /// <summary>
    /// The id carries the level being left, not the one reached: at 3 the step leads to 4 under
    /// "MultiplierIncrease3". The last step sold is 9 to 10. At 10 the early return leaves
    /// TransactionId and Price as they were, so test ToMultiplier before using either.
    /// </summary>
    private void refreshInformation()
    {
        FromMultiplier = Data.GetItemAmount(ShopContext.PremiumMultiplierItem);
        if (FromMultiplier >= ShopContext.MultiplierCap)
        {
            ToMultiplier = 0;
            return;
        }

        ToMultiplier = FromMultiplier + 1;
        TransactionId = StepPrefix + TextFormat.Format("{0}", FromMultiplier);
        Price = Data.GetTransactionDefinition(TransactionId).Cost.Amount;
    }
}
