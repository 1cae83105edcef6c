/*
 * Calls the player's actions on the game directly and checks the prices, levels and money they
 * leave in the save. Each test puts its own stores on the main street, sets the money where the
 * starting 100 does not fit, and then acts on street 0 and, mostly, store 0. Purchases show in the
 * save at once, while construction, research and sales need a following economy.Run to finish.
 * Bonuses and popups are read from the test economy, which records what the game reported to them.
 */
namespace Zumbra.Tests;

[Collection(EconomyCollection.Name)]
public sealed class PlayerActionTests : IDisposable
{
    private readonly Economy economy = new();

    private KobalGame Game => economy.Game;

    [Theory]
    [InlineData(10, 0, 1, 10)]
    [InlineData(10, 0, 3, 33)]
    [InlineData(10, 2, 1, 12)]
    [InlineData(2.5, 0, 1, 2)]
    [InlineData(3.5, 0, 1, 4)]
    [InlineData(0.5, 0, 2, 1)]
    public void A_product_level_costs_its_base_times_1_08_to_the_level_rounded_half_to_even(double baseCost, int level, int levels, double price)
    {
        // Each level is rounded by itself before the sum: three levels from 10 cost 10 + 11 + 12 =
        // 33, though the unrounded sum is 32.46. Halves go to the even number, so 2.5 costs 2 and
        // 3.5 costs 4, and two levels from 0.5 cost 0 + 1.
        Definitions.PRODUCT_VALUES["Bread"].BaseUpgradeCost = baseCost;
        economy.MainStreet.Stores.Add(Economy.Store("Grocery Store", 1, ("Bread", level)));

        Assert.Equal(price, Game.CalcProductUpgradePrice(0, 0, "Bread", levels));
    }

    [Fact]
    public void An_upgrade_buys_the_levels_the_money_pays_for_and_keeps_the_rest()
    {
        economy.MainStreet.Stores.Add(Economy.Store("Grocery Store", 1, ("Bread", 0)));
        // Ten levels are asked for, but 38 pays only for 10 + 11 + 12 = 33; the fourth would cost
        // 13, so 5 is left.
        economy.Save.Currencies["Money"] = 38;
        Game.UpgradeProduct(0, 0, 0, "Money", 10);

        Assert.Equal((3, 5.0), (economy.MainStreet.Stores[0].UnlockedProducts["Bread"], economy.Money));
        // The supply already matches the three levels, though no step has run since the purchase.
        Assert.Equal(3, economy.Streets.StreetInformations[0].TagSupply["Energy"]);
    }

    [Fact]
    public void An_upgrade_that_covers_the_last_need_wins_the_customers_at_once()
    {
        economy.MainStreet.Stores.Add(Economy.Store("Grocery Store", 1, ("Bread", 44)));
        economy.Save.Currencies["Money"] = 1e6;
        // This step works out the customers for level 44, which gives 50. The upgrade to level 45
        // then brings 100 with no further step, so the action itself must recalculate them.
        economy.Run(0.1f);
        Assert.Equal(50, economy.MainStreet.TheoreticalCustomers);

        Game.UpgradeProduct(0, 0, 0, "Money", 1);
        Assert.Equal(100, economy.MainStreet.TheoreticalCustomers);
    }

    [Theory]
    [InlineData(1, 1, 2000)]
    [InlineData(1, 2, 42000)]
    [InlineData(0, 1, 100)]
    public void A_store_level_costs_its_base_times_20_to_the_level(int level, int levels, double price)
    {
        // The base here is 100: level 0 costs 100 and level 1 costs 100 × 20 = 2000. Two levels
        // from level 1 cost 2000 + 40000 = 42000.
        economy.MainStreet.Stores.Add(Economy.Store("Grocery Store", level));

        Assert.Equal(price, Game.CalcShopUpgradePrice(0, 0, levels));
    }

