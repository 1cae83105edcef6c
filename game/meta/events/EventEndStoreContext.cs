namespace Zumbra;

/// <summary>The trophy at the end of the event street, whose picture grows with the street's customers.</summary>
public sealed class EventEndStoreContext : StoreContext
{
    public const string TrophyName = "EventTrophy";

    private readonly EventDefinition eventDefinition;
    private readonly StreetContext street;
    private readonly GameContext root;

    /// <summary>Not yet any count, so the first update picks the trophy.</summary>
    private double lastCustomerCount = double.NaN;

    /// <param name="newUnlock">Not used: the trophy is never a build placeholder.</param>
    public EventEndStoreContext(EventDefinition eventDefinition, KobalGame game, GameContext gameContext, StreetContext parentContext, int streetIndex,
        string streetName, int storeIndex, bool newUnlock)
        : base(game, gameContext, parentContext, streetIndex, streetName, storeIndex, false)
    {
        this.eventDefinition = eventDefinition;
        street = parentContext;
        root = gameContext;
        Name = TrophyName;
        Image = eventDefinition.TrophyImages.GetValueOrDefault(0);
        StreetImage = parentContext.StreetName is { } name ? Definitions.STREET_VALUES.GetValueOrDefault(name)?.EventStreetEnd : null;
        StoreIndex = storeIndex;
    }

    /// <summary>A tap on the trophy does what the event button does here: it tells of the event and its tiers.</summary>
    public override void OpenTrophy() => root.OnOpenEvent();

    public override void Update(float elapsed)
    {
        var customers = street.CustomerCount;
        if (customers == lastCustomerCount) return;

        foreach (var (threshold, image) in eventDefinition.TrophyImages)
        {
            if (customers >= threshold) Image = image;
        }
        lastCustomerCount = customers;
    }
}
