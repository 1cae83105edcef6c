namespace Vorl.StandIns;

/// <summary>
/// The game centre's local user. The first authentication asks on a sheet of its own; the player it makes is remembered,
/// and later runs authenticate without asking. Its identity verification records come from the game centre's server.
/// </summary>
/// <param name="folder">The stand-ins' own folder.</param>
public sealed class GameCenterStandIn(IDataFolder folder) : ISocialLocalUser
{
    public const string Address = "https://gamecenter.platform.example" + GameCenterServer.Route;
    private const string FileName = "gamecenter.json";

    private PlatformAccount? account;
    private bool isAccountRead;
    private ViewObject? sheet;

    public bool Authenticated { get; private set; }
    public string Id => Authenticated ? Account?.PlayerId ?? "" : "";
    public string LegacyId => "";
    public string UserName => Authenticated ? Account?.Name ?? "" : "";
    public bool IsSheetShowing => sheet is { IsDestroyed: false };

    private PlatformAccount? Account
    {
        get
        {
            if (!isAccountRead) (account, isAccountRead) = (PlatformAccount.Read(folder, FileName), true);
            return account;
        }
    }

    public void Authenticate(Action<bool> answer)
    {
        if (Account is { SignedIn: true } known) App.Current.Post(() => Enter(known, answer));
        else if (IsSheetShowing) App.Current.Post(() => answer(false));
        else Ask(answer);
    }

    public void GenerateIdentityVerificationSignature(Action<bool, string> answer)
    {
        if (!Authenticated || Account is not { } known)
        {
            App.Current.Post(() => answer(false, "The local user is not authenticated."));
            return;
        }

        PlatformCall.Send(HttpMethod.Post, Address + "signature", known.Credential, new { }, reply =>
        {
            if (reply.Fields?.ContainsKey("signature") == true) answer(true, reply.Body);
            else answer(false, "The game centre could not be reached.");
        });
    }

    public void ShowAchievements() => ShowReports(ReportsBoard.Look.GameCenterAchievements);

    public void ShowLeaderboards() => ShowReports(ReportsBoard.Look.GameCenterLeaderboards);

    private void Ask(Action<bool> answer)
    {
        var known = Account;
        var name = known?.Name ?? PlatformAccount.Names[Device.Random.Next(PlatformAccount.Names.Count)];
        sheet = SignInSheet.Show(SignInSheetLook.GameCenter, name, App.Current.Definition.Name,
            () => Close(() => Accept(known, name, answer)),
            () => Close(() => answer(false)));
    }

    private void Accept(PlatformAccount? known, string name, Action<bool> answer)
    {
        if (known is not null) Enter(known, answer);
        else PlatformAccounts.Create(Address, name, made =>
        {
            if (made is null) answer(false);
            else Enter(made, answer);
        });
    }

    private void Enter(PlatformAccount player, Action<bool> answer)
    {
        player.SignedIn = Authenticated = true;
        player.Write(folder, FileName);
        account = player;
        answer(true);
    }

    private void Close(Action then)
    {
        if (!IsSheetShowing) return;

        sheet!.Destroy();
        then();
    }

    /// <summary>The game reports nothing to the game centre, and its sheets say so.</summary>
    private static void ShowReports(ReportsBoard.Look look)
    {
        ViewObject? shown = null;
        shown = ReportsSheet.Show(new ReportsBoard(look, [], () => shown?.Destroy()));
    }
}
