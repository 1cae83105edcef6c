/*
 * Checks which campaigns the news tab lists, which of them count as unread, what is reported when
 * the tab opens and how a release date is written. Campaigns come from NetworkTabs.News with a
 * start relative to now, and the read time lives in the device's preferences. The rig is started
 * before each test, as the report goes out through its game.
 */
using System.Globalization;

namespace Zumbra.Tests;

public sealed class NewsTabTests : IDisposable
{
    private readonly NetworkGame rig = new();

    public NewsTabTests() => rig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void OnlyStartedNewsAreListedAndThoseAfterTheReadTimeAreUnread()
    {
        // Read a hundred seconds ago: the items from 50 and 10 seconds ago are unread, and the one
        // that started at the read time itself counts as read, which makes two.
        Device.Preferences.SetString(TuvoNews.VEXAHUB_NEWS_TIME_READ, (PromotionManager.nowToUnixTime() - 100).ToString(CultureInfo.InvariantCulture));
        var news = new TuvoNewsCollectionContext(
        [
            NetworkTabs.News("fresh", startedAgo: 50),
            NetworkTabs.News("atReadTime", startedAgo: 100),
            NetworkTabs.News("old", startedAgo: 5_000),
            NetworkTabs.News("lowerCase", startedAgo: 10, type: "news"),
            NetworkTabs.News("noPayload", startedAgo: 10, withPayload: false),
            NetworkTabs.News("promo", startedAgo: 10, type: "Promo"),
            NetworkTabs.News("later", startedAgo: -60),
        ], NetworkTabs.Screen());

        // The type is matched without regard to case; an item without payload, one of another type
        // and one that starts in a minute are left out.
        Assert.Equal(["fresh", "atReadTime", "old", "lowerCase"], news.News.Select(item => item.NewsId));
        Assert.Equal(2, news.NewsUnread);
        Assert.True(news.DisplayNotification);
        Assert.Single(news.News[0].Ctas);
    }

    [Fact]
    public void WithoutAReadTimeEveryStartedNewsIsUnread()
    {
        var news = new TuvoNewsCollectionContext([NetworkTabs.News("a", 10), NetworkTabs.News("b", 1_000_000)], NetworkTabs.Screen());

        Assert.Equal(2, news.NewsUnread);
    }

    [Fact]
    public void OpeningTheTabReportsTheShownNewsOnceAndNothingWhenNoneIsUnread()
    {
        var news = new TuvoNewsCollectionContext([NetworkTabs.News("a", 10), NetworkTabs.News("b", 20)], NetworkTabs.Screen());

        news.OnNewsOpened();
        // The first opening marks the items as read, so the second finds none unread and must send
        // nothing.
        news.OnNewsOpened();
        rig.Game.Run(1);

        var shown = Assert.Single(rig.Sent("trackevent"), sent => (string?)sent["eventType"] == "news_shown");
        Assert.Equal("a,b", string.Join(',', shown["attributes"]!["campaignIds"]!.AsArray().Select(id => (string?)id)));
        Assert.Equal((0, false), (news.NewsUnread, news.DisplayNotification));
    }

    [Fact]
    public void TheReleaseDateIsTheStartInTheLanguagesShortPatternAndEmptyWithoutAStart()
    {
        var dated = NetworkTabs.News("dated", 0);
        // Half an hour before midnight UTC: a zone ahead of UTC would move the date to the next
        // day.
        dated.startTime = new DateTimeOffset(2026, 7, 4, 23, 30, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        var undated = NetworkTabs.News("undated", 0);
        // A start of zero means no date, so the text must be empty and not the first day of Unix
        // time.
        undated.startTime = 0;

        Assert.Equal("7/4/2026", new TuvoNewsContext(dated, NetworkTabs.Screen()).ReleaseDate);
        Assert.Equal("", new TuvoNewsContext(undated, NetworkTabs.Screen()).ReleaseDate);
    }
}
