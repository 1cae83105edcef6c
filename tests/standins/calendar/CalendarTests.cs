/*
 * Checks how a Calendar turns JSON entries into campaigns for a player's first start, time zone
 * and language. Tests put entries into the device's file with Write, which takes the place of the
 * shipped calendar, and read the result with Ask, which requests as the player "Ann". The calendar
 * remembers things about a player between requests, so the order of Ask calls matters. Faults
 * found while reading are collected in a list that tests inspect afterwards.
 */
namespace Zumbra.Tests;

public sealed class CalendarTests : IDisposable
{
    private const long Hour = TimeSpan.SecondsPerHour;
    private const long Day = TimeSpan.SecondsPerDay;
    private const string Sale = """ "Promo": { "promoName": "Sale" } """;
    private const string Timed = """ "Id": "Bad", "Start": "2040-01-01", "Duration": "1d" """;
    private const string Shipped = $$"""{ "Id": "Shipped", "AfterFirstStart": "6h", "Duration": "2d", {{Sale}} }""";

    private readonly HeadlessDevice device = new();
    private readonly Database database = new(null);
    private readonly List<string> faults = [];
    private readonly Calendar calendar;

    /// <summary>
    /// Advancing by the difference sets the clock to 12:00 UTC on 10 January 2040, from which the
    /// expected times below are worked out. The German phrases lack "Go" on purpose, so that the
    /// fallback to English can be tested.
    /// </summary>
    public CalendarTests()
    {
        device.Clock.Advance(new DateTimeOffset(2040, 1, 10, 12, 0, 0, TimeSpan.Zero) - device.Clock.GetUtcNow());
        calendar = CalendarOf(new TextResources(
            (Calendar.ResourceName, $"[{Shipped}]"), ("Loca/EN_News.txt", "Hello = Hello\nGo = Go"), ("Loca/DE_News.txt", "Hello = Hallo")));
    }

    private long UtcNow => device.Clock.GetUtcNow().ToUnixTimeSeconds();

    public void Dispose() => database.Dispose();

    /// <summary>
    /// The request is needed to make the calendar read its entries; its result does not matter.
    /// </summary>
    [Fact]
    public void TheGamesCalendarHasNoFaults()
    {
        CalendarOf(new EmbeddedResources(ZumbraApp.Define().Content)).CampaignsFor(new());

        Assert.Empty(faults);
    }

    /// <summary>On any date an event is announced or runs, the three take turns, and every offer comes round; the starter bundle once, for a new player.</summary>
    [Theory]
    [InlineData(2041, 3, 10)]
    [InlineData(2052, 12, 29)]
    [InlineData(2071, 7, 1)]
    public void TheGamesCalendarAlwaysHasAnEventAndBringsEveryOfferRound(int year, int month, int day)
    {
        device.Clock.Advance(new DateTimeOffset(year, month, day, 0, 0, 0, TimeSpan.Zero) - device.Clock.GetUtcNow());
        var shipped = CalendarOf(new EmbeddedResources(ZumbraApp.Define().Content));
        string[] events = ["BeachDays", "HarvestFest", "WinterFair"];
        string[] offers = ["StarterBundle", "PremiumBundle", "PremiumSale", "IncomePromo", "OfferwallPromo"];
        var seen = new HashSet<string>();
        var starters = new HashSet<string?>();

        // Covers 504 hours. The time since the first start grows with the clock, so the player's
        // first start stays at the same moment throughout.
        for (var hour = 0L; hour < 21 * 24; hour++)
        {
            var now = UtcNow;
            var request = new TuvoCampaignsRequest { id = "Ann", timeSinceFirstStart = hour * Hour, language = "English" };
            // The list also holds campaigns still to come, so those running now are picked out:
            // the start counts as running, the end does not.
            var running = shipped.CampaignsFor(request).Where(campaign => campaign.startTime <= now && now < campaign.endTime).ToList();
            var names = running.Select(campaign => campaign.promoData?.promoName ?? "").ToList();

            // Matching by prefix lets "BeachDays" and "BeachDaysAnnouncement" both count, so a gap
            // or an overlap in any hour fails.
            Assert.Single(names, name => events.Any(name.StartsWith));
            seen.UnionWith(names);
            starters.UnionWith(running.Where(campaign => campaign.promoData?.promoName == "StarterBundle").Select(campaign => campaign.campaignHashId));
            device.Clock.Advance(TimeSpan.FromHours(1));
        }

        Assert.Empty(faults);
        Assert.All(events.SelectMany(name => new[] { name, name + "Announcement" }).Concat(offers), name => Assert.Contains(name, seen));
        Assert.Single(starters);
    }

