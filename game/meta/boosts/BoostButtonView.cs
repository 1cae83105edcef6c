namespace Zumbra;

/// <summary>
/// The boost button on the street, from the step of the tutorial that opens it and while the street is in view: a video
/// for doubled income while none runs, and the time left round the rocket while one does.
/// </summary>
public sealed class BoostButtonView : Kit
{
    private const float Size = 100;

    public static ViewObject Build()
    {
        var running = Bind(nameof(BoostContext.BoostActive));
        var available = Bind(nameof(BoostContext.BoostAvailable));
        return Column(Button(running, available), Caption(running)).Spacing(-12).Named("Boost").Snug()
            .Within(nameof(GameContext.Boost))
            .VisibleWhen(Bind(nameof(GameContext.Tutorial), nameof(TutorialContext.CanBoost)))
            .HiddenWhen(Bind(nameof(GameContext.ActiveStreet), nameof(StreetContext.HideStreetButtons)));
    }

    private static ViewObject Button(Source running, Source available)
    {
        var shine = new ShinyEffect { Width = 0.35f, Rotation = 20 };
        var rocket = Disc("UI-IconBoost", Size - 16).Tint(Palette.White).Named("Rocket")
            .With(shine).With(available, data => new BehaviourEnabledSetter { Data = data, Target = shine });
        var ring = new ViewObject("TimeLeft", new Image { FillMethod = FillMethod.Radial, CornerRadius = Round }).Tint(Palette.Gold).Fill()
            .With(Bind(nameof(BoostContext.Progress)), data => new ImageFillAmountSetter { Data = data })
            .VisibleWhen(running);
        return Stack(
                Box(Palette.Bar, Round).Named("Track").Fill(),
                ring,
                rocket.At(Anchor.Center),
                Icon("Kit-Video", 44).Named("VideoBadge").At(Anchor.BottomRight, 6, -2).VisibleWhen(available))
            .Size(Size, Size).Clickable(nameof(BoostContext.OnVideo)).EnabledWhen(available.Or(running));
    }

    /// <summary>The time left while a boost runs, else what the video gives.</summary>
    private static ViewObject Caption(Source running) =>
        Pill(running.Choose(Phrase("BoostRunning", Bind(nameof(BoostContext.BoostTimeInformation))), "BoostOffer")).Named("BoostCaption");
}
