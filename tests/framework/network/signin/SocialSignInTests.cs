/*
 * Exercises the Facebook sign-in provider at start and from the button, with a scripted SDK that
 * holds back its answers. At start, a remembered player needs a token renewal before the first
 * login. From the button, the SDK login comes first and a graph query for name and id second, and
 * only then is there a record. Failures along either path must still let the login go on, without
 * a record.
 */
namespace Zumbra.Tests;

public sealed class SocialSignInTests : IDisposable
{
    private const string Key = "Facebook";
    private const string Name = "FACEBOOK_LOGGED_IN";
    private const string BusinessId = "FACEBOOK_TOKEN_FOR_BUSINESS";

    private readonly PlatformGame app = new();
    private readonly ScriptedSocialNetwork sdk = new();

    public SocialSignInTests()
    {
        // Creates the game without running it, so that the SDK can be installed and preferences
        // written before the provider starts.
        _ = app.Game.Main;
        Services.Install<ISocialNetwork>(sdk);
    }

    private FacebookAuthProvider Provider => (FacebookAuthProvider)app.Platform.AuthProviders[Key];
    private List<bool> Logins => app.Network.Logins;
    private (string?, string?, string?)? Record => Provider.getAuthenticationLogin() is { } record ? (record.authMethod, record.authPlayerId, record.authToken) : null;

    [Fact]
    public void Without_an_earlier_sign_in_the_start_reports_at_once_and_sends_no_record()
    {
        app.Game.RunToGame();

        Assert.Equal([false], Logins);
        Assert.Null(Record);
        // No stored callback means that the provider never asked the SDK for a renewal.
        Assert.Null(sdk.Refresh);
    }

    [Fact]
    public void An_earlier_sign_in_joins_the_first_login_once_its_token_is_renewed()
    {
        // Both the stored values and the SDK's own login are needed for a renewal; with the values
        // alone the sign-in is forgotten, as a later test shows.
        Remember("Robin", "tfb-1");
        sdk.IsLoggedIn = true;
        app.Game.RunToGame();
        // The game is reached while the renewal is still open, and the first login waits for its
        // answer.
        Assert.Empty(Logins);

        sdk.Refresh!("fresh-token");
        Assert.Equal([false], Logins);
        Assert.Equal(("facebook", "tfb-1", "fresh-token"), Record);
        Assert.Equal(("Robin", true), (Provider.Username, Provider.IsSignedIn));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_renewal_without_a_token_reports_once_and_forgets_the_sign_in_only_with_the_sdk_s_login(bool sdkKeepsLogin, bool signedIn)
    {
        Remember("Robin", "tfb-1");
        sdk.IsLoggedIn = true;
        app.Game.RunToGame();

        // The SDK's state has to change before the answer, since it decides the outcome of a
        // missing token: still logged in keeps the sign-in, logged out forgets it. Neither case
        // gives a record.
        sdk.IsLoggedIn = sdkKeepsLogin;
        sdk.Refresh!(null);

        Assert.Equal([false], Logins);
        Assert.Null(Record);
        Assert.Equal(signedIn, Provider.IsSignedIn);
    }

    [Fact]
    public void An_earlier_sign_in_that_the_sdk_no_longer_holds_is_forgotten_but_its_name_stays_on_show()
    {
        Remember("Robin", "tfb-1");
        // The SDK's IsLoggedIn is left false here, so the provider clears both preferences and
        // logs out once, yet Username still returns the name.
        app.Game.RunToGame();

        Assert.Equal([false], Logins);
        Assert.Equal((false, false, false), (Provider.IsSignedIn, app.Preferences.HasKey(Name), app.Preferences.HasKey(BusinessId)));
        Assert.Equal("Robin", Provider.Username);
        Assert.Equal(1, sdk.LogOuts);
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "The network is down.")]
    public void A_login_that_is_cancelled_or_fails_reports_failure_stores_nothing_and_logs_no_error(bool cancelled, string? error)
    {
        app.Game.RunToGame();
        app.Platform.SocialSignIn(Key);
        Assert.True(app.Platform.SyncInProgress);

        sdk.Login!(new SocialLoginResult(cancelled, error, null));

        Assert.Equal([false, false], Logins);
        Assert.False(app.Platform.SyncInProgress);
        Assert.Empty(Provider.getPlayerPrefValues());
        // A null error prints as nothing, so the cancelled row expects the text to end after
        // "error = ".
        Assert.Contains($"cancelled = {cancelled}, error = {error}", app.Game.Log.ToString());
        Assert.Empty(app.Game.Log.Errors);
    }

    [Fact]
    public void A_login_stores_the_name_and_id_that_the_graph_gives_and_signs_in_with_its_token()
    {
        app.Game.RunToGame();
        app.Platform.SocialSignIn(Key);
        sdk.Login!(new SocialLoginResult(false, null, "login-token"));
        // The SDK's answer already ends the sync, but the second login waits for the graph answer.
        Assert.Equal((false, 1), (app.Platform.SyncInProgress, Logins.Count));

        sdk.Me!(new Dictionary<string, object?> { ["first_name"] = "Robin", ["token_for_business"] = "tfb-1" });

        Assert.Equal(["GET /me?fields=first_name,token_for_business"], sdk.Queries);
        Assert.Equal(("facebook", "tfb-1", "login-token"), Record);
        Assert.Equal(2, Logins.Count);
        Assert.Contains("SignInFacebook", app.Tracker.Events);
        Assert.DoesNotContain("login-token", app.Game.Log.ToString());

        app.Platform.SocialSignOut(Key);
        // Signing out keeps the name for display and withdraws the record.
        Assert.Equal((false, "Robin", 1), (Provider.IsSignedIn, Provider.Username, sdk.LogOuts));
        Assert.Null(Record);
    }

    [Fact]
    public void A_graph_answer_without_the_id_reports_failure_once_and_stores_nothing()
    {
        app.Game.RunToGame();
        app.Platform.SocialSignIn(Key);
        sdk.Login!(new SocialLoginResult(false, null, "login-token"));
        // The id arrives as a number instead of a string and is treated as missing. A login is
        // still started, bringing the count to 2, but even the valid name is not stored.
        sdk.Me!(new Dictionary<string, object?> { ["first_name"] = "Robin", ["token_for_business"] = 42.0 });

        Assert.Equal(2, Logins.Count);
        Assert.Empty(Provider.getPlayerPrefValues());
        Assert.Null(Record);
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Writes what an earlier sign-in leaves behind. Call it before the game runs, because the
    /// provider looks at these values at start.
    /// </summary>
    private void Remember(string name, string businessId)
    {
        app.Preferences.SetString(Name, name);
        app.Preferences.SetString(BusinessId, businessId);
    }
}
