namespace Zumbra;

/// <summary>
/// The daily rewards' button on the main street, once the tutorial has opened the shop: the calendar on today's date, with a badge while
/// today's reward waits, and the time until the next day while it does not. An event street keeps the place for its own time.
/// </summary>
public sealed class DailyRewardButtonView : Kit
{
    private const float Size = 100;

    private static readonly string Calendar = PathOf(nameof(GameContext.Popups), nameof(PopupContext.DailyReward));

    public static ViewObject Build()
    {
        var waiting = Bind(Calendar, nameof(DailyRewardContext.ShowDailyRewardPromo));
        return Column(Button(waiting), Caption(waiting)).Spacing(-12).Named("DailyRewards").Snug()
            .VisibleWhen(Bind(Calendar).IsSet().And(Bind(nameof(GameContext.Tutorial), nameof(TutorialContext.ShopUnlocked))))
            .HiddenWhen(Bind(nameof(GameContext.ActiveStreet), nameof(StreetContext.HideStreetButtons)))
            .HiddenWhen(Bind(nameof(GameContext.ActiveStreet), nameof(StreetContext.IsEventStreet)));
    }

    private static ViewObject Button(Source waiting)
    {
        var shine = new ShinyEffect { Width = 0.35f, Rotation = 20 };

        // The badge keeps to the corner, clear of a long month's name on the calendar's band.
        return Stack(
                Box(Palette.Bar, Round).Named("Track").Fill().With(shine).With(waiting, data => new BehaviourEnabledSetter { Data = data, Target = shine }),
                CalendarPage.Of(PathOf(Calendar, nameof(DailyRewardContext.Today)), Size - 12).Named("Calendar").At(Anchor.Center, 0, -2),
                Badge(Literal("!")).Named("DailyRewardBadge").At(Anchor.TopRight, 16, 18).VisibleWhen(waiting))
            .Size(Size, Size).Clickable(PathOf(nameof(GameContext.Popups), nameof(PopupContext.ShowDailyRewardPopup)));
    }

    private static ViewObject Caption(Source waiting) =>
        Pill(waiting.Choose(Phrase("DailyRewardStreet"), Bind(Calendar, nameof(DailyRewardContext.TimeUntilDaySwitch)))).Named("DailyRewardCaption");
}
