/*
 * Tests how products turn into money as the economy steps. In a short step a product's timer runs
 * down, a sale goes into the store's IncomeCollected, and the next step pays it into the save's
 * currencies. A step of at least a whole cycle takes another path, which pays whole cycles at once
 * and uses other multipliers. Bakery and EventStore put a store on the main and on the event
 * street; the tests then run steps and compare amounts that can be worked out by hand.
 */
namespace Zumbra.Tests;

[Collection(EconomyCollection.Name)]
public sealed class SalesTests : IDisposable
{
    private readonly Economy economy = new();

    /// <summary>Bread at level 5 sells for 2 every 3 s.</summary>
    private KobalSave.Store Bakery(int storeLevel = 1)
    {
        var store = Economy.Store("Grocery Store", storeLevel, ("Bread", 5));
        economy.MainStreet.Stores.Add(store);
        return store;
    }

    /// <summary>
    /// Income is price 2 x level 5 x the store's factor, which is 1 at store level 1 and 1.5 at
    /// level 3.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(3, 15)]
    public void A_sale_is_collected_in_the_store_and_paid_one_step_later(int storeLevel, double income)
    {
        var store = Bakery(storeLevel);
        economy.Run(1, steps: 2);
        Assert.Equal((0.0, 100.0), (store.IncomeCollected, economy.Money));

        economy.Run(1);
        Assert.Equal((income, 100.0, 3.0), (store.IncomeCollected, economy.Money, store.ProductSellTimer["Bread"]));
        Assert.Equal(5, economy.Streets.StreetInformations[0].ProductUnitSells["Bread"]);

        economy.Run(1);
        Assert.Equal((0.0, 100 + income), (store.IncomeCollected, economy.Money));
        Assert.Equal(100 + income, economy.Save.CurrenciesMax["Money"]);
    }

    [Fact]
    public void The_part_of_a_step_beyond_the_sale_is_not_carried_over()
    {
        var store = Bakery();
        store.ProductSellTimer["Bread"] = 0.1;
        // The step passes the timer by 0.4 s, yet the new cycle starts at the full 3 s and not at
        // 2.6.
        economy.Run(0.5f);

        Assert.Equal((10.0, 3.0), (store.IncomeCollected, store.ProductSellTimer["Bread"]));
    }

    /// <summary>
    /// Ten seconds hold three whole cycles of 3 s, worth 30. A x2 boost that lasts for 5 of the 10
    /// s counts for half, 30 x 1.5 = 45; one that outlasts the step doubles the income to 60. A
    /// time warp leaves the boost out.
    /// </summary>
    [Theory]
    [InlineData(0, false, 30)]
    [InlineData(5, false, 45)]
    [InlineData(30, false, 60)]
    [InlineData(5, true, 30)]
    public void A_step_of_whole_cycles_pays_them_at_once_and_a_boost_counts_for_the_share_it_covers(double boostLeft, bool timewarp, double paid)
    {
        var store = Bakery();
        store.ProductSellTimer["Bread"] = 1.5;
        var boost = economy.Bonuses[KobalBonusType.Boost].Multiply("Money", 2);
        boost.RemainingTime = boostLeft;

        economy.Game.Update(10, handleOffline: false, timewarp ? KobalGame.TimewarpType.MainGame : KobalGame.TimewarpType.None);

        Assert.Equal(100 + paid, economy.Money);
        Assert.Equal((1.5, 0.0, 0.0), (store.ProductSellTimer["Bread"], store.ProductStorage["Bread"], store.IncomeCollected));
    }

    /// <summary>
    /// Four steps of 1 s are three up to the sale and one for its payment. 4200 / 300 = 14 is what
    /// the long step leaves out: the 7 of the unlocked products and the 2 of the rank.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 4200)]
    [InlineData(3, 1, 300)]
    public void The_long_step_multiplies_by_four_handlers_and_the_product_type_but_not_the_rank(float step, int steps, double paid)
    {
        var store = Bakery();
        economy.Ranks["Bread"] = 1;
        economy.Bonuses[KobalBonusType.GlobalResourcesAchievement].Multiply("Money", 2);
        economy.Bonuses[KobalBonusType.UnlockedProductsAchievement].Multiply("Money", 7);
        economy.Bonuses[KobalBonusType.PremiumMultiplier].Multiply("Money", 3);
        economy.Bonuses[KobalBonusType.ProductLevelAchievement].Multiply("EnergyMoney", 5);

        // A sale: all of "Money" (2 x 7 x 3) x "EnergyMoney" 5 x rank 2 x 10; a step of one cycle: 5 x 2 x 3 x 10.
        economy.Run(step, steps);

        Assert.Equal(100 + paid, economy.Money);
        Assert.Equal(0, store.IncomeCollected);
    }

