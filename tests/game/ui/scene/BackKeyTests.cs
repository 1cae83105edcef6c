/*
 * Presses Esc in a running game and checks what the key acts on: the open popups, a shown layer
 * or, with neither, the request to quit. Each test starts its own game through
 * OptionsTests.StartPastTheTutorial, so nothing passes from one to the next. Quitting takes two
 * presses: the first raises WaitForQuit and the hint, the second, if soon enough, saves and ends
 * the game.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class BackKeyTests
{
    [Fact]
    public void Esc_closes_every_open_popup_but_not_the_question_of_the_new_customers()
    {
        using var app = OptionsTests.StartPastTheTutorial();
        var popups = app.Main.PopupManager;
        app.Click("OptionsButton");
        app.Click("OptionsHardReset");

        // Two popups are stacked by now, so this single press has to close both without also
        // starting the wait to quit.
        app.Press(Key.Escape);
        Assert.True(popups.IsStackEmpty());
        Assert.False(app.Root.WaitForQuit);

        popups.OpenPopup(GamePopups.NewCustomers);
        app.Press(Key.Escape);
        Assert.True(popups.IsTopPopup(GamePopups.NewCustomers));

        // A dialog opened after the question stands under it, so the question still holds the key.
        popups.OpenPopup(GamePopups.Options);
        app.Press(Key.Escape);
        Assert.True(popups.IsOpen(GamePopups.NewCustomers) && popups.IsOpen(GamePopups.Options));
    }

    [Fact]
    public void Esc_hides_a_shown_layer_before_it_asks_to_quit()
    {
        using var app = OptionsTests.StartPastTheTutorial();
        app.Root.InventoryDisplayed = true;

        app.Press(Key.Escape);
        Assert.False(app.Root.InventoryDisplayed || app.Root.WaitForQuit);
    }

    [Theory]
    [InlineData(1.5, true)]
    [InlineData(2.5, false)]
    public void With_nothing_open_a_second_Esc_within_two_seconds_saves_and_quits(double secondsBetween, bool quits)
    {
        using var app = OptionsTests.StartPastTheTutorial();
        app.Press(Key.Escape);
        Assert.True(app.Root.WaitForQuit);
        Assert.True(app.IsActive("QuitHint"));

        // Changed after the first Esc, so that a save made before it cannot account for the value
        // found after the relaunch.
        app.Save.ConfirmationEnabled = false;
        app.Run(secondsBetween);
        app.Press(Key.Escape);
        Assert.Equal(quits, app.App.QuitRequested);
        if (!quits)
        {
            // At 2.5 seconds the late press counts as a first one again: the game waits once more.
            Assert.True(app.Root.WaitForQuit);
            return;
        }

        // Killed, nothing more is written: the change must be on the disk already.
        app.Kill();
        app.Relaunch();
        app.RunToGame();
        Assert.False(app.Save.ConfirmationEnabled);
        Assert.False(app.IsActive("QuitHint"));
    }
}
