using System.Globalization;

namespace Vorl;

/// <summary>
/// The news tab of the network screen: the started news of a campaign list, and how many of them appeared since the
/// player last opened the tab. The list is never edited; a new campaign list comes with a new screen model.
/// </summary>
public sealed class TuvoNewsCollectionContext : UpdatedContext
{
    private readonly Property<Collection<TuvoNewsContext>> newsProperty = new(new Collection<TuvoNewsContext>());
    private readonly IntProperty newsUnreadProperty = new();
    private readonly BoolProperty displayNotificationProperty = new();

    public TuvoNewsCollectionContext(List<TuvoCampaign> news, TuvoContext tuvo)
    {
        var readTime = ReadTime();
        foreach (var campaign in news.Where(campaign => campaign.IsNews() && campaign.HasStarted()))
        {
            News.Add(new TuvoNewsContext(campaign, tuvo));
            if (readTime < campaign.startTime) NewsUnread++;
        }

        Update(0);
    }

    /// <summary>In the campaign list's order.</summary>
    public Collection<TuvoNewsContext> News { get => newsProperty.Value; set => newsProperty.Value = value; }

    /// <summary>Listed news released after the tab was last opened.</summary>
    public int NewsUnread { get => newsUnreadProperty.Value; set => newsUnreadProperty.Value = value; }

    public bool DisplayNotification { get => displayNotificationProperty.Value; set => displayNotificationProperty.Value = value; }

    /// <summary>The tab was opened: what was unread is read now, its badge goes at once, and the network hears once which news were shown.</summary>
    public void OnNewsOpened()
    {
        if (NewsUnread == 0) return;

        NewsUnread = 0;
        Update(0);
        VorlMain.Instance?.TuvoManager?.TrackEngagementEvent(EngagementTrackingTypes.news_shown, [.. News.Select(item => item.NewsId ?? "")]);
    }

    public override void Update(float elapsed) => DisplayNotification = NewsUnread > 0;

    /// <summary>Local-clock seconds; a text that is no whole number counts as never.</summary>
    private static long ReadTime() =>
        long.TryParse(Device.Preferences.GetString(TuvoNews.VEXAHUB_NEWS_TIME_READ, "0"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var time) ? time : 0;
}
