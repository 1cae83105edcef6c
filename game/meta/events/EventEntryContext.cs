namespace Zumbra;

/// <summary>
/// The event button on the street: the trophy of the event that is announced, runs or waits to be claimed, and what it
/// asks of the player now. On the event street a second button leads back to the main street.
/// </summary>
public sealed class EventEntryContext : UpdatedContext
{
    public const string ClaimCaption = "EventEntryClaim";
    public const string JoinCaption = "EventEntryJoin";

    private readonly BoolProperty shownProperty = new();
    public bool Shown { get => shownProperty.Value; set => shownProperty.Value = value; }

    private readonly Property<string?> iconProperty = new();
    public string? Icon { get => iconProperty.Value; set => iconProperty.Value = value; }

    private readonly Property<string?> captionProperty = new();

    /// <summary>A phrase key with the time left as its argument.</summary>
    public string? Caption { get => captionProperty.Value; set => captionProperty.Value = value; }

    private readonly Property<string?> timeLeftProperty = new();
    public string? TimeLeft { get => timeLeftProperty.Value; set => timeLeftProperty.Value = value; }

    private readonly BoolProperty needsPlayerProperty = new();

    /// <summary>Rewards wait, or an event may be joined: the button wears a mark.</summary>
    public bool NeedsPlayer { get => needsPlayerProperty.Value; set => needsPlayerProperty.Value = value; }

    private readonly BoolProperty onEventStreetProperty = new();
    public bool OnEventStreet { get => onEventStreetProperty.Value; set => onEventStreetProperty.Value = value; }

    private readonly GameContext root;
    private string? shownEvent;
    private bool shownToStart;
    private Countdown? countdown;

    public EventEntryContext(GameContext root) => this.root = root;

    public override void Update(float elapsed)
    {
        var events = root.Model.EventManager;
        var save = root.Model.SaveData;
        var running = events.RunningEventName;
        var announced = events.AnnouncedEventName;
        var collect = events.CanCollect;

        var eventName = collect ? save.EventJoined : !string.IsNullOrEmpty(running) ? running : announced;
        Shown = !string.IsNullOrEmpty(eventName) && root.Tutorial?.CanBoost == true;
        OnEventStreet = root.ActiveStreet?.IsEventStreet == true;
        if (!Shown) return;

        Follow(eventName!, toStart: !collect && string.IsNullOrEmpty(running));
        var joinable = !collect && !string.IsNullOrEmpty(running) && save.EventUnlocked && !events.IsJoined;
        NeedsPlayer = collect || joinable;
        Caption = collect ? ClaimCaption : joinable ? JoinCaption : !string.IsNullOrEmpty(running) ? EventAnnouncementContext.EndsInFormat : EventAnnouncementContext.StartsInFormat;
        TimeLeft = collect ? "" : countdown!.Text;
    }

    public void OpenEvent() => root.OnOpenEvent();

    public void OpenMainStreet() => root.OnOpenNormalStreet();

    /// <summary>The button shows the finest trophy of the event, and counts down to its start or its end.</summary>
    private void Follow(string eventName, bool toStart)
    {
        if (eventName == shownEvent && toStart == shownToStart) return;

        (shownEvent, shownToStart) = (eventName, toStart);
        countdown = new Countdown(toStart ? EventManager.AnnouncementNameOf(eventName) : eventName);
        Icon = Definitions.EVENT_VALUES.GetValueOrDefault(eventName)?.TrophyImages.Values.LastOrDefault();
    }
}
