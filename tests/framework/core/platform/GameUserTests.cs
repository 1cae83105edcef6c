/*
 * Follows the game user's id and token through the credentials file, the preferences, registration
 * with the backend and the games linked to an account. Each test prepares storage before the game
 * runs, since the user is read while loading, then plays the answers of the network or backend by
 * hand. AssertGameUser then checks that all the places holding the user agree.
 */
using static Zumbra.Tests.PlatformGame;

namespace Zumbra.Tests;

public class GameUserTests
{
    /// <summary>
    /// The first two rows have an intact file, which wins even over a different pair in the
    /// preferences. In the others the file is absent, empty, cut short, or differs from the
    /// preferences in a few characters, and the preferences win.
    /// </summary>
    [Theory]
    [InlineData("ab-12-cd;secret", null, null)]
    [InlineData("ab-12-cd;secret", "other", "token")]
    [InlineData(null, "ab-12-cd", "secret")]
    [InlineData("", "ab-12-cd", "secret")]
    [InlineData("ab-12", "ab-12-cd", "secret")]
    [InlineData("ab-12-cd;", "ab-12-cd", "secret")]
    [InlineData("ab-12-cd;sec", "ab-12-cd", "secret")]
    [InlineData("ab-12-cd:secret", "ab-12-cd", "secret")]
    [InlineData("ab-13-cd;secret", "ab-12-cd", "secret")]
    [InlineData("ab-12-cd;sebret", "ab-12-cd", "secret")]
    [InlineData("ab-\0\0\0\0\0;secret", "ab-12-cd", "secret")]
    public void A_sound_file_names_the_user_and_a_damaged_one_gives_way_to_the_preferences(string? file, string? userId, string? token)
    {
        using var app = new PlatformGame();
        if (file is not null) app.Files.WriteText(CredentialsFile, file);
        if (userId is not null) app.Preferences.SetString("USER_ID", userId);
        if (token is not null) app.Preferences.SetString("AUTH_TOKEN", token);

        app.Game.RunToGame();

        // This also demands that the file was rewritten, so the damage does not last until the
        // next start.
        app.AssertGameUser("ab-12-cd", "secret");
        Assert.Equal("Player-ab", app.Platform.GetPlayerName());
        Assert.Empty(app.Backend.Registrations);
    }

    [Fact]
    public void A_damaged_file_without_preferences_is_reported_and_leaves_a_guest()
    {
        using var app = Start("ab-12-cd:secret");

        Assert.True(app.Platform is { IsGuest: true, LoggedIn: true, UserId: "" });
        Assert.Equal("Player", app.Platform.GetPlayerName());
        Assert.Contains("LoadAuthData: ", app.Tracker.Exceptions);
        // The damaged file still contains the token, so the report must not quote it.
        Assert.DoesNotContain("secret", app.Game.Log.ToString());
    }

    [Fact]
    public void An_advertising_id_service_that_fails_does_not_cost_the_game_user()
    {
        using var app = new PlatformGame();
        app.Files.WriteText(CredentialsFile, "mine;secret");
        Services.Install<IAdvertisingIdService>(new FailingAdvertisingId());

        app.Game.RunToGame();

        app.AssertGameUser("mine", "secret");
        Assert.Equal("", app.Platform.AdvertisingId);
        Assert.Empty(app.Backend.Registrations);
    }

    [Fact]
    public void A_guest_registers_once_at_a_time_and_tries_again_five_seconds_after_a_failure()
    {
        using var app = Start();
        app.Network.Answer("account");
        // This is longer than the retry delay, yet there is one registration because the first is
        // still unanswered. The empty token then counts as a failure.
        app.Game.Run(6);
        Assert.Single(app.Backend.Registrations)("new", "");

        // 4.9 seconds are just short of the delay; 0.2 more make 5.1 and bring the second attempt.
        app.Game.Run(4.9);
        Assert.Single(app.Backend.Registrations);
        app.Game.Run(0.2);
        app.Backend.Registrations[1]("new", "secret");

        app.AssertGameUser("new", "secret");
        Assert.Equal(["new;secret"], app.Network.Linked);
    }

