/*
 * Checks the static tables and lookups of Definitions against the small data set of
 * DefinitionFixture. Load constructs Definitions with a given tuning and, if wanted, a changed
 * fixture; the constructor fills the static tables that the test then reads. The tests cover how
 * tuning alters prices and times, the order of the tables, and the lookups for store fronts,
 * customer rewards, ranks and colours. One test on colours takes its store names from the shipped
 * tables instead.
 */
using System.Text.Json.Nodes;
using Files = Zumbra.GameDefinitionFiles;

namespace Zumbra.Tests;

public sealed class DefinitionsTests : IDisposable
{
    /// <summary>
    /// The test framework creates the class anew for each test case, so each one has its own app
    /// and its own log of errors.
    /// </summary>
    private readonly HeadlessApp app = HeadlessApp.Start();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A multiplier of 2 halves the price, 10 / 2 = 5. Research never drops to 0 s here: both "no
    /// unlock time" and a custom time of 0 end at 2 s. A custom time of 120 changes Tea but leaves
    /// Cake at 180, and without its switch it changes nothing.
    /// </summary>
    public static TheoryData<string, DefinitionTuning, double, double, double> Tunings => new()
    {
        // Tea is 600 s, Cake 180 s and the event-only Bun 0 s; all three are priced 10.
        { "shipped", new DefinitionTuning(), 10, 600, 180 },
        { "twice as hard", new DefinitionTuning { DifficultyMultiplier = 2 }, 5, 600, 180 },
        { "no unlock time", new DefinitionTuning { NoUnlockTime = true }, 10, 2, 2 },
        { "custom time", new DefinitionTuning { UseCustomProductUnlockTime = true, ProductUnlockTime = 120 }, 10, 120, 180 },
        { "custom time of 0", new DefinitionTuning { UseCustomProductUnlockTime = true, ProductUnlockTime = 0 }, 10, 2, 180 },
        { "custom time unused", new DefinitionTuning { ProductUnlockTime = 120 }, 10, 600, 180 },
    };

    [Theory]
    [MemberData(nameof(Tunings))]
    public void Pinned_values_tune_prices_and_research_times(string name, DefinitionTuning tuning, double teaPrice, double teaTime, double cakeTime)
    {
        Load(tuning);
        var (tea, cake, bun) = (Definitions.PRODUCT_VALUES["Tea"], Definitions.PRODUCT_VALUES["Cake"], Definitions.PRODUCT_VALUES["Bun"]);

        // The values are compared as one tuple, so that the name of the tuning can serve as the
        // failure text.
        Assert.True((teaPrice, teaTime, cakeTime) == (tea.Price, tea.UnlockTime, cake.UnlockTime), name);
        // Bun is the same under every tuning: its price stays 10 even at twice the difficulty, and
        // its 0 s become 2 s.
        Assert.Equal((10, 2), (bun.Price, bun.UnlockTime));
    }

    [Fact]
    public void Remote_values_that_would_break_the_game_are_replaced_and_logged()
    {
        // Each of the three values is out of range and falls back on its own: the price stays 10,
        // the offset becomes 1000 and the skip time 300, with one logged error apiece.
        Load(new DefinitionTuning { DifficultyMultiplier = 0, CustomerRewardOffset = -5, ProductSkipTime = -1 });

        Assert.Equal((10, 1000, 300), (Definitions.PRODUCT_VALUES["Tea"].Price, Definitions.CUSTOMER_REWARD_OFFSET_SMALL, Definitions.PRODUCT_TIME_SKIP));
        Assert.Equal(3, app.Log.Errors.Count);
        Assert.Contains("DifficultyMultiplier = 0", app.Log.Errors[0], StringComparison.Ordinal);
    }

