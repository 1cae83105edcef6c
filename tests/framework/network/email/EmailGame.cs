using System.Text.RegularExpressions;

namespace Zumbra.Tests;

/// <summary>A tiny game whose e-mail account speaks to the identity stand-in; mail links are followed without a socket.</summary>
internal sealed partial class EmailGame : IDisposable
{
    public const string Address = "ann.smith@mail.example";
    public const string Password = "Tulip#Garden7";

    public EmailGame(TinyGame? game = null)
    {
        Game = game ?? new TinyGame(new() { Consts = { ["UseCloudSave"] = false }, Prepare = app => app.StandIns.Identity.LinkAddress = new Uri("http://links.test/") });
        Game.RunToGame();
    }

    public TinyGame Game { get; }
    public EmailAuthProvider Email => (EmailAuthProvider)Game.Main.PlatformManager.AuthProviders["Email"];
    public IdentityService Identity => Game.StandIns.Identity;
    public IPreferences Preferences => Game.Device.Preferences;

    public string LastMail => Game.StandIns.Folder.ReadText(Identity.SentMails.Last());

    public string LastCode => ResetCode().Match(LastMail).Groups[1].Value;

    /// <summary>Runs a request of the provider to its end; true when it succeeded.</summary>
    public bool Await(Action<Action, Action> request)
    {
        bool? outcome = null;
        request(() => outcome = false, () => outcome = true);
        Game.RunUntil(() => outcome is not null, 10);
        Assert.False(Email.SyncInProgress);
        return outcome!.Value;
    }

    public bool SignUp(string address = Address, string password = Password) =>
        Await((failed, succeeded) => Email.TrySignupRequest(address, password, failed, succeeded));

    /// <summary>Follows the link of the latest mail, as the player does in the browser.</summary>
    public Reply FollowLink()
    {
        var link = new Uri(System.Net.WebUtility.HtmlDecode(MailLink().Match(LastMail).Groups[1].Value));
        var request = new Request(HttpMethod.Get, link.AbsolutePath);
        foreach (var pair in link.Query.TrimStart('?').Split('&')) request.Query[pair.Split('=')[0]] = Uri.UnescapeDataString(pair.Split('=')[1]);
        return Identity.Answer(request);
    }

    public void Register(string address = Address, string password = Password)
    {
        Assert.True(SignUp(address, password));
        Assert.Equal(200, FollowLink().Status);
    }

    /// <summary>Signs in through the platform, as the sign-in form does, and runs until the network login is over.</summary>
    public void SignIn(string address = Address, string password = Password)
    {
        (Email.CurrentEmail, Email.CurrentPassword) = (address, password);
        Game.Main.PlatformManager.SocialSignIn("Email");
        Game.RunUntil(() => !Email.SyncInProgress, 10);
        Game.Run(2);
    }

    public bool ForgotPassword(string address = Address) => Await((failed, succeeded) => Email.ForgotPassword(address, failed, succeeded));

    public bool ConfirmReset(string code, string password, string address = Address) =>
        Await((failed, succeeded) => Email.ConfirmForgotPassword(address, code, password, failed, succeeded));

    /// <summary>The outcome that the forms would show, which they then clear.</summary>
    public (string Key, bool Error, bool Info) TakeOutcome()
    {
        var outcome = (Email.ErrorMessage, Email.ErrorDisplayed, Email.InfoDisplayed);
        (Email.ErrorMessage, Email.ErrorDisplayed, Email.InfoDisplayed) = ("", false, false);
        return outcome;
    }

    public void Dispose() => Game.Dispose();

    [GeneratedRegex("<a href=\"([^\"]+)\"")]
    private static partial Regex MailLink();

    [GeneratedRegex(@"<p>(\d{6})</p>")]
    private static partial Regex ResetCode();
}
