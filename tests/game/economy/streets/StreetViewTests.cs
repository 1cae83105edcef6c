/*
 * Checks the layout of the street on screen and the order in which its rows are made. A short
 * street stretches its meadow down to the lower edge of the view, while a long one keeps a fixed
 * strip and scrolls. The rows of a long street are all present early, but their content is
 * deferred: what is in sight is made first, a row scrolled into view is made at the next step, and
 * the rest follows soon after.
 */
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
        // 302 is the height that the meadow keeps under a long street, so anything more shows that
        // it was stretched.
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

    [Fact]
    public void A_long_street_first_makes_the_stores_in_sight_and_a_far_store_takes_a_click_as_soon_as_the_view_jumps_to_it()
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 9, customers: 12_800, money: 100);
        app.Relaunch();
        // Waits for the nine rows and not for their content, and stops there, so that the last row
        // can still be found unmade.
        app.RunUntil(() => StoreRows(app).Count(row => row.ActiveInHierarchy) == 9);

        var rows = StoreRows(app);
        Assert.True(IsMade(rows[0]));
        Assert.False(IsMade(rows[^1]));

        app.Find("StreetScroll").GetComponent<ScrollView>()!.ScrollTo(rows[^1]);
        // A single step after the jump must be enough to make the row, or a quick click would find
        // nothing there.
        app.Step();
        Assert.True(IsMade(rows[^1]));
        app.Click(rows[^1].FindChild("Store")!.SelfAndDescendants().First(view => view.Name == nameof(StoreContext.OpenShopPopup)));

        Assert.True(app.Main.PopupManager.IsTopPopup(GamePopups.Store));
        // The very same context object as the row's, so the click opened the last store and not
        // another.
        Assert.Same(NearestHolder.Of(rows[^1])!.Context, app.Main.PopupManager.ShownContext(GamePopups.Store));
    }

    [Fact]
    public void The_stores_out_of_sight_and_their_fronts_are_all_made_soon_after_the_street_shows()
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 9, customers: 12_800, money: 100);
        app.Run(1);

        var rows = StoreRows(app);
        Assert.All(rows, row => Assert.True(IsMade(row)));
        // The fronts hang under a parent of their own, apart from the rows, so they are counted
        // separately.
        Assert.Equal(9, app.Find(StreetView.FrontsName).Children.Count(row => row.FindChild(StoreView.FrontName)?.GetComponent<DeferredContent>()?.IsBuilt == true));
    }

    private static List<ViewObject> StoreRows(TestApp app) =>
        [.. app.Scene.FindAll<StoreRowLayout>().Select(row => row.ViewObject).Where(row => row.Name == "StoreRow")];

    private static bool IsMade(ViewObject row) => row.FindChild("Store")!.GetComponent<DeferredContent>()!.IsBuilt;
}
