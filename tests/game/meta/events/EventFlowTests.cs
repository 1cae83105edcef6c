using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The Winter Fair played by clicks through the event button: announced, joined, its three tiers, its end and the claim, and again when it recurs.</summary>
public sealed class EventFlowTests
{
    private const string Fair = "WinterFair";

    // Announced from the 20th of January, on from the 22nd to the 27th, and again three weeks later.
    private static readonly DateTimeOffset Announced = new(2025, 1, 20, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void An_event_is_announced_joined_played_through_its_tiers_claimed_and_played_again_when_it_recurs()
    {
        using var app = TestApp.Start(On(Announced));
        OnMainStreet(app);

        app.Click(EventEntryView.ButtonName);
        Assert.Contains("Starts in 1d11h", TextOf(app, "EventStory"));
        app.Click("EventAnnouncementOk");
        Assert.False(app.IsActive("EventAnnouncementView"));

        Wait(app, TimeSpan.FromHours(36));
        JoinFreely(app);
        Assert.Equal((Fair, EventManager.JoinedPhase), (app.Save.EventJoined, app.Root.EventState));
        app.Click(EventEntryView.HomeName);
        Assert.Equal((0, false), (app.Root.ActiveStreet!.StreetIndex, app.IsActive(EventEntryView.HomeName)));

        EarnTiers(app, 350, 1_600, 4_100);
        app.Click(EventEntryView.ButtonName);
        Assert.Equal([true, true, true], Rows(app).Select(row => row.CanCollect));
        app.Click("EventInformationOk");

        // It ends while the game runs in the background; the street goes, and the rewards wait for the claim.
        Wait(app, TimeSpan.FromDays(5));
        Assert.Single(app.Save.Streets);
        var premium = app.Data.GetItemAmount("Premium");
        Claim(app);
        Assert.Equal(premium + 20 + 50 + 150, app.Data.GetItemAmount("Premium"));
        Assert.Equal(2 + 3 + 3, Flying(app).Count);
        Assert.Equal((null, 0), (app.Save.EventJoined, app.Save.EventRewards.Count));

        // Three weeks after its first start it comes again, with a fresh street; this time it ends while the game is closed.
        Wait(app, TimeSpan.FromDays(16));
        JoinFreely(app);
        Assert.Equal(50, app.Save.Streets[^1].Customers);
        EarnTiers(app, 320);
        app.Restart(after: TimeSpan.FromDays(6));
        PutAwayPopups(app);

        Assert.Equal([Fair + "Tier1"], app.Save.EventRewards);
        Assert.Single(app.Save.Streets);
        premium = app.Data.GetItemAmount("Premium");
        Claim(app);
        Assert.Equal(premium + 20, app.Data.GetItemAmount("Premium"));
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void An_event_that_begins_before_the_last_ones_claim_pays_its_own_tiers()
    {
        using var app = TestApp.Start(On(new DateTimeOffset(2025, 1, 8, 12, 0, 0, TimeSpan.Zero)));
        OnMainStreet(app);
        JoinFreely(app, "BeachDays");
        EarnTiers(app, 320);
        Assert.Equal(["BeachDaysTier1"], app.Save.EventRewards);

        // The Beach Days end while the player is away; by the claim the Harvest Fest has begun, without a restart.
        Wait(app, TimeSpan.FromDays(7));
        Claim(app);
        JoinFreely(app, "HarvestFest");
        WinCustomers(app, 320);
        Assert.Equal(["HarvestFestTier1"], app.Save.EventRewards);

        Wait(app, TimeSpan.FromDays(6));
        var premium = app.Data.GetItemAmount("Premium");
        Claim(app);
        Assert.Equal(premium + 20, app.Data.GetItemAmount("Premium"));
        Assert.DoesNotContain(app.Log.Errors, error => error.Contains("No item to consume", StringComparison.Ordinal));
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void The_street_shows_its_stores_again_after_the_event_streets_trophy()
    {
        using var app = TestApp.Start(On(new DateTimeOffset(2025, 1, 15, 12, 0, 0, TimeSpan.Zero)));
        OnMainStreet(app);
        JoinFreely(app, "HarvestFest");
        app.ContinueWith(save =>
        {
            var street = save.Streets[^1];
            street.Stores = [.. Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts.Select(cost => SavedStores.Selling(cost.Key, level: 3, products: 2, productLevel: 12))];
        });
        PutAwayPopups(app);
        app.Click(EventEntryView.ButtonName);
        app.RunUntil(() => app.Root.ActiveStreet?.IsEventStreet == true);
        for (var welcomed = 0; welcomed < 10 && app.IsActive("NewCustomersView"); welcomed++)
        {
            app.Click("NewCustomersWelcome");
            app.Run(1);
        }
        Assert.True(app.IsActive("StoreRow/Store/Trophy"));

        app.Click(EventEntryView.HomeName);
        app.Run(0.5);
        Assert.False(app.IsActive("StoreRow/Store/Trophy"));
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void A_player_without_1000_customers_is_shown_the_running_event_and_what_unlocks_it()
    {
        using var app = TestApp.Start(On(Announced.AddDays(3)));
        app.ContinueOnStreet(stores: 3, customers: 650, money: 25_000, coverage: 1);
        PutAwayPopups(app);

        app.Click(EventEntryView.ButtonName);

        var story = TextOf(app, "EventStory");
        Assert.Contains("Ends in 3d11h", story);
        Assert.Contains("1,000 customers", TextOf(app, "EventsLocked/Row/TooFewCustomers"));
        app.Click("EventLockedOk");
        Assert.True(string.IsNullOrEmpty(app.Save.EventJoined));
    }

    private static GameSetup On(DateTimeOffset day)
    {
        var device = new HeadlessDevice();
        device.Clock.UtcNow = day;
        return new GameSetup { Device = device };
    }

    /// <summary>A main street past the tutorial with more than enough customers for events.</summary>
    private static void OnMainStreet(TestApp app)
    {
        app.ContinueOnStreet(stores: 5, customers: 1_200, money: 25_000, coverage: 1);
        app.RunUntil(() => app.Save.EventUnlocked);
        PutAwayPopups(app);
    }

    private static void JoinFreely(TestApp app, string eventName = Fair)
    {
        app.Click(EventEntryView.ButtonName);
        app.Click("EventJoinFree");
        app.RunUntil(() => app.Root.ActiveStreet?.IsEventStreet == true);
        Assert.Equal(eventName, app.Save.EventJoined);
    }

    /// <summary>The event street wins customers, whom the player welcomes; each threshold that the count passes earns its tier once.</summary>
    private static void EarnTiers(TestApp app, params double[] customers)
    {
        foreach (var count in customers)
        {
            app.ContinueWith(save => save.Streets[^1].TheoreticalCustomers = count);
            PutAwayPopups(app);
            app.Click(EventEntryView.ButtonName);
            app.RunUntil(() => app.IsActive("NewCustomersView"));
            app.Click("NewCustomersWelcome");
            app.RunUntil(() => app.Root.ActiveStreet!.CustomerCount >= count, limit: 30);
            PutAwayPopups(app);
        }
    }

    /// <summary>The same without a restart: the street's customers are won in the running game.</summary>
    private static void WinCustomers(TestApp app, double customers)
    {
        app.Save.Streets[^1].TheoreticalCustomers = customers;
        app.RunUntil(() => app.IsActive("NewCustomersView"));
        app.Click("NewCustomersWelcome");
        app.RunUntil(() => app.Root.ActiveStreet!.CustomerCount >= customers, limit: 30);
        PutAwayPopups(app);
    }

    private static void Claim(TestApp app)
    {
        app.Click(EventEntryView.ButtonName);
        Assert.True(app.IsActive("EventCollectionView"));
        app.Click("EventCollectionClaim");
        Assert.False(app.IsActive("EventCollectionView"));
    }

    /// <summary>Lets the time pass with the game in the background, and takes what waited meanwhile.</summary>
    private static void Wait(TestApp app, TimeSpan time)
    {
        app.Suspend(time);
        PutAwayPopups(app);
    }

    /// <summary>The income of the time away, whose coins land before the player goes on, and any awards earned meanwhile.</summary>
    private static void PutAwayPopups(TestApp app)
    {
        app.Run(0.5);
        if (app.IsActive("OfflineProgressView"))
        {
            app.Click("OfflineCollect");
            app.Run(2);
        }

        for (var tries = 0; tries < 5 && !app.Main.PopupManager.IsStackEmpty(); tries++) app.Press(Key.Escape);
        app.Run(0.5);
    }

    /// <summary>The icons of the rewards on their way to where they are kept.</summary>
    private static List<ViewObject> Flying(TestApp app) => [.. app.Find(FeedbackTargets.Pool).Children.Where(child => child.ActiveSelf && child.Name == "FlyingIcon")];

    private static List<EventReward> Rows(TestApp app) =>
        [.. ((EventBaseContext)app.Find("EventInformation").GetComponent<ContextHolder>()!.Context!).Rewards];

    private static string TextOf(TestApp app, string path) => app.Find(path).GetComponent<Label>()!.Text;
}
