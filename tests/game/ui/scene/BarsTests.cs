/*
 * Checks which controls hold the top and the bottom of the street screen while a store's page, a
 * dialog or the event street is shown, and that they do not cover one another. The tests click and
 * press Esc, then read the view tree: ActiveInHierarchy for what is shown, CanReach for what takes
 * a click, WorldRect and CoverCheck for what overlaps. The event cases start a game only to learn
 * which event is running, then go on with a save that has joined it.
 */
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

    /// <summary>The buttons under the top bar stand above a store's page, and so stay away also while a dialog opened from the bar covers the page.</summary>
    [Fact]
    public void A_dialog_over_a_store_s_page_keeps_the_buttons_under_the_top_bar_away_until_the_store_is_closed()
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 2, customers: 400, money: 2_500);
        app.Run(1);
        // Shows that the street has such buttons at all; without this the empty check below could
        // pass on a street that has none.
        Assert.NotEmpty(StreetButtonsShown(app));

        app.Click("OpenShopPopup");
        app.Click("MorePremium");
        app.Run(1);
        // The store has to be open but not on top, for in this state a rule that looked only at
        // the topmost popup would bring the buttons back.
        Assert.True(app.Main.PopupManager.IsOpen(GamePopups.Store) && !app.Main.PopupManager.IsTopPopup(GamePopups.Store));
        Assert.Empty(StreetButtonsShown(app));

        // One press closes the dialog and the store's page under it.
        app.Press(Key.Escape);
        app.Run(1);
        Assert.NotEmpty(StreetButtonsShown(app));
    }

    /// <summary>
    /// Gives paths and not a count, so that a failed check names the buttons it met. A view counts
    /// only if it carries a Button and is active together with its parents.
    /// </summary>
    private static IEnumerable<string> StreetButtonsShown(TestApp app) =>
        app.Find(StreetButtonClearance.ButtonRows).SelfAndDescendants().Where(view => view.GetComponent<Button>() is not null && view.ActiveInHierarchy).Select(view => view.Path);

    [Fact]
    public void The_event_street_s_time_stays_clear_of_the_boost_and_is_told_once()
    {
        using var app = TestApp.Start();
        var running = app.Game.EventManager.RunningEventName!;
        app.ContinueWith(save =>
        {
            save.TutorialStep = 1000;
            (save.EventUnlocked, save.EventJoined) = (true, running);
        });
        app.Root.OnOpenEvent();
        app.RunUntil(() => app.Root.ActiveStreet?.IsEventStreet == true);
        app.Run(1);

        // The event button under the bar tells the time left, so the street's own pill gives way to it.
        Assert.False(app.IsActive("EventTime"));
        var time = app.Find("EventCaption").RectTransform.WorldRect;
        Assert.False(time.Overlaps(app.Find("Boost").RectTransform.WorldRect));
    }

    /// <summary>The calendar, the event and the boost hang under the top bar of the main street, the way home and the event's time under that of the event street.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_top_of_a_street_the_buttons_under_the_top_bar_leave_the_stores_signs_clear(bool eventStreet)
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 3, customers: 650, money: 1_000);
        if (eventStreet)
        {
            var running = app.Game.EventManager.RunningEventName!;
            app.ContinueWith(save =>
            {
                (save.EventUnlocked, save.EventJoined) = (true, running);
                // The event's street is the last one in the save.
                var street = save.Streets[^1];
                // Two stores are enough for the two signs that the check below asks for.
                street.Stores = [.. Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts.Take(2).Select(cost => SavedStores.Selling(cost.Key, 3, 3, 12))];
            });
            app.Root.OnOpenEvent();
            app.RunUntil(() => app.Root.ActiveStreet?.IsEventStreet == true);
        }

        app.Run(3);
        var signs = app.Find(StreetView.FrontsName).SelfAndDescendants().Count(view => view.Name == StoreView.SignName && view.ActiveInHierarchy);

        var buttons = app.Find(StreetButtonClearance.ButtonRows).SelfAndDescendants().Count(view => view.GetComponent<Button>() is not null && view.ActiveInHierarchy);
        // With no buttons or no signs there would be nothing to cover, and the last check would
        // pass on an empty scene.
        Assert.True(buttons >= 3 && signs >= 2, $"{buttons} buttons under the top bar, {signs} signs");
        // Only findings that name the button rows fail the test; other covered views are not its
        // concern.
        Assert.DoesNotContain(new CoverCheck(app).Run(), finding => finding.Detail.Contains(StreetButtonClearance.ButtonRows, StringComparison.Ordinal));
    }
}
