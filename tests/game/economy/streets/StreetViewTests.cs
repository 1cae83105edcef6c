using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The street's ground: a short street's meadow reaches the bottom of the screen, in any window.</summary>
public sealed class StreetViewTests
{
    [Theory]
    [InlineData(0, 540, 960)]
    [InlineData(1, 540, 960)]
    [InlineData(1, 540, 1200)]
    public void Under_a_short_street_the_meadow_reaches_the_bottom_of_the_screen(int stores, int width, int height)
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores, customers: 150, money: 100);
        app.Resize(width, height);
        app.Run(1);

        var (meadow, view) = (app.Find("Meadow").RectTransform.WorldRect, app.Find("StreetScroll").RectTransform.WorldRect);
        Assert.Equal(view.Y, meadow.Y, 0.5f);
        Assert.True(app.Find("Meadow").RectTransform.Size.Y > 302);
    }

    [Fact]
    public void A_long_street_keeps_a_strip_of_meadow_under_its_end_and_scrolls_to_it()
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 9, customers: 12_800, money: 100);
        app.Run(1);

        var content = app.Find("StreetScroll").GetComponent<ScrollView>()!.Content!;
        Assert.Equal(302, app.Find("Meadow").RectTransform.Size.Y, 0.5f);
        Assert.True(content.Size.Y > app.Find("StreetScroll").RectTransform.Size.Y);
    }
}