    [Fact]
    public void The_load_reads_the_values_pinned_for_the_player_over_the_shipped_ones()
    {
        // The definitions have to be in the same set as Consts.json, because the load below takes
        // them from Device.Resources too.
        using var pinned = new TextResources([.. ReadAll(new DefinitionFixture().Resources()), ("Consts.json", """
            { "DifficultyMultiplier": 2, "ProductSkipTime": 300, "CustomerRewardOffset": 1000, "ProductUnlockTime": 300 }
            """)]).Start();
        // Two of the shipped values get a pinned one. DifficultyMultiplier has none, so the 2 from
        // Consts.json holds and Tea costs 10 / 2 = 5.
        Device.Preferences.SetString("ProductSkipTime", "120");
        Device.Preferences.SetString("CustomerRewardOffset", "500");

        _ = new Definitions(Device.Resources, DefinitionTuning.FromPinnedValues());
        Assert.Equal((5, 120, 500), (Definitions.PRODUCT_VALUES["Tea"].Price, Definitions.PRODUCT_TIME_SKIP, Definitions.CUSTOMER_REWARD_OFFSET_SMALL));
    }

    [Fact]
    public void Tables_keep_the_order_of_their_files()
    {
        Load(new DefinitionTuning());

        Assert.Equal([(0, "Energy"), (200, "Fun"), (600, "Comfort")], Definitions.TAG_NEEDS.Select(need => (need.Key, need.Value)));
        Assert.Equal([false, true, false], Definitions.STORE_OPTIONALPRODUCTS["Kiosk"]);
        Assert.Equal(["Bronze", "Silver", "Gold"], Definitions.PRODUCTLEVEL_VALUES.Select(rank => rank.Key));
        // Cake lists Fun before Energy, and the first tag gives the type, so a table that lost the
        // order of the tags could change it.
        Assert.Equal("Fun", Definitions.PRODUCT_VALUES["Cake"].Type);
        Assert.Equal((-12.5f, 40f, (short)1), Definitions.STORE_DECORATION["Kiosk"].Decoration.Select(d => (d.X, d.Y, d.Layer)).Single());
        Assert.Equal(new Color(1, 0.5f, 0), Definitions.STREET_VALUES["Main"].StreetColor);
    }

    /// <summary>
    /// The fixture has images for levels 1, 5 and 10. Level 7 takes the one for 5, and 25 stays
    /// with the last. Level 0 lies below them all and still gets the first.
    /// </summary>
    [Theory]
    [InlineData(0, "Kiosk1")]
    [InlineData(1, "Kiosk1")]
    [InlineData(4, "Kiosk1")]
    [InlineData(5, "Kiosk5")]
    [InlineData(7, "Kiosk5")]
    [InlineData(10, "Kiosk10")]
    [InlineData(25, "Kiosk10")]
    public void A_store_shows_the_front_of_the_highest_level_it_has_reached(int level, string image)
    {
        Load(new DefinitionTuning());
        Assert.Equal(image, Definitions.GetStoreImageForLevel("Kiosk", level));
    }

    /// <summary>
    /// The goal is the next multiple of the offset above the customers: 9500 / 1000 has 9 full
    /// steps, so the goal is 10000 and 500 / 1000 = 0.5 of the way is done. Exactly 10000 counts as
    /// reached and starts the next step at 0. An offset of 0 gives a goal of 0 and a full bar
    /// instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1000, 9500, 10000, Definitions.CUSTOMER_REWARD_SMALL, 0.5)]
    [InlineData(1000, 10000, 11000, Definitions.CUSTOMER_REWARD_BIG, 0)]
    [InlineData(1000, 0, 1000, Definitions.CUSTOMER_REWARD_SMALL, 0)]
    [InlineData(1000, 19999.5, 20000, Definitions.CUSTOMER_REWARD_SMALL, 0.9995)]
    [InlineData(2500, 5000, 7500, Definitions.CUSTOMER_REWARD_SMALL, 0)]
    [InlineData(0, 9500, 0, Definitions.CUSTOMER_REWARD_SMALL, 1)]
    public void The_next_customer_reward_and_the_way_to_it(long offset, double customers, double target, string reward, double progress)
    {
        Load(new DefinitionTuning { CustomerRewardOffset = offset });

        var share = Definitions.GetPercentageToNextCustomerGoal(customers, 0, out var goal, out var icon, out var transaction);
        // Rounded to six digits, so that the binary remainder of a share such as 0.9995 does not
        // fail the comparison.
        Assert.Equal((target, reward, progress), (goal, transaction, Math.Round(share, 6)));
        Assert.Null(icon);
    }

