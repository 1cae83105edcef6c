namespace Zumbra;

/// <summary>The view model of the popup "EventInformation". Only what the game screen reads yet; the meta game builds the rest.</summary>
public sealed class EventInformationContext : Context
{
    public EventInformationContext(string eventName, GameContext gameContext, PopupManager popupManager, EventManager eventManager) => throw new NotImplementedException();
}
