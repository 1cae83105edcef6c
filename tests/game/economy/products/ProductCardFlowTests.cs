/*
 * Plays the product cards of a grocery store against the shipped definitions, from research
 * through upgrades and sales to the tutorial. Grocery starts the game, puts the store into the
 * save and shows its street; money and levels are then read from that save. Tests of the screen
 * call Open first and click the card's controls, while tests of the card's own rules call
 * StoreProductContext directly. In those, a change made to the save or the upgrade mode needs an
 * Update before the card follows it. Expected prices come from ProductPrice, which works them out
 * from the definitions.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The product cards of a grocery store, played through the store's popup.</summary>
[Collection(EconomyCollection.Name)]
public sealed class ProductCardFlowTests
{
    /// <summary>The shipped price of the apple's research, the store's first.</summary>
    private const double AppleResearch = 10;

    /// <summary>Apple is the store's first product; bread asks for 100 customers or a researched yogurt.</summary>
    [Theory]
    [InlineData(null, null, "Apple", "Researchable")]
    [InlineData(0, null, "Apple", "Researchable")]
    [InlineData(null, "Apple", "Apple", "Researching")]
    [InlineData(3, null, "Apple", "Unlocked")]
    [InlineData(3, null, "Bread", "Locked")]
    public void A_card_takes_its_state_from_the_save(int? appleLevel, string? research, string product, string state)
    {
        using var grocery = new Grocery(1000, save =>
        {
            // 50 customers are below the 100 that bread asks for and no yogurt is researched,
            // which keeps bread locked.
            save.Streets[0].Customers = 50;
            if (research is not null) (save.Streets[0].Stores[0].ProductUnlockName, save.Streets[0].Stores[0].ProductUnlockTimer) = (research, 3);
        }, appleLevel is { } level ? [("Apple", level)] : []);

        Assert.Equal(state, StateOf(grocery.Product(product)));
        // An apple at level 0 is treated as one the store does not have: its entry is missing from
        // the save, just as when none was given.
        Assert.Equal(appleLevel is > 0, grocery.Saved.UnlockedProducts.ContainsKey("Apple"));
    }

    [Fact]
    public void A_research_is_paid_once_however_fast_the_clicks_come_and_the_product_sells_when_it_ends()
    {
        using var grocery = new Grocery(AppleResearch * 1.5);
        grocery.Open();

        // The point is found once, before the first click, so that the second click lands on the
        // same spot even if the card has changed by then.
        var research = grocery.PointOn("Apple", "ProductResearch");
        grocery.App.Click(research);
        grocery.App.Click(research);

        // One payment of 10 from 15 leaves 5; a second one would show as a lower amount.
        Assert.Equal(AppleResearch * 0.5, grocery.Money);
        grocery.App.Run(Definitions.PRODUCT_VALUES["Apple"].UnlockTime + 1);
        Assert.Equal(1, grocery.Level("Apple"));
        // On searches only active controls and throws when there is none, so this also fails if
        // the upgrade button is missing.
        Assert.True(grocery.On("Apple", "ProductUpgrade").ActiveInHierarchy);
    }

    [Fact]
    public void Without_the_money_the_research_button_is_grey_and_pays_nothing()
    {
        using var grocery = new Grocery(AppleResearch - 1);
        grocery.Open();

        // The button is still on the card and can be found, but with 9 of the 10 needed the click
        // must change neither the state nor the money.
        grocery.App.Click(grocery.PointOn("Apple", "ProductResearch"));

        Assert.Equal(("Researchable", AppleResearch - 1), (StateOf(grocery.Product("Apple")), grocery.Money));
    }

    [Fact]
    public void X1_buys_a_level_and_x10_without_the_money_for_ten_is_grey_and_buys_none()
    {
        using var grocery = new Grocery(0, ("Apple", 1));
        // Pays for exactly three levels, from 1 to 3. After the first purchase the money covers
        // two more, which is enough for x1 but not for x10.
        var price = grocery.Money = ProductPrice("Apple", 1, 3);
        grocery.Open();

        grocery.App.Click(grocery.PointOn("Apple", "ProductUpgrade"));
        Assert.Equal((2, price - ProductPrice("Apple", 1, 1)), (grocery.Level("Apple"), grocery.Money));

        grocery.App.Click("UpgradeModeTen");
        // Gives the card a frame to take over the new mode before it is clicked.
        grocery.App.Step();
        var left = grocery.Money;
        grocery.App.Click(grocery.PointOn("Apple", "ProductUpgrade"));

        // KobalGame.UpgradeProduct, asked for ten levels, buys as many as the money covers. That
        // nothing is bought here therefore depends on the card and its button refusing first.
        Assert.Equal((UpgradeMode.Ten, 2, left), (grocery.App.Root.CurrentMode, grocery.Level("Apple"), grocery.Money));
        Assert.Equal(10, grocery.Product("Apple").UpgradeAmount);
    }

    [Fact]
    public void An_upgrade_raises_the_card_s_income_at_once_to_what_the_next_sale_pays()
    {
        using var grocery = new Grocery(0, ("Apple", 4));
        grocery.Money = ProductPrice("Apple", 4, 1);
        grocery.Open();
        // Waits for a sale to end, so that the upgrade falls at the start of a new cycle and the
        // next sale is made at level 5.
        NextSale(grocery);

        grocery.App.Click(grocery.PointOn("Apple", "ProductUpgrade"));
        grocery.App.Step();
        // Several cards have such a label, so the nearest context holder decides which one belongs
        // to the apple.
        var income = grocery.App.Scene.FindAll<Label>().First(label => label.IsActiveAndEnabled
            && NearestHolder.Of(label.ViewObject)?.Context == grocery.Product("Apple") && label.Text.Contains("/s", StringComparison.Ordinal));
        var shown = ShortNumberText.AmountIn(income.Text.Split(' ')[0]);

        // A sale pays for a whole cycle, so it is divided by the cycle time to compare with the
        // amount per second. The shown text has only a few digits, hence the tolerance of half a
        // percent.
        var earned = NextSale(grocery) / Definitions.PRODUCT_VALUES["Apple"].CycleTime;
        Assert.Equal(5, grocery.Level("Apple"));
        Assert.InRange(earned / shown, 0.995, 1.005);
    }

    /// <summary>A price shows the price: after an upgrade the button names the next level's, with no run through amounts between.</summary>
    [Fact]
    public void The_upgrade_button_names_the_next_price_at_every_frame_after_the_upgrade()
    {
        using var grocery = new Grocery(0, ("Apple", 4));
        grocery.Money = ProductPrice("Apple", 4, 1) + 1;
        grocery.Open();

        grocery.App.Click(grocery.PointOn("Apple", "ProductUpgrade"));
        var shown = new List<string>();
        // The text is collected at every frame, because a price counting up to its new value would
        // look right again by the last one.
        for (var frame = 0; frame < 30; frame++)
        {
            grocery.App.Step();
            shown.Add(grocery.On("Apple", "ProductUpgrade").GetComponentsInChildren<Label>().Last().Text);
        }

        Assert.Equal(5, grocery.Level("Apple"));
        Assert.All(shown, text => Assert.Equal(CalcUtils.FormatNumber(ProductPrice("Apple", 5, 1), isMoney: true), text));
    }

    /// <summary>
    /// An event's product sells at its price, without the bonus of its type that the main street's products of that type
    /// earn; the money that rises from its sale is what the sale paid all the same.
    /// </summary>
    [Fact]
    public void The_money_that_rises_from_an_event_product_s_sale_is_what_the_sale_paid()
    {
        using var app = TestApp.Start();
        app.ContinueWith(save =>
        {
            save.TutorialStep = TutorialContext.Finished;
            (save.EventUnlocked, save.EventJoined) = (true, app.Game.EventManager.RunningEventName!);
            // This recorded maximum gives EnergyMoney a multiplier of 2, which is checked below.
            // With a multiplier of 1 the test could not tell whether the bonus was wrongly shown.
            save.CurrenciesMax["achievement_EnergyMoney"] = 3;
            // The event's street is the last one in the save, and its first store is taken from
            // the street's definition, so the test does not depend on which event is running.
            var street = save.Streets[^1];
            var stand = Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts[0].Key;
            street.Stores = [SavedStores.Selling(stand, level: 2, products: 1, productLevel: 6)];
        });
        app.Click(EventEntryView.ButtonName);
        app.RunUntil(() => app.Root.ActiveStreet?.IsEventStreet == true);
        Assert.Equal(2, app.Game.BonusManager.GetCumulativeBonusMultiplier("EnergyMoney"));

        var stand = app.Root.ActiveStreet!.Stores[0];
        app.Click(StoreStage.PartOf(app, stand, nameof(StoreContext.OpenShopPopup)));
        var product = stand.Products.Single(card => card.IsUnlocked);
        Assert.True(Definitions.PRODUCT_VALUES[product.Name!].IsEventOnlyProduct);
        // The card's feedback changes with a sale, so a difference from this value marks the next
        // one.
        var shown = product.Feedback;
        app.RunUntil(() => product.Feedback != shown, description: "a sale");
        // Taken only after the feedback has changed, so that earlier money does not count. What
        // the one further step brings must equal the amount the feedback then names.
        var held = app.Held("EventCurrency");
        app.Step();

        Assert.Equal(app.Held("EventCurrency") - held, product.Feedback!.Amount, 9);
    }

    /// <summary>The money that the next rise of the player's money brings: one sale, while the store has one product.</summary>
    private static double NextSale(Grocery grocery)
    {
        // Compares with the money at the call, so nothing may be spent before the sale arrives; a
        // purchase in between would distort the difference.
        var before = grocery.Money;
        grocery.App.RunUntil(() => grocery.Money > before, description: "a sale");
        return grocery.Money - before;
    }

    [Fact]
    public void Holding_the_upgrade_buys_level_after_level_until_the_money_runs_out()
    {
        using var grocery = new Grocery(0, ("Apple", 1));
        // Covers levels 1 to 4, which takes the apple to level 5. Three seconds leave room for
        // more repeats than that, so the money and not the time ends the purchases.
        grocery.Money = ProductPrice("Apple", 1, 4);
        grocery.Open();

        grocery.App.Hold(grocery.PointOn("Apple", "ProductUpgrade"), 3);

        Assert.Equal(5, grocery.Level("Apple"));
        // Sales go on during the hold and add to the money, so only a range can be checked: not
        // below zero, and short of the price of the next level.
        Assert.InRange(grocery.Money, 0, ProductPrice("Apple", 5, 1) - 0.01);
        Assert.False(grocery.Product("Apple").CanUpgrade);
    }

    [Fact]
    public void The_upgrade_amount_is_back_at_x1_when_the_store_opens_again()
    {
        using var grocery = new Grocery(1e6, ("Apple", 1));
        grocery.Open();
        // The mode belongs to the root and not to the store, so it would outlast the closed popup
        // if opening did not reset it.
        grocery.App.Click("UpgradeModeTen");
        grocery.App.Click("Close");
        grocery.Open();

        Assert.Equal(UpgradeMode.One, grocery.App.Root.CurrentMode);
        Assert.Equal((true, false), (grocery.Shop.UpgradeMode!.Upgrade1, grocery.Shop.UpgradeMode.Upgrade10));
    }

    /// <summary>The counter's boxes count 1 for a new card, 0 after the first sale, then 3, 2, 1, 0, 3; the money rises above the box sold.</summary>
    [Fact]
    public void Each_finished_sale_takes_the_next_box_and_raises_its_money_above_it()
    {
        using var grocery = new Grocery(0, ("Apple", 5));
        var apple = grocery.Product("Apple");
        var cycle = Definitions.PRODUCT_VALUES["Apple"].CycleTime;
        var street = grocery.App.Game.StoreManager.StreetInformations[0];
        street.ProductUnitSells["Apple"] = 2;
        Assert.Equal(0, apple.BoxesLeft);

        var sales = new List<(int, float?)>();
        for (var sale = 0; sale < 5; sale++)
        {
            street.ProductCurrencySells["Apple"] = 12;
            // The sale timer counts down, so a jump from a tenth of the cycle up to half of it
            // means that a sale has ended in between. Both updates are needed, since the card
            // compares the timer with the one it saw before.
            grocery.Saved.ProductSellTimer["Apple"] = cycle * 0.1;
            apple.Update(0, true);
            grocery.Saved.ProductSellTimer["Apple"] = cycle * 0.5;
            apple.Update(0, true);
            // Each box lies 130 further along, so 3 boxes left give 390 and none gives 0. Without
            // a completed cycle the offset is null, which fails the comparison.
            sales.Add((apple.BoxesLeft, apple.CompletedCycle ? apple.Feedback?.XOffset : null));
        }

        Assert.Equal([(3, 390f), (2, 260f), (1, 130f), (0, 0f), (3, 390f)], sales);
    }

    /// <summary>The free skip needs less than five minutes left; at five minutes a video is asked for.</summary>
    [Theory]
    [InlineData(299.5, "AdSkip", false, true)]
    [InlineData(300, "SkipTimeFormat", false, false)]
    [InlineData(301, "SkipTimeFormat", true, false)]
    public void The_skip_is_free_below_five_minutes(double left, string format, bool videoIcon, bool skipped)
    {
        using var grocery = new Grocery(0);
        (grocery.Saved.ProductUnlockName, grocery.Saved.ProductUnlockTimer) = ("Apple", left);
        var apple = grocery.Product("Apple");
        apple.UpdateUnlockState();
        apple.Update(0);

        // With 299.5 s left this completes the research at once, and the apple has level 1 after
        // the update. At exactly 300 s the other text applies and nothing is skipped, yet the
        // video icon appears only at 301 s.
        apple.OnVideo();
        apple.Update(0);

        Assert.Equal((format, videoIcon), (apple.VideoFormat, apple.ShowVideoIcon));
        Assert.Equal(skipped, apple.IsUnlocked);
        Assert.Equal(skipped ? 1 : 0, grocery.Level("Apple"));
    }

    /// <summary>Ten levels at once pass over level 9, and a product already past it must not hold the tutorial for ever.</summary>
    [Theory]
    [InlineData(3, 9, UpgradeMode.One, true)]
    [InlineData(3, 8, UpgradeMode.One, false)]
    [InlineData(3, 5, UpgradeMode.Ten, true)]
    [InlineData(3, 12, UpgradeMode.One, true)]
    [InlineData(4, 9, UpgradeMode.One, false)]
    public void The_tutorial_waits_at_step_3_for_an_upgrade_to_level_10(int step, int level, UpgradeMode mode, bool advances)
    {
        // The save's step is set before the view models are made, and the new TutorialContext
        // below starts from it. The million pays for ten levels too, so the money never decides
        // the outcome.
        using var grocery = new Grocery(1e6, save => save.TutorialStep = step, ("Apple", level));
        grocery.App.Root.Tutorial = new TutorialContext(grocery.App.Root) { AlternativeTutorialActive = false };
        grocery.App.Root.CurrentMode = mode;
        var apple = grocery.Product("Apple");
        // Lets the card take over the mode set just above; the upgrade buys the amount the card
        // has at that moment.
        apple.Update(0);

        apple.OnUpgrade();

        // Level 9 reaches 10 and 8 only 9; 5 with ten levels goes to 15 and 12 to 13, both beyond
        // 10. At step 4 the same upgrade to 10 moves nothing.
        Assert.Equal(advances ? step + 1 : step, grocery.App.Root.Tutorial.TutorialStep);
    }

    /// <summary>Researching the yogurt out of its turn moves the tutorial on to the yogurt's steps; a finished tutorial stays finished.</summary>
    [Theory]
    [InlineData(false, 2, 3)]
    [InlineData(false, 7, 5)]
    [InlineData(true, 5, 6)]
    [InlineData(true, 8, 6)]
    [InlineData(false, TutorialContext.Finished, TutorialContext.Finished)]
    public void Researching_the_yogurt_sets_the_tutorial_to_its_step(bool alternative, int step, int after)
    {
        // In the normal tutorial step 2 goes on to 3, while 7 goes back to 5. In the alternative
        // one both 5 and 8 end at 6, so the target can lie behind the current step as well as
        // ahead.
        using var grocery = new Grocery(1e6, save => save.TutorialStep = step, ("Apple", 3));
        grocery.App.Root.Tutorial = new TutorialContext(grocery.App.Root) { AlternativeTutorialActive = alternative };
        var yogurt = grocery.Product("Yogurt");
        yogurt.Update(0);

        yogurt.OnBuy();

        Assert.Equal((after, "Researching"), (grocery.App.Root.Tutorial.TutorialStep, StateOf(yogurt)));
    }

    [Fact]
    public void A_product_of_a_store_not_yet_built_keeps_its_first_values_and_one_without_a_sale_timer_shows_a_full_day()
    {
        using var grocery = new Grocery(1e6, ("Apple", 3));
        // The save has only one store, so index 1 points at none. The card must cope with that and
        // keep a level of -1, full progress and a cycle time of 0.
        var unbuilt = new StoreProductContext(grocery.Street.Stores[1], grocery.App.Root, 1, 0);
        var apple = grocery.Product("Apple");
        // Removed after the card was made, so its next update meets a selling product without a
        // timer entry.
        grocery.Saved.ProductSellTimer.Remove("Apple");

        unbuilt.Update(0, true);
        apple.Update(0, true);

        Assert.Equal((-1, 1.0, 0.0), (unbuilt.UpgradeLevel, unbuilt.Progress, unbuilt.CycleTime));
        Assert.Equal(("1d", 1.0), (apple.UnlockTimer, apple.Progress));
    }

    [Fact]
    public void A_tap_on_a_selling_product_finishes_its_sale_and_on_a_locked_one_does_nothing()
    {
        using var grocery = new Grocery(0, save => save.Streets[0].Customers = 50, ("Apple", 2));

        grocery.Product("Apple").OnClickBoost();
        grocery.Product("Bread").OnClickBoost();

        // No step has run, so the timer stands at 0 and the sale itself is still to come. Bread is
        // locked with 50 customers, and the tap must not create a timer entry for it.
        Assert.Equal(0, grocery.Saved.ProductSellTimer["Apple"]);
        Assert.False(grocery.Saved.ProductSellTimer.ContainsKey("Bread"));
    }

    /// <summary>Nothing changed since the last frame, so nothing is made: no text, no list, no boxed number.</summary>
    [Fact]
    public void A_frame_of_the_open_store_and_of_the_income_overview_allocates_nothing_while_nothing_changes()
    {
        // The apple sells, the yogurt is being researched and the other cards wait, so a frame
        // passes through several states of a card. Updates with no elapsed time keep the timers'
        // texts the same.
        using var grocery = new Grocery(1e6, save => (save.Streets[0].Stores[0].ProductUnlockName, save.Streets[0].Stores[0].ProductUnlockTimer) = ("Yogurt", 200),
            ("Apple", 12));
        var overview = new MultiplierOverviewContext(grocery.App.Root);
        var products = grocery.Shop.Products;
        void Frame()
        {
            // Goes by index, so that the measured frame creates no enumerator of its own.
            for (var i = 0; i < products.Count; i++) products[i].Update(0);
            overview.Update(0);
        }

        // The first frame may still build texts and lists; running it beforehand leaves only
        // repeated work to be measured.
        Frame();
        Allocations.AssertNone(Frame);
    }

    [Fact]
    public void A_large_price_on_a_card_reads_as_the_top_bar_writes_money()
    {
        using var grocery = new Grocery(0, ("Apple", 250));
        grocery.Open();
        grocery.App.Run(2);

        var price = grocery.Product("Apple").UpgradePrice;
        // Makes sure that the price is large enough to be written in short; a small one would not
        // test the notation.
        Assert.True(price >= 1e6);
        var texts = grocery.On("Apple", "ProductUpgrade").GetComponentsInChildren<Label>().Select(label => label.Text);
        Assert.Contains(CalcUtils.FormatNumber(Math.Round(price, 2), isMoney: true), texts);
    }

    /// <summary>
    /// Exactly one of the four flags may be set. Any other combination gives a text that no test
    /// expects, so each state check also proves that the states exclude one another.
    /// </summary>
    private static string StateOf(StoreProductContext card) =>
        (card.IsLocked, card.IsResearchable, card.IsResearching, card.IsUnlocked) switch
        {
            (true, false, false, false) => "Locked",
            (false, true, false, false) => "Researchable",
            (false, false, true, false) => "Researching",
            (false, false, false, true) => "Unlocked",
            var flags => $"Mixed {flags}",
        };

    /// <summary>The levels' prices, each the base times 1.08 to its level, rounded half to even.</summary>
    private static double ProductPrice(string product, int level, int levels) =>
        Enumerable.Range(level, levels).Sum(l => Math.Round(Definitions.PRODUCT_VALUES[product].BaseUpgradeCost * Math.Pow(1.08, l), MidpointRounding.ToEven));
}
