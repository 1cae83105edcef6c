/*
 * Tests the parts of a street's step other than sales: supply against needs, the customers won by
 * it, the construction of stores and the research of products. A step fills the tables in
 * StreetInformations; if supply covers the needs, TheoreticalCustomers rises, and
 * ApplyCustomerCount later brings Customers up to it. Construction and research are timers in the
 * save that steps run down and that skips shorten or end. Open replaces the economy by one with
 * the given customers and stores, while Researching adds a store to the present one.
 */
namespace Zumbra.Tests;

[Collection(EconomyCollection.Name)]
public sealed class StreetSimulationTests : IDisposable
{
    private Economy economy = new();

    /// <summary>
    /// Bread gives 1 energy a level. At 50 customers the need is 45, so level 44 falls short and 45
    /// is enough; at 40 there is no need yet and even level 0 wins. The gain is added to the
    /// present customers without rounding, so 40 leads to 90.
    /// </summary>
    [Theory]
    [InlineData(50, 44, 50)]
    [InlineData(50, 45, 100)]
    [InlineData(150, 162, 150)]
    [InlineData(150, 163, 200)]
    [InlineData(40, 0, 90)]
    public void A_street_wins_50_customers_once_its_supply_covers_every_need(double customers, int breadLevel, double won)
    {
        Open(customers, Economy.Store("Grocery Store", 1, ("Bread", breadLevel)));
        economy.Run(0.1f);

        Assert.Equal((customers, won), (economy.MainStreet.Customers, economy.MainStreet.TheoreticalCustomers));
    }

    [Fact]
    public void Customers_arrive_only_when_the_player_takes_them()
    {
        Open(150, Economy.Store("Grocery Store", 1, ("Bread", 163)));
        economy.Run(0.1f, steps: 3);
        // Three steps win 50 only once, because the gain is counted from Customers, which has not
        // moved.
        Assert.Equal((150.0, 200.0), (economy.MainStreet.Customers, economy.MainStreet.TheoreticalCustomers));

        economy.Streets.ApplyCustomerCount(0);

        Assert.Equal((200.0, 200.0), (economy.MainStreet.Customers, economy.MainStreet.CustomersMax));
        // No step runs in between, so ApplyCustomerCount itself has to bring the needs up to date
        // for 200 customers.
        Assert.Equal(242, economy.Streets.StreetInformations[0].TagNeeds["Energy"]);
        Assert.Equal(["", ""], economy.Bonuses[KobalBonusType.CustomersAchievement].Updates);
    }

    [Fact]
    public void Supply_counts_researched_products_by_their_level_and_every_tag_and_not_the_stores_level()
    {
        Open(50, Economy.Store("Grocery Store", 7, ("Bread", 3), ("Cheese", 2), ("Honey", 0)), Economy.Store("Bookstore", 1, ("Comic", 4)));
        economy.Run(0.1f);

        // Bread at level 3 gives 3 energy and Cheese at level 2 gives 2 x 4, together 11. Honey at
        // level 0 adds nothing, and the store's level of 7 does not enter.
        Assert.Equal([new("Energy", 3 + 2 * 4.0), new("Comfort", 2.0), new("Fun", 8.0)], economy.Streets.StreetInformations[0].TagSupply);
    }

    [Fact]
    public void A_store_under_construction_has_the_factor_of_level_0_but_neither_supplies_nor_sells()
    {
        // Bread at level 45 would just cover the need of 50 customers, so a TheoreticalCustomers
        // that stays at 50 shows that the store supplied nothing.
        Open(50, Economy.Store("Grocery Store", 0, ("Bread", 45)));
        (economy.MainStreet.StoreUnlockName, economy.MainStreet.StoreUnlockTimer, economy.MainStreet.TheoreticalCustomers) = ("Grocery Store", 100, 50);
        economy.Run(1, steps: 10);

        var tables = economy.Streets.StreetInformations[0];
        Assert.Equal(0.75, tables.StoreMultipliers["Grocery Store"]);
        Assert.Empty(tables.TagSupply);
        Assert.Equal((3.0, 0.0, 100.0), (economy.MainStreet.Stores[0].ProductSellTimer["Bread"], economy.MainStreet.Stores[0].IncomeCollected, economy.Money));
        Assert.Equal(50, economy.MainStreet.TheoreticalCustomers);
    }

    /// <summary>
    /// The timer must go below 0, not just reach it: 5 - 5 = 0 keeps building, and another 0.01
    /// ends it.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0f }, false)]
    [InlineData(0, new[] { 0f, 0.1f }, true)]
    [InlineData(5, new[] { 5.5f }, true)]
    [InlineData(5, new[] { 5f }, false)]
    [InlineData(5, new[] { 2.5f, 2.5f, 0.01f }, true)]
    public void A_construction_ends_once_its_timer_is_below_0(double timer, float[] steps, bool ended)
    {
        Open(50, Economy.Store("Grocery Store", 0, ("Bread", 0)));
        (economy.MainStreet.StoreUnlockName, economy.MainStreet.StoreUnlockTimer) = ("Grocery Store", timer);
        foreach (var step in steps) economy.Run(step);

        Assert.Equal(ended ? 1 : 0, economy.MainStreet.Stores[0].Level);
        Assert.Equal(ended ? KobalSave.None : "Grocery Store", economy.MainStreet.StoreUnlockName);
        // The overshoot is dropped: a step of 5.5 on a timer of 5 leaves 0, not -0.5.
        if (ended) Assert.Equal(0, economy.MainStreet.StoreUnlockTimer);
    }

