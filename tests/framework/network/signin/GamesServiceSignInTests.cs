/*
 * Follows sign-in with the games service from the loading sequence to buttons, retries and
 * sign-out, and checks how the older provider replaces the newer one. The game is created but not
 * run by the constructor, so each test can set preferences first and then advance loading to the
 * state it needs. ScriptedGamesService holds the provider's requests until a test answers them.
 * The Logins list shows when a login was started, and Record shows what the provider would send
 * with it.
 */
namespace Zumbra.Tests;

public sealed class GamesServiceSignInTests : IDisposable
{
    private const string Key = "Google Play Games";
    private const string Stored = "GPS_SERVER_AUTH";

    private readonly PlatformGame app = new();
    private readonly ScriptedGamesService service = new();

    public GamesServiceSignInTests()
    {
        // Main is read only for its side effect of creating the game. The scripted service is
        // installed after that, but before loading runs on and the provider asks for it.
        _ = app.Game.Main;
        Services.Install<IGamesService>(service);
    }

    private PlayGamesJoogleAuthProvider Provider => (PlayGamesJoogleAuthProvider)app.Platform.AuthProviders[Key];
    private List<bool> Logins => app.Network.Logins;
    /// <summary>
    /// Flattens the login record into a tuple that can be compared in one assertion; it is null
    /// when the provider offers no record.
    /// </summary>
    private (string?, string?, string?)? Record => Provider.getAuthenticationLogin() is { } record ? (record.authMethod, record.authPlayerId, record.authToken) : null;

    [Fact]
    public void A_player_who_declined_is_not_asked_at_start_nor_at_a_re_add()
    {
        app.Preferences.SetString(Stored, "DECLINED");
        app.Game.RunToGame();
        // The retry adds a login marked true, but a stored "DECLINED" keeps the provider from
        // asking the service either time.
        app.Platform.RetryLoginAfterAuthFail();

        Assert.Empty(service.Asked);
        Assert.Equal([false, true], Logins);
        Assert.Equal("DECLINED", app.Preferences.GetString(Stored));
        Assert.False(Provider.IsSignedIn);
        Assert.Null(Record);
    }

    [Fact]
    public void The_start_waits_for_the_service_and_a_cancel_there_is_undone_by_a_sign_in_from_a_button()
    {
        app.Game.RunTo(GameLoadingState.SYNC_IDENTITY);
        // Three seconds without an answer must leave loading in this state with no login started,
        // since the identity would otherwise miss the first login.
        app.Game.Run(3);
        Assert.Equal((GameLoadingState.SYNC_IDENTITY, 0), (app.Game.State, Logins.Count));

        // Only the success flag and this text reach the provider, so the text is what marks a
        // cancel. A cancel stores "DECLINED", while the network failure tested further down keeps
        // the stored player.
        service.Answer(false, "The player canceled the sign-in.");
        app.Game.RunToGame();
        Assert.Equal(("DECLINED", false, 1), (app.Preferences.GetString(Stored), Provider.IsSignedIn, Logins.Count));

        app.Platform.SocialSignIn(Key);
        Assert.True(app.Platform.SyncInProgress);
        service.Answer(true, code: "code-1");

        // The request at the start is silent and the one from the button is interactive.
        Assert.Equal([false, true], service.Asked);
        Assert.Equal(("player-7", true, "Robin"), (app.Preferences.GetString(Stored), Provider.IsSignedIn, Provider.Username));
        Assert.Equal(("joogle", "player-7", "code-1"), Record);
        Assert.Equal([false, false], Logins);
        Assert.Contains("SignInJoogle", app.Tracker.Events);
        Assert.DoesNotContain("code-1", app.Game.Log.ToString());
    }

    [Fact]
    public void A_code_that_was_sent_already_is_replaced_by_a_fresh_one_before_the_login()
    {
        // The first login already carried code-1, so it counts as used from here on.
        SignedInAtStart("code-1");

        app.Platform.SocialSignIn(Key);
        service.Answer(true, code: "code-1");
        // Getting code-1 again makes the provider request another. Until that arrives one request
        // is pending, no second login has begun and the sync is still in progress.
        Assert.Equal((1, 1, true), (service.CodeRequests, Logins.Count, app.Platform.SyncInProgress));

        service.GiveCode("code-2");
        Assert.Equal(("joogle", "player-7", "code-2"), Record);
        Assert.Equal((2, false), (Logins.Count, app.Platform.SyncInProgress));
        Assert.Single(app.Tracker.Events, "SignInJoogle");
    }

