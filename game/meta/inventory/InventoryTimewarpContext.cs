using System.Text;

namespace Zumbra;

/// <summary>A time warp held: its length, and what it would bring on each street, without a running boost.</summary>
public sealed class InventoryTimewarpContext : StreetChoiceItemContext
{
    private readonly Property<string?> timeStringProperty = new();
    public string? TimeString { get => timeStringProperty.Value; set => timeStringProperty.Value = value; }

    private readonly Property<string?> headerProperty = new();
    public string? Header { get => headerProperty.Value; set => headerProperty.Value = value; }

    private const string Timewarp = "Timewarp";
    private const string EventTimewarp = "TimewarpEvent";

    private readonly TransactionDefinition definition;
    private readonly int timewarpTime;

    // What the header was made from, so that it is written again only when that changes.
    private readonly List<double> shownValues = [];
    private string? shownLanguage;
    private readonly TimeText timeText = new();

    public InventoryTimewarpContext(GameContext gameContext, InventoryTimewarpCategoryContext categoryContext, string? title, string? icon, int amount, string transactionId)
        : base(gameContext, categoryContext, title, icon, amount, transactionId)
    {
        definition = VorlMain.Instance.DataManager.GetTransactionDefinition(transactionId);
        timewarpTime = definition.GetGrantedResults().FirstOrDefault()?.Amount
            ?? throw new InvalidDataException($"The time warp {transactionId} has no result to tell its seconds.");
        Icon = Definitions.RESOURCE_VALUES.GetValueOrDefault(transactionId)?.Icon ?? icon;
        TimeString = timeText.Of(timewarpTime);
    }

    public int TimewarpTime => timewarpTime;

    /// <summary>
    /// The streets not on screen have been stepped by the category. An event street that the player has not joined is
    /// left out, as a warp cannot be used there. Each gain is written as its street's top bar writes it, the event's coins
    /// with the dollar sign too.
    /// </summary>
    public void Update(float elapsed)
    {
        TimeString = timeText.Of(timewarpTime);
        var streets = gameContext.Streets;
        var shown = gameContext.Model.EventManager.IsJoined ? streets.Count : Math.Min(1, streets.Count);
        var changed = shownValues.Count != shown || shownLanguage != Loca.Language;
        for (var i = 0; i < shown && !changed; i++) changed = shownValues[i] != ValueOn(streets[i]);
        if (!changed) return;

        shownLanguage = Loca.Language;
        shownValues.Clear();
        var header = new StringBuilder();
        for (var i = 0; i < shown; i++)
        {
            var street = streets[i];
            var value = ValueOn(street);
            shownValues.Add(value);
            if (street.StreetIndex != 0) header.Append("<br>");
            header.Append("<sprite name=\"").Append(FontIconOf(street.Currency)).Append("\">").Append(CalcUtils.FormatNumber(value, isMoney: true));
        }

        Header = header.ToString();
    }

    public override void onUseConfirmed(bool isEvent) => Run(gameContext, TransactionId!, timewarpTime, isEvent);

    /// <summary>
    /// Uses a warp held, or buys its event variant with it, and jumps the street ahead by its seconds; nothing of the gain is
    /// held back as offline income. A warp whose transaction is refused does not run.
    /// </summary>
    /// <returns>Whether the warp ran.</returns>
    public static bool Run(GameContext gameContext, string transactionId, int seconds, bool isEvent)
    {
        var forEvent = isEvent && gameContext.Model.EventManager.IsJoined;
        var id = forEvent ? transactionId.Replace(Timewarp, EventTimewarp, StringComparison.Ordinal) : transactionId;
        if (VorlMain.Instance.DataManager.ExecuteTransaction(id, buy: forEvent, consume: true) is null) return false;

        gameContext.Model.Update(seconds, handleOffline: false, forEvent ? KobalGame.TimewarpType.Event : KobalGame.TimewarpType.MainGame);
        SoundManager.PlaySound(GameSounds.Collect);
        return true;
    }

    /// <summary>What the warp's seconds pay on the street, where a running boost does not count.</summary>
    private double ValueOn(StreetContext street) => gameContext.Model.StoreManager.TimewarpIncome(street.StreetIndex, timewarpTime);

    private static string? FontIconOf(string? currency) => currency is null ? null : Definitions.RESOURCE_VALUES.GetValueOrDefault(currency)?.FontIcon;
}
