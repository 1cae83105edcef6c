namespace Zumbra.Tools;

/// <summary>What a play-through showed: when each milestone fell, how the events went and how often there was something to buy.</summary>
internal sealed class PlayRecord
{
    public static readonly TimeSpan EarlyPhase = TimeSpan.FromMinutes(10);

    private EventRun? runningEvent;
    private TimeSpan earlyWait;

    public Moment? FirstSale { get; private set; }
    public Moment? Customers200 { get; private set; }
    public Moment? SecondStore { get; private set; }
    public Moment? Customers600 { get; private set; }
    public Moment? ThirdStore { get; private set; }
    public Moment? Customers1000 { get; private set; }
    public Moment? Customers3500 { get; private set; }
    public Moment? NinthStore { get; private set; }

    /// <summary>Each prestige, with the customers that the street had, as the player noted it.</summary>
    public List<(Moment When, double Customers)> Prestiges { get; } = [];

    /// <summary>The first time that the street had 3500 customers again after a prestige.</summary>
    public Moment? Again3500 { get; private set; }

    public List<EventRun> Events { get; } = [];

    /// <summary>What a player of another kind than the free one did of its own, as it happened.</summary>
    public List<string> PlayerNotes { get; } = [];

    /// <summary>Every product of the first street's stores.</summary>
    public List<string> MainStreetProducts { get; private set; } = [];

    public VideoCounts Videos { get; } = new();

    public ItemCounts Items { get; } = new();

    /// <summary>The items of each kind held at the end of the last visit.</summary>
    public Dictionary<string, int> HeldItems { get; private set; } = [];

    /// <summary>The first street's products that the player has upgraded at least once.</summary>
    public HashSet<string> UpgradedProducts { get; } = [];

    /// <summary>The longest time in the first minutes in which the player found nothing to buy.</summary>
    public TimeSpan LongestEarlyWait { get; private set; }

    /// <summary>Each visit, whether it offered something to buy, and the first street's customers and open stores at its end.</summary>
    public List<(PlayVisit Visit, bool Offered, double Customers, int Stores)> Visits { get; } = [];

    /// <summary>Looks at the game after a step.</summary>
    public void Observe(KobalGame game, Moment now)
    {
        ObserveMainStreet(game, now);
        ObserveEvents(game, now);
    }

    public void NoteVisit(PlayVisit visit, bool offered, KobalGame game, VideoCounts videos, Dictionary<string, int> heldItems)
    {
        Videos.Add(videos);
        HeldItems = heldItems;
        var street = game.SaveData.Streets[0];
        Visits.Add((visit, offered, street.Customers, street.Stores.Count(store => store.Level > 0)));
    }

    public void NotePrestige(Moment now, double customers) => Prestiges.Add((now, customers));

    /// <summary>One of the player's turns in the first minutes, and whether it bought anything.</summary>
    public void NoteTurn(TimeSpan time, TimeSpan length, bool bought)
    {
        if (time > EarlyPhase) return;

        earlyWait = bought ? TimeSpan.Zero : earlyWait + length;
        if (earlyWait > LongestEarlyWait) LongestEarlyWait = earlyWait;
    }

    private void ObserveMainStreet(KobalGame game, Moment now)
    {
        var street = game.SaveData.Streets[0];
        if (MainStreetProducts.Count == 0) MainStreetProducts = ProductsOf(street.StreetName);
        if (game.StoreManager.StreetInformations[0].ProductUnitSells.Count > 0) FirstSale ??= now;
        ObserveCustomers(street, now);

        NoteUpgradedProducts(street);
        var open = street.Stores.Count(store => store.Level > 0);
        if (open >= 2) SecondStore ??= now;
        if (open >= 3) ThirdStore ??= now;
        if (open >= 9) NinthStore ??= now;
    }

    private static List<string> ProductsOf(string street) =>
        [.. Definitions.STREET_VALUES[street].StoreUnlockCosts.SelectMany(store => Definitions.STORE_VALUES[store.Key].Products.Keys)];

    private void NoteUpgradedProducts(KobalSave.Street street)
    {
        foreach (var store in street.Stores)
        {
            foreach (var (product, level) in store.UnlockedProducts)
            {
                if (level > 1) UpgradedProducts.Add(product);
            }
        }
    }

    /// <summary>The street's highest count outlives a prestige, which may follow in the same turn as the customers.</summary>
    private void ObserveCustomers(KobalSave.Street street, Moment now)
    {
        var highest = street.CustomersMax;
        if (highest >= 200) Customers200 ??= now;
        if (highest >= 600) Customers600 ??= now;
        if (highest >= 1000) Customers1000 ??= now;
        if (highest >= 3500) Customers3500 ??= now;
        if (Prestiges.Count > 0 && street.Customers >= 3500) Again3500 ??= now;
    }


    private void ObserveEvents(KobalGame game, Moment now)
    {
        var save = game.SaveData;
        if (runningEvent is { } run && run.Name != save.EventRunning)
        {
            run.Ended = now;
            runningEvent = null;
        }

        if (runningEvent is null && save.EventRunning is { Length: > 0 } name) runningEvent = StartEvent(game, name, now);
        if (runningEvent is { } current) ObserveEventStreet(save, current, now);
    }

    private EventRun StartEvent(KobalGame game, string name, Moment now)
    {
        var data = VorlMain.Instance.DataManager;
        var tiers = Definitions.EVENT_VALUES.TryGetValue(name, out var definition) ? definition.Rewards.Keys.Order().ToList() : [];
        var run = new EventRun(name, now, now.Time + TimeSpan.FromSeconds(data.GetRemainingPromoTime(name)), tiers);
        Events.Add(run);
        return run;
    }

    private static void ObserveEventStreet(KobalSave save, EventRun run, Moment now)
    {
        if (save.EventJoined != run.Name || save.Streets.Count < 2) return;

        run.Joined ??= now;
        for (var tier = 0; tier < run.Tiers.Length; tier++)
        {
            if (save.Streets[1].Customers >= run.TierCustomers[tier]) run.Tiers[tier] ??= now;
        }
    }
}
