/*
 * Compares the street before, during and after a popup by two measures: the hit test tells which
 * view takes a click at a point, and screenshots tell how much of the picture has changed. The
 * names for the theory are read from a started game, so a newly defined popup is tested with no
 * change here. The second test follows the first store's reward from the unlocking click until the
 * shop can be opened.
 */
using SkiaSharp;
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>Every popup of the game shows itself while it takes the clicks, and gives them back to the street when it closes.</summary>
public sealed class PopupInputTests
{
    public static TheoryData<string> Popups => [.. new PopupManagerProbe().Names];

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_popup_is_seen_where_it_takes_the_clicks_and_lets_go_of_them_once_closed(string popup)
    {
        using var app = OptionsTests.StartPastTheTutorial();
        var popups = app.Main.PopupManager;
        var center = new Vector2(app.WindowWidth / 2f, app.WindowHeight / 2f);
        // Null if nothing takes a click there; the last check compares paths, so it also holds for
        // that case.
        var street = Hit(app, center);
        using var before = app.Screenshot();

        Open(app, popup);
        app.Run(1);
        var target = popups.PopupsDefinitions.Find(definition => definition.Name == popup)!.Target;
        // The popup's own view or one inside it may take the click. With no hit at all the
        // condition is null, which fails as well.
        Assert.True(Hit(app, center)?.IsWithin(target), $"{popup}: the click lands on {Hit(app, center)?.Path}.");
        using (var shown = app.Screenshot()) Assert.True(ChangedShare(before, shown) > 0.1, $"{popup} takes the clicks but hardly shows.");

        popups.CloseTopPopup();
        app.Run(1);
        Assert.True(popups.IsStackEmpty());
        Assert.Equal(street?.Path, Hit(app, center)?.Path);
    }

    [Fact]
    public void The_reward_for_the_first_store_shows_over_the_new_street_and_its_button_gives_the_street_back()
    {
        using var app = TestApp.Start();
        var popups = app.Main.PopupManager;
        app.Run(1);
        using var before = app.Screenshot();

        app.Click("UnlockNextStore");
        app.Run(1);
        Assert.True(popups.IsTopPopup(GamePopups.GenericReward));
        var reward = popups.PopupsDefinitions.Find(definition => definition.Name == GamePopups.GenericReward)!.Target;
        Assert.True(Hit(app, app.PointOn("GenericRewardCollect"))?.IsWithin(reward));
        using (var shown = app.Screenshot()) Assert.True(ChangedShare(before, shown) > 0.3);

        app.Click("GenericRewardCollect");
        app.Run(1);
        Assert.True(popups.IsStackEmpty());
        // The store is built over time, and its shop is opened only once it is ready.
        app.RunUntil(() => app.Root.ActiveStreet!.Stores[0].IsReady, description: "the first store is built");
        app.Click("OpenShopPopup");
        Assert.True(popups.IsTopPopup(GamePopups.Store));
        Assert.Empty(app.Log.Errors);
    }

    /// <summary>
    /// The store's popup is opened through a store, which it belongs to; the others need only their
    /// name.
    /// </summary>
    private static void Open(TestApp app, string popup)
    {
        if (popup == GamePopups.Store) app.Root.ActiveStreet!.Stores[0].OpenShopPopup();
        else app.Main.PopupManager.OpenPopup(popup);
    }

    private static ViewObject? Hit(TestApp app, Vector2 point) => app.App.Renderer.HitTest(point)?.ViewObject;

    /// <summary>The share of pixels on a coarse grid that differ clearly between two pictures of the screen.</summary>
    private static double ChangedShare(SKBitmap a, SKBitmap b)
    {
        // Looks at every eighth pixel both ways, so a picture of 80 by 80 gives 100 samples, and
        // 11 changed ones give 0.11. Both pictures must have the same size, as b is read at a's
        // coordinates.
        var (changed, total) = (0, 0);
        for (var y = 0; y < a.Height; y += 8)
        {
            for (var x = 0; x < a.Width; x += 8, total++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                // The differences of the three colours are added up: 16 in each makes 48 and does
                // not count, one more in any of them does.
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 48) changed++;
            }
        }

        return (double)changed / total;
    }

    /// <summary>The popup names come from the running game, which defines them with the framework's own.</summary>
    private sealed class PopupManagerProbe
    {
        public IEnumerable<string> Names
        {
            get
            {
                // The names are copied into a list before the app is disposed; a lazy query would
                // run only after that.
                using var app = TestApp.Start();
                return [.. app.Main.PopupManager.PopupsDefinitions.Select(definition => definition.Name)];
            }
        }
    }
}
