/*
 * Builds the VIP tab and its two popups. The tab binds to TuvoVIPContext, while the names inside a
 * rank card are looked up on that rank's TuvoRewardContext. The reward popup receives its model
 * from OnOpenReward; the instructions are opened without one and use the tab's model, found
 * through ContextPath. Status serves both the card and the reward popup, since both stand on a
 * TuvoRewardContext.
 */
namespace Vorl;

/// <summary>
/// The VIP tab of the network screen: the points and the way to the next rank between the two ranks' pictures, a card
/// for each rank, and the popups of a rank's detail and of how the programme works.
/// </summary>
public sealed class TuvoVipView : Kit
{
    /// <summary>Where the tab's view model stands, seen from the network screen.</summary>
    public const string ContextPath = "VipOverview";

    /// <summary>
    /// Shared by the current rank's picture, the crown that replaces it and the next rank's
    /// picture, so both ends of the row match.
    /// </summary>
    private const float RankPicture = 104;

    /// <summary>
    /// The list needs no empty state, because SetTuvoUser fills Rewards with all four ranks.
    /// </summary>
    public static ViewObject Build() => Scroll(
            Standing(),
            Row(SectionHeading("TuvoVipRanksHeading").Flexible(), Link("TuvoVipHowItWorks", nameof(TuvoVIPContext.OpenVipInstructions))),
            List(nameof(TuvoVIPContext.Rewards), RankCard))
        .Named("VipTab");

    /// <summary>Opens on the screen's own popup manager.</summary>
    public static PopupDefinition[] Popups() =>
    [
        new(TuvoRewardContext.Popup, RewardPopup),
        new(TuvoVIPContext.InstructionsPopup, InstructionsPopup, PopupLayer.Dialog, existingContext: ContextPath),
    ];

    /// <summary>
    /// The two pictures have opposite conditions on Unlocked, so one shows at a time: on rays once
    /// reached, faded before. Benefits are phrase keys such as TuvoRank2Benefit1, which is why they
    /// pass through Phrase; rank 4 brings one, the others two.
    /// </summary>
    public static ViewObject RewardPopup() => Dialog(Bind(nameof(TuvoRewardContext.RankName)).Phrase(), nameof(TuvoRewardContext.OnCloseReward),
        Stack(
            PictureOnRays(Bind(nameof(TuvoRewardContext.Image))).VisibleWhen(Bind(nameof(TuvoRewardContext.Unlocked))),
            Picture(Bind(nameof(TuvoRewardContext.Image)), 176).Opacity(0.55f).HiddenWhen(Bind(nameof(TuvoRewardContext.Unlocked)))).Height(264),
        Status(),
        Quiet("TuvoVipRankPoints", Bind(nameof(TuvoRewardContext.RankPoints)).Amount()),
        Inset(
            Heading("TuvoVipBenefitsHeading").AlignLeft(),
            List(nameof(TuvoRewardContext.Rewards), () => Row(Icon("Vip-Benefit", 36), Label(Bind(nameof(StringContext.Value)).Phrase()).AlignLeft().Flexible()).Spacing(10))),
        Button("TuvoVipOk", nameof(TuvoRewardContext.OnCloseReward)));

    /// <summary>
    /// Stands on the whole tab's model, not on one rank, so the ladder can list every rank with its
    /// points: 100, 500, 1000 and 5000.
    /// </summary>
    public static ViewObject InstructionsPopup() => Dialog("TuvoVipInstructionsTitle", nameof(TuvoVIPContext.CloseVipInstructions),
        Picture("Vip-Crown", 120),
        Label("TuvoVipInstructionsText"),
        Inset(
            Step("Vip-Crown", "TuvoVipInstructionsPoints"),
            Step("Vip-Benefit", "TuvoVipInstructionsRanks"),
            Step("Vip-Unlocked", "TuvoVipInstructionsKeep")),
        RowList(nameof(TuvoVIPContext.Rewards), () => Column(Picture(Bind(nameof(TuvoRewardContext.Image)), 88),
            Caption(Bind(nameof(TuvoRewardContext.RankPoints)).Amount()).FontSize(22)).Spacing(2).Flexible()).Named("RankLadder").EqualShares(),
        Button("TuvoVipOk", nameof(TuvoVIPContext.CloseVipInstructions)));

