/*
 * Checks the popup that tells the player what the next 50 customers will need and which product
 * they unlock. Opened lets the street of a StreetRig win those customers and runs the popup's
 * first update; a test then reads the texts and bars, or changes the street and updates again.
 * WholeNeed asks the store manager for the expected needs, so the expectations follow the need
 * formula instead of fixed numbers.
 */
namespace Zumbra.Tests;

public sealed class NewCustomersContextTests
{
    [Fact]
    public void Each_need_shows_what_the_street_supplies_beyond_today_s_need_over_what_the_newcomers_add()
    {
        using var rig = StreetRig.Start(stores: 2, customers: 150);
        var popup = Opened(rig);
        var (now, then) = (WholeNeed(rig, "Energy", 150), WholeNeed(rig, "Energy", 200));
        // Needs is indexed in the order Energy, Fun, Comfort, so 0 is Energy here and 1 is Fun
        // below.
        var supply = rig.Street.Needs[0].Amount;

        // With a need of 40 now, 60 then and a supply of 50, the text is "10 / 20" and the bar
        // 0.5. The text stops at 0, but the bar is limited only at 1 and may go negative.
        Assert.Equal($"{Math.Max(0, supply - now)} / {then - now}", popup.Energy);
        Assert.Equal(Math.Min(1f, (float)(supply - now) / (then - now)), popup.EnergyProgress);

        // Fun asks for nothing below 200 customers, so all that the street supplies counts.
        var fun = WholeNeed(rig, "Fun", 200);
        Assert.True(fun > 0);
        Assert.Equal($"{rig.Street.Needs[1].Amount} / {fun}", popup.Fun);
        Assert.True(popup.FunUnlocked);
        Assert.False(popup.ComfortUnlocked);
    }

    [Fact]
    public void A_need_that_the_newcomers_do_not_have_reads_nothing_over_nothing_and_counts_as_covered()
    {
        using var rig = StreetRig.Start(customers: 50);
        var popup = Opened(rig);

        Assert.Equal(("0 / 0", 1f, false), (popup.Comfort, popup.ComfortProgress, popup.ComfortUnlocked));
    }

    [Theory]
    [InlineData(1000, 1f)]
    [InlineData(0, -1f)]
    public void A_supply_above_the_new_need_fills_the_bar_and_one_below_today_s_need_is_less_than_empty(double supply, float atMost)
    {
        using var rig = StreetRig.Start(customers: 500);
        var popup = Opened(rig);

        // The popup reads the supply in Update, so the new amount shows only after the next call.
        rig.Street.Needs[0].Amount = supply;
        popup.Update(0.1f);

        Assert.True(popup.EnergyProgress <= atMost, $"{popup.EnergyProgress}");
        Assert.True(supply > 0 ? popup.EnergyProgress == 1 : popup.EnergyProgress < 0);
    }

    /// <summary>Honey is an optional product of the grocery, which no store lists as one of its own; an event street's products are not on the main street.</summary>
    [Theory]
    [InlineData(200, true, "Goods-Cheese", "They unlock Cheese at the Grocery Store.")]
    [InlineData(250, false, "Goods-Honey", null)]
    [InlineData(300, false, "", null)]
    public void The_newcomers_name_the_product_they_unlock_and_the_store_that_sells_it(double customers, bool unlocks, string icon, string? text)
    {
        using var rig = StreetRig.Start(customers: customers);
        var popup = Opened(rig);

        Assert.Equal((unlocks, icon), (popup.HasNewProduct, popup.NewProductIcon));
        Assert.Equal(text, popup.NewProductText);
    }

    [Fact]
    public void Its_button_brings_the_customers_in_and_it_stops_following_the_street()
    {
        using var rig = StreetRig.Start(customers: 200);
        var popup = Opened(rig);

        popup.ClosePopup();

        Assert.False(rig.Popups.IsOpen(GamePopups.NewCustomers) || rig.Street.BreakInput);
        Assert.Equal(250, rig.SavedStreet.Customers);
        // Comfort starts at 600 customers, so a popup that still followed the street would no
        // longer read "0 / 0" at 1000.
        rig.SavedStreet.Customers = 1000;
        popup.Update(0.1f);
        Assert.Equal("0 / 0", popup.Comfort);
    }

    /// <summary>The street has won 50 customers and opened the popup.</summary>
    private static NewCustomersContext Opened(StreetRig rig)
    {
        // The 50 customers must be won and the rig updated before Init, and the texts are read
        // only after the popup's own first Update.
        var popup = new NewCustomersContext(rig.App.Root);
        rig.SavedStreet.TheoreticalCustomers = rig.SavedStreet.Customers + 50;
        rig.Update();
        popup.Init();
        popup.Update(0.1f);
        return popup;
    }

    /// <summary>
    /// Rounds down to whole units, as the popup's texts do.
    /// </summary>
    private static int WholeNeed(StreetRig rig, string need, double customers) => (int)Math.Floor(rig.App.Game.StoreManager.GetNeed(0, need, customers));
}
