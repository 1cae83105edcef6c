/*
 * Builds the income overview's contexts over a running test app and compares their needs, stores,
 * bonuses and totals with figures worked out by the helpers below. A test first writes stores,
 * levels and multipliers straight into the save's first street, then constructs the context,
 * because the lists are taken at construction and only the figures follow later updates. One test
 * goes through the popup itself, by clicks. The product definitions are static and outlive a test,
 * so a change to them has to be undone in Dispose.
 */
namespace Zumbra.Tests;

/// <summary>The income overview over the shipped game, with stores and sales of the test's making.</summary>
[Collection(EconomyCollection.Name)]
public sealed class IncomeOverviewTests : IDisposable
{
    private readonly TestApp app = TestApp.Start();

    private KobalSave.Street Street => app.Save.Streets[0];
    /// <summary>
    /// What each product sold last, kept outside the save; a test fills it to prove that the
    /// overview goes by levels instead.
    /// </summary>
    private OrderedDictionary<string, double> Sells => app.Game.StoreManager.StreetInformations[0].ProductUnitSells;

    [Fact]
    public void A_street_without_products_shows_its_three_needs_empty_and_still_its_multipliers()
    {
        var overview = new MultiplierOverviewContext(app.Root);

        Assert.Equal(["Energy", "Fun", "Comfort"], overview.NeedList.Select(need => need.Name));
        // Even with no store, each need carries exactly one bonus row, so its bonus list is never
        // empty here.
        Assert.All(overview.NeedList, need => Assert.Equal((0, 0.0, "Achievements"), (need.StoreList.Count, need.Income, Assert.Single(need.BonusList).Name)));
        Assert.Equal((0.0, 0.0, false), (overview.NeedBaseIncome, overview.NeedTotalIncome, overview.IsEventStreet));
        Assert.Contains(BonusManager.AchievementsEntry, overview.BonusList.Select(bonus => bonus.Name));
    }

    /// <summary>A product's next sale sells as many units as its level, whatever its last sale sold before a load or a prestige.</summary>
    [Fact]
    public void A_store_counts_under_every_need_of_its_first_product_and_its_level_multiplies_what_its_products_sell()
    {
        var apple = Definitions.PRODUCT_VALUES["Apple"];
        // This puts Apple under a second need in the shared static definitions. Dispose takes the
        // tag away again; left in place, it would list the grocery under Fun in the other tests
        // too.
        apple.Tags["Fun"] = 1;
        Street.Stores.Add(Store("Grocery Store", 3, ("Apple", 5), ("Yogurt", 2), ("Bread", 0)));
        Street.Stores.Add(Store("Bookstore", 1, ("Comic", 1)));
        (Sells["Apple"], Sells["Comic"]) = (40, 20);

        var overview = new MultiplierOverviewContext(app.Root);

        // Apple counts with its level of 5, not the 40 units recorded above, and Bread at level 0
        // adds nothing, so it is left out of the sum.
        var grocery = PerSecond("Apple", 5) + PerSecond("Yogurt", 2);
        Assert.Equal(["Grocery Store"], StoresOf(overview, "Energy"));
        Assert.Equal(["Grocery Store", "Bookstore"], StoresOf(overview, "Fun"));
        Assert.Empty(StoresOf(overview, "Comfort"));

        var row = overview.NeedList[0].StoreList[0];
        // The tuple compares exactly, without the nine decimals of tolerance used for the sum
        // below. The factor of 1.5 is what store level 3 gives.
        Assert.Equal((grocery, grocery * 1.5), (row.BaseIncome, row.TotalIncome));
        Assert.Equal(("StoreLevel", 1.5), (row.BonusList[0].Name, row.BonusList[0].Amount));
        Assert.Equal(overview.NeedList.Sum(need => need.Income), overview.NeedBaseIncome, 9);
    }

    [Fact]
    public void The_figures_follow_the_levels_while_the_lists_stay_as_they_were_at_the_opening()
    {
        Street.Stores.Add(Store("Grocery Store", 1, ("Apple", 5)));
        var overview = new MultiplierOverviewContext(app.Root);

        // Both changes come after the construction: the new store must stay out of the lists,
        // while the new Apple level must reach the figures through Update.
        Street.Stores.Add(Store("Bookstore", 1, ("Comic", 1)));
        Street.Stores[0].UnlockedProducts["Apple"] = 8;
        overview.Update(0.02f);

        // The one entry is the grocery under Energy; the bookstore would have made Fun 1.
        Assert.Equal([1, 0, 0], overview.NeedList.Select(need => need.StoreList.Count));
        Assert.Equal(PerSecond("Apple", 8), overview.NeedList[0].StoreList[0].BaseIncome, 9);
    }

