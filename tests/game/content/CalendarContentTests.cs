namespace Zumbra.Tests;

public sealed class CalendarContentTests : IDisposable
{
    private const long Hour = TimeSpan.SecondsPerHour;
    /// <summary>
    /// The second answer is taken 30 days in and reaches 35 days further, to day 65, so a window of
    /// 60 days ends within what was gathered.
    /// </summary>
    private const long Window = 60 * TimeSpan.SecondsPerDay;

    private static readonly string[] promotionProperties = ["IsEvent", "IsEventAnnouncement", "IsPromoEffect", "IsIncomePromo", "IsOfferwallPromo", "SKU"];

    private readonly HeadlessDevice device = new();
    private readonly Database database = new(null);
    private readonly List<string> faults = [];
    private readonly List<TuvoCampaign> campaigns;
    private readonly long start;

    public CalendarContentTests()
    {
        // Advance takes a time span, so the difference to the present reading lands the clock on
        // this moment wherever it began.
        device.Clock.Advance(new DateTimeOffset(2040, 3, 14, 9, 30, 0, TimeSpan.Zero) - device.Clock.GetUtcNow());
        // Has to be read before the campaigns are gathered, because gathering them moves the clock
        // on by 30 days.
        start = device.Clock.GetUtcNow().ToUnixTimeSeconds();
        campaigns = TwoMonthsOfCampaigns();
    }

    public void Dispose() => database.Dispose();

    [Fact]
    public void EveryPromotionOfTheCalendarIsADefinedOne()
    {
        var undefined = from campaign in campaigns
                        where campaign.IsPromo()
                        let name = campaign.promoData?.promoName ?? ""
                        where !ShippedContent.Defaults.TryGetValue(name, out var definition) || !promotionProperties.Any(definition.HasProperty)
                        select new Fault(campaign.campaignid ?? "", $"runs \"{name}\", which is no defined promotion").In(Calendar.ResourceName);

        // These are the faults that Calendar itself reported while the constructor gathered the
        // campaigns.
        ContentAssert.NoFaults(faults);
        ContentAssert.NoFaults(undefined.Distinct());
    }

    [Fact]
    public void AnEventIsAlwaysAnnouncedOrRunningAndEachFollowsItsAnnouncement()
    {
        var events = ShippedContent.Events.Keys.ToList();
        var eventTimes = events.Concat(events.Select(EventManager.AnnouncementNameOf)).ToHashSet();
        // The default of -1 means that no hour is uncovered; the hours are Unix seconds of the
        // year 2040, so none of them can be negative.
        var uncovered = HoursOfWindow().FirstOrDefault(hour => !campaigns.Any(campaign => eventTimes.Contains(NameOf(campaign)) && Runs(campaign, hour)), -1);

        // The message is built even when the check passes, which works because -1 is still a valid
        // Unix time.
        Assert.True(uncovered < 0, $"{Calendar.ResourceName}: no event is announced or running at {DateTimeOffset.FromUnixTimeSeconds(uncovered):u}.");
        Assert.All(events, name => Assert.Contains(campaigns, campaign => NameOf(campaign) == name));
        // An event that had begun by start is exempt, as its announcement may be over before the
        // first answer. For the others the announcement must end on the very second the event
        // starts.
        var unannounced = from campaign in campaigns
                          where events.Contains(NameOf(campaign)) && campaign.startTime > start
                          where !campaigns.Any(other => NameOf(other) == EventManager.AnnouncementNameOf(NameOf(campaign)) && other.endTime == campaign.startTime)
                          select new Fault(campaign.campaignid ?? "", "starts without its announcement right before it").In(Calendar.ResourceName);
        ContentAssert.NoFaults(unannounced);
    }

