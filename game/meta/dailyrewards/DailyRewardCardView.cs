namespace Zumbra;

/// <summary>
/// One day of the calendar on its card: the day on the card's band, its rewards, the VIP's extra, and what the day waits
/// for. The card's picture tells the state too: soon, ready to claim, or claimed with a tick.
/// </summary>
public sealed class DailyRewardCardView : Kit
{
    private const float BandHeight = 46;
    private const float StateHeight = 42;

    private static Source Claimed => Bind(nameof(DailyRewardDayContext.IsAlreadyClaimed));
    private static Source Claimable => Bind(nameof(DailyRewardDayContext.Claimable));

    /// <param name="wide">The last day of the week, across the whole calendar.</param>
    public static ViewObject Build(bool wide)
    {
        var shine = new ShinyEffect { Width = 0.3f, Rotation = 20, Brightness = 0.5f };
        return Column(
                Heading(Bind(nameof(DailyRewardDayContext.DayTitle)).Phrase()).Named("DayTitle").FontSize(wide ? 28 : 25).OneLine().Height(BandHeight),
                Rewards(wide).Opacity(Claimed.Choose(0.45f, 1f)),
                Spacer(),
                VipRewards(),
                State())
            .Spacing(4).Padding(new Edges(10, 10, 2, 14)).Height(wide ? 240 : 246)
            .With(new Image(), shine).With(Bind(nameof(DailyRewardDayContext.Bg)), data => new ImageSpriteSetter { Data = data }, SourceUse.Picture)
            .With(Claimable, data => new BehaviourEnabledSetter { Data = data, Target = shine })
            .Clickable(nameof(DailyRewardDayContext.OnClaim))
            .With(Bind(nameof(DailyRewardDayContext.Feedback)), data => new ItemFeedbackAnimation { Data = data })
            .With(Claimed, data => new DayClaimedAnimation { Data = data });
    }

    /// <summary>The day's own rewards; the VIP's come apart.</summary>
    private static ViewObject Rewards(bool wide) =>
        RowList(nameof(DailyRewardDayContext.Items), wide ? WideReward : Reward).Named("Rewards").Spacing(wide ? 28 : 6).Align(Anchor.Center);

    private static ViewObject Reward() => Column(
            Icon(Bind(nameof(DailyRewardItemContext.Icon)), 66),
            Number(Amount()).FontSize(25))
        .Spacing(0).Align(Anchor.Center).Snug().Named("Reward").HiddenWhen(Bind(nameof(DailyRewardItemContext.IsVip)));

    private static ViewObject WideReward() => Row(
            Icon(Bind(nameof(DailyRewardItemContext.Icon)), 92),
            Column(Number(Amount()).FontSize(32).AlignLeft(), Caption(Bind(nameof(DailyRewardItemContext.Title)).Phrase()).FontSize(22).AlignLeft()).Spacing(0))
        .Spacing(10).Snug().Named("Reward").HiddenWhen(Bind(nameof(DailyRewardItemContext.IsVip)));

    /// <summary>The VIP's extra, faint for a player without a VIP rank.</summary>
    private static ViewObject VipRewards() => RowList(nameof(DailyRewardDayContext.Items), VipReward).Named("VipRewards").Spacing(4).Align(Anchor.Center);

    private static ViewObject VipReward() => Pill(
            Icon("UI-IconVip", 28),
            Icon(Bind(nameof(DailyRewardItemContext.Icon)), 28),
            Caption(Bind(nameof(DailyRewardItemContext.Amount)).Format("+{0}")).FontSize(21))
        .Padding(10, 2).Named("VipReward")
        .Opacity(Bind(nameof(DailyRewardItemContext.VipReached)).Choose(1f, 0.5f))
        .VisibleWhen(Bind(nameof(DailyRewardItemContext.IsVip)));

    /// <summary>What the day waits for: the claim today, the next day's time, or nothing yet.</summary>
    private static ViewObject State()
    {
        var nextInLine = Bind(nameof(DailyRewardDayContext.IsNextInLine));
        var video = Bind(nameof(DailyRewardDayContext.VideoClaim));
        return Stack(
                Row(Row(Icon("Kit-Video", 30).VisibleWhen(video), Caption("DailyRewardCardClaim").FontSize(24).OnDark())
                    .Named("ClaimTag").Spacing(6).Background(Palette.Green, Round).Padding(16, 2).Snug()).VisibleWhen(Claimable),
                Row(Caption("DailyRewardCardClaimed").Named("ClaimedTag").FontSize(22).Tint(Palette.QuietInk)).VisibleWhen(Claimed),
                Row(Pill(Icon("UI-IconClock", 26), Caption(Bind(nameof(DailyRewardDayContext.TimeUntilDaySwitch))).FontSize(21))
                    .Named("NextTag").Padding(10, 2)).VisibleWhen(nextInLine.And(Claimable.Not())))
            .Named("State").Height(StateHeight);
    }

    private static Source Amount() => GameNumbers.UnderIcon(nameof(DailyRewardItemContext.Amount), nameof(DailyRewardItemContext.CountPhrase));
}
