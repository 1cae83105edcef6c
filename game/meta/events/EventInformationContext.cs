namespace Zumbra;

/// <summary>The popup "EventInformation": the joined event's time left and its reward tiers, with those already earned marked.</summary>
public sealed class EventInformationContext : EventBaseContext
{
    public EventInformationContext(string eventName, GameContext gameContext, PopupManager popupManager, EventManager eventManager)
        : base(eventName, popupManager, eventManager) =>
        FillRewards(eventManager.GetCurrentRewardsByTier(), eventManager.GetEventTransactionNames(), gameContext);

    public override void Update(float elapsed)
    {
        base.Update(elapsed);
        foreach (var row in Rewards) row.Update(elapsed);
    }
}