    [Theory]
    [InlineData(1, 3, 36 * 3 * 2 * 15)]
    [InlineData(2, 1, 11 * 6 * 15)]
    public void On_the_event_street_a_sale_keys_the_product_type_by_money_and_a_long_step_by_the_event_currency(float step, int steps, double paid)
    {
        var store = EventStore(("Toffee", 5));
        economy.Ranks["Toffee"] = 1;
        // With no time left, the boost has no share in the long step, which pays 11 x 6 x 15 =
        // 990. A sale still takes its 6, hence the 6 x 6 = 36.
        economy.Bonuses[KobalBonusType.EventBoost].Multiply("EventCurrency", 6).RemainingTime = 0;
        economy.Bonuses[KobalBonusType.PremiumMultiplier].Multiply("EventCurrency", 6);
        economy.Bonuses[KobalBonusType.ProductLevelAchievement].Multiply("FunMoney", 3).Multiply("FunEventCurrency", 11);

        // A sale: all of "EventCurrency" (6 x 6) x "FunMoney" 3 x rank 2 x 15; a step of one cycle: "FunEventCurrency" 11 x premium 6 x 15.
        economy.Run(step, steps);

        Assert.Equal(100 + paid, economy.Save.Currencies["EventCurrency"]);
        Assert.Equal(0, store.IncomeCollected);
    }

    [Fact]
    public void An_event_only_product_sells_at_its_price_times_the_street_currency_and_the_store_factor_alone()
    {
        var store = EventStore(("Lollipop", 5));
        store.Level = 2;
        economy.Ranks["Lollipop"] = 2;
        economy.Bonuses[KobalBonusType.EventBoost].Multiply("EventCurrency", 3);
        economy.Bonuses[KobalBonusType.ProductLevelAchievement].Multiply("EnergyMoney", 5);
        economy.Run(1, steps: 2);

        // The 3 comes from the event currency, 1.25 from store level 2 and 5 from the product's
        // level. The EnergyMoney factor stays out; with it the 75 would be 375.
        Assert.Equal(3 * 1.25 * 5 * 4, store.IncomeCollected);
    }

    [Fact]
    public void An_offered_product_sells_only_once_researched()
    {
        var store = Economy.Store("Grocery Store", 1, ("Bread", 0));
        economy.MainStreet.Stores.Add(store);
        economy.Run(1, steps: 10);
        economy.Game.Update(30);
        Assert.Equal((100.0, 0.0), (economy.Money, store.IncomeCollected));
        // Ten steps took the timer from 3 to -7 without a sale, and the long update of 30 s left
        // it there.
        Assert.Equal(-7, store.ProductSellTimer["Bread"]);

        economy.Streets.UnlockNewProduct(0, 0, "Bread");
        economy.Run(1, steps: 4);
        Assert.Equal(102, economy.Money);
    }

    [Fact]
    public void Every_store_takes_its_streets_currency_at_its_first_step()
    {
        var store = EventStore(("Lollipop", 1));
        var bakery = Bakery();
        Assert.Equal(KobalSave.None, store.IncomeType);

        economy.Run(0);
        Assert.Equal(("EventCurrency", "Money"), (store.IncomeType, bakery.IncomeType));
    }

    [Fact]
    public void Selling_allocates_nothing()
    {
        Bakery().UnlockedProducts["Cheese"] = 2;
        EventStore(("Lollipop", 3), ("Toffee", 1));
        // These steps come first so that what is allocated on first use is not counted.
        economy.Run(1, steps: 10);

        Allocations.AssertNone(() =>
        {
            // Frame-sized steps, steps of 1 s that reach sales, and one step longer than Bread's
            // cycle go through both ways of selling.
            economy.Run(1 / 60f, steps: 60);
            economy.Run(1, steps: 12);
            economy.Run(7);
        });
    }

    private KobalSave.Store EventStore(params (string Product, int Level)[] products)
    {
        economy.Save.EventRunning = StreetData.Halloween;
        economy.Save.Currencies["EventCurrency"] = 100;
        var store = Economy.Store("Candy Stand", 1, products);
        economy.Save.Streets.Add(new KobalSave.Street { StreetName = "PumpkinRow", Customers = 50, Stores = [store] });
        return store;
    }

    public void Dispose() => economy.Dispose();
}