    [Fact]
    public void A_failure_that_is_no_cancel_keeps_the_stored_player_but_gives_no_record()
    {
        app.Preferences.SetString(Stored, "player-7");
        app.Game.RunTo(GameLoadingState.SYNC_IDENTITY);
        service.Answer(false, "The network is down.");
        app.Game.RunToGame();

        // The provider's IsSignedIn stays true with the stored player although the service
        // refused, so it does not promise that a record exists.
        Assert.Equal(("player-7", true), (app.Preferences.GetString(Stored), Provider.IsSignedIn));
        Assert.Null(Record);
        Assert.Equal([false], Logins);
    }

    [Fact]
    public void A_sign_out_withholds_the_last_code_and_a_re_add_without_the_service_signs_out()
    {
        SignedInAtStart("code-1");
        // With the service signed in, a retry first requests a new code, and the login follows
        // when GiveCode delivers it.
        app.Platform.RetryLoginAfterAuthFail();
        service.GiveCode("code-2");
        Assert.Equal(("joogle", "player-7", "code-2"), Record);

        app.Platform.SocialSignOut(Key);
        // Signing out removes the stored player but starts no login, so the count stays at 2.
        Assert.Equal((false, false, 2), (Provider.IsSignedIn, app.Preferences.HasKey(Stored), Logins.Count));
        Assert.Null(Record);

        // Only the preference is put back, with no new sign-in at the service. The retry removes
        // it again, requests no code and still starts a third login.
        app.Preferences.SetString(Stored, "player-7");
        app.Platform.RetryLoginAfterAuthFail();
        Assert.Equal((false, 0), (app.Preferences.HasKey(Stored), service.CodeRequests));
        Assert.Equal([false, true, true], Logins);
    }

    [Fact]
    public void The_older_provider_signs_in_with_an_id_token_and_turns_the_newer_one_off()
    {
        SignedInAtStart("code-1");
        var reports = new List<bool>();
        var savegames = 0;
        app.Platform.OnNewerSaveGamesAvailable += () => savegames++;
        // The older provider holds a reference to the newer one, which is how its successful
        // sign-in can clear the newer one's record and stored key.
        var legacy = new LegacyPlayGamesAuthProvider { PlayGamesJoogleAuthProvider = Provider };
        legacy.OnAuthenticationFinished += reports.Add;
        app.Game.Main.ViewObject.Add(legacy);
        app.Game.Step(2);
        Assert.Equal([false], reports);

        legacy.SignIn();
        // The cancel ends the first attempt and is reported as a failure; a second SignIn is
        // needed before the next answer, because each answer uses up one request.
        service.Answer(false, "The player canceled the sign-in.");
        Assert.Equal("NONE", app.Preferences.GetString("GPS_ID"));
        legacy.SignIn();
        service.Answer(true, code: "id-token");

        Assert.Equal([false, false, true], reports);
        Assert.Equal((GamesServiceRequest.IdToken, 1), (service.Request, savegames));
        Assert.Equal(("google", "player-7", "id-token"), (legacy.getAuthenticationLogin()!.authMethod, legacy.getAuthenticationLogin()!.authPlayerId, legacy.getAuthenticationLogin()!.authToken));
        Assert.Equal(["GPS_ID"], legacy.getPlayerPrefValues().Keys);
        Assert.False(legacy.IsSignedIn);
        Assert.Null(Record);
        Assert.False(app.Preferences.HasKey(Stored));

        legacy.SignOut();
        Assert.Null(legacy.getAuthenticationLogin());
        Assert.DoesNotContain("id-token", app.Game.Log.ToString());
    }

    public void Dispose() => app.Dispose();

    private void SignedInAtStart(string code)
    {
        // The answer has to come in this state: earlier there is no request to answer, and loading
        // does not go on without one.
        app.Game.RunTo(GameLoadingState.SYNC_IDENTITY);
        service.Answer(true, code: code);
        app.Game.RunToGame();
        Assert.Equal([false], Logins);
        Assert.Equal(("joogle", "player-7", code), Record);
    }
}
