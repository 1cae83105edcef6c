namespace Zumbra;

/// <summary>A time warp for sale: its time, its premium price, and what each street would earn in it.</summary>
public sealed class ShopTimewarpContext : ShopItemPurchase
{
    private const string EventVariant = "TimewarpEvent";

    private readonly Property<string?> timeStringProperty = new();
    public string? TimeString { get => timeStringProperty.Value; set => timeStringProperty.Value = value; }

    private readonly Property<string?> headerProperty = new();

    /// <summary>The money each street would earn during the warp, one line per street, the main street first. A running boost does not count in a warp.</summary>
    public string? Header { get => headerProperty.Value; set => headerProperty.Value = value; }

    private readonly List<double> shownEstimates = [];
    private string? shownLanguage;

    public ShopTimewarpContext(GameContext gameContext, string transactionId) : base(gameContext, transactionId)
    {
        Icon = Definitions.RESOURCE_VALUES.GetValueOrDefault(transactionId)?.Icon;
        WarpSeconds = Transaction.Results is [var first, ..] ? first.Amount : 0;
    }

    public int WarpSeconds { get; }

    /// <summary>The texts are made again only when an estimate or the language has changed, not at every frame.</summary>
    public override void Update(float elapsed)
    {
        var language = LumoLocalization.GetInstance().CurrentLanguage;
        if (!NoteEstimates() && language == shownLanguage) return;

        shownLanguage = language;
        Header = BuildHeader();
        TimeString = LocaHelper.AsTimeString(WarpSeconds);
    }

    /// <summary>Takes each street's estimate; true when any differs from those shown.</summary>
    private bool NoteEstimates()
    {
        var streets = GameRoot.Streets;
        var shown = ShownStreets;
        var changed = shownEstimates.Count != shown;
        if (changed) shownEstimates.Clear();
        for (var i = 0; i < shown; i++)
        {
            var estimate = GameRoot.Model.StoreManager.TimewarpIncome(streets[i].StreetIndex, WarpSeconds);
            if (changed) shownEstimates.Add(estimate);
            else if (shownEstimates[i] != estimate) (shownEstimates[i], changed) = (estimate, true);
        }

        return changed;
    }

    /// <summary>Each street's gain in the form of its own top bar, the event's coins with the dollar sign too.</summary>
    private string BuildHeader()
    {
        var header = new System.Text.StringBuilder();
        var streets = GameRoot.Streets;
        for (var i = 0; i < shownEstimates.Count; i++)
        {
            if (streets[i].StreetIndex != 0) header.Append("<br>");
            header.Append(IAPContext.Tag(Definitions.RESOURCE_VALUES.GetValueOrDefault(streets[i].Currency ?? "")?.FontIcon))
                .Append(CalcUtils.FormatNumber(shownEstimates[i], isMoney: true));
        }

        return header.ToString();
    }

    /// <summary>An event street that the player has not joined is left out, as a warp cannot be used there.</summary>
    private int ShownStreets => GameRoot.Model.EventManager.IsJoined ? GameRoot.Streets.Count : Math.Min(1, GameRoot.Streets.Count);

    protected override void RefreshInventory() => GameRoot.Inventory?.Timewarps?.Refresh();

    /// <summary>
    /// Runs the economy on by the warp's time, for the one street it is for, and pays at once. A warp whose transaction
    /// failed does not run.
    /// </summary>
    public override void onUseConfirmed(bool isEvent)
    {
        var forEvent = isEvent && Events.IsJoined;
        var used = forEvent
            ? Data.ExecuteTransaction(TransactionId.Replace("Timewarp", EventVariant), buy: true, consume: true)
            : Data.ExecuteTransaction(TransactionId, buy: false, consume: true);
        if (used is null) return;

        GameRoot.Model.Update(WarpSeconds, handleOffline: false, forEvent ? KobalGame.TimewarpType.Event : KobalGame.TimewarpType.MainGame);
    }
}
