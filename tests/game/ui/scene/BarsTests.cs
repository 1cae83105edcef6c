using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class BarsTests
{
    [Fact]
    public void The_store_s_pages_take_the_bottom_bar_s_place_until_the_store_is_closed()
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 2, customers: 400, money: 2_500);
        app.Click("OpenShopPopup");
        Assert.False(app.IsActive("Bottom"));
        Assert.True(app.CanReach("StoreTabStore"));

        app.Press(Key.Escape);
        Assert.True(app.IsActive("Bottom"));
        Assert.True(app.CanReach("Awards"));
    }
}