    [Theory]
    [InlineData(41999, 1, 41999)]
    [InlineData(42000, 3, 0)]
    public void A_store_upgrade_buys_every_level_or_none(double money, int level, double left)
    {
        economy.MainStreet.Stores.Add(Economy.Store("Grocery Store", 1));
        economy.Save.Currencies["Money"] = money;
        // One unit short of 42000 buys nothing, though 2000 would pay for the first of the two
        // levels. A product upgrade differs here, as it buys the part that the money covers.
        Game.UpgradeStore(0, 0, "Money", 2);

        Assert.Equal((level, left), (economy.MainStreet.Stores[0].Level, economy.Money));
        // A purchase of two levels reports one update to the achievement bonus, and a refused
        // purchase reports none.
        Assert.Equal(level > 1 ? [""] : Array.Empty<string>(), economy.Bonuses[KobalBonusType.StoresUpgradedAchievement].Updates);
    }

    [Fact]
    public void The_next_store_is_built_over_its_construction_time_with_its_first_product_offered()
    {
        economy.MainStreet.Stores.Add(Economy.Store("Grocery Store", 1, ("Bread", 45)));
        economy.Save.Currencies["Money"] = 1500;
        Assert.Equal(1000, Game.GetNextStorePrice(0));

        Game.UnlockNextStore(0, "Money", updateNeeds: true);
        var store = economy.MainStreet.Stores[1];
        // The store is in the list as soon as it is paid for, but at level 0. The street, not the
        // store, holds the name and the 60 s of the construction.
        Assert.Equal((500.0, "Bookstore", 0), (economy.Money, store.AssignedStore, store.Level));
        Assert.Equal([new("Comic", 0)], store.UnlockedProducts);
        Assert.Equal([new("Comic", 5.0)], store.ProductSellTimer);
        Assert.Equal(("Bookstore", 60.0), (economy.MainStreet.StoreUnlockName, economy.MainStreet.StoreUnlockTimer));

        // The skip uses up the 60 s, so a step of 0.1 s is enough to bring the store to level 1
        // and clear the name. The next price is then that of the third store.
        Game.StoreResearchTimeSkip(0);
        economy.Run(0.1f);
        Assert.Equal((1, KobalSave.None), (store.Level, economy.MainStreet.StoreUnlockName));
        Assert.Equal(100000, Game.GetNextStorePrice(0));
    }

