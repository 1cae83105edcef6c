namespace Vorl.StandIns;

/// <summary>
/// The games service. A device starts with no player at the service: an interactive sign-in asks on a sheet of its own, and
/// the player it makes is remembered, so that later authentications pass without asking until the game signs out. It keeps
/// every report it takes, takes none while signed out, and shows them on its achievements and leaderboards sheets.
/// </summary>
/// <param name="folder">The stand-ins' own folder.</param>
public sealed class GamesServiceStandIn(IDataFolder folder) : IGamesService
{
    public const string Address = "https://games.platform.example" + GamesServiceServer.Route;
    public const string Canceled = "The player canceled the sign-in.";
    private const string FileName = "gamesservice.json";

    private readonly List<GamesServiceReport> reports = [];
    private GamesServiceRequest request;
    private ViewObject? sheet;
    private PlatformAccount? account;
    private bool isAccountRead;

    /// <summary>The local player is authenticated. Set directly, it stands for the service's own sign-in or sign-out.</summary>
    public bool IsSignedIn { get; internal set; }

    public string? PlayerId => IsSignedIn ? Account?.PlayerId : null;
    public string? DisplayName => IsSignedIn ? Account?.Name : null;
    public string? ServerAuthCode { get; private set; }
    public string? IdToken { get; private set; }

    /// <summary>In the order in which they arrived.</summary>
    public IReadOnlyList<GamesServiceReport> Reports => reports;

    public bool IsSheetShowing => sheet is { IsDestroyed: false };

    /// <summary>Read once: the names are asked for every frame.</summary>
    private PlatformAccount? Account
    {
        get
        {
            if (!isAccountRead) (account, isAccountRead) = (PlatformAccount.Read(folder, FileName), true);
            return account;
        }
    }

    public void Initialize(GamesServiceRequest request) => this.request = request;

    public void Authenticate(bool interactive, Action<bool, string?> answer)
    {
        if (Account is { SignedIn: true } known) TakeTokens(known, answer);
        else if (!interactive) App.Current.Post(() => answer(false, "No player is signed in to the games service on this device."));
        else if (IsSheetShowing) App.Current.Post(() => answer(false, "Another sign-in is under way."));
        else Ask(answer);
    }

    public void RequestServerAuthCode(Action<string?> answer)
    {
        if (!IsSignedIn || Account is not { } known) App.Current.Post(() => answer(null));
        else Fetch(known, "serverauthcode", "serverAuthCode", code => answer(ServerAuthCode = code));
    }

    /// <summary>The player stays known to the device, and the next interactive sign-in offers the same one.</summary>
    public void SignOut()
    {
        (IsSignedIn, ServerAuthCode, IdToken) = (false, null, null);
        if (Account is not { } known) return;

        known.SignedIn = false;
        known.Write(folder, FileName);
    }

    public void ShowAchievements() => ShowReports(ReportsBoard.Look.Achievements);

    public void ShowLeaderboards() => ShowReports(ReportsBoard.Look.Leaderboards);

    public void ReportProgress(string achievementId, double progress, Action<bool> answer) => Take(new(achievementId, progress), answer);

    public void ReportScore(long score, string leaderboardId, Action<bool> answer) => Take(new(leaderboardId, score, IsScore: true), answer);

    private void Ask(Action<bool, string?> answer)
    {
        var known = Account;
        var name = known?.Name ?? PlatformAccount.Names[Device.Random.Next(PlatformAccount.Names.Count)];
        sheet = SignInSheet.Show(SignInSheetLook.GamesService, name, App.Current.Definition.Name,
            () => Close(() => Accept(known, name, answer)),
            () => Close(() => answer(false, Canceled)));
    }

    private void Accept(PlatformAccount? known, string name, Action<bool, string?> answer)
    {
        if (known is not null) TakeTokens(known, answer);
        else PlatformAccounts.Create(Address, name, made => Remember(made, answer));
    }

    private void Remember(PlatformAccount? made, Action<bool, string?> answer)
    {
        if (made is null) answer(false, "The games service could not be reached.");
        else TakeTokens(made, answer);
    }

    private void TakeTokens(PlatformAccount taken, Action<bool, string?> answer)
    {
        var (action, field) = request == GamesServiceRequest.IdToken ? ("idtoken", "idToken") : ("serverauthcode", "serverAuthCode");
        Fetch(taken, action, field, token =>
        {
            if (token is null)
            {
                answer(false, "The games service could not be reached.");
                return;
            }

            if (request == GamesServiceRequest.IdToken) IdToken = token;
            else ServerAuthCode = token;
            taken.SignedIn = IsSignedIn = true;
            taken.Write(folder, FileName);
            account = taken;
            answer(true, null);
        });
    }

    private static void Fetch(PlatformAccount from, string action, string field, Action<string?> answer) =>
        PlatformCall.Send(HttpMethod.Post, Address + action, from.Credential, new { }, reply => answer(reply.Text(field)));

    /// <summary>False when it was closed already: a second click must not answer twice.</summary>
    private void Close(Action then)
    {
        if (!IsSheetShowing) return;

        sheet!.Destroy();
        then();
    }

    private void ShowReports(ReportsBoard.Look look)
    {
        ViewObject? shown = null;
        shown = ReportsSheet.Show(new ReportsBoard(look, reports, () => shown?.Destroy()));
    }

    private void Take(GamesServiceReport report, Action<bool> answer)
    {
        if (IsSignedIn) reports.Add(report);
        answer(IsSignedIn);
    }
}

/// <summary>An achievement's progress or a leaderboard's score, under the id it was reported to.</summary>
public sealed record GamesServiceReport(string Id, double Value, bool IsScore = false);
