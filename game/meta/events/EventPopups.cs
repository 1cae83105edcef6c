namespace Zumbra;

/// <summary>The event popups. Each is handed a new view model when it opens, which its view updates every frame.</summary>
public static class EventPopups
{
    public const string Announcement = "EventAnnouncement";
    public const string RunningNotUnlocked = "EventRunningNotUnlocked";
    public const string Join = "EventJoin";
    public const string Information = "EventInformation";
    public const string Collection = "EventCollection";

    public static PopupDefinition[] Define() =>
    [
        Updated(new(Announcement, EventAnnouncementView.Build)),
        Updated(new(RunningNotUnlocked, EventAnnouncementView.BuildLocked)),
        Updated(new(Join, EventJoinView.Build)),
        Updated(new(Information, EventInformationView.Build)),
        Updated(new(Collection, EventCollectionView.Build)),
    ];

    private static PopupDefinition Updated(PopupDefinition popup)
    {
        popup.Target.Add(new ContextHolderUpdater());
        return popup;
    }
}