    /// <summary>
    /// Unlike a construction, a research ends when a step takes its timer from above 0 to 0 or
    /// less. A timer already at 0 or below is not run down and ends nothing. Values under -1 are
    /// raised to -1, so 5 - 9 leaves -1.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true, 0)]
    [InlineData(5, 4.5, false, 0.5)]
    [InlineData(5, 9, true, -1)]
    [InlineData(0, 10, false, 0)]
    [InlineData(-0.5, 10, false, -0.5)]
    [InlineData(-3, 10, false, -1)]
    public void A_research_ends_when_its_timer_reaches_0_and_one_already_there_waits_for_the_skip(double timer, float step, bool ended, double timerAfter)
    {
        var store = Researching(timer);
        economy.Run(step);

        Assert.Equal((ended ? 1 : 0, ended ? KobalSave.None : "Bread"), (store.UnlockedProducts["Bread"], store.ProductUnlockName));
        Assert.Equal(timerAfter, store.ProductUnlockTimer, 9);
        if (ended) Assert.Equal(["Energy"], economy.Bonuses[KobalBonusType.UnlockedProductsAchievement].Updates);
    }

    [Fact]
    public void The_skip_ends_a_research_whatever_its_timer_and_the_product_sells_a_cycle_later()
    {
        var store = Researching(-1);
        economy.Game.ProductResearchTimeSkip(0, 0, "Bread");

        // No timer below -1 is left in the save, however much the skip takes off.
        Assert.Equal((1, KobalSave.None, -1.0), (store.UnlockedProducts["Bread"], store.ProductUnlockName, store.ProductUnlockTimer));
        // The new product starts with a full cycle of 3 s, so only the third step brings a sale,
        // worth 2 at level 1.
        economy.Run(1, steps: 2);
        Assert.Equal(0, store.IncomeCollected);
        economy.Run(1);
        Assert.Equal(2, store.IncomeCollected);
    }

    [Fact]
    public void A_time_warp_researches_and_sells_on_its_own_street_and_builds_on_every_street()
    {
        var main = Researching(5);
        economy.Save.EventRunning = StreetData.Halloween;
        economy.Save.Streets.Add(new KobalSave.Street
        {
            StreetName = "PumpkinRow",
            StoreUnlockName = "Candy Stand",
            StoreUnlockTimer = 1,
            Stores = [Economy.Store("Candy Stand", 0, ("Lollipop", 0))],
        });
        economy.Game.Update(10, handleOffline: false, KobalGame.TimewarpType.Event);

        // The event's time warp of 10 s is longer than the 5 s of research left on the main
        // street, but does not touch it; the construction with 1 s left on the event street ends.
        Assert.Equal((0, 1), (main.UnlockedProducts["Bread"], economy.Save.Streets[1].Stores[0].Level));
        economy.Game.Update(10, handleOffline: false, KobalGame.TimewarpType.MainGame);
        Assert.Equal(1, main.UnlockedProducts["Bread"]);
    }

    /// <summary>
    /// The skip takes off 600 and stops at 0: 900 becomes 300 and 100 becomes 0.
    /// </summary>
    [Theory]
    [InlineData("Grocery Store", 900, 300)]
    [InlineData("Grocery Store", 100, 0)]
    [InlineData(KobalSave.None, 0, 0)]
    public void A_construction_skip_takes_off_what_is_left_and_no_more(string building, double left, double leftAfter)
    {
        // A video may end after the construction has, and its skip then finds nothing to shorten.
        (economy.MainStreet.StoreUnlockName, economy.MainStreet.StoreUnlockTimer) = (building, left);
        economy.Game.StoreResearchTimeSkip(0);

        Assert.Equal(leftAfter, economy.MainStreet.StoreUnlockTimer);
    }

    private void Open(double customers, params KobalSave.Store[] stores)
    {
        // The class's Dispose reaches only the economy in the field at the end, so the first one
        // has to be disposed before it is replaced.
        economy.Dispose();
        economy = new Economy(() => Economy.WithStores(customers, stores));
    }

    private KobalSave.Store Researching(double timer)
    {
        var store = Economy.Store("Grocery Store", 1, ("Bread", 0));
        (store.ProductUnlockName, store.ProductUnlockTimer) = ("Bread", timer);
        economy.MainStreet.Stores.Add(store);
        return store;
    }

    public void Dispose() => economy.Dispose();
}