    [Theory]
    [InlineData("SKU")]
    [InlineData("IsPromoEffect")]
    [InlineData("IsIncomePromo")]
    [InlineData("IsOfferwallPromo")]
    public void EveryKindOfOfferComesRoundAgain(string property)
    {
        // Only starts from the beginning of the window on are counted, so an offer that was
        // already running then does not help.
        var occurrences = campaigns.Count(campaign => ShippedContent.Defaults.GetValueOrDefault(NameOf(campaign))?.HasProperty(property) == true && campaign.startTime >= start);

        Assert.True(occurrences >= 2, $"{Calendar.ResourceName} starts a promotion with \"{property}\" fewer than twice in {Window / TimeSpan.SecondsPerDay} days.");
    }

    [Fact]
    public void ANewsItemIsAlwaysOnAndEachHasATextAPictureAndButtonsWhosePagesTheStandInsServe()
    {
        var news = campaigns.Where(campaign => campaign.IsNews()).ToList();
        var media = new MediaEndpoint();

        Assert.True(HoursOfWindow().All(hour => news.Any(item => Runs(item, hour))), $"{Calendar.ResourceName} leaves the news tab empty for a while.");
        // Only the path of an address is requested, so its host plays no part. This local hides
        // the field of the same name, which holds Calendar's own faults.
        var faults = from item in news
                     from fault in FaultsOf(item.newsData!, address => media.Answer(new Request(HttpMethod.Get, new Uri(address).AbsolutePath)).Status == 200)
                     select new Fault(item.campaignid ?? "", fault).In(Calendar.ResourceName);
        ContentAssert.NoFaults(faults.Distinct());
    }

    private static IEnumerable<string> FaultsOf(TuvoNews news, Func<string, bool> isServed)
    {
        if (string.IsNullOrWhiteSpace(news.title) || string.IsNullOrWhiteSpace(news.text)) yield return "has no title or no text";
        // An empty address is reported before isServed is reached, whose Uri constructor would
        // throw on it.
        if (string.IsNullOrEmpty(news.image) || !isServed(news.image)) yield return $"shows the picture \"{news.image}\", which the stand-ins do not serve";
        if (news.callToActions is not { Count: > 0 }) yield return "has no button";
        foreach (var link in news.callToActions ?? [])
        {
            if (string.IsNullOrWhiteSpace(link.text)) yield return "has a button without a text";
            if (link.link?.Replace("webview://", "https://") is not { } page || !isServed(page)) yield return $"links to \"{link.link}\", which the stand-ins do not serve";
        }
    }

    [Theory]
    [InlineData("1999-03-01 00:00")]
    [InlineData("2025-01-01 12:00")]
    [InlineData("2031-07-04 18:30")]
    [InlineData("2058-11-30 06:00")]
    [InlineData("2099-12-31 23:00")]
    public void OnAnyDateAnEventIsOnAndEveryOfferComesRound(string date)
    {
        // The dates carry no offset, so they are read as UTC and mean the same moment on every
        // machine.
        var day = DateTimeOffset.Parse(date, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AssumeUniversal);
        var there = new HeadlessDevice();
        there.Clock.UtcNow = day;
        var now = day.ToUnixTimeSeconds();
        // A store, device and calendar of its own, so the answer does not depend on those that the
        // constructor set up.
        using var store = new Database(null);
        var answer = new Calendar(there.Files, ShippedContent.Resources, store, there.Clock) { ReportFault = faults.Add }.CampaignsFor(new() { id = "Bea" });

        var events = ShippedContent.Events.Keys.SelectMany(name => new[] { name, EventManager.AnnouncementNameOf(name) }).ToHashSet();
        Assert.Contains(answer, campaign => events.Contains(NameOf(campaign)) && Runs(campaign, now));
        // An offer counts if it is running or still to come; only one that is already over does
        // not.
        Assert.All(Offers, offer => Assert.Contains(answer, campaign => NameOf(campaign) == offer && campaign.endTime > now));
    }

