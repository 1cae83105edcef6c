namespace Zumbra;

/// <summary>The view model of the popup "EventAnnouncement". Only what the game screen reads yet; the meta game builds the rest.</summary>
public sealed class EventAnnouncementContext : Context
{
    public EventAnnouncementContext(KobalSave save, string eventName, PopupManager popupManager, EventManager eventManager, bool forceClose) => throw new NotImplementedException();
}
