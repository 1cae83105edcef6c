namespace Zumbra;

/// <summary>The view model of the popup "EventCollection". Only what the game screen reads yet; the meta game builds the rest.</summary>
public sealed class EventCollectionContext : Context
{
    public EventCollectionContext(string eventName, GameContext gameContext, PopupManager popupManager, EventManager eventManager) => throw new NotImplementedException();
}