    /// <summary>
    /// The ranks start at 0, 10 and 30 cards. A rank begins at exactly its amount, so 10 gives rank
    /// 1 while 29 has not yet reached rank 2.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(29, 1)]
    [InlineData(100, 2)]
    public void The_rank_is_the_highest_whose_cards_the_amount_reaches(double cards, int rank)
    {
        Load(new DefinitionTuning());
        Assert.Equal(rank, Definitions.GetProductMultiplierRankByAmount(cards));
    }

    [Fact]
    public void Below_the_first_rank_the_multiplier_rank_is_minus_1_but_the_rarity_is_the_first()
    {
        // The fixture's first rank starts at 0, which no amount falls below; raising it to 5 makes
        // room for the 3 cards tested here.
        Load(new DefinitionTuning(), fixture => fixture.Change(Files.ProductLevels, json => json[0]!["Value"]!["TransactionAmount"] = 5));

        Assert.Equal(-1, Definitions.GetProductMultiplierRankByAmount(3));
        Assert.Equal(0, Definitions.GetProductRarityLevel("Tea"));
    }

    [Fact]
    public void Lookups_by_product_type_and_name()
    {
        Load(new DefinitionTuning());

        // A product that no store sells gives an empty string, not null.
        Assert.Equal(("Kiosk", ""), (Definitions.GetStoreOfProduct("Cake"), Definitions.GetStoreOfProduct("Pie")));
        // Both definitions of the type are returned in file order, although their SubType differs
        // and one of another type stands between them.
        Assert.Equal(["Rich", "Richer"], Definitions.GetAchievementDefinitionsByType(KobalBonusType.GlobalResourcesAchievement).Select(a => a.AchievementTitle));
        Assert.Empty(Definitions.GetAchievementDefinitionsByType(KobalBonusType.ProductLevelAchievement));
    }

    [Theory]
    [InlineData("Energy", 0xE09901u)]
    [InlineData("Fun", 0x7575CEu)]
    [InlineData("Comfort", 0x3CC254u)]
    public void Each_need_has_its_colour(string need, uint rgb) => Assert.Equal(Color.FromRgb(rgb), Definitions.GetColorForNeed(need));

    [Theory]
    [InlineData("Grocery Store", 0xE09901u)]
    [InlineData("Bookstore", 0x7575CEu)]
    [InlineData("Clothes Shop", 0x3CC254u)]
    [InlineData("Hardware Store", 0x15A57Au)]
    [InlineData("Electronics Store", 0x73A8A7u)]
    public void Each_store_of_the_main_street_has_its_colour(string store, uint rgb) =>
        Assert.Equal(Color.FromRgb(rgb), Definitions.GetColorForStore(store));

    [Fact]
    public void Every_store_of_every_street_has_a_colour_that_shows()
    {
        var stores = ShippedContent.Tables.Streets.Values.SelectMany(street => street.StoreUnlockCosts.Select(store => store.Key)).ToList();

        // Nine stores on the main street and three on each of the three event streets make 18.
        Assert.Equal(18, stores.Count);
        // An unknown name gives the default colour, whose alpha is 0, so a store without an entry
        // fails here.
        Assert.All(stores, store => Assert.Equal(1f, Definitions.GetColorForStore(store).A));
    }

    /// <summary>
    /// Names must match in case, so "energy" finds nothing, and null is accepted like any unknown
    /// name.
    /// </summary>
    [Theory]
    [InlineData("Money")]
    [InlineData("energy")]
    [InlineData(null)]
    public void Anything_else_has_no_colour(string? name) =>
        Assert.Equal((default(Color), default(Color)), (Definitions.GetColorForNeed(name), Definitions.GetColorForStore(name)));

    /// <summary>
    /// The instance is discarded because the constructor has already filled the static tables.
    /// </summary>
    private static void Load(DefinitionTuning tuning, Func<DefinitionFixture, DefinitionFixture>? change = null) =>
        _ = new Definitions((change ?? (fixture => fixture))(new DefinitionFixture()).Resources(), tuning);

    /// <summary>
    /// Turns the definition files into pairs of name and text, so that a test can add further files
    /// to them.
    /// </summary>
    private static (string, string)[] ReadAll(IResources resources) =>
        [.. resources.List("Definitions/").Select(name => (name, resources.ReadText(name)!))];
}
