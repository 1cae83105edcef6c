/*
 * Buys through the shop's views and checks gems, held items and running effects together. A
 * purchase goes from the item's button to a confirmation, where keeping puts it in the inventory
 * and using it at once may lead on to the choice of a street. Prices show as differences from the
 * gems given to Open, such as 100 to 80 for a boost of 20. Open must come first in a test, since
 * Shop and Boost read the open shop.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>Boosts and time warps bought in the shop through its buy confirmation, for later or to use at once.</summary>
public sealed class ShopItemTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test has its own game,
    /// which Dispose ends.
    /// </summary>
    private readonly TestApp app = TestApp.Start();

    public void Dispose() => app.Dispose();

    private ShopContext Shop => ShopStage.Shop(app);
    private int Gems => app.Data.GetItemAmount("Premium");
    private int Held(string item) => app.Data.GetItemAmount(item);

    [Fact]
    public void A_boost_bought_for_later_costs_its_gems_and_waits_in_the_inventory()
    {
        Open(gems: 100);
        var boost = Boost("MoneyBoost1h");
        ShopStage.Tap(app, boost, "BuyBoost");
        app.Click("BuyItemKeep");
        app.Step(2);

        // The effect is still 0: keeping a boost must not start it.
        Assert.Equal((80, 1, 0), (Gems, Held("MoneyBoost1h"), Held("MoneyBoostEffect")));
        Assert.False(app.IsActive(ItemPopups.BuyItem));
        Assert.Equal(1, app.Root.Inventory!.Boosts!.ItemList.Single(row => row.TransactionId == "MoneyBoost1h").Amount);
    }

    /// <summary>While an event that the player has joined runs, the player is asked which street is to profit.</summary>
    [Theory]
    [InlineData("UseItemMainStreet", "MoneyBoostEffect")]
    [InlineData("UseItemEventStreet", "EventCurrencyBoostEffect")]
    public void A_boost_bought_to_use_at_once_runs_on_the_street_chosen_and_leaves_nothing_in_the_inventory(string street, string effect)
    {
        Open(gems: 100);
        app.Game.EventManager.JoinCurrentEvent();
        // The event's street appears some time after joining, and the question about the street
        // needs both.
        app.RunUntil(() => app.Root.Streets.Count == 2);
        ShopStage.Tap(app, Boost("MoneyBoost1h"), "BuyBoost");
        app.Click("BuyItemUseNow");
        app.Step(2);
        app.Click(street);
        app.Step(2);

        Assert.Equal(80, Gems);
        Assert.Equal(0, Held("MoneyBoost1h"));
        // An effect's amount is the seconds left: one hour is 3600, and up to ten may have passed
        // since the click.
        Assert.InRange(Held(effect), 3590, 3600);
    }

    /// <summary>The street of an event not joined is neither shown nor stocked, so the question would only lose the boost.</summary>
    [Fact]
    public void A_boost_bought_to_use_at_once_while_the_running_event_is_not_joined_runs_on_the_main_street_without_asking()
    {
        Open(gems: 100);
        // Makes sure that an event is running, since without one the missing question would prove
        // nothing.
        Assert.True(app.Game.EventManager is { IsRunning: true, IsJoined: false });
        ShopStage.Tap(app, Boost("MoneyBoost1h"), "BuyBoost");
        app.Click("BuyItemUseNow");
        app.Step(2);

        Assert.False(app.IsActive(ItemPopups.UseItem));
        Assert.Equal((80, 0, 0), (Gems, Held("MoneyBoost1h"), Held("EventCurrencyBoostEffect")));
        Assert.InRange(Held("MoneyBoostEffect"), 3590, 3600);
    }

    [Fact]
    public void A_time_warp_bought_to_use_at_once_outside_a_joined_event_pays_the_main_street_what_it_would_have_earned()
    {
        Open(gems: 100);
        var street = app.Root.ActiveStreet!;
        // With no income the promised gain would be 0 and the range check below would prove
        // nothing.
        app.RunUntil(() => street.IncomePerSecond > 0);
        app.Run(2);
        var warp = Shop.Timewarps.First(item => item.TransactionId == "Timewarp1h");
        ShopStage.ScrollTo(app, ShopStage.ViewOf(app, warp, "BuyTimewarp"));
        Assert.Contains(CalcUtils.FormatNumber(street.IncomePerSecond * 3600, isMoney: true), warp.Header);

        // Taken just before the purchase, because the street goes on earning while the test waits
        // and scrolls.
        var (money, held) = (app.Save.Currencies["Money"], Held("Timewarp1h"));
        ShopStage.Tap(app, warp, "BuyTimewarp");
        app.Click("BuyItemUseNow");
        app.Step(2);

        // The warp costs 40 gems and is spent at once, so the number held is the same as before.
        Assert.Equal((60, held), (Gems, Held("Timewarp1h")));
        // The gain is one hour of income; the range leaves room for what the street earns during
        // the steps and for a rate that has moved since.
        Assert.InRange(app.Save.Currencies["Money"] - money, street.IncomePerSecond * 3600 * 0.9, street.IncomePerSecond * 3600 * 1.2);
    }

    /// <summary>The shop and the inventory promise a warp's gain for the same streets, each written as the street's own top bar writes it.</summary>
    [Fact]
    public void A_time_warp_promises_in_the_shop_what_it_promises_in_the_inventory()
    {
        Open(gems: 100);
        app.Game.EventManager.JoinCurrentEvent();
        app.RunUntil(() => app.Root.Streets.Count == 2);
        // Puts a warp in the inventory without a purchase, so that it has a row there to compare
        // with.
        app.Data.ExecuteTransaction("Timewarp1h", buy: true, consume: false);
        app.Run(2);
        var inShop = Shop.Timewarps.First(item => item.TransactionId == "Timewarp1h").Header!;
        app.OpenInventory();

        // Expects two lines, the main street's money and then the event's currency, each with its
        // own icon; this keeps two equal but empty or incomplete headers from passing.
        Assert.Matches("^<sprite name=\"UI-ResourceMoney[A-Za-z]*\">\\$[0-9.,]+[KMBT]?<br><sprite name=\"UI-ResourceEvent\">\\$[0-9]", inShop);
        Assert.Equal(inShop, app.Inventory.Warp("Timewarp1h").Header);
    }

    [Fact]
    public void A_time_warp_bought_for_the_event_street_is_spent_there_and_leaves_the_main_street_as_it_was()
    {
        Open(gems: 100);
        app.Game.EventManager.JoinCurrentEvent();
        app.RunUntil(() => app.Root.Streets.Count == 2);
        app.Run(2);
        // The event's currency may have no entry in the save yet, which counts as 0.
        var (money, coins, held) = (app.Save.Currencies["Money"], app.Save.Currencies.GetValueOrDefault("EventCurrency"), Held("Timewarp1h"));
        ShopStage.Tap(app, Shop.Timewarps.First(item => item.TransactionId == "Timewarp1h"), "BuyTimewarp");
        app.Click("BuyItemUseNow");
        app.Step(2);
        app.Click("UseItemEventStreet");
        app.Step(2);

        Assert.Equal((60, held), (Gems, Held("Timewarp1h")));
        Assert.True(app.Save.Currencies.GetValueOrDefault("EventCurrency") >= coins);
        // The main street may earn for the moments that pass, but ten seconds of income is far
        // below the 3600 that a warp would pay.
        Assert.InRange(app.Save.Currencies["Money"] - money, 0, app.Root.Streets[0].IncomePerSecond * 10);
    }

    [Fact]
    public void A_player_short_of_gems_is_shown_the_gem_box_for_the_full_price_and_buys_nothing()
    {
        // One gem short of the price of 20, the closest case that must be refused.
        Open(gems: 19);
        ShopStage.Tap(app, Boost("MoneyBoost1h"), "BuyBoost");
        app.Click("BuyItemUseNow");
        app.Step(2);

        Assert.True(app.IsActive("IapBoxView/Paper"));
        // The box is given the full price of 20 beside the 19 held, and not the one gem that is
        // missing.
        Assert.Equal((20, 19), (app.Root.Popups!.IapBox!.NeededAmount, app.Root.Popups.IapBox.CurrentAmount));
        Assert.Equal((19, 0, 0), (Gems, Held("MoneyBoost1h"), Held("MoneyBoostEffect")));
        Assert.False(app.IsActive(ItemPopups.UseItem));
    }

    [Fact]
    public void A_vip_boost_below_its_rank_leads_to_the_vip_page_and_cannot_be_bought()
    {
        Open(gems: 500);
        var vip = Boost("MoneyBoost24h");
        Assert.True(vip.IsVip && !vip.VipReached);
        ShopStage.Tap(app, vip, "VipLocked");
        // The locked view leads to the VIP page, so the purchase handlers are called directly;
        // they must check the rank themselves and take no gems.
        vip.OnConfirmedBuy(true);
        vip.OnBuyAndUse(true);

        Assert.Equal((500, 0, 0), (Gems, Held("MoneyBoost24h"), Held("MoneyBoostEffect")));
    }

    [Fact]
    public void A_pack_s_chances_are_written_with_the_decimal_mark_of_the_language()
    {
        // Set before the shop opens, so the chances are written in Spanish from the start, with a
        // decimal comma and a space before the percent sign.
        VorlMain.Instance.PlatformManager.SetLanguage("Spanish");
        Open(gems: 500);

        Assert.Equal("100 % de probabilidad de Plata o mejor\n28,06 % de probabilidad de Oro o mejor\n3,95 % de probabilidad de Platino\n",
            Shop.ProductPacks[0].RarityDistribution);
    }

    [Theory]
    [InlineData("BuyOne", 60, 1)]
    [InlineData("BuyTen", 500, 10)]
    public void Card_packs_bought_after_the_question_arrive_in_the_inventory_with_their_chances_shown(string button, int price, int packs)
    {
        Open(gems: 500);
        var pack = Shop.ProductPacks[0];
        Assert.Equal("100% chance of Silver or better\n28.06% chance of Gold or better\n3.95% chance of Platinum\n", pack.RarityDistribution);
        var held = Held("ProductPack1");
        ShopStage.Tap(app, pack, button);
        // The question names the total price: ten packs cost 500 and not ten times 60.
        Assert.Equal($"Buy {packs} × Card Pack for {price} gems?", app.Root.Popups!.GenericConfirm!.Text);
        app.Click("Yes");
        app.Step(2);

        Assert.Equal((500 - price, held + packs), (Gems, Held("ProductPack1")));
        // The inventory's row must agree with the amount in the save, so the purchase has reached
        // both.
        Assert.Equal(held + packs, app.Root.Inventory!.ProductPacks!.ItemList.Single(row => row.TransactionId == "ProductPack1").Amount);
    }

    [Fact]
    public void A_pack_declined_or_beyond_the_gems_held_is_not_bought()
    {
        // 100 gems cover one pack at 60, so only the answer No stops the first purchase, while ten
        // packs at 500 fail for want of gems even after Yes.
        Open(gems: 100);
        var (pack, held) = (Shop.ProductPacks[0], Held("ProductPack1"));
        ShopStage.Tap(app, pack, "BuyOne");
        app.Click("No");
        app.Step(2);
        ShopStage.Tap(app, pack, "BuyTen");
        app.Click("Yes");
        app.Step(2);

        Assert.Equal((100, held), (Gems, Held("ProductPack1")));
        Assert.Equal(500, app.Root.Popups!.IapBox!.NeededAmount);
        Assert.True(app.IsActive("IapBoxView/Paper"));
    }

    [Fact]
    public void A_pack_s_chances_are_written_with_the_decimal_separator_of_the_language()
    {
        Open(gems: 500);
        LumoLocalization.GetInstance().SetLanguage("German");
        var pack = Shop.ProductPacks[0];
        // The shop was opened before the language changed, so the text is built again here and
        // must take up the German comma.
        pack.UpdateRarities();

        Assert.Contains("28,06%", pack.RarityDistribution);
        Assert.Contains("3,95%", pack.RarityDistribution);
    }

    private void Open(int gems)
    {
        ShopStage.Continue(app, gems);
        ShopStage.Open(app);
    }

    /// <summary>
    /// Throws if the shop does not list the boost, so a wrong id fails at once.
    /// </summary>
    private ShopBoostContext Boost(string id) => Shop.Boosts.First(boost => boost.TransactionId == id);
}
