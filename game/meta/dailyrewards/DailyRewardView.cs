/*
 * Builds the popup as a tree of view objects whose texts, visibility and clicks are bound by
 * property name to the contexts, so the class holds no state of its own. Build puts the calendar,
 * the claim view and the rules panel into one Stack, and flags on DailyRewardContext decide
 * whether the latter two cover the calendar. Each card is scoped to one entry of Days and the
 * claim view to SelectedDay, so names of DailyRewardDayContext resolve only inside those scopes.
 */
namespace Zumbra;

/// <summary>
/// The popup "DailyReward": the week's seven days on their cards, the time until the next day, and over the calendar the
/// claim view of the day tapped and the panel with the rules.
/// </summary>
public sealed class DailyRewardView : Kit
{
    /// <summary>
    /// Used inside the grid and again between the grid and the wide card, so that the gaps match.
    /// </summary>
    private const float CardSpacing = 14;

    private static readonly string SelectedDay = nameof(DailyRewardContext.SelectedDay);

    /// <summary>
    /// The rules panel shows while IsDailyRewardPopUpClosed is true, whatever that name suggests.
    /// It comes last in the Stack, so it lies over the claim view if both flags are set.
    /// </summary>
    public static ViewObject Build() => Dialog("DailyRewardTitle", nameof(DailyRewardContext.ClosePopup),
            Row(Quiet("DailyRewardText").AlignLeft().Flexible(),
                RoundButton("UI-IconInfo", nameof(DailyRewardContext.OpenRewardInfo), 60).Blue().Named("RewardInfo")).Spacing(12),
            Row(Pill(Icon("UI-IconClock", 32), Caption("DailyRewardNextDay", Bind(nameof(DailyRewardContext.TimeUntilDaySwitch))).FontSize(24))
                .Named("NextDay").Padding(18, 6)),
            Stack(
                Calendar(),
                ClaimView().VisibleWhen(Bind(nameof(DailyRewardContext.OpenPopUp))),
                RulesPanel().VisibleWhen(Bind(nameof(DailyRewardContext.IsDailyRewardPopUpClosed)))))
        .Named("DailyRewardView").With(new PopupSounds());

    /// <summary>Six days in two rows, and the seventh, the week's best, across both.</summary>
    private static ViewObject Calendar() => Column(
            Grid(3, [.. Enumerable.Range(1, DailyRewardContext.AMOUNT_DAYS - 1).Select(day => Day(day, wide: false))]).Spacing(CardSpacing),
            Day(DailyRewardContext.AMOUNT_DAYS, wide: true))
        .Named("Calendar").Spacing(CardSpacing);

    /// <summary>
    /// Days count from 1 but the list from 0: day 1 binds to entry 0 and is named Day1.
    /// </summary>
    private static ViewObject Day(int day, bool wide) =>
        DailyRewardCardView.Build(wide).Within(PathOf(nameof(DailyRewardContext.Days), $"{day - 1}")).Named($"Day{day}");

    /// <summary>The day tapped: what it gives, and its claim while it is today's.</summary>
    private static ViewObject ClaimView()
    {
        var claimable = Bind(nameof(DailyRewardDayContext.Claimable));
        var video = Bind(nameof(DailyRewardDayContext.VideoClaim));
        // At most one claim button shows: a claimable day offers the video button if VideoClaim is
        // set and the plain one otherwise, and any other day leaves only Back. ClosePopUp here
        // belongs to the selected day, unlike the dialog's ClosePopup on DailyRewardContext, which
        // differs by one capital.
        return Overlay(
                Heading(Bind(nameof(DailyRewardDayContext.DayTitle)).Phrase()).Named("ClaimDay").FontSize(36),
                ClaimText(claimable),
                List(nameof(DailyRewardDayContext.Items), ClaimRow).Spacing(10),
                Spacer(),
                Button("DailyRewardClaim", nameof(DailyRewardDayContext.ClaimNow)).Gold().VisibleWhen(claimable.And(video.Not())),
                VideoButton("DailyRewardClaimVideo", nameof(DailyRewardDayContext.VideoClaimNow)).Gold().VisibleWhen(claimable.And(video)),
                Button("DailyRewardBack", nameof(DailyRewardDayContext.ClosePopUp)).Blue())
            .Named("ClaimView").Within(SelectedDay);
    }

