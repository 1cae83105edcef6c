/*
 * Covers the figures of a resource row, namely amount, share and which parts are displayed, and
 * the colour setter that paints a need by its coverage.
 */
namespace Zumbra.Tests;

public sealed class ResourceContextTests
{
    [Fact]
    public void An_amount_without_a_maximum_shows_its_amount_and_no_share()
    {
        // Negative infinity stands for having no maximum here, and the share is then 0 rather than
        // a quotient.
        var row = new ResourceContext("UI-ResourceMoney", "Money", 1200, double.NegativeInfinity);

        Assert.Equal(0, row.Percent);
        Assert.True(row.PercentIsDisplayed && row.AmountIsDisplayed && row.IconIsDisplayed && row.NameIsDisplayed);
        Assert.Equal(Color.Clear, row.Color);
    }

    [Fact]
    public void The_share_follows_a_new_base_one_step_late_and_nothing_over_nothing_is_no_share()
    {
        var bar = new ResourceContext("", "", 0, 0) { AmountMultiplier = 2 };
        Assert.True(double.IsNaN(bar.Percent));
        Assert.False(bar.IconIsDisplayed || bar.NameIsDisplayed);

        bar.Update(0.1f);
        Assert.Equal(0, bar.Percent);

        bar.MaxAmount = 10;
        bar.SetBaseAmount(4);
        bar.Update(0.1f);
        // The amount is already 4 × 2 = 8, but the share still comes from the earlier amount, 0 of
        // 10. The next update gives 8 / 10 = 0.8.
        Assert.Equal((8.0, 0.0), (bar.Amount, bar.Percent));
        bar.Update(0.1f);
        Assert.Equal(0.8, bar.Percent);
    }

    [Theory]
    [InlineData(0.5, 0.5f)]
    [InlineData(1.0, 0f)]
    [InlineData(1.5, 0.5f)]
    public void The_need_colour_takes_the_first_gradient_below_full_cover_and_the_second_from_it_on(double value, float along)
    {
        using var app = HeadlessApp.Start();
        var below = new Gradient(Color.Red, Color.Green);
        var above = new Gradient(Color.Green, Color.White);
        var image = new Image();
        app.Scene.Add(new ViewObject("Bar", image, new NeedColorSetter { Data = DataBinding.ToReference(value), ColorGradientBelow1 = below, ColorGradientAbove1 = above }));
        app.Step();

        // Below 1 the value itself is the position on the gradient; from 1 on it is the value less
        // 1, so 1.5 reads the second gradient at 0.5.
        Assert.Equal((value < 1 ? below : above).Evaluate(along), image.Color);
    }
}
