/*
 * Reads the bar's texts through TextIn and compares them with figures worked out apart from the
 * bar: StoreRate asks the store manager, RateOf adds up the stores, and Shown writes the sum as
 * the bar does. The saves are prepared by OnMainStreet and JoinWithStores within ContinueWith,
 * before the game goes on. Where the first frame matters, a test reads it without letting time
 * run, because a figure that only counts up to its goal would look right a little later.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>
/// The figures of the bar over the street while they move: the customers counting in, and the income per second after a
/// load, a prestige, a boost and a switch of street, which is the street's rate from the first frame on.
/// </summary>
public sealed class TopBarTests
{
    [Fact]
    public void The_customers_count_in_whole_people_at_every_frame()
    {
        // The 50 waiting customers bring up the welcome view, and accepting them takes the count
        // from 150 to 200, the value expected in the last frame.
        using var app = OnStreet(stores: 2, customers: 150, waiting: 50);
        app.RunUntil(() => app.IsActive("NewCustomersView"));
        app.Click("NewCustomersWelcome");

        var counts = new List<string>();
        var goals = new List<string>();
        // Each frame is kept, since a fraction shown for a single frame would not be seen in the
        // end value.
        for (var frame = 0; frame < 90; frame++)
        {
            app.Step();
            counts.Add(TextIn(app, "CustomerCount"));
            goals.Add(TextIn(app, "CustomerGoal"));
        }

        Assert.All(counts, count => Assert.Matches(@"^\d+$", count));
        Assert.All(goals, goal => Assert.Matches(@"^\d+ / 1K$", goal));
        // More than five different values prove that the count passes through numbers in between
        // and does not jump from 150 to 200.
        Assert.True(counts.Distinct().Count() > 5, "The count ran in steps.");
        Assert.Equal("200", counts[^1]);
    }

    [Fact]
    public void After_a_load_the_income_is_the_street_s_rate_from_the_first_frame()
    {
        using var app = OnStreet(stores: 3, customers: 650, waiting: 0);

        // Makes sure there is an income to show, or a bar stuck at zero would pass.
        Assert.True(RateOf(app, 0) > 0);
        Assert.Equal(Shown(RateOf(app, 0)), TextIn(app, "Income"));
    }

    [Fact]
    public void After_a_prestige_the_income_is_the_fresh_street_s_and_its_first_product_earns_what_its_level_earns()
    {
        using var app = OnStreet(stores: 5, customers: 7_250, waiting: 0, level: 20);
        app.Run(6);
        // A popup that opened meanwhile would stand in front of the button. Esc is pressed only if
        // there is one, as with nothing open it would start the wait to quit.
        if (!app.Main.PopupManager.IsStackEmpty()) app.Press(Key.Escape);
        app.Click("Prestige");
        app.Click("PrestigeConfirm");
        Assert.Equal(Shown(0), TextIn(app, "Income"));

        // The player builds the grocery again, and researches its apples once more.
        var grocery = app.Root.ActiveStreet!.Stores[0];
        // Several stores have a view of this name, so PartOf looks for it within the given store.
        // The view is named after the context's member, hence the nameof.
        app.Click(StoreStage.PartOf(app, grocery, nameof(StoreContext.UnlockNextStore)));
        // Unlocking the first store brings up its reward, which would take the clicks that follow.
        app.Main.PopupManager.CloseAllPopups();
        app.RunUntil(() => app.Save.Streets[0].Stores[0].Level == 1);
        app.Run(1);
        app.Click(StoreStage.PartOf(app, grocery, nameof(StoreContext.OpenShopPopup)));
        app.Run(0.5);
        // Each product's row can have such a button, so the right one is found by the context of
        // its nearest holder, the product named Apple.
        app.Click(app.Find("ProductsPage").SelfAndDescendants()
            .First(view => view.Name == "ProductResearch" && view.ActiveInHierarchy && NearestHolder.Of(view)?.Context is StoreProductContext { Name: "Apple" }));

        var shown = new List<(string Shown, string Rate)>();
        // Six seconds of sixty frames each. Text and rate are taken in the same frame, because the
        // rate itself changes once the research is done and the sales begin.
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            app.Step();
            shown.Add((TextIn(app, "Income"), Shown(RateOf(app, 0))));
        }

        Assert.Equal(1, app.Save.Streets[0].Stores[0].UnlockedProducts["Apple"]);
        Assert.All(shown, frame => Assert.Equal(frame.Rate, frame.Shown));
        // Without a frame that earns something, the check above would also pass on a street that
        // stays at zero.
        Assert.Contains(shown, frame => frame.Rate != Shown(0));
    }

    [Fact]
    public void A_boost_doubles_the_income_on_the_bar_and_under_each_store_at_once()
    {
        using var app = OnStreet(stores: 2, customers: 420, waiting: 0);
        app.Run(1);
        var store = app.Root.ActiveStreet!.Stores[0];
        var before = RateOf(app, 0);

        app.Click(nameof(BoostContext.OnVideo));
        app.WatchVideo();

        Assert.Equal(2 * before, RateOf(app, 0), 9);
        Assert.Equal(Shown(RateOf(app, 0)), TextIn(app, "Income"));
        // The footer's last label holds the store's income, written without the plus sign that
        // Shown puts in front.
        var footer = StoreStage.PartOf(app, store, "Footer").GetComponentsInChildren<Label>().Last().Text;
        Assert.Equal(Shown(StoreRate(app, 0, 0)).TrimStart('+'), footer);
    }

    [Fact]
    public void A_boost_that_runs_out_while_a_store_is_open_leaves_the_bar_with_what_every_store_earns_without_it()
    {
        using var app = TestApp.Start(ShippedGame.WithItems(
            """{ "TutorialBoost": { "Cost": { "StartAmount": 2 }, "Result": { "Type": "MoneyBoostEffect", "Amount": 3 } } }"""));
        app.ContinueWith(save => OnMainStreet(save, stores: 2, customers: 420, waiting: 0, level: 4));
        app.Data.ExecuteTransaction(TutorialContext.BoostTransaction, buy: false, consume: true);
        app.Step(2);
        // Taken while the boost still runs. As a boost doubles the income, half of this is what
        // the stores earn without it.
        var boosted = RateOf(app, 0);

        app.Click(StoreStage.PartOf(app, app.Root.ActiveStreet!.Stores[0], nameof(StoreContext.OpenShopPopup)));
        // The boost ends during these seconds with the store's page on top, so the bar has to
        // follow the rate even while a popup is open.
        app.Run(4);

        Assert.True(app.Main.PopupManager.IsTopPopup(GamePopups.Store));
        Assert.Equal(boosted / 2, RateOf(app, 0), 9);
        Assert.Equal(Shown(RateOf(app, 0)), TextIn(app, "Income"));
    }

    [Fact]
    public void The_event_street_shows_its_own_rate_from_the_first_frame_after_the_switch()
    {
        using var app = TestApp.Start();
        app.ContinueWith(save => JoinWithStores(app, save));

        app.Click(EventEntryView.ButtonName);
        app.RunUntil(() => app.Root.ActiveStreet?.IsEventStreet == true);

        // The event's street is the last in the save, so its index follows from the count.
        var eventStreet = app.Save.Streets.Count - 1;
        Assert.True(RateOf(app, eventStreet) > 0);
        Assert.Equal(Shown(RateOf(app, eventStreet)), TextIn(app, "Income"));
    }

    /// <summary>Each street has its own currency: the money is the shown street's from the first frame, with no run from the other's.</summary>
    [Fact]
    public void A_switch_of_street_shows_the_money_of_the_street_switched_to_from_the_first_frame()
    {
        using var app = TestApp.Start();
        app.ContinueWith(save =>
        {
            // The two amounts lie far apart, so a figure running from one to the other would match
            // neither on its way.
            JoinWithStores(app, save);
            (save.Currencies["Money"], save.Currencies["EventCurrency"]) = (50_000, 300);
        });
        app.Step();

        app.Click(EventEntryView.ButtonName);
        // The street need not change on the very click: frames that still show the other one are
        // left out by the condition.
        var onEvent = MoneyWhile(app, () => app.Root.ActiveStreet!.IsEventStreet, "EventCurrency");
        app.Click(EventEntryView.HomeName);
        var onMain = MoneyWhile(app, () => !app.Root.ActiveStreet!.IsEventStreet, "Money");

        Assert.All(onEvent.Concat(onMain), frame => Assert.Equal(frame.Held, frame.Shown));
    }

    /// <summary>The money shown and the money held at each of the next frames that show the street.</summary>
    private static List<(string Shown, string Held)> MoneyWhile(TestApp app, Func<bool> shown, string currency)
    {
        // Of thirty frames only those that show the wanted street are kept. If the switch took
        // longer, the list would be empty and the caller's Assert.All would pass on nothing, which
        // is why that fails here.
        var frames = new List<(string, string)>();
        for (var frame = 0; frame < 30; frame++)
        {
            app.Step();
            // Rounds to cents with halves to the even digit, so 2.125 becomes 2.12. The text can
            // match the bar's in each frame only if both round alike.
            if (shown()) frames.Add((TextIn(app, "Money"), CalcUtils.FormatNumber(Math.Round(app.Held(currency), 2, MidpointRounding.ToEven), isMoney: true, noExtraRounding: true)));
        }

        Assert.NotEmpty(frames);
        return frames;
    }

    /// <summary>A game past the tutorial whose main street has its first stores selling, and customers won but not yet taken.</summary>
    private static TestApp OnStreet(int stores, double customers, double waiting, int level = 4)
    {
        var app = TestApp.Start();
        app.ContinueWith(save => OnMainStreet(save, stores, customers, waiting, level));
        return app;
    }

    /// <summary>
    /// The customers still to be welcomed are the gap between the two counts: 150 and 50 waiting
    /// give 150 Customers and 200 TheoreticalCustomers, while 0 waiting leaves no gap. The stores
    /// are the first ones listed in the street's unlock costs.
    /// </summary>
    private static void OnMainStreet(KobalSave save, int stores, double customers, double waiting, int level)
    {
        save.TutorialStep = TutorialContext.Finished;
        var street = save.Streets[0];
        street.Stores = [.. Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts.Take(stores).Select(cost => Selling(cost.Key, level))];
        (street.Customers, street.TheoreticalCustomers) = (customers, customers + waiting);
    }

    /// <summary>The event that runs on the device's first day, joined, with two of its stores selling.</summary>
    private static void JoinWithStores(TestApp app, KobalSave save)
    {
        // Sets the tutorial step as well, and gives the main street stores of its own for the way
        // home.
        OnMainStreet(save, stores: 3, customers: 900, waiting: 0, level: 4);
        (save.EventUnlocked, save.EventJoined) = (true, app.Game.EventManager.RunningEventName!);
        var street = save.Streets[^1];
        // Level 3 here and 4 on the main street, so the two streets do not share their figures.
        street.Stores = [.. Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts.Take(2).Select(cost => Selling(cost.Key, 3))];
        (street.Customers, street.TheoreticalCustomers) = (320, 320);
    }

    /// <summary>
    /// The product level goes with the store's: level 4 gives three products at level 16, level 20
    /// gives them at 80.
    /// </summary>
    private static KobalSave.Store Selling(string name, int level) => SavedStores.Selling(name, level, products: 3, productLevel: level * 4);

    /// <summary>What the street's sales pay a second, as the model works them out for its stores now.</summary>
    private static double RateOf(TestApp app, int street) =>
        app.Save.Streets[street].Stores.Select((_, index) => StoreRate(app, street, index)).Sum();

    /// <summary>
    /// Works from the saved store at its present level and not from anything the bar holds, so a
    /// stale bar cannot agree with itself.
    /// </summary>
    private static double StoreRate(TestApp app, int street, int store)
    {
        var saved = app.Save.Streets[street].Stores[store];
        return app.Game.StoreManager.StoreIncomePerSecond(street, saved, saved.Level);
    }

    /// <summary>The bar's text for an income per second.</summary>
    private static string Shown(double rate) => $"+{CalcUtils.FormatNumber(Math.Round(rate, 2, MidpointRounding.ToEven), isMoney: true, noExtraRounding: true)}/s";

    /// <summary>
    /// The view may hold several labels, of which the last carries the figure; a view without any
    /// makes the call throw.
    /// </summary>
    private static string TextIn(TestApp app, string path) => app.Find(path).GetComponentsInChildren<Label>().Last().Text;
}
