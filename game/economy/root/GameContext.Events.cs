/*
 * Answers a press of the event button by opening one popup or moving to the event street.
 * OnOpenEvent reads the event manager and the save, then hands over to a helper for the phase it
 * finds. The helpers build the popup's view model through Open, and those for a locked, joinable
 * or announced event also report the opening to tracking.
 */
namespace Zumbra;

// The event button: of the event's phases, the first that applies decides what it opens.
public sealed partial class GameContext
{
    public void OnOpenEvent()
    {
        var events = Model.EventManager;
        var save = Model.SaveData;
        var noneAnnounced = string.IsNullOrEmpty(events.AnnouncedEventName);
        var noneRunning = string.IsNullOrEmpty(events.RunningEventName);

        // Order matters: rewards are offered before the check for no event, so they can be
        // collected when nothing is announced or running. JoinEvent gets a name that is not empty,
        // since its branch requires a running event.
        if (events.UnknownEventAnnounced) ShowGeneric("UnknownEventTitle", "UnknownEventAnnouncedText");
        else if (events.UnknownEventRunning) ShowGeneric("UnknownEventTitle", "UnknownEventRunningText");
        else if (events.CanCollect) Open("EventCollection", () => new EventCollectionContext(save.EventJoined ?? "", this, PopupManager, events));
        else if (noneAnnounced && noneRunning) ShowGeneric("NoEventTitle", "NoEventText");
        else if (!save.EventUnlocked) ShowLockedEvent(noneAnnounced);
        else if (!noneRunning && !events.IsJoined) JoinEvent(events.RunningEventName!);
        else if (Streets.Count >= 2) ShowEventStreet();
        else if (!noneAnnounced) AnnounceEvent();
    }

    private void ShowLockedEvent(bool noneAnnounced)
    {
        var events = Model.EventManager;
        var save = Model.SaveData;
        Open("EventRunningNotUnlocked", () => new EventAnnouncementContext(save, save.EventAnnounced ?? save.EventRunning ?? "", PopupManager, events, false));
        // A running event is tracked by its own name, and only when none is announced; otherwise
        // the announced promo name is used.
        Data.TrackActivePromoOpenedEvent(noneAnnounced ? events.RunningEventName : events.AnnouncedEventPromoName);
    }

    private void JoinEvent(string eventName)
    {
        Open("EventJoin", () => new EventJoinContext(eventName, this, PopupManager, Model.EventManager));
        Data.TrackActivePromoOpenedEvent(eventName);
    }

    /// <summary>On the event street it tells of the event; elsewhere it goes there.</summary>
    private void ShowEventStreet()
    {
        // Relies on the caller having checked that there are at least two streets.
        if (ActiveStreet == Streets[1])
        {
            Open("EventInformation", () => new EventInformationContext(Model.SaveData.EventJoined ?? "", this, PopupManager, Model.EventManager));
            return;
        }

        PopupManager.CloseAllPopups();
        changeStreet(Streets.Count - 1);
    }

    private void AnnounceEvent()
    {
        var events = Model.EventManager;
        var save = Model.SaveData;
        Open("EventAnnouncement", () => new EventAnnouncementContext(save, save.EventAnnounced ?? "", PopupManager, events, true));
        Data.TrackActivePromoOpenedEvent(events.AnnouncedEventPromoName);
    }

    private void ShowGeneric(string title, string text) => PopupManager.OpenPopup(SharedPopups.Generic, new GenericPopupContext(PopupManager, title, text));

    /// <summary>
    /// The factory runs at once, so the view model is built from the state at this press, before
    /// the popup opens.
    /// </summary>
    private void Open(string popup, Func<Context> create) => PopupManager.OpenPopup(popup, create());
}
