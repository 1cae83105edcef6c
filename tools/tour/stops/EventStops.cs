namespace Zumbra.Tools;

/// <summary>
/// The event popups as the event button opens them: the announcement, the same while events are locked, the join with its
/// start packs, the joined event's tiers, the claim once it has ended, and the trophy at the end of the event street.
/// </summary>
internal sealed class EventStops : IStops
{
    // The device's first day falls in the middle of the Harvest Fest; the Winter Fair is announced five days later.
    private static readonly DateTimeOffset HarvestFestRuns = new(2025, 1, 15, 12, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset WinterFairAnnounced = new(2025, 1, 20, 12, 0, 0, TimeSpan.Zero);

    public IEnumerable<Stop> Stops =>
    [
        Popup("Event-Announcement", WinterFairAnnounced, "EventAnnouncementView", unlocked: true),
        Popup("Event-Locked", WinterFairAnnounced, "EventRunningNotUnlockedView", unlocked: false),
        Popup("Event-LockedRunning", HarvestFestRuns, "EventRunningNotUnlockedView", unlocked: false),
        Popup("Event-Join", HarvestFestRuns, "EventJoinView", unlocked: true),
        new("Event-Information", app =>
        {
            JoinHarvestFest(app, stores: 2, customers: 420, "HarvestFestTier1");
            app.Click(EventEntryView.ButtonName);
            app.RunUntil(() => Root(app).ActiveStreet?.IsEventStreet == true);
            app.Click(EventEntryView.ButtonName);
            app.RunUntil(() => app.IsActive("EventInformationView"));
        }) { Setup = On(HarvestFestRuns), SettleSeconds = 1.5 },
        new("Event-Collection", app =>
        {
            OnMainStreet(app, unlocked: true);
            app.ContinueWith(save => (save.EventJoined, save.EventRewards) = ("HarvestFest", ["HarvestFestTier1", "HarvestFestTier2"]));
            app.Click(EventEntryView.ButtonName);
            app.RunUntil(() => app.IsActive("EventCollectionView"));
        }) { Setup = On(WinterFairAnnounced), SettleSeconds = 1.5 },
        new("Event-Trophy", app =>
        {
            JoinHarvestFest(app, stores: Definitions.STREET_VALUES["HarvestStreet"].StoreUnlockCosts.Count, customers: 1_600, "HarvestFestTier1", "HarvestFestTier2");
            app.Click(EventEntryView.ButtonName);
            app.RunUntil(() => Root(app).ActiveStreet?.IsEventStreet == true);
            app.Scroll("StreetScroll", -60);
        }) { Setup = On(HarvestFestRuns), SettleSeconds = 2 },
    ];

    private static Stop Popup(string name, DateTimeOffset day, string view, bool unlocked) => new(name, app =>
    {
        OnMainStreet(app, unlocked);
        app.Click(EventEntryView.ButtonName);
        app.RunUntil(() => app.IsActive(view));
    })
    { Setup = On(day), SettleSeconds = 1.5 };

    private static GameSetup On(DateTimeOffset day)
    {
        var device = new HeadlessDevice();
        device.Clock.UtcNow = day;
        return new GameSetup { Device = device };
    }

    private static GameContext Root(HeadlessGame app) => (GameContext)((GameLoader)app.Main).GameContext!;

    /// <summary>A main street past the tutorial, with enough customers to take part in events or not.</summary>
    private static void OnMainStreet(HeadlessGame app, bool unlocked)
    {
        app.ContinueOnStreet(stores: unlocked ? 5 : 3, customers: unlocked ? 1_200 : 650, money: 25_000, coverage: 1);
        app.ContinueWith(save => save.EventUnlocked = unlocked);
        PutAwayAwards(app);
    }

    /// <summary>So far along, the street has earned awards; the back key puts their popups away.</summary>
    private static void PutAwayAwards(HeadlessGame app)
    {
        app.Run(0.5);
        for (var tries = 0; tries < 5 && !app.Main.PopupManager.IsStackEmpty(); tries++) app.Press(Key.Escape);
    }

    /// <summary>The Harvest Fest joined, with stores built on its street and these tiers earned.</summary>
    private static void JoinHarvestFest(HeadlessGame app, int stores, double customers, params string[] earned)
    {
        OnMainStreet(app, unlocked: true);
        app.ContinueWith(save =>
        {
            (save.EventJoined, save.EventRewards) = ("HarvestFest", [.. earned]);
            var street = save.Streets[^1];
            var definition = Definitions.STREET_VALUES[street.StreetName];
            street.Stores = [.. definition.StoreUnlockCosts.Take(stores).Select(cost => Built(cost.Key))];
            (street.Customers, street.TheoreticalCustomers) = (customers, customers);
            save.Currencies[definition.Currency] = 18_000;
        });
        PutAwayAwards(app);
    }

    /// <summary>Its first two products on sale, each part way through its cycle.</summary>
    private static KobalSave.Store Built(string name) => SavedStores.Selling(name, level: 3, products: 2, productLevel: 12, cycleLeft: 0.5);
}
