namespace Zumbra;

/// <summary>
/// The tutorial on the game screen: the guide with the step's text in a speech bubble, the step's reward and, on steps that
/// only explain, the button that goes on; the guide's hand; and, for the top bar, the way back to the last text on a step
/// without one.
/// </summary>
public sealed class TutorialView : Kit
{
    public const string PointerName = "TutorialPointer";
    public const string PanelName = "TutorialPanel";
    public const string ReadAgainName = "TutorialBack";

    private const float GuideWidth = 192;
    private const float GuideHeight = 216;
    private const float HandWidth = 100;
    private const float HandHeight = 156;

    // The hand's finger tip, from the top left of its picture.
    private static readonly Vector2 fingerTip = new(42, 10);

    public static ViewObject Panel() => Stack(
            Row(Guide(), Bubble()).Spacing(0).Align(Anchor.Bottom).Padding(new Edges(8, 16, 0, 8)).Named(PanelName)
                .VisibleWhen(Bind(nameof(TutorialContext.TutorialDisplayed))))
        .Named("Tutorial").Within(nameof(GameContext.Tutorial))
        .AtBottom()
        .With(new TutorialPanelPlacer());

    /// <summary>The hand, whose picture turns about its finger tip.</summary>
    public static ViewObject Pointer()
    {
        var hand = Picture("Characters-Pointer", HandWidth, HandHeight).Named("Hand");
        (hand.RectTransform.SizeDelta, hand.RectTransform.Pivot) = (new Vector2(HandWidth, HandHeight), new Vector2(fingerTip.X / HandWidth, 1 - fingerTip.Y / HandHeight));
        return new ViewObject(PointerName).Fill().Holding(hand)
            .With(Bind(nameof(GameContext.Tutorial)), data => new TutorialPointer { Data = data });
    }

    /// <summary>The alternative tutorial's guide changes pose with the step; the other keeps a friendly one.</summary>
    private static ViewObject Guide()
    {
        var pose = Bind(nameof(TutorialContext.TutorialCharacter));
        return Picture(pose.HasText().Choose(pose, TutorialVariant.Neutral), GuideWidth, GuideHeight).Named("Guide");
    }

    private static ViewObject Bubble() => Stack(
            Column(
                    Label(Bind(nameof(TutorialContext.TutorialText)).Phrase()).Named("TutorialText").AlignLeft(),
                    Pill(Icon("UI-IconReward", 34), Caption(Bind(nameof(TutorialContext.RewardText)))).Gold().Named("TutorialReward")
                        .VisibleWhen(Bind(nameof(TutorialContext.ContainsReward))),
                    NextButton())
                .Spacing(12).AlignLeft().Padding(new Edges(24, 64, 18, 24))
                .With(new Plate { Color = Palette.Paper, CornerRadius = 30, Lip = 8, LipColor = Palette.Lip }).BlocksPointer(),
            SoundButton())
        .Named("Bubble").Flexible();

    private static ViewObject NextButton() =>
        Button(Bind(nameof(TutorialContext.NextStepText)).Phrase(), nameof(TutorialContext.NextTutorialStep), Bind(nameof(TutorialContext.NextStepIcon)))
            .Small().Named(TutorialTargets.PanelButton)
            .VisibleWhen(Bind(nameof(TutorialContext.ManualStep)));

    private static ViewObject SoundButton() =>
        RoundButton(Bind(nameof(TutorialContext.SoundOn)).Choose("UI-IconSoundOn", "UI-IconSoundOff"), nameof(TutorialContext.ToggleSound), 52)
            .Blue().Named("TutorialSound").At(Anchor.TopRight, -10, -10);

    /// <summary>
    /// A step without a text waits for the player, who plays on meanwhile; this brings the last text back. It stands in
    /// the top bar, where the options will be, so that it covers nothing on the street, in a store or in the shop.
    /// </summary>
    public static ViewObject ReadAgain(float size) =>
        RoundButton("UI-IconReadAgain", nameof(TutorialContext.PreviousTutorialStep), size).Blue().Named(ReadAgainName)
            .VisibleWhen(Bind(nameof(TutorialContext.CanGoBack)))
            .Within(nameof(GameContext.Tutorial));
}
