/*
 * Builds stops that show the network screen's tabs and e-mail forms. Each stop has
 * NetworkTabStage.Open wait for the account and the campaigns and show a page, then brings it to
 * the wanted state by clicks, by typing or by calls on the contexts of the returned host. Form
 * makes three stops out of one opening action and two typing actions, and each of the three opens
 * its own page, so none relies on another having run.
 */
namespace Zumbra.Tools;

/// <summary>
/// The network screen's e-mail forms, its news, VIP and games tabs and the VIP popups, each shown on a page of its own
/// with the screen's own dialogs over it, on the account and the campaigns that the stand-ins give the game.
/// </summary>
internal sealed class NetworkTabStops : IStops
{
    private const string ValidMail = "ana.lopez@example.com";
    /// <summary>
    /// The faulty registration types a confirmation that differs from this in its last digit only,
    /// so the mismatch is its one difference from the valid form.
    /// </summary>
    private const string ValidPassword = "Summer#2026";

    /// <summary>
    /// Stands 140 points into the 500 that lie between its own rank and the next (640 - 500 of
    /// 1,000 - 500). Several stops share it and NetworkTabStage.Open does not clone it, so treat it
    /// as read-only.
    /// </summary>
    private static readonly TuvoVIP Silver = new() { points = 640, rank = 2, pointsCurrentRank = 500, pointsNextRank = 1_000 };

    public IEnumerable<Stop> Stops =>
    [
        .. Form("EmailLogin", host => host.Email.OnOpenLogin(), app => Fill(app, ("Mail", "ana.lopez@"), ("Password", "secret")),
            app => Fill(app, ("Mail", ValidMail), ("Password", ValidPassword))),
        .. Form("EmailRegistration", host => host.Email.OnOpenRegistration(),
            app => Fill(app, ("Mail", ValidMail), ("Password", ValidPassword), ("PasswordConfirm", "Summer#2025")),
            app => Fill(app, ("Mail", ValidMail), ("Password", ValidPassword), ("PasswordConfirm", ValidPassword))),
        .. Form("EmailReset", host => host.Email.OnOpenPasswordReset(), app => Fill(app, ("Mail", "ana lopez")), app => Fill(app, ("Mail", ValidMail))),
        .. Form("EmailTokenReset", host => host.Email.OnOpenPasswordTokenReset(), app => Fill(app, ("Mail", ValidMail)),
            app => Fill(app, ("Mail", ValidMail), ("Token", "482913"), ("Password", ValidPassword), ("PasswordConfirm", ValidPassword))),
        new("NewsTab", app => NetworkTabStage.Open(app, NetworkTab.News)),
        new("NewsTab-Read", app =>
        {
            var host = NetworkTabStage.Open(app, NetworkTab.News);
            host.News!.OnNewsOpened();
        }),
        new("VipTab", app => NetworkTabStage.Open(app, NetworkTab.Vip, vip: Silver)),
        new("VipTab-NoRank", app => NetworkTabStage.Open(app, NetworkTab.Vip, vip: new TuvoVIP { points = 40, pointsNextRank = 100 })),
        new("VipTab-TopRank", app => NetworkTabStage.Open(app, NetworkTab.Vip, vip: new TuvoVIP { points = 6_250, rank = 4, pointsCurrentRank = 5_000, pointsNextRank = -1 })),
        new("VipTab-Reward", app =>
        {
            NetworkTabStage.Open(app, NetworkTab.Vip, vip: Silver);
            app.Click("VipRankCard");
        }),
        new("VipTab-RewardLocked", app =>
        {
            var host = NetworkTabStage.Open(app, NetworkTab.Vip, vip: Silver);
            // Index 3 is the fourth reward, so this needs a list of at least four.
            host.Vip!.Rewards[3].OnOpenReward();
        }),
        new("VipTab-Instructions", app =>
        {
            NetworkTabStage.Open(app, NetworkTab.Vip);
            app.Click("TuvoVipHowItWorks");
        }),
        new("GamesTab", app => NetworkTabStage.Open(app, NetworkTab.Games)),
        new("GamesTab-Empty", app => NetworkTabStage.Open(app, NetworkTab.Games, withoutGames: true)),
    ];

    /// <summary>The form empty, with a fault, and ready to be sent.</summary>
    private static Stop[] Form(string name, Action<NetworkTabHost> open, Action<HeadlessGame> typeFaulty, Action<HeadlessGame> typeValid) =>
    [
        new($"{name}-Empty", app => open(NetworkTabStage.Open(app, NetworkTab.None))),
        new($"{name}-Invalid", app =>
        {
            // The form must be open before anything is typed, as Fill finds its fields by name.
            open(NetworkTabStage.Open(app, NetworkTab.None));
            typeFaulty(app);
        }),
        new($"{name}-Valid", app =>
        {
            open(NetworkTabStage.Open(app, NetworkTab.None));
            typeValid(app);
        }),
    ];

    /// <summary>
    /// Types the entries in the order given; each field is clicked first so that the text goes to
    /// it.
    /// </summary>
    private static void Fill(HeadlessGame app, params (string Field, string Text)[] entries)
    {
        app.Step(2);
        foreach (var (field, text) in entries)
        {
            app.Click(field);
            app.Type(text);
        }

        app.Step(2);
    }
}
