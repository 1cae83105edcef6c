namespace Zumbra;

/// <summary>
/// Follows the timed events in every running step: finds the running and the announced event, tells its subscribers when
/// either starts or ends, keeps the phase that the game screen shows, joins the player and claims the rewards.
/// </summary>
public sealed partial class EventManager(GameSave save)
{
    public const string NoPhase = "none";
    public const string AnnouncementPhase = "Announcement";
    public const string JoinedPhase = "Joined Event";
    public const string RunningPhase = "Running";

    private const string AnnouncementSuffix = "Announcement";

    private readonly GameSave save = save;
    private bool lastIsRunning = !string.IsNullOrEmpty(save.EventRunning);
    private bool lastIsAnnounced = !string.IsNullOrEmpty(save.EventAnnounced);

    // The last announcement promotion and its event's name, so that a step makes no new text for the same one.
    private string? announcementPromo;
    private string? announcedName;

    public event Action? CleanUpRunningEvent;
    public event Action? CleanUpAnnouncedEvent;
    public event Action<string>? BuildRunningEvent;
    public event Action<string>? JoinedEvent;
    public event Action<string>? BuildAnnouncedEvent;
    public event Action<OrderedDictionary<string, List<string>>>? ClaimEventRewards;

    public string EventPhase { get; private set; } = NoPhase;
    public bool UnknownEventRunning { get; private set; }
    public bool UnknownEventAnnounced { get; private set; }

    /// <summary>Null when none runs. Asking may start an event that is due.</summary>
    public string? RunningEventName => Data?.GetCurrentPromo(PromotionManager.IS_EVENT);

    /// <summary>The event whose announcement runs, without "Announcement"; null when none.</summary>
    public string? AnnouncedEventName => EventOf(AnnouncedEventPromoName);

    public string? AnnouncedEventPromoName => Data?.GetCurrentPromo(PromotionManager.IS_EVENT_ANNOUNCEMENT);

    public string? JoinedEventName => save.EventJoined;

    public bool IsRunning => !string.IsNullOrEmpty(RunningEventName);

    public bool IsAnnounced => !string.IsNullOrEmpty(AnnouncedEventName);

    public bool IsJoined => !string.IsNullOrEmpty(save.EventJoined) && save.EventJoined == RunningEventName;

    /// <summary>Earned rewards wait, and their event is over or has made way for another.</summary>
    public bool CanCollect
    {
        get
        {
            if (save.EventRewards.Count == 0) return false;

            var running = RunningEventName;
            return string.IsNullOrEmpty(running) || save.EventJoined != running;
        }
    }

    // Without an app root there is no data, and so nothing to follow.
    private static DataManager? Data => VorlMain.Instance?.DataManager;

    public static string AnnouncementNameOf(string eventName) => eventName + AnnouncementSuffix;

    public static string VipRewardNameOf(string eventName) => "VIP" + eventName + "Reward";

    /// <summary>One step. Each name is asked for anew where it is needed: a subscriber may end a promotion in between.</summary>
    public void Update()
    {
        if (Data is not { ReadyForSave: true } data) return;

        UpdateUnknownEvents(data);
        UpdateAnnouncement();
        if (IsJoined) EventPhase = JoinedPhase;
        UpdateRunningEvent();
        Remember();
    }

    /// <summary>Joins the running event; nothing when none runs, so that a late tap keeps an earlier event's rewards claimable.</summary>
    public void JoinCurrentEvent()
    {
        if (RunningEventName is not { Length: > 0 } running) return;

        save.EventJoined = running;
        JoinedEvent?.Invoke(running);
        Data?.TrackEventJoinedEvent(running);
    }

    private void UpdateUnknownEvents(DataManager data)
    {
        if (data.GetFirstPromoWithoutTransaction() is not { Length: > 0 } unknown || data.GetTimeToPromoStart(unknown) > 0)
        {
            (UnknownEventAnnounced, UnknownEventRunning) = (false, false);
            return;
        }

        UnknownEventAnnounced = unknown.Contains(AnnouncementSuffix, StringComparison.Ordinal);
        UnknownEventRunning = !UnknownEventAnnounced;
    }

    private void UpdateAnnouncement()
    {
        var ended = save.EventAnnounced != AnnouncedEventName || (string.IsNullOrEmpty(AnnouncedEventName) && lastIsAnnounced);
        if (ended)
        {
            CleanUpAnnouncedEvent?.Invoke();
            EventPhase = NoPhase;
        }

        // An announcement that follows another straight away is built as well: its predecessor was just cleaned up.
        if (AnnouncedEventName is { Length: > 0 } announced && (!lastIsAnnounced || ended))
        {
            BuildAnnouncedEvent?.Invoke(announced);
            EventPhase = AnnouncementPhase;
        }
    }

    private void UpdateRunningEvent()
    {
        var ended = save.EventRunning != RunningEventName || (string.IsNullOrEmpty(RunningEventName) && lastIsRunning);
        if (ended)
        {
            CleanUpRunningEvent?.Invoke();
            EventPhase = NoPhase;
        }

        // An event that follows another straight away gets a street of its own: the clean-up took the other's away.
        if (RunningEventName is { Length: > 0 } running && (!lastIsRunning || ended))
        {
            BuildRunningEvent?.Invoke(running);
            EventPhase = RunningPhase;
        }
    }

    private void Remember()
    {
        lastIsAnnounced = !string.IsNullOrEmpty(AnnouncedEventName);
        lastIsRunning = !string.IsNullOrEmpty(RunningEventName);
        save.EventRunning = RunningEventName;
        save.EventAnnounced = AnnouncedEventName;
    }

    private string? EventOf(string? promo)
    {
        if (promo is null) return null;

        if (promo != announcementPromo) (announcementPromo, announcedName) = (promo, promo.Replace(AnnouncementSuffix, "", StringComparison.Ordinal));
        return announcedName;
    }
}