    [Fact]
    public void The_prestige_multiplier_is_a_row_of_the_street_and_multiplies_its_total()
    {
        Street.Stores.Add(Store("Grocery Store", 1, ("Apple", 5)));
        Street.PrestigeMultiplier = 2;
        // The multiplier was written straight into the street, so cached bonuses are dropped
        // before the overview reads them.
        app.Game.BonusManager.InvalidateCache();

        var overview = new MultiplierOverviewContext(app.Root);

        Assert.Equal(2, overview.BonusList.Single(bonus => bonus.Name == "Prestige").Amount);
        // The product starts at 1, so having no other row leaves the total at base times 2. Amount
        // is the rounded figure of a row, so the comparison needs the other multipliers to have no
        // more than two decimals.
        var others = overview.BonusList.Where(bonus => bonus.Name != "Prestige").Aggregate(1.0, (product, bonus) => product * bonus.Amount);
        Assert.Equal(overview.NeedBaseIncome * 2 * others, overview.NeedTotalIncome, 9);
    }

    /// <summary>
    /// 1.125 and 1.375 are exact in binary and so are true ties: the first goes down to the even
    /// 1.12, the second up to the even 1.38.
    /// </summary>
    [Theory]
    [InlineData(1.254, 1.25)]
    [InlineData(2.5, 2.5)]
    [InlineData(1.125, 1.12)]
    [InlineData(1.375, 1.38)]
    public void A_multiplier_shows_rounded_to_two_decimals_half_to_even(double multiplier, double shown) =>
        Assert.Equal(shown, new MultiplierOverviewBonusContext("Boost", multiplier).Amount);

    [Fact]
    public void On_the_event_street_a_need_lists_the_event_street_s_stores()
    {
        app.Save.Streets.Add(new KobalSave.Street { StreetName = "HarvestStreet", Stores = [Store("Cider Mill", 1, ("HarvestAppleJuice", 1))] });
        // The street was added by hand and no step has run since, so the list is filled up until
        // the new street's index has an entry.
        var informations = app.Game.StoreManager.StreetInformations;
        while (informations.Count < app.Save.Streets.Count) informations.Add(new StoreManager.StreetInformation());

        var need = new MultiplierOverviewNeedContext(app.Game, "Energy", app.Save.Streets.Count - 1, "EventCurrency");

        Assert.True(need.IsEventStreet);
        Assert.Equal(["Cider Mill"], need.StoreList.Select(store => store.StoreName));
    }

    [Fact]
    public void A_tap_on_the_money_opens_the_popup_with_the_total_and_its_button_closes_it()
    {
        Street.Stores.Add(Store("Grocery Store", 1, ("Apple", 5)));
        var popups = app.Main.PopupManager;
        app.Click("OpenIncomeOverviewPopup");
        app.Run(1);

        Assert.True(app.IsActive("IncomeOverview/IncomeOverview"));
        Assert.StartsWith("$", app.Find("TotalIncome").GetComponent<Label>()!.Text);
        // Of the three needs only Energy has a store, which leaves two visible labels for Fun and
        // Comfort.
        Assert.Equal(2, app.Scene.FindAll<Label>().Count(label => label.IsActiveAndEnabled && label.ViewObject.Name == "IncomeOverviewNoStores"));

        app.Click("Ok");
        app.Run(1);
        Assert.False(popups.IsTopPopup(GamePopups.IncomeOverview));
    }

    /// <summary>
    /// Removing the tag does nothing after a test that never added it.
    /// </summary>
    public void Dispose()
    {
        Definitions.PRODUCT_VALUES["Apple"].Tags.Remove("Fun");
        app.Dispose();
    }

    private static KobalSave.Store Store(string name, int level, params (string Product, int Level)[] products)
    {
        var store = new KobalSave.Store { AssignedStore = name, Level = level };
        foreach (var (product, productLevel) in products) store.UnlockedProducts.Add(product, productLevel);
        return store;
    }

    /// <summary>
    /// Income per second before any multiplier: 5 units at a price of 6 with a cycle time of 3 give
    /// 10.
    /// </summary>
    private static double PerSecond(string product, double units) => units * Definitions.PRODUCT_VALUES[product].Price / Definitions.PRODUCT_VALUES[product].CycleTime;

    /// <summary>
    /// Single makes the test fail when a need is missing or listed twice.
    /// </summary>
    private static IEnumerable<string?> StoresOf(MultiplierOverviewContext overview, string need) =>
        overview.NeedList.Single(section => section.Name == need).StoreList.Select(store => store.StoreName);
}
