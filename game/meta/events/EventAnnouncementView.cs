namespace Zumbra;

/// <summary>
/// The popups "EventAnnouncement" and "EventRunningNotUnlocked": the event's picture and story with its start or end in
/// bold, and, while events are locked, what unlocks them.
/// </summary>
public sealed class EventAnnouncementView : Kit
{
    public static ViewObject Build() => Announcement(locked: false);

    public static ViewObject BuildLocked() => Announcement(locked: true);

    /// <summary>The countdown of the event itself once it runs, else of its announcement, which ends as the event starts.</summary>
    public static Source Countdown() => Bind(nameof(EventAnnouncementContext.ShowsRunningEvent)).Choose(
        Phrase(EventAnnouncementContext.EndsInFormat, Bind(nameof(EventBaseContext.TimeUntilEventEnds))),
        Phrase(EventAnnouncementContext.StartsInFormat, Bind(nameof(EventBaseContext.TimeUntilAnnouncementEnds))));

    private static ViewObject Announcement(bool locked) => Dialog(Bind(nameof(EventBaseContext.Title)).Phrase(), nameof(EventBaseContext.ClosePopup),
            EventPopupParts.Promo(),
            Label(Bind(nameof(EventBaseContext.Description)).Format("{0}{1}", Countdown())).Named("EventStory"),
            locked ? Locked() : Gap(0),
            Button(locked ? "EventLockedOk" : "EventAnnouncementOk", nameof(EventBaseContext.ClosePopup)).Blue())
        .Named(locked ? "EventRunningNotUnlockedView" : "EventAnnouncementView").With(new PopupSounds());

    private static ViewObject Locked() =>
        Inset(Row(Icon("Kit-Lock", 44), Label(Bind(nameof(EventAnnouncementContext.TooFewCustomers))).AlignLeft().Flexible()).Spacing(14)).Named("EventsLocked");
}
