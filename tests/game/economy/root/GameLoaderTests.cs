/*
 * Starts and restarts the game to check what the loader reports and when it lets the game be
 * shown, saved or promoted. LateNetwork takes the place of the player network, so a test can hold
 * the login open, look at the loading state, and then call Answer. The save and promotion tests
 * read the loader's readiness flags before and after the event that should turn them.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class GameLoaderTests
{
    private const string Premium250 = """{ "Premium": { "Cost": { "StartAmount": 250 } } }""";

    [Fact]
    public void The_cloud_save_s_labels_are_the_premium_currency_and_the_last_login()
    {
        using var app = TestApp.Start(ShippedGame.WithItems(Premium250));
        var lastLogin = app.Loader.TuvoManager.TuvoUser!.GetLastLogin();

        Assert.NotEmpty(lastLogin);
        Assert.Equal([("Gems", "250"), ("Last played on", lastLogin)], app.Loader.GetVexaHubMetaData().Select(label => (label.Key, label.Value)));
    }

    [Fact]
    public void Without_translations_the_labels_are_in_English_and_without_an_account_there_is_no_last_login()
    {
        var setup = ShippedGame.WithItems(Premium250) with { HasServices = false };
        // Emptying the label translations makes the English fallback wording show, "Premium
        // currency" instead of "Gems".
        setup.Resources["Loca/EN_SaveLabels.txt"] = "";
        using var app = TestApp.Start(setup);

        Assert.Null(app.Loader.TuvoManager.TuvoUser);
        Assert.Equal([("Premium currency", "250"), ("Last played on", "")], app.Loader.GetVexaHubMetaData().Select(label => (label.Key, label.Value)));
    }

    [Fact]
    public void A_returning_game_shows_while_the_player_network_logs_in_and_hears_its_answer_later()
    {
        using var app = TestApp.Start();
        app.Relaunch(after: TimeSpan.FromHours(1));
        var network = new LateNetwork();
        app.Main.ViewObject.Add(network);

        app.RunUntil(() => app.Loader.LoadingContext.ShowGameScreen, limit: 1);
        var shown = (GameContext)app.Loader.GameContext!;
        // The game screen is up within a second although nobody is logged in, so a returning
        // player is not held up by the network.
        Assert.Null(shown.Tuvo!.TuvoUser);

        network.Answer(new TuvoUser { id = "late" });
        // The context that is already on screen must take up the late user, so the same object is
        // read again.
        Assert.Equal("late", shown.Tuvo.TuvoUser?.id);
    }

    [Fact]
    public void A_returning_guest_waits_for_the_player_network_which_may_hand_it_the_account_s_game()
    {
        using var app = TestApp.Start();
        // Without stored credentials the relaunched player counts as a guest, and loading then
        // stops at the login until the network answers.
        CredentialStore.Delete();
        app.Relaunch(after: TimeSpan.FromHours(1));
        var network = new LateNetwork();
        app.Main.ViewObject.Add(network);

        app.Run(5);
        Assert.Equal((GameLoadingState.TUVO_LOGIN, true), (app.Loader.LoadingState, app.Loader.PlatformManager.IsGuest));

        network.Answer(new TuvoUser { id = "account" });
        app.RunUntil(() => app.Loader.LoadingContext.ShowGameScreen, limit: 1);
    }

    [Fact]
    public void The_game_is_saved_from_its_first_step_on_but_not_while_income_is_held_back()
    {
        using var app = new TestApp(new());
        app.RunTo(GameLoadingState.RUNNING);
        // Reaching the running state is not enough; saving is allowed only after the first step.
        Assert.False(app.Loader.IsReadyForSave);

        app.Step();
        Assert.True(app.Loader.IsReadyForSave);

        // A store with an unlocked product and a running sell timer is what earns money during the
        // eight hours away.
        app.ContinueWith(save => save.Streets[0].Stores =
            [new() { AssignedStore = "Grocery Store", Level = 1, UnlockedProducts = { ["Apple"] = 5 }, ProductSellTimer = { ["Apple"] = 1 } }]);
        app.Restart(after: TimeSpan.FromHours(8));
        Assert.True(app.Game.OfflineIncome?["Money"] > 0);
        // Saving stays closed while the offline income is uncollected, and opens on the step after
        // it is collected.
        Assert.False(app.Loader.IsReadyForSave);

        app.Click("OfflineCollect");
        app.Step();
        Assert.True(app.Loader.IsReadyForSave);
    }

    [Fact]
    public void Promotions_wait_for_the_tutorial_to_open_the_shop_however_long_the_game_runs()
    {
        using var app = TestApp.Start();
        app.Restart(after: TimeSpan.FromDays(30));
        app.Run(2);
        // Thirty days away leave the game ready to save but not to promote, since the shop is
        // still locked by the tutorial.
        Assert.Equal((true, false, false), (app.Loader.IsReadyForSave, app.Root.Tutorial!.ShopUnlocked, app.Loader.IsReadyForPromotion));

        app.ContinueOnStreet(stores: 1, customers: 200, money: 0);
        app.Run(2);
        Assert.Equal((true, true), (app.Root.Tutorial!.ShopUnlocked, app.Loader.IsReadyForPromotion));
    }

    /// <summary>A player network whose login answers only when the test says so.</summary>
    private sealed class LateNetwork : TuvoManager
    {
        /// <summary>
        /// The user and the ready flag are set before the change is announced, so a listener that
        /// reads them back finds the new state.
        /// </summary>
        public void Answer(TuvoUser user)
        {
            (TuvoUser, TuvoIsReady) = (user, true);
            onTuvoUserChanged(user, null);
        }
    }
}
