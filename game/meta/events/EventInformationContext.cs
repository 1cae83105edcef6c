namespace Zumbra;

/// <summary>The popup "EventInformation": the joined event's time left, the event street's customers, and its reward tiers with those already earned marked.</summary>
public sealed class EventInformationContext : EventBaseContext
{
    private readonly DoubleProperty streetCustomersProperty = new();
    public double StreetCustomers { get => streetCustomersProperty.Value; set => streetCustomersProperty.Value = value; }

    private readonly GameContext gameContext;

    public EventInformationContext(string eventName, GameContext gameContext, PopupManager popupManager, EventManager eventManager)
        : base(eventName, popupManager, eventManager)
    {
        this.gameContext = gameContext;
        FillRewards(eventManager.GetCurrentRewardsByTier(), eventManager.GetEventTransactionNames(), gameContext);
    }

    public override void Update(float elapsed)
    {
        base.Update(elapsed);
        foreach (var row in Rewards) row.Update(elapsed);
        StreetCustomers = gameContext.ActiveStreet?.CustomerCount ?? 0;
    }
}
