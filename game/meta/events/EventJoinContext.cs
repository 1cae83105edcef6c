namespace Zumbra;

/// <summary>The view model of the popup "EventJoin". Only what the game screen reads yet; the meta game builds the rest.</summary>
public sealed class EventJoinContext : Context
{
    public EventJoinContext(string eventName, GameContext gameContext, PopupManager popupManager, EventManager eventManager) => throw new NotImplementedException();
}
