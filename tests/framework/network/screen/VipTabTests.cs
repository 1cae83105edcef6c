/*
 * Checks the context behind the VIP tab: which rank pictures, progress and reward cards it offers
 * and which popups it opens. The tests build a TuvoVIPContext from a TuvoUser, mostly through the
 * Tab helper, and compare its properties with fixed expectations. xUnit makes a new instance of
 * the class for each test case, so a fresh TinyGame is running before the context is built and is
 * disposed afterwards.
 */
namespace Zumbra.Tests;

public sealed class VipTabTests : IDisposable
{
    private const string Bronze = "VIP/VIP_Icon_Rank_1_Bronze_512";
    private const string Silver = "VIP/VIP_Icon_Rank_2_Silver_512";
    private const string Gold = "VIP/VIP_Icon_Rank_3_Gold_512";
    private const string Platinum = "VIP/VIP_Icon_Rank_4_Platinum_512";

    private readonly TinyGame game = TinyGame.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The columns follow the parameters of the theory below. Progress is the share of the current
    /// rank's span: 640 points between 500 and 1,000 give 140 / 500 = 0.28. A next-rank value of -1
    /// means that there is no further rank, and progress is then 1.
    /// </summary>
    public static TheoryData<int, int, int, int, double, string, string, string> Standings => new()
    {
        { 0, 40, 0, 100, 0.4, "", Bronze, "----" },
        { 2, 640, 500, 1_000, 0.28, Silver, Gold, "XX--" },
        { 4, 6_250, 5_000, -1, 1, Platinum, Platinum, "XXXX" },
        // Beyond the ranks that have pictures: the top one, or none.
        { 7, 9_000, 5_000, -1, 1, Platinum, Platinum, "XXXX" },
        { -1, 0, 0, 100, 0, "", Bronze, "----" },
        // A rank that ends where it starts counts as reached.
        { 1, 100, 100, 100, 1, Bronze, Silver, "X---" },
    };

    [Theory]
    [MemberData(nameof(Standings))]
    public void TheTabShowsTheRankItsPicturesProgressAndUnlockedCards(int rank, int points, int from, int to, double progress, string last, string next, string unlocked)
    {
        var vip = Tab(new TuvoVIP { rank = rank, points = points, pointsCurrentRank = from, pointsNextRank = to });

        Assert.Equal(progress, vip.LevelProgress, 6);
        // NextDisplayed depends only on whether a next rank exists. At the top rank NextImage
        // still names the Platinum picture, although it is not to be displayed.
        Assert.Equal((to != -1, last, next, last.Length > 0), (vip.NextDisplayed, vip.LastImage, vip.NextImage, vip.ShowFirstIcon));
        Assert.Equal(unlocked, string.Concat(vip.Rewards.Select(card => card.Unlocked ? 'X' : '-')));
        // Rank 0 has an empty last image, so empty names are filtered out before the sprites are
        // loaded.
        Assert.All(new[] { vip.LastImage, vip.NextImage }.Where(image => image.Length > 0), image => Assert.NotNull(Sprites.Load(image)));
    }

    [Fact]
    public void TheCardsShowTheirOwnPointsAndBenefitsWhateverTheAccountSays()
    {
        // The account's limits of 3 and 9 match no card, so cards that copied them would fail the
        // checks below.
        var cards = Tab(new TuvoVIP { rank = 1, points = 7, pointsCurrentRank = 3, pointsNextRank = 9 }).Rewards;

        Assert.Equal([100, 500, 1_000, 5_000], cards.Select(card => card.RankPoints));
        Assert.Equal(["TuvoRank1", "TuvoRank2", "TuvoRank3", "TuvoRank4"], cards.Select(card => card.RankName));
        Assert.Equal([2, 2, 2, 1], cards.Select(card => card.Rewards.Count));
        Assert.Equal("TuvoRank4Benefit1", cards[3].Rewards[0].Value);
        Assert.All(cards.SelectMany(card => card.Rewards.Select(reward => reward.Value).Append(card.RankName)), key => Assert.NotNull(LumoLocalization.GetTranslationText(key)));
    }

    [Fact]
    public void ACardAndTheInstructionsOpenOnTheScreensOwnManager()
    {
        // This manager is separate from the one in game.Main, and the last assertion proves that
        // the card did not open there.
        var dialogs = PopupManager.Create(TuvoVipView.Popups());
        var vip = new TuvoVIPContext(new TuvoUser { vip = new() { rank = 2 } }, NetworkTabs.Screen(dialogs));

        vip.Rewards[2].OnOpenReward();
        Assert.Same(vip.Rewards[2], dialogs.ShownContext(TuvoRewardContext.Popup));
        vip.Rewards[2].OnCloseReward();
        vip.OpenVipInstructions();

        Assert.Equal((false, true), (dialogs.IsOpen(TuvoRewardContext.Popup), dialogs.IsOpen(TuvoVIPContext.InstructionsPopup)));
        Assert.False(game.Main.PopupManager.IsOpen(TuvoRewardContext.Popup));
    }

    [Fact]
    public void AnAccountWithoutAVipRecordStandsAtNoRank()
    {
        // A missing record must act like rank 0: no points, no first icon, and Bronze as the next
        // picture.
        var vip = Tab(null);

        Assert.Equal((0, false, Bronze), (vip.CurrentPoints, vip.ShowFirstIcon, vip.NextImage));
    }

    private static TuvoVIPContext Tab(TuvoVIP? standing) => new(new TuvoUser { vip = standing }, NetworkTabs.Screen());
}
