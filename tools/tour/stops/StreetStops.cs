namespace Zumbra.Tools;

/// <summary>The street with its walkers, the event street, and the street's own popups: new customers, the time away and the prestige.</summary>
internal sealed class StreetStops : IStops
{
    private const string EventButton = "EventButton";

    public IEnumerable<Stop> Stops =>
    [
        new("Street-Walkers", app =>
        {
            app.ContinueWith(save => OnStreet(save, stores: 3, customers: 650, waiting: 0));
            app.Run(40);
        }),
        new("Street-LockedStores", app =>
        {
            // The next store says how many customers unlock it, and the walkers pass in front of it.
            app.ContinueWith(save => OnStreet(save, stores: 2, customers: 420, waiting: 0));
            app.Run(40);
            app.Scroll("StreetScroll", -4);
            app.Run(2);
        }),
        new("Street-Event", app =>
        {
            app.ContinueWith(save => JoinRunningEvent(app, save));
            OpenEventStreet(app);
            app.Run(30);
        }),
        new("Street-NewCustomers", app =>
        {
            app.ContinueWith(save => OnStreet(save, stores: 2, customers: 150, waiting: 50));
            app.RunUntil(() => app.IsActive("NewCustomersView"));
        }),
        new("Street-NewCustomers-Product", app =>
        {
            app.ContinueWith(save => OnStreet(save, stores: 3, customers: 200, waiting: 50));
            app.RunUntil(() => app.IsActive("NewCustomersView"));
        }),
        new("Street-Offline", app =>
        {
            app.ContinueWith(save => OnStreet(save, stores: 3, customers: 650, waiting: 0));
            app.Restart(after: TimeSpan.FromHours(7) + TimeSpan.FromMinutes(42));
            app.RunUntil(() => app.IsActive("OfflineProgressView"));
        }),
        new("Street-Prestige", OpenPrestige),
        new("Street-AfterPrestige", app =>
        {
            OpenPrestige(app);
            app.Click("PrestigeConfirm");
            app.Run(20);
        }),
    ];

    /// <summary>A street ready to start afresh; the customers that it has just won come in first.</summary>
    private static void OpenPrestige(HeadlessGame app)
    {
        app.ContinueWith(save => OnStreet(save, stores: 5, customers: 7_250, waiting: 0, level: 20));
        app.Run(0.5);
        if (app.IsActive("NewCustomersView")) app.Click("NewCustomersWelcome");
        app.Run(2);

        // So far along, the street has earned awards; the back key puts their popups away.
        if (!app.Main.PopupManager.IsStackEmpty()) app.Press(Key.Escape);
        app.Click("Prestige");
        app.RunUntil(() => app.IsActive("StreetPrestigeView"));
    }

    private static void OnStreet(KobalSave save, int stores, double customers, double waiting, int level = 4)
    {
        save.TutorialStep = 1000;
        var street = save.Streets[0];
        street.Stores = [.. Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts.Take(stores).Select(cost => Built(cost.Key, level))];
        (street.Customers, street.TheoreticalCustomers) = (customers, customers + waiting);
    }

    /// <summary>The event that runs on the device's first day, joined, with two of its stores built.</summary>
    private static void JoinRunningEvent(HeadlessGame app, KobalSave save)
    {
        var events = ((KobalGame)((GameLoader)app.Main).Game).EventManager;
        var running = events.RunningEventName!;
        OnStreet(save, stores: 3, customers: 900, waiting: 0);
        (save.EventUnlocked, save.EventJoined) = (true, running);
        var street = save.Streets[^1];
        street.Stores = [.. Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts.Take(2).Select(cost => Built(cost.Key, 3))];
        (street.Customers, street.TheoreticalCustomers) = (320, 320);
        save.Currencies[Definitions.STREET_VALUES[street.StreetName].Currency] = 18_000;
    }

    /// <summary>By the event button, where the street shows one.</summary>
    private static void OpenEventStreet(HeadlessGame app)
    {
        var root = (GameContext)((GameLoader)app.Main).GameContext!;
        if (app.CanReach(EventButton)) app.Click(EventButton);
        else root.OnOpenEvent();
        app.RunUntil(() => root.ActiveStreet?.IsEventStreet == true);
    }

    /// <summary>Its first three products on sale, each part way through its cycle.</summary>
    private static KobalSave.Store Built(string name, int level) => SavedStores.Selling(name, level, products: 3, productLevel: level * 4, cycleLeft: 0.5);
}
