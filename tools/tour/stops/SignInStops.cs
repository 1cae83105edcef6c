/*
 * Opens the sign-in sheets of three services and the games service's achievements and
 * leaderboards. Some stops call the platform directly and stop at the sheet; others go through the
 * awards page or the options, accept the sheet and wait until the platform reports the sign-in.
 * SignedInWithReports builds on OpenAchievements, because the buttons it taps are on the page that
 * this opens.
 */
namespace Zumbra.Tools;

/// <summary>The sign-in sheets of the games service, the social network and the game centre, and the games service's own pages.</summary>
internal sealed class SignInStops : IStops
{
    /// <summary>
    /// Passed to the platform as the name of the sign-in method, so it must match the platform's
    /// own spelling exactly.
    /// </summary>
    private const string GamesService = "Google Play Games";

    public IEnumerable<Stop> Stops =>
    [
        new("SignIn-GamesService", game =>
        {
            OpenAchievements(game);
            game.Click("SignIn");
        }),
        new("GamesService-Achievements", game => SignedInWithReports(game, "SocialAchievements")) { SettleSeconds = 1.5 },
        new("GamesService-Leaderboards", game => SignedInWithReports(game, "SocialLeaderboards")) { SettleSeconds = 1.5 },
        new("SignIn-GamesService-Options", game =>
        {
            game.ContinueOnStreet(stores: 2, customers: 400, money: 2_500);
            game.Click("OptionsButton");
            // The sign-in is asked of the platform while the options are open, and one step lets
            // the sheet appear before it is accepted.
            game.Main.PlatformManager.SocialSignIn(GamesService);
            game.Step(1);
            game.Click("SignInSheetAccept");
            game.RunUntil(() => game.Main.PlatformManager.IsSignedInWithAuthMethod(GamesService), description: "the games service's sign-in");
        }),
        new("GamesService-NothingReported", game => game.Main.PlatformManager.OnAchievements(GamesService)),
        new("SignIn-SocialNetwork", game => game.Main.PlatformManager.SocialSignIn("Facebook")),
        new("SignIn-GameCenter", _ => Services.Find<ISocialLocalUser>()!.Authenticate(_ => { })),
    ];

    private static void OpenAchievements(HeadlessGame game)
    {
        // A street well advanced, with four stores at level 12, so that there are stages to report
        // after signing in.
        game.ContinueOnStreet(stores: 4, customers: 1_800, money: 2.5e12, storeLevel: 12);
        var root = (GameContext)((GameLoader)game.Main).GameContext!;
        root.PopupManager.OpenPopup(GamePopups.AchievementOverview, new AchievementOverviewContext(root));
        game.Step(1);
    }

    /// <summary>Signs in from the awards page, waits for the stages to be reported, and opens one of the service's pages.</summary>
    private static void SignedInWithReports(HeadlessGame game, string button)
    {
        OpenAchievements(game);
        game.Click("SignIn");
        game.Step(1);
        game.Click("SignInSheetAccept");
        game.RunUntil(() => game.Main.PlatformManager.IsSignedInWithAuthMethod(GamesService), description: "the games service's sign-in");
        // Being signed in is not enough: the reports follow it, and a page opened at once could
        // still lack them.
        game.Run(3);
        game.Click(button);
    }
}