    /// <summary>
    /// Occurrence 1 runs from 8 to 14 January, so at noon on the 10th it is 60 hours old with 84 to
    /// go, and season 1 + 1 gives "Sales_2". The running one comes last, after five coming ones. A
    /// week later the shared ones are unchanged, and after 5001 weeks the last is 5002, while the
    /// finished first one can still be found.
    /// </summary>
    [Fact]
    public void ARecurringEntryGivesTheRunningAndTheComingOccurrencesUnderStableIds()
    {
        Write("""{ "Id": "Cup", "Start": "2040-01-01", "Duration": "6d", "Every": "7d", "League": { "objectiveId": "Sales", "seasonIdx": 1 } }""");

        var first = Ask();
        Assert.Equal(["Cup-6", "Cup-5", "Cup-4", "Cup-3", "Cup-2", "Cup-1"], first.Select(campaign => campaign.campaignid));
        Assert.Equal((UtcNow - 60 * Hour, UtcNow + 84 * Hour, "Sales_2"), (first[^1].startTime, first[^1].endTime, first[^1].league!.LeagueId));

        device.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(Json.Write(first[..^1]), Json.Write(Ask()[1..]));

        device.Clock.Advance(TimeSpan.FromDays(7 * 5000));
        Assert.Equal("Cup-5002", Ask()[^1].campaignid);
        Assert.Equal(Json.Write(first[^1]), Json.Write(calendar.Find(first[^1].campaignHashId)));
        // An id needs a known entry and an occurrence number in its plain form: leading zeros are
        // refused, so one occurrence has one id.
        Assert.All([null, "", "Cup", "Cup.-01", "Cup.01", "Other.1", "Cup.99999999999"], id => Assert.Null(calendar.Find(id)));
    }

    /// <summary>
    /// Eight weeks before 1 March is 5 January, so occurrence -8 runs until the 11th and covers the
    /// present. Its season is 10 - 8 = 2. The campaignid joins with "-", hence the double dash, and
    /// the campaignHashId with ".".
    /// </summary>
    [Fact]
    public void ARecurringEntryAlsoOccursBeforeItsStart()
    {
        Write("""{ "Id": "Cup", "Start": "2040-03-01", "Duration": "6d", "Every": "7d", "League": { "objectiveId": "Sales", "seasonIdx": 10 } }""");

        var first = Ask()[^1];
        Assert.Equal(("Cup--8", "Cup.-8", "Sales_2"), (first.campaignid, first.campaignHashId, first.league!.LeagueId));
        Assert.True(first.startTime <= UtcNow && UtcNow < first.endTime);
        Assert.Equal(Json.Write(first), Json.Write(calendar.Find("Cup.-8")));
    }

    /// <summary>
    /// At noon UTC the 06:00 to 07:30 slot is over, but at zone -5 the wall clock shows 07:00. The
    /// start is given as wall-clock time counted like UTC, hence 6 hours before UtcNow. LocalNow
    /// uses the zone of Ann's last request, and plain UTC for an unknown player.
    /// </summary>
    [Fact]
    public void ADatedEntryFollowsEachPlayersWallClock()
    {
        Write($$"""{ "Id": "Morning", "Start": "2040-01-10 06:00", "Duration": "1h 30m", {{Sale}} }""");

        Assert.Empty(Ask(zone: 0));
        Assert.Equal(UtcNow - 6 * Hour, Assert.Single(Ask(zone: -5)).startTime);
        Assert.Equal((UtcNow - 5 * Hour, UtcNow), (calendar.LocalNow("Ann"), calendar.LocalNow("Stranger")));
        Assert.Null(calendar.Find("Morning.1"));
    }

    /// <summary>
    /// Both entries end at 14:00. At noon UTC a player at +10 is already at 22:00, yet the league
    /// is still listed. At 16:00 UTC a player at -8 is at 08:00, yet only the promo is.
    /// </summary>
    [Fact]
    public void ALeagueSeasonIsListedUntilItsEndInUtc()
    {
        Write($$"""
            { "Id": "Cup", "Start": "2040-01-10", "Duration": "14h", "League": { "objectiveId": "Sales" } },
            { "Id": "Morning", "Start": "2040-01-10", "Duration": "14h", {{Sale}} }
            """);

        Assert.Equal("Cup", Assert.Single(Ask(zone: 10)).campaignid);

        device.Clock.Advance(TimeSpan.FromHours(4));
        Assert.Equal("Morning", Assert.Single(Ask(zone: -8)).campaignid);
    }

    /// <summary>
    /// The first request fixes the first start, and the offer begins six hours later on the
    /// player's wall clock. Ages three seconds off, too young, negative or NaN leave it alone,
    /// while a new zone shifts the result. An age of 30 days moves the first start back, so the
    /// two-day offer is long over. Forget lets the next request fix it anew.
    /// </summary>
    [Fact]
    public void TimesFromTheFirstStartStandStillUntilAnOlderGameIsLoaded()
    {
        var start = Assert.Single(Ask(age: 100, zone: 2)).startTime;
        Assert.Equal(UtcNow - 100 + 2 * Hour + 6 * Hour, start);

        device.Clock.Advance(TimeSpan.FromDays(1));
        Assert.All([Day + 97, Day + 103, 100, -1, double.NaN], age => Assert.Equal(start, Ask(age, zone: 2)[0].startTime));
        Assert.Equal(start, calendar.Find("Shipped.0", "Ann")!.startTime);
        Assert.Equal(start - Hour, Ask(age: Day + 100, zone: 1)[0].startTime);
        Assert.Empty(Ask(age: 30 * Day));

        calendar.Forget("Ann");
        Assert.Equal(UtcNow + 6 * Hour, Ask()[0].startTime);
    }

