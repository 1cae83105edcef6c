/*
 * Plays the social network's SDK on the device: a login asks on a sheet, makes a player at the
 * network if none is known, then trades that player's credential for an access token. Keep stores
 * the token, and refreshes and queries send it. The remembered account is the shared state behind
 * all of this; it is read from its file on first use, and a missing token means logged out.
 * Answers that need no request are posted to the app, others come from the reply or the sheet's
 * button.
 */
namespace Vorl.StandIns;

/// <summary>
/// The social network's SDK. Every login asks on a sheet of its own; the player it makes at the network, and the login,
/// are remembered across runs as the SDK remembers them. Its graph queries go over the device's web to the network's server.
/// </summary>
/// <param name="folder">The stand-ins' own folder.</param>
public sealed class SocialNetworkStandIn(IDataFolder folder) : ISocialNetwork
{
    public const string Graph = "https://graph.social.example/graph";
    private const string FileName = "socialnetwork.json";

    private PlatformAccount? account;
    private bool isAccountRead;
    private ViewObject? sheet;

    public bool IsLoggedIn => Account?.AccessToken is { Length: > 0 };
    public string GraphAddress => Graph;
    public bool IsSheetShowing => sheet is { IsDestroyed: false };

    private PlatformAccount? Account
    {
        get
        {
            // The flag is separate from the account because null is a valid result: without it, a
            // missing account would be read from the folder on each access.
            if (!isAccountRead) (account, isAccountRead) = (PlatformAccount.Read(folder, FileName), true);
            return account;
        }
    }

    public void RefreshAccessToken(Action<string?> answer)
    {
        if (Account is not { AccessToken.Length: > 0 } known)
        {
            App.Current.Post(() => answer(null));
            return;
        }

        PlatformCall.Send(HttpMethod.Post, $"{Graph}/oauth/refresh", known.AccessToken, new { }, reply =>
        {
            // The server voids the old token when it renews it, so the new one is stored before
            // the caller hears of it. A refusal logs out; other failures leave the old token in
            // place, and the caller gets null.
            if (reply.Text("access_token") is { } token) Keep(known, token);
            else if (reply.IsRefusal) LogOut();
            answer(reply.Text("access_token"));
        });
    }

    public void LogInWithReadPermissions(IReadOnlyList<string>? permissions, Action<SocialLoginResult> answer)
    {
        if (IsSheetShowing)
        {
            App.Current.Post(() => answer(new SocialLoginResult(false, "Another login is under way.", null)));
            return;
        }

        var known = Account;
        // Only a player not yet known gets a random name; a known one keeps theirs.
        var name = known?.Name ?? PlatformAccount.Names[Device.Random.Next(PlatformAccount.Names.Count)];
        sheet = SignInSheet.Show(SignInSheetLook.SocialNetwork, name, App.Current.Definition.Name,
            () => Close(() => Accept(known, name, answer)),
            () => Close(() => answer(new SocialLoginResult(true, null, null))));
    }

    public void Query(string pathAndQuery, HttpMethod method, Action<IReadOnlyDictionary<string, object?>?> answer)
    {
        if (Account is not { AccessToken.Length: > 0 } known)
        {
            App.Current.Post(() => answer(null));
            return;
        }

        // The path is appended as it stands, so it must begin with a slash. After a refusal the
        // player is logged out, yet the caller still gets the reply's fields.
        PlatformCall.Send(method, Graph + pathAndQuery, known.AccessToken, null, reply =>
        {
            if (reply.IsRefusal) LogOut();
            answer(reply.Fields);
        });
    }

    /// <summary>The player stays known, and the next login offers the same one.</summary>
    public void LogOut()
    {
        if (Account is not { } known) return;

        known.AccessToken = null;
        known.Write(folder, FileName);
    }

    private void Accept(PlatformAccount? known, string name, Action<SocialLoginResult> answer)
    {
        // A new player is not stored here but in Keep, once the network has given a token too.
        if (known is not null) LogIn(known, answer);
        else PlatformAccounts.Create($"{Graph}/", name, made =>
        {
            if (made is null) answer(Unreachable);
            else LogIn(made, answer);
        });
    }

    private void LogIn(PlatformAccount player, Action<SocialLoginResult> answer) =>
        PlatformCall.Send(HttpMethod.Post, $"{Graph}/oauth/access_token", player.Credential, new { }, reply =>
        {
            if (reply.Text("access_token") is not { } token)
            {
                answer(Unreachable);
                return;
            }

            Keep(player, token);
            answer(new SocialLoginResult(false, null, token));
        });

    private static SocialLoginResult Unreachable => new(false, "The social network could not be reached.", null);

    private void Keep(PlatformAccount player, string token)
    {
        player.AccessToken = token;
        player.Write(folder, FileName);
        // Needed on a first login, when the getter has already cached null and will not read the
        // file again.
        account = player;
    }

    private void Close(Action then)
    {
        // Accept and cancel both pass through here, so a click on a sheet already destroyed
        // answers nothing.
        if (!IsSheetShowing) return;

        sheet!.Destroy();
        then();
    }
}