    /// <summary>
    /// Claimable is asked first, then IsAlreadyClaimed; a day that is neither reads
    /// DailyRewardLater.
    /// </summary>
    private static ViewObject ClaimText(Source claimable) =>
        Quiet(claimable.Choose("DailyRewardToday", Bind(nameof(DailyRewardDayContext.IsAlreadyClaimed)).Choose("DailyRewardClaimedText", "DailyRewardLater")))
            .Named("ClaimText");

    /// <summary>One reward with its name, "100 card crates" or an item and how many; a VIP's extra says whom it is for.</summary>
    private static ViewObject ClaimRow()
    {
        const string countPhrase = nameof(DailyRewardItemContext.CountPhrase);
        // A count phrase marks a currency: amount 100 with "{0} gems" gives the heading "100 gems"
        // and hides the separate number. Without a phrase the heading is the title, and an amount
        // of 3 shows below as "×3".
        var currency = Bind(countPhrase).HasText();
        var vip = Bind(nameof(DailyRewardItemContext.IsVip));
        // VipReached is also true for ordinary lines, so both tags below must test IsVip too, or
        // each ordinary reward would wear the VIP tag.
        var reached = Bind(nameof(DailyRewardItemContext.VipReached));
        return Row(
                Tile(Bind(nameof(DailyRewardItemContext.Icon)), 84),
                Column(
                        Heading(currency.Choose(Bind(nameof(DailyRewardItemContext.Amount)).Count(Bind(countPhrase)), Bind(nameof(DailyRewardItemContext.Title)).Phrase()))
                            .AlignLeft(),
                        Number(Bind(nameof(DailyRewardItemContext.Amount)).Format("×{0}")).FontSize(28).Tint(Palette.GoldInk).AlignLeft().HiddenWhen(currency),
                        Pill(Icon("UI-IconVip", 30), Caption("DailyRewardVip")).Named("VipTag").VisibleWhen(vip.And(reached)),
                        Pill(Icon("Kit-Lock", 30), Caption("DailyRewardVipLocked")).Named("VipLocked").VisibleWhen(vip.And(reached.Not())))
                    .Spacing(4).Align(Anchor.Left).Flexible())
            .Spacing(14).Padding(14, 8).Background(Palette.Sand, 24).Named("ClaimRow")
            .Opacity(Bind(nameof(DailyRewardItemContext.HasBeenCollected)).Choose(0.55f, 1f));
    }

    /// <summary>
    /// Has no scope of its own, so CloseRewardInfo resolves on DailyRewardContext, like the button
    /// that opens the panel.
    /// </summary>
    private static ViewObject RulesPanel() => Overlay(
            Heading("DailyRewardInfoTitle").FontSize(36),
            Rule("UI-IconDailyReward", "DailyRewardInfoDaily"),
            Rule("UI-IconClock", "DailyRewardInfoMissed"),
            Rule("UI-IconGift", "DailyRewardInfoWeek"),
            Rule("UI-IconVip", "DailyRewardInfoVip"),
            Spacer(),
            Button("DailyRewardInfoOk", nameof(DailyRewardContext.CloseRewardInfo)))
        .Named("RulesPanel");

    /// <summary>
    /// The phrase key doubles as the row's name, which keeps the rows distinct as long as no key is
    /// used twice.
    /// </summary>
    private static ViewObject Rule(string icon, string text) => Row(Tile(icon, 72), Label(text).AlignLeft().Flexible()).Spacing(14).Named(text);

    /// <summary>A sheet of paper over the calendar, which it hides whole and keeps from clicks.</summary>
    private static ViewObject Overlay(params ViewObject[] content) =>
        Column(content).Spacing(14).Padding(20).Background(Palette.Paper).BlocksPointer().With(new PopIn { StartScale = 0.92f });
}