    [Fact]
    public void A_guest_takes_up_the_newest_game_of_the_account_and_a_late_registration_does_not_undo_it()
    {
        using var app = Start();
        app.Game.RunUntil(() => app.Backend.Registrations.Count == 1);

        // The login times are texts but must be compared as numbers: "9" sorts after "10" as text
        // and would select the stale game.
        app.Network.Answer("account",
            new TuvoGame { id = "older", authToken = "stale", lastlogin = "9" },
            new TuvoGame { id = "newer", authToken = "secret", lastlogin = "10" });
        // The registration was open before the account answered, so its result arrives for a user
        // who is no longer a guest.
        app.Backend.Registrations[0]("late", "unwanted");
        app.Game.Step(2);

        app.AssertGameUser("newer", "secret");
        Assert.True(app.Platform.LoggedIn);
        Assert.True(app.Game.Main.UserSwitchInProgress);
    }

    [Fact]
    public void A_registered_game_joins_each_new_account_and_is_not_replaced_by_its_games()
    {
        using var app = Start("mine;secret");
        var other = new TuvoGame { id = "other", authToken = "token", lastlogin = "10" };
        app.Game.Run(2);
        // Updates made while starting are dropped, so only those caused by the answers below
        // count.
        app.Network.Updated.Clear();

        app.Network.Answer("first", other);
        app.Network.Answer("first", other);
        app.Network.Answer("second", other);
        app.Game.Run(3);

        app.AssertGameUser("mine", "secret");
        // Three answers from two accounts give two links: the repeated answer of the first account
        // adds none.
        Assert.Equal(["mine;secret", "mine;secret"], app.Network.Linked);
        Assert.Equal(["mine"], app.Network.Updated);
    }

    [Fact]
    public void A_new_game_forgets_the_game_user_but_keeps_the_sign_ins()
    {
        using var app = Start("mine;secret");
        app.Email.FinishSignIn();
        app.Game.Save.Score = 7;

        // An empty id asks for no particular user, which leaves a guest after the reload.
        app.Platform.ForceNewUser("", null);
        app.Game.RunToGame();

        Assert.Equal(0, app.Game.Save.Score);
        Assert.True(app.Platform is { IsGuest: true, LoggedIn: true, UserId: "" });
        Assert.False(app.Files.Exists(CredentialsFile) || app.Preferences.HasKey("USER_ID") || app.Preferences.HasKey("AUTH_TOKEN"));
        Assert.True(app.Platform.IsSignedInWithAuthMethod("Email"));
    }

    [Fact]
    public void No_failing_file_operation_of_a_user_switch_brings_the_previous_user_back()
    {
        // The number of file operations is learnt from each run, and the initial 1 only lets the
        // first run happen. If a switch takes three operations, nth goes through 1, 2 and 3.
        for (int nth = 1, operations = 1; nth <= operations; nth++)
        {
            using var app = Start("mine;secret");
            var before = app.Files.Operations;
            app.Files.FailOperation(nth);

            app.Platform.ForceNewUser("theirs", "token");

            operations = app.Files.Operations - before;
            Assert.Equal("theirs", app.Platform.UserId);
            // The relaunch makes the game read the user from storage again, so a half-written
            // switch would show up here.
            app.Game.Relaunch();
            app.Game.RunTo(GameLoadingState.SYNC_IDENTITY);
            Assert.Equal(("theirs", "token"), (app.Platform.UserId, app.Platform.GameAuthToken));
        }
    }

    private sealed class FailingAdvertisingId : IAdvertisingIdService
    {
        /// <summary>
        /// Throws at the call itself instead of returning a failed task, so the caller gets nothing
        /// to await.
        /// </summary>
        public Task<string> GetAdvertisingId() => throw new InvalidOperationException("The advert service is gone.");
    }
}
