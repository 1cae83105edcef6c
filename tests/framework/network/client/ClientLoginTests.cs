/*
 * Checks the login to the player network through the start of a game: getting an account, keeping
 * it over restarts, failing, retrying, and logging in once the network returns. The scripted web
 * of the rig plays the server and counts the login requests. Nearly all checks come down to the
 * account the manager holds, its ready and failed states, and the number of logins sent.
 */
namespace Zumbra.Tests;

public sealed class ClientLoginTests : IDisposable
{
    private readonly NetworkGame rig = new();

    public ClientLoginTests() => rig.Script("campaigns", 200, "[]");

    private TinyGame Game => rig.Game;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_first_start_gets_an_account_that_survives_a_kill_and_a_new_game()
    {
        Game.RunTo(GameLoadingState.SETUP_GAME);
        var account = rig.Network.TuvoUser!;
        Assert.DoesNotContain(account.authToken!, Game.Log.ToString());

        Game.Kill();
        Game.Restart();
        Assert.Equal(account.id, rig.Network.TuvoUser!.id);

        rig.Platform.ForceNewUser(null, null);
        Game.Restart();
        Assert.Equal(account.id, rig.Network.TuvoUser!.id);
        // The body of a login is a list, and its first entry carries the account's id. The second
        // and third login name the stored account, so the new game keeps it as well.
        Assert.Equal(["", account.id, account.id], rig.Sent("auth").Select(login => (string?)login[0]!["authPlayerId"]));
    }

    [Theory]
    [InlineData(NetworkGame.NoConnection, "")]
    [InlineData(503, "Busy")]
    [InlineData(403, "<html>")]
    [InlineData(401, """[null, { "errorCode": "AUTH_FAILED", "errorMessage": "Bad secret-token" }]""")]
    [InlineData(200, "{}")]
    [InlineData(200, """{ "id": "a", "authToken": "new-token", "vip": """)]
    public void A_failed_login_is_tried_once_more_and_neither_holds_the_start_nor_loses_the_account(int status, string body)
    {
        // Set before the first frame, so the game starts as one that already has an account to
        // lose.
        Game.Device.Preferences.SetString("VEXAHUB_AUTH_TOKEN", "secret-token");
        rig.Script("auth", status, body);

        Game.RunUntil(() => Game.State == GameLoadingState.RUNNING, 1.5);
        // Leaves time for further attempts, so that the count of two below shows that the retrying
        // has ended.
        Game.Run(5);

        Assert.Equal((false, null, 2), (rig.Network.TuvoIsReady, rig.Network.TuvoUser, rig.Sent("auth").Count));
        Assert.Equal("secret-token", Game.Device.Preferences.GetString("VEXAHUB_AUTH_TOKEN"));
        // Matches both the stored and the newly sent token. One of the answers quotes the stored
        // one in its error message, which must not reach the log either.
        Assert.DoesNotContain("-token", Game.Log.ToString());
    }

    [Fact]
    public void A_start_without_a_network_logs_in_when_it_comes_back()
    {
        // The rig's handler is kept aside and put back later; in between, the game has no web at
        // all.
        var web = Game.Device.WebHandler;
        Game.Device.WebHandler = null;
        rig.Start();
        Assert.Null(rig.Network.TuvoUser);

        Game.Device.WebHandler = web;
        Game.RunUntil(() => rig.Network is { TuvoIsReady: true, LoginFailed: false, Campaigns: not null }, 10);
    }

    [Theory]
    [InlineData("AUTH_FAILED", "facebook", 2)]
    [InlineData("AUTH_FAILED", "tuvo", 1)]
    [InlineData("UNKNOWN_AUTH_PROVIDER", "facebook", 1)]
    public void Only_the_refusal_of_a_known_method_is_retried_and_only_once(string code, string method, int attempts)
    {
        rig.Start();
        var tracker = RecordingTracker.Install();
        // The same error is sent twice, so the tracked event carries two numbered messages but
        // names the method once.
        var error = $$"""{ "errorCode": "{{code}}", "errorMessage": "No", "errorData": { "authMethod": "{{method}}" } }""";
        rig.Script("auth", 401, $"[{error}, {error}]");

        rig.Network.Login(isRetry: false);
        Game.RunUntil(() => tracker.Events.Contains("TuvoAuthFailed"));
        Assert.Equal(new() { ["attempt"] = 1, ["errorMessage0"] = "No", [method] = true, ["errorMessage1"] = "No" }, tracker.ParametersOf("TuvoAuthFailed"));
        // The failure is tracked before a retry is over: with a second attempt still to come, the
        // login does not count as failed yet.
        Assert.Equal(attempts == 1, rig.Network.LoginFailed);

        Game.Run(2);
        // The 1 is the login of the start. After the last attempt the login counts as failed in
        // every case.
        Assert.Equal((1 + attempts, false, true), (rig.Sent("auth").Count, rig.Network.TuvoIsReady, rig.Network.LoginFailed));
    }

    [Fact]
    public void View_models_of_a_replaced_game_hear_no_more()
    {
        rig.Start();
        var old = new Listener(rig.Network);
        rig.Platform.ForceNewUser(null, null);
        rig.Start();
        // Drops what was heard up to the replacement, so that whatever appears later must come
        // from the login below.
        old.Heard.Clear();
        var current = new Listener(rig.Network);

        rig.Network.Login(isRetry: false);
        Game.Run(1);

        Assert.Empty(old.Heard);
        Assert.Equal(["available", "changed", "news"], current.Heard);
    }

    /// <summary>
    /// Notes the manager's events in the order they arrive. It never unsubscribes by itself, so the
    /// silence after a replacement has to come from elsewhere.
    /// </summary>
    private sealed class Listener : Context
    {
        public Listener(TuvoManager network)
        {
            network.OnTuvoUserAvailable += _ => Heard.Add("available");
            network.OnTuvoUserChanged += (_, _) => Heard.Add("changed");
            network.OnTuvoNewNews += () => Heard.Add("news");
        }

        public List<string> Heard { get; } = [];
    }
}
