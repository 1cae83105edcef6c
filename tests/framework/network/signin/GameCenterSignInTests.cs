/*
 * Drives GameCenterAuthProvider through first starts, refusals, time-outs and late answers. The
 * constructor installs a scripted user and collects the provider's reports; AddProvider then puts
 * the provider into the running game, where it may ask for an authentication. A test answers that
 * first and the signature request second, because the provider has a login record only after both.
 * Results are read from the stored preference, the network's login list and the tracked events.
 */
namespace Zumbra.Tests;

public sealed class GameCenterSignInTests : IDisposable
{
    private const string Stored = "GC_ID";
    private const string Record = """{"publicKeyUrl":"https://keys.example/key","signature":"c2ln","salt":"c2FsdA==","timestamp":1}""";

    private readonly PlatformGame app = PlatformGame.Start();
    private readonly ScriptedLocalUser user = new();
    private readonly GameCenterAuthProvider provider = new();
    private readonly List<bool> reports = [];

    public GameCenterSignInTests()
    {
        // The user must be installed before AddProvider runs, because the provider authenticates
        // against it as soon as it has started.
        Services.Install<ISocialLocalUser>(user);
        provider.OnAuthenticationFinished += reports.Add;
    }

    [Fact]
    public void A_first_start_authenticates_at_once_and_its_success_starts_a_login_that_can_carry_the_record()
    {
        // Nothing is stored yet, which is not the same as a stored "NONE": here the provider
        // writes "NONE" and authenticates once, while an existing "NONE" stops it from asking.
        AddProvider();
        Assert.Equal(("NONE", 1), (app.Preferences.GetString(Stored), user.Authentications));

        user.Answer(true);
        user.Signature!(true, Record);

        Assert.Equal("G:1234", app.Preferences.GetString(Stored));
        Assert.Equal(("gamecenter", "G:1234", Record), (provider.getAuthenticationLogin()!.authMethod, provider.getAuthenticationLogin()!.authPlayerId, provider.getAuthenticationLogin()!.authToken));
        // The false entry is there without any success, as the late-failure test shows; the
        // success adds the true one.
        Assert.Equal([false, true], app.Network.Logins);
        Assert.Contains("GameCenterSuccessAuthenticationAfterTimeout", app.Tracker.Events);
        // This text is the signature inside Record, which must not reach the log.
        Assert.DoesNotContain("c2ln", app.Game.Log.ToString());

        provider.SignOut();
        Assert.Null(provider.getAuthenticationLogin());
    }

    [Fact]
    public void A_player_who_is_not_signed_in_is_not_authenticated_at_start()
    {
        app.Preferences.SetString(Stored, "NONE");
        AddProvider();

        Assert.Equal([false], reports);
        Assert.Equal(0, user.Authentications);
    }

    [Fact]
    public void An_authentication_slower_than_its_time_out_reports_failure_once_and_its_late_success_restarts_the_login()
    {
        TimedOut();

        user.Answer(true);
        user.Signature!(true, Record);
        Assert.Equal([false], reports);
        Assert.Equal([false, true], app.Network.Logins);
        Assert.Contains("GameCenterSuccessAuthenticationAfterTimeout", app.Tracker.Events);

        // Adding the login again after the time-out reports another failure without a second
        // authentication, so the count stays at 1.
        provider.ReAddLogin();
        Assert.Equal([false, false], reports);
        Assert.Equal(1, user.Authentications);
    }

    [Fact]
    public void A_late_failure_is_not_reported_a_second_time()
    {
        TimedOut();
        user.Answer(false);

        Assert.Equal([false], reports);
        Assert.Equal([false], app.Network.Logins);
    }

    [Theory]
    [InlineData(false, "NONE", "Code 2")]
    [InlineData(true, "G:1234", "Code 3" + ILocalUserExtension.Unsupported)]
    public void A_refused_authentication_or_signature_tells_the_player_and_reports_failure(bool authenticated, string id, string argument)
    {
        app.Preferences.SetString(Stored, "G:1234");
        AddProvider();
        user.Answer(authenticated);
        // With no user, the extension itself answers the provider's waiting callback, which is
        // where the Unsupported text comes from.
        if (authenticated) ILocalUserExtension.GenerateIdentityVerificationSignature(null, user.Signature!);
        app.Game.Step(2);

        Assert.Equal(id, app.Preferences.GetString(Stored));
        Assert.Equal(argument, app.Tracker.ParametersOf("gamecenter_failed")["arg0"]);
        Assert.Null(provider.getAuthenticationLogin());
        Assert.False(provider.SyncInProgress);
    }

    public void Dispose() => app.Dispose();

    private void TimedOut()
    {
        app.Preferences.SetString(Stored, "G:1234");
        AddProvider();
        // The run has to outlast the provider's time-out; the authentication is left unanswered so
        // that each caller can send its late result.
        app.Game.Run(3.5);
        Assert.Equal([false], reports);
        Assert.False(provider.SyncInProgress);
        Assert.Contains("GameCenterTimeout", app.Tracker.Events);
    }

    private void AddProvider()
    {
        app.Game.Main.ViewObject.Add(provider);
        // The added component needs frames to start before a test can look for its request.
        app.Game.Step(2);
    }
}