    /// <summary>The current rank, the points with the bar towards the next, and the next rank; the top rank has nothing further.</summary>
    private static ViewObject Standing()
    {
        // At rank 0 LastImage is empty and ShowFirstIcon is false, so the faded crown takes the
        // picture's place.
        var current = Stack(
                Picture(Bind(nameof(TuvoVIPContext.LastImage)), RankPicture).VisibleWhen(Bind(nameof(TuvoVIPContext.ShowFirstIcon))),
                Disc("Vip-Crown", RankPicture).Named("NoRank").Opacity(0.5f).HiddenWhen(Bind(nameof(TuvoVIPContext.ShowFirstIcon))))
            .Size(RankPicture, RankPicture);
        // False when NextLevelPoints is -1; it then picks the bar text that does not print that
        // number.
        var next = Bind(nameof(TuvoVIPContext.NextDisplayed));
        // The text shows total points, but the bar shows the share of the current rank: 300 points
        // between 100 and 500 read as 300 and 500, with the bar at (300 - 100) / (500 - 100) =
        // 0.5.
        var progress = Column(
                Caption("TuvoVipPointsCaption"),
                BigNumber(Bind(nameof(TuvoVIPContext.CurrentPoints)).Smooth().Amount()).Named("VipPoints"),
                Bar(Bind(nameof(TuvoVIPContext.LevelProgress)),
                        next.Choose(Phrase("TuvoVipProgress", Bind(nameof(TuvoVIPContext.CurrentPoints)).Amount(), Bind(nameof(TuvoVIPContext.NextLevelPoints)).Amount()),
                            Phrase("TuvoVipTopRank")))
                    .Tint(Palette.Gold).Named("VipProgress"))
            .Spacing(4).Flexible();
        // At rank 4 NextImage is the rank 4 picture again, so it is made fully transparent;
        // otherwise the same picture would stand on both sides.
        return Panel(Row(current, progress, Picture(Bind(nameof(TuvoVIPContext.NextImage)), RankPicture).Opacity(next.Choose(1.0, 0.0))).Spacing(16))
            .Named("VipStanding");
    }

    /// <summary>Locked or reached, in words and by a sign, not by colour alone.</summary>
    private static ViewObject RankCard() => Card(Row(
            Picture(Bind(nameof(TuvoRewardContext.Image)), 96).Opacity(Bind(nameof(TuvoRewardContext.Unlocked)).Choose(1.0, 0.55)),
            Column(
                Heading(Bind(nameof(TuvoRewardContext.RankName)).Phrase()).AlignLeft(),
                Quiet("TuvoVipRankPoints", Bind(nameof(TuvoRewardContext.RankPoints)).Amount()).AlignLeft(),
                Status()).Spacing(2).AlignLeft().Flexible(),
            Icon("Kit-Right", 36).Tint(Palette.QuietInk)).Spacing(16))
        .Clickable(nameof(TuvoRewardContext.OnOpenReward)).Named("VipRankCard");

    /// <summary>
    /// Takes no arguments and binds to whatever model surrounds it, so it belongs only where that
    /// is a TuvoRewardContext.
    /// </summary>
    private static ViewObject Status()
    {
        var unlocked = Bind(nameof(TuvoRewardContext.Unlocked));
        return Row(
                Icon(unlocked.Choose("Vip-Unlocked", "Vip-Locked"), 30),
                Caption(unlocked.Choose("TuvoVipReached", "TuvoVipLocked")).FontSize(22).Tint(unlocked.Choose(Palette.GreenInk, Palette.QuietInk)))
            .Named("VipStatus").Spacing(6).Snug();
    }

    /// <summary>
    /// The text is a phrase key; the flexible label takes the width that the icon leaves.
    /// </summary>
    private static ViewObject Step(string icon, string text) => Row(Icon(icon, 40), Label(text).AlignLeft().Flexible()).Spacing(12);
}
