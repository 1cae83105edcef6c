/*
 * Plays a hard reset from the options, first cancelled and then confirmed, and checks that the
 * game that follows is new in its root, its user and its save, and is still so after a restart.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class HardResetTests
{
    [Fact]
    public void A_hard_reset_leaves_a_new_game_of_a_new_user_that_outlives_a_restart()
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 2, customers: 600, money: 12_345);
        var (oldRoot, oldUser) = (app.Root, app.Main.PlatformManager.UserId);
        app.Click("OptionsButton");
        app.Click("OptionsHardReset");
        app.Click("HardResetCancel");
        // Cancelling keeps the money and leaves the options open, which the next click needs.
        Assert.Equal(12_345, app.Save.Currencies["Money"]);

        app.Click("OptionsHardReset");
        app.Click("HardResetConfirm");
        app.RunToGame();
        // The new user's id can come later than the game screen, so the comparison with the old
        // one waits for it.
        app.RunUntil(() => app.Main.PlatformManager.UserId != "");
        AssertNewGame(app);
        Assert.NotSame(oldRoot, app.Root);
        var newUser = app.Main.PlatformManager.UserId;
        Assert.NotEqual(oldUser, newUser);

        app.Restart();
        AssertNewGame(app);
        Assert.Equal(newUser, app.Main.PlatformManager.UserId);
        Assert.Empty(app.Log.Errors);
    }

    private static void AssertNewGame(TestApp app)
    {
        Assert.True(app.IsActive("GameScreen") && app.IsActive("TutorialPanel"));
        // The running street has one store while the saved street, checked below, has none.
        Assert.Single(app.Root.ActiveStreet!.Stores);
        Assert.Equal(Definitions.START_MONEY, app.Save.Currencies["Money"]);
        Assert.Equal(0, app.Save.TutorialStep);
        Assert.Empty(app.Save.Streets[0].Stores);
    }
}
