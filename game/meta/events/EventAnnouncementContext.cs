namespace Zumbra;

/// <summary>
/// The popups "EventAnnouncement" and "EventRunningNotUnlocked": what the coming event is about and when it starts, or, while
/// events are still locked for the player, how many customers unlock them.
/// </summary>
public sealed class EventAnnouncementContext : EventBaseContext
{
    public const string StartsInFormat = "EventStartsInFormat";
    public const string EndsInFormat = "EventEndsInFormat";
    public const string LockedText = "EventsLockedText";

    /// <summary>The main street's customers from which the player may join events.</summary>
    public const int CustomersToUnlock = 1000;

    private readonly Property<string?> timeFormatProperty = new();
    public string? TimeFormat { get => timeFormatProperty.Value; set => timeFormatProperty.Value = value; }

    private readonly Property<string?> tooFewCustomersProperty = new();
    public string? TooFewCustomers { get => tooFewCustomersProperty.Value; set => tooFewCustomersProperty.Value = value; }

    private readonly Property<string?> timeProperty = new();
    public string? Time { get => timeProperty.Value; set => timeProperty.Value = value; }

    private readonly BoolProperty showsRunningEventProperty = new();

    /// <summary>The event runs already, so the popup counts down to its end rather than to its start.</summary>
    public bool ShowsRunningEvent { get => showsRunningEventProperty.Value; set => showsRunningEventProperty.Value = value; }

    private readonly Countdown countdown;
    private readonly bool autoClose;

    /// <param name="forceClose">Closes every popup once the countdown has run out.</param>
    public EventAnnouncementContext(KobalSave save, string eventName, PopupManager popupManager, EventManager eventManager, bool forceClose)
        : base(eventName, popupManager, eventManager)
    {
        var countsToEnd = !string.IsNullOrEmpty(save.EventRunning) && eventManager.IsJoined;
        countdown = new Countdown(countsToEnd ? eventName : EventManager.AnnouncementNameOf(eventName));
        autoClose = forceClose;

        Description = Loca.Text(EventDefinition?.Description) + "<br><br><b>";
        TooFewCustomers = Loca.Format(LockedText, LocaHelper.AsExponentialString(CustomersToUnlock, isMoney: false));
        TimeFormat = string.IsNullOrEmpty(save.EventRunning) ? StartsInFormat : EndsInFormat;
        ShowsRunningEvent = !string.IsNullOrEmpty(eventName) && eventManager.RunningEventName == eventName;
    }

    public override void Update(float elapsed)
    {
        base.Update(elapsed);
        Time = countdown.Text;
        if (autoClose && countdown.Remaining <= 0) PopupManager.CloseAllPopups();
    }
}