    /// <summary>
    /// A leading "@" marks a phrase to look up, and other text passes unchanged. "Go" has no German
    /// phrase and falls back to English, as does an unknown language. Writing and reading as JSON
    /// shows that the payload kinds survive the transport.
    /// </summary>
    [Fact]
    public void EveryPayloadCrossesTheWireInThePlayersLanguage()
    {
        string[] payloads =
        [
            """ "News": { "title": "@Hello", "text": "As written", "callToActions": [{ "text": "@Go" }] } """,
            """ "Popup": { "title": "@Hello", "settings": { "justOneTimeAvailable": true } } """,
            """ "TransactionDefinition": { "transactions": { "Pack": { "Cost": { "Type": "Premium", "Amount": 7 } } } } """,
            """ "RankEvent": {} """,
            Sale,
        ];
        Write([.. payloads.Select((payload, i) => $$"""{ "Id": "C{{i}}", "AfterFirstStart": "0m", "Duration": "1d", {{payload}} }""")]);

        var received = Json.Read<List<TuvoCampaign>>(Json.Write(Ask(language: "German")))!;

        Assert.Empty(faults);
        Assert.True(received[0].IsNews() && received[1].IsPopup() && received[2].IsTransactionDefinition() && received[3].IsRankEvent() && received[4].IsPromo());
        var news = received[0].newsData!;
        Assert.Equal(("Hallo", "As written", "Go", "Hallo"), (news.title, news.text, news.callToActions![0].text, received[1].popupData!.title));
        Assert.Equal(7, received[2].transactionData!.transactions!["Pack"].Cost.Amount);
        Assert.Equal("Hello", Ask(language: "Unknown")[0].newsData!.title);
    }

    /// <summary>
    /// The good entry before the bad one must survive, and the second Ask must not report the fault
    /// again. Entries are numbered from 1, so the bad one is "Entry 2". A misspelled key counts as
    /// a fault instead of being ignored.
    /// </summary>
    [Theory]
    [InlineData("\"Id\"", "null")]
    [InlineData("same \"Id\"", Shipped)]
    [InlineData("either", $$"""{ {{Timed}}, "AfterFirstStart": "1d", {{Sale}} }""")]
    [InlineData("\"Start\" must", $$"""{ "Id": "Bad", "Start": "2040-02-30", "Duration": "1d", {{Sale}} }""")]
    [InlineData("\"Duration\" must", $$"""{ "Id": "Bad", "Start": "2040-01-01", "Duration": "a week", {{Sale}} }""")]
    [InlineData("\"Every\" must", $$"""{ {{Timed}}, "Every": "0d", {{Sale}} }""")]
    [InlineData("exactly one", $$"""{ {{Timed}}, "News": {}, {{Sale}} }""")]
    [InlineData("promoNmae", $$"""{ {{Timed}}, "Promo": { "promoNmae": "Sale" } }""")]
    [InlineData("phrase \"Missing\"", $$"""{ {{Timed}}, "News": { "title": "@Missing" } }""")]
    public void ABadEntryIsLeftOutAndReportedOnce(string words, string entry)
    {
        Write(Shipped, entry);
        Ask();

        Assert.Equal("Shipped", Assert.Single(Ask()).campaignid);
        Assert.StartsWith("Entry 2", Assert.Single(faults));
        Assert.Contains(words, faults[0]);
    }

    /// <summary>
    /// The first Ask loads good campaigns to fall back on before the file is spoiled.
    /// </summary>
    [Fact]
    public void AFileBrokenWhileEditingLeavesTheCampaignsAsTheyWere()
    {
        Ask();
        Write("{ oops");

        Assert.Equal("Shipped", Assert.Single(Ask()).campaignid);
        Assert.Contains("Calendar.json is ignored", Assert.Single(faults));
    }

    private Calendar CalendarOf(IResources content) => new(device.Files, content, database, device.Clock) { ReportFault = faults.Add };

    /// <summary>
    /// The comment and the trailing comma make each test that writes a file also check that the
    /// calendar accepts both.
    /// </summary>
    private void Write(params string[] entries) => device.Files.WriteText(Calendar.FileName, $"// A comment\n[{string.Join(',', entries)},]");

    private List<TuvoCampaign> Ask(double age = 0, int zone = 0, string language = "English") =>
        calendar.CampaignsFor(new() { id = "Ann", timeSinceFirstStart = age, timezone = zone, language = language });
}
