/*
 * Runs the whole game and inspects the view objects under "Needs" that are active in the
 * hierarchy, rather than the view models. One test walks the tutorial and counts the glows, the
 * other puts a street at a chosen coverage and reads bar sprites and icon colours.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The need bars in the top bar, as the player sees them.</summary>
public sealed class NeedBarViewTests
{
    [Fact]
    public void Every_need_bar_glows_while_the_guide_speaks_of_them_and_no_longer_once_the_player_reads_on()
    {
        using var app = TestApp.Start();
        app.ContinueWith(save =>
        {
            save.TutorialStep = 4;
            save.Streets[0].Stores = [SavedStores.Selling("Grocery Store", level: 1, products: 2, productLevel: 1)];
        });
        app.Run(0.5);
        Assert.Empty(ShownIn(app, NeedBarView.GlowName));

        app.Root.Tutorial!.NextTutorialStep();
        // One count is taken per tutorial step before the panel button moves on, so three entries
        // of 3 mean three steps with three bars glowing in each.
        var glowing = new List<int>();
        while (app.Save.TutorialStep < 8)
        {
            app.Run(0.5);
            glowing.Add(ShownIn(app, NeedBarView.GlowName).Count());
            app.Click(TutorialTargets.PanelButton);
        }

        app.Run(0.5);
        Assert.Equal([3, 3, 3], glowing);
        Assert.Empty(ShownIn(app, NeedBarView.GlowName));
    }

    [Theory]
    [InlineData(0.3, true)]
    [InlineData(1.6, false)]
    public void A_bar_fills_in_its_need_s_own_colours_and_its_icon_turns_red_while_the_street_falls_short(double coverage, bool short_)
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 2, customers: 250, money: 100, coverage: coverage);
        app.Run(1);

        var bars = ShownIn(app, "Bar").Select(bar => bar.GetComponent<BarImage>()!).ToList();
        Assert.Equal(["UIExtended-BarYellow", "UIExtended-BarPurple"], bars.Select(bar => bar.Sprite?.Name));

        var discs = bars.Select(bar => bar.ViewObject.FindChild("Disc")!.GetComponent<Image>()!.Color).ToList();
        // Red must exceed green by more than 0.1, which tells a red tint from white, where both
        // are equal.
        Assert.All(discs, disc => Assert.Equal(short_, disc.R > disc.G + 0.1f));
        Assert.All(discs, disc => Assert.Equal(!short_, disc == Palette.White));
    }

    /// <summary>
    /// Inactive views stay in the tree, so the active check is what makes this a count of visible
    /// ones.
    /// </summary>
    private static IEnumerable<ViewObject> ShownIn(TestApp app, string name) =>
        app.Find("Needs").SelfAndDescendants().Where(view => view.Name == name && view.ActiveInHierarchy);
}
