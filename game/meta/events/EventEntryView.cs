namespace Zumbra;

/// <summary>
/// The event button under the top bar, beside the boost: the event's trophy with its time left or what it waits for, and
/// on the event street the way back to the main street.
/// </summary>
public sealed class EventEntryView : Kit
{
    public const string ButtonName = "EventButton";
    public const string HomeName = "MainStreetButton";

    private const float Size = 100;

    /// <summary>The holder stays active, so that its view model goes on deciding whether the buttons show.</summary>
    public static ViewObject Build() => Row(Home(), Entry()).Spacing(14).Named("EventEntry").Snug()
        .With(new ContextHolderUpdater())
        .Within(nameof(GameContext.EventEntry))
        .HiddenWhen(Bind(nameof(GameContext.ActiveStreet), nameof(StreetContext.HideStreetButtons)));

    private static ViewObject Entry()
    {
        var needsPlayer = Bind(nameof(EventEntryContext.NeedsPlayer));
        var button = Stack(
                Box(Palette.Bar, Round).Named("Track").Fill(),
                Box(Palette.Gold, Round).Named("Ring").Fill(new Edges(5)).VisibleWhen(needsPlayer),
                Disc(Bind(nameof(EventEntryContext.Icon)), Size - 16).Tint(Palette.White).At(Anchor.Center).With(new ShinyEffect { Width = 0.35f, Rotation = 20 }),
                Badge(Literal("!")).VisibleWhen(needsPlayer))
            .Size(Size, Size).Clickable(nameof(EventEntryContext.OpenEvent));
        var caption = Pill(Caption(Bind(nameof(EventEntryContext.Caption)), Bind(nameof(EventEntryContext.TimeLeft)))).Named("EventCaption");
        return Column(button, caption).Spacing(-12).Named(ButtonName).Snug().VisibleWhen(Bind(nameof(EventEntryContext.Shown)));
    }

    private static ViewObject Home()
    {
        var button = Stack(Box(Palette.Bar, Round).Named("Track").Fill(), Disc("UI-IconHome", Size - 16).Tint(Palette.White).At(Anchor.Center))
            .Size(Size, Size).Clickable(nameof(EventEntryContext.OpenMainStreet));
        return Column(button, Pill("EventEntryHome")).Spacing(-12).Named(HomeName).Snug().VisibleWhen(Bind(nameof(EventEntryContext.OnEventStreet)));
    }
}