    [Fact]
    public void ALeagueSeasonOfAShippedObjectiveRunsEveryWeekWithAFewHoursBetween()
    {
        var objectives = LeagueDefinitions.Read(ShippedContent.Resources);
        var seasons = campaigns.Where(campaign => campaign.IsLeague()).OrderBy(campaign => campaign.startTime).ToList();

        Assert.All(seasons, season => Assert.NotNull(objectives.FindObjective(season.league!.objectiveId)));
        Assert.Contains(seasons, season => Runs(season, start));
        // Neighbouring seasons must have consecutive numbers and must not overlap: if one ends at
        // 12:00, the next starts between 12:00 and 18:00, both included.
        foreach (var (earlier, later) in seasons.Zip(seasons.Skip(1)))
        {
            Assert.Equal(earlier.league!.seasonIdx + 1, later.league!.seasonIdx);
            Assert.InRange(later.startTime - earlier.endTime, 0, 6 * Hour);
        }
    }

    [Fact]
    public void EveryCostTypeHasAPopupWhosePicturesAndPageTheStandInsServe()
    {
        var popups = campaigns.Where(campaign => campaign.IsPopup()).Select(campaign => campaign.popupData!).ToList();
        // A popup whose bundle is undefined contributes a "no bundle" text instead of a cost type,
        // so the comparison below fails and shows which bundle is missing.
        var costTypes = popups.Where(popup => popup.bundleReference is not null)
            .Select(popup => ShippedContent.Defaults.TryGetValue(popup.bundleReference!, out var bundle) ? bundle.Cost.Type : $"no bundle {popup.bundleReference}");
        Assert.Equal(["Free", "Premium", "RLM", "Video"], costTypes.Distinct().Order());
        Assert.Contains(popups, popup => !string.IsNullOrEmpty(popup.promoURL));

        using var services = new StandInServices(new MemoryFolder(device.Clock), device.Clock, ShippedContent.Resources);
        // OfType drops the addresses that a popup leaves null, so only those it names are
        // requested.
        var addresses = popups.SelectMany(popup => new[] { popup.backgroundImage, popup.frameImage, popup.timeLeftImage, popup.buttonImage, popup.iconPanelImage, popup.promoURL })
            .OfType<string>().Distinct();
        Assert.All(addresses, address =>
        {
            var reply = services.Server.Answer(new Request(HttpMethod.Get, new Uri(address).AbsolutePath));
            Assert.True(reply.Status == 200 && reply.Bytes is { Length: > 0 }, $"{Calendar.ResourceName} names {address}, which the stand-ins answer with {reply.Status}.");
            // For a picture a good status is not enough: its bytes must also decode.
            if (address.EndsWith(".png", StringComparison.Ordinal)) Assert.NotNull(Texture.Decode(reply.Bytes));
        });
    }

    private static readonly string[] Offers = ["StarterBundle", "PremiumBundle", "PremiumSale", "IncomePromo", "OfferwallPromo"];

    private static string NameOf(TuvoCampaign campaign) => campaign.promoData?.promoName ?? "";

    /// <summary>
    /// The end is exclusive, so of two campaigns that meet at 12:00 only the later one runs at
    /// 12:00, and no moment between them is left uncovered.
    /// </summary>
    private static bool Runs(TuvoCampaign campaign, long moment) => campaign.startTime <= moment && moment < campaign.endTime;

    /// <summary>
    /// Yields 60 × 24 = 1440 moments, with start included and the end of the window left out.
    /// </summary>
    private IEnumerable<long> HoursOfWindow()
    {
        for (var hour = start; hour < start + Window; hour += Hour) yield return hour;
    }

    // A player is told of the next 35 days, so two answers a month apart cover the window.
    private List<TuvoCampaign> TwoMonthsOfCampaigns()
    {
        var calendar = new Calendar(device.Files, ShippedContent.Resources, database, device.Clock) { ReportFault = faults.Add };
        var first = calendar.CampaignsFor(new() { id = "Ann" });
        device.Clock.Advance(TimeSpan.FromDays(30));
        // The two answers overlap by about five days, so a campaign found in both is kept once, as
        // the first answer gave it.
        return [.. first.Concat(calendar.CampaignsFor(new() { id = "Ann" })).DistinctBy(campaign => campaign.campaignHashId)];
    }
}
