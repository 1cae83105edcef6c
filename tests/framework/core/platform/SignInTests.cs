/*
 * Checks when the platform facade starts a login and whether it is marked as a retry. The scripted
 * network records a flag for each login, so the list shows both their number and their kind.
 */
namespace Zumbra.Tests;

public class SignInTests
{
    [Theory]
    [InlineData(true, "Email", "Google Play Games", "Facebook")]
    [InlineData(false, "Email")]
    public void The_login_starts_once_when_every_provider_has_reported(bool cloudSaves, params string[] offered)
    {
        using var app = PlatformGame.Start(cloudSaves: cloudSaves);
        app.Game.Run(1);

        Assert.Equal(offered, app.Platform.ExistingAuthMethods);
        Assert.Equal(["TUVO", .. offered], app.Platform.AuthProviders.Keys);
        Assert.Equal([false], app.Network.Logins);
        Assert.True(app.Platform.LoginStarted);
        Assert.Equal(cloudSaves, app.Backend.Registrations.Count > 0);
    }

    [Fact]
    public void A_sign_in_holds_the_next_login_back_until_it_ends_and_a_sign_out_starts_none()
    {
        using var app = PlatformGame.Start("mine;secret");

        app.Platform.SocialSignIn("Email");
        Assert.True(app.Platform.SyncInProgress);
        // This is still the login from the start; the open sign-in has not added one.
        Assert.Single(app.Network.Logins);

        app.Email.FinishSignIn();
        Assert.False(app.Platform.SyncInProgress);
        Assert.Contains(app.Platform.GetAuthenticationLoginMethods(), login => login is { authMethod: "email", gameId: "qel", gameUserId: "mine" });

        // Signing out of a provider that is not the active one leaves Email active.
        app.Platform.SocialSignOut("Facebook");
        Assert.Equal("Email", app.Platform.ActiveAuthMethod);
        app.Platform.SocialSignOut("Email");
        Assert.Null(app.Platform.ActiveAuthMethod);
        Assert.Equal("None", app.Tracker.UserProperties["AuthMethod"]);
        // One login came from the start and one from the finished sign-in; the two sign-outs added
        // none.
        Assert.Equal([false, false], app.Network.Logins);
    }

    [Fact]
    public void Only_the_login_after_a_refusal_is_a_retry()
    {
        using var app = PlatformGame.Start();

        app.Platform.RetryLoginAfterAuthFail();
        app.Platform.SocialSignIn("Facebook");
        // Cancelling also ends the sign-in, so a login follows, without the retry mark.
        app.Game.Click("SignInSheetCancel");

        Assert.Equal([false, true, false], app.Network.Logins);
    }
}