    [Fact]
    public void A_street_with_every_store_has_no_next_price()
    {
        // These three are all the stores of the street, and a price of 0 stands for there being no
        // next one.
        economy.MainStreet.Stores.AddRange([Economy.Store("Grocery Store", 1), Economy.Store("Bookstore", 1), Economy.Store("Clothes Shop", 1)]);

        Assert.Equal(0, Game.GetNextStorePrice(0));
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 300, true)]
    public void A_product_after_an_optional_one_needs_the_one_before_that_or_the_streets_customers(int breadLevel, double customers, bool unlockable)
    {
        economy.MainStreet.Customers = customers;
        // Yogurt is the optional product between Bread and Cheese, and it stays at level 0 in
        // every case. Cheese therefore opens through Bread at level 1 or through 300 customers.
        economy.MainStreet.Stores.Add(Economy.Store("Grocery Store", 1, ("Bread", breadLevel), ("Yogurt", 0)));
        economy.Run(0);

        Assert.Equal(unlockable, Game.IsProductUnlockable(0, 0, "Cheese", 2));
        // The first product has none before it, so it is unlockable even with no level and no
        // customers.
        Assert.True(Game.IsProductUnlockable(0, 0, "Bread", 0));
    }

    [Fact]
    public void A_research_is_paid_at_its_start_and_ends_after_its_time()
    {
        economy.MainStreet.Stores.Add(Economy.Store("Grocery Store", 1, ("Bread", 1)));
        // The research costs the whole starting 100, taken here and not at the end. The timer
        // stands at 30 s, which three steps of 10 s use up, and the product then enters the list
        // at level 1.
        Game.StartProductUnlock(0, 0, "Money", "Yogurt");

        var store = economy.MainStreet.Stores[0];
        Assert.Equal((0.0, "Yogurt", 30.0), (economy.Money, store.ProductUnlockName, store.ProductUnlockTimer));
        economy.Run(10, steps: 3);
        Assert.Equal([new("Bread", 1), new("Yogurt", 1)], store.UnlockedProducts);
    }

    [Fact]
    public void The_click_boost_sells_at_the_next_step()
    {
        economy.MainStreet.Stores.Add(Economy.Store("Grocery Store", 1, ("Bread", 5)));
        // Ends the running sale cycle, so the short step that follows completes one sale: 2 for
        // each of Bread's 5 levels, 10 in all.
        Game.ProductTimerSkip(0, 0, "Bread");
        economy.Run(0.1f);

        Assert.Equal(10, economy.MainStreet.Stores[0].IncomeCollected);
    }

    [Theory]
    [InlineData(3500, 0.5)]
    [InlineData(0, 0)]
    [InlineData(13500, 1.5)]
    public void A_prestige_restarts_the_street_with_a_higher_multiplier(double customers, double gain)
    {
        var street = economy.MainStreet;
        (street.Customers, street.CustomersMax, street.PrestigeMultiplier, street.StoreUnlockName) = (customers, 20000, 1.25, "Clothes Shop");
        street.Stores.Add(Economy.Store("Grocery Store", 4, ("Bread", 90)));
        economy.Save.Currencies["Money"] = 123456;

        // The gain is added to the multiplier the street already has: 3500 customers give 0.5, so
        // 1.25 becomes 1.75. No customers give 0 and leave it at 1.25.
        Assert.Equal(gain, Game.GetMultiplierForCustomers(customers));
        Game.PrestigeStreet(0);

        // Read from the save again and not through the earlier variable, so the checks see the
        // street the game now runs.
        var restarted = economy.MainStreet;
        Assert.Equal(("BaseStreet", 50.0, 50.0, 20000.0, 1.25 + gain), (restarted.StreetName, restarted.Customers, restarted.TheoreticalCustomers, restarted.CustomersMax, restarted.PrestigeMultiplier));
        Assert.Equal((0, KobalSave.None, 100.0), (restarted.Stores.Count, restarted.StoreUnlockName, economy.Money));
    }

    [Fact]
    public void The_highest_amount_rises_with_the_currency_and_stays_when_it_is_spent()
    {
        Game.UpdateMaxResource("Money");
        // The save holds no such currency, so its maximum is entered as 0 and no bonus update is
        // reported. Money reports one update, at 100, and none after it has dropped to 40.
        Game.UpdateMaxResource("EventCurrency");
        economy.Save.Currencies["Money"] = 40;
        Game.UpdateMaxResource("Money");

        Assert.Equal([new("Money", 100.0), new("EventCurrency", 0.0)], economy.Save.CurrenciesMax);
        Assert.Equal(["Money"], economy.Bonuses[KobalBonusType.GlobalResourcesAchievement].Updates);
    }

    [Fact]
    public void An_achievement_is_celebrated_with_its_popup()
    {
        var achievement = new AchievementDefinition { AchievementTitle = "Shopkeeper" };
        Game.ShowAchievementUnlockedPopup(achievement);

        Assert.True(economy.Popups.IsTopPopup("AchievementUnlocked"));
        // The popup's target carries a ContextHolder, through which its views reach the
        // achievement; it must be the very object that was passed in.
        var shown = economy.Popups.PopupsDefinitions[0].Target.GetComponent<ContextHolder>()!.Context;
        Assert.Same(achievement, Assert.IsType<AchievementUnlockedContext>(shown).Achievement);
    }

    public void Dispose() => economy.Dispose();
}
