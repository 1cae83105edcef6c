/*
 * Tests the tour, which visits stops in an app, saves a picture of each and reports findings.
 * Showing and Drawing build small stops on an otherwise empty app: the first puts one thing on a
 * canvas, the second lets a method draw there. Run and RunRequiring pass the stops to a
 * TourCommand that writes into a temporary folder, and return its exit code with everything it
 * printed. One test instead runs two of the real stops through Tour itself.
 */
using SkiaSharp;
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class TourTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    /// <summary>
    /// Each stop holds one deliberate fault, and its name is the key by which EachCheckCanFail
    /// picks it.
    /// </summary>
    private static readonly Stop[] faultyStops =
    [
        Showing("Binding", () => [new ContextHolder { Context = new StringContext("") }, new IdleSetter { Data = DataBinding.ToPath("Typo") }]),
        Showing("Phrase", () => [new Label { Text = LumoLocalization.GetTranslationText("NoPhrase") ?? "NoPhrase" }]),
        Showing("Sprite", () => [new Image { Sprite = Sprites.Load("NoSprite") }]),
        Showing("Tight", () => [new Label { Text = new string('W', 90) }]),
        Showing("Edge", () => [new Label { Text = "Half gone" }], x: 270),
        Showing("Throwing", () => [new Thrower()]),
        new("Popup", _ => PopupManager.Create([]).OpenPopup("NoPopup")),
        new("Stuck", app => app.Click("NoButton")),
        new("Unstarted", _ => { }) { Setup = new() { Prepare = _ => throw new IOException("No save") } },
        Drawing("Framed", ButtonOverPrice),
        Drawing("Hinted", HintOverLevel),
    ];

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("Binding", "UnresolvedBinding: .*Typo.*Canvas/Thing")]
    [InlineData("Phrase", @"MissingPhrase: NoPhrase \(Canvas/Thing\)")]
    [InlineData("Sprite", "MissingSprite: NoSprite")]
    [InlineData("Tight", "LabelDoesNotFit: .*Canvas/Thing")]
    [InlineData("Edge", "LabelOffScreen: .*Canvas/Thing")]
    [InlineData("Throwing", "LoggedError: Broken .*Canvas/Thing")]
    [InlineData("Popup", "UnknownPopup: .*NoPopup")]
    [InlineData("Stuck", "NotReached: .*NoButton")]
    [InlineData("Unstarted", "NotReached: .*No save")]
    [InlineData("Framed", @"Covered: ""\$400K"" .* lies under Canvas/Frame/Button")]
    [InlineData("Hinted", @"Covered: ""Lv 10"" .* lies under Canvas/Tile/Hint")]
    public void EachCheckCanFail(string stop, string finding)
    {
        // All the stops are handed over and the option selects one, so the count of one stop and
        // one finding below also shows that the fault sets off no second check.
        var (exitCode, output) = Run(faultyStops, "--only", stop);

        Assert.Equal(1, exitCode);
        Assert.Matches($"{stop}: {finding}", output);
        Assert.Contains("Stops: 1, findings: 1", output);
    }

    [Fact]
    public void SoundStopsPassAndFillTheSheets()
    {
        // Seven stops are enough to need a second sheet, which the last assertion counts.
        var stops = Enumerable.Range(1, 7).Select(number => Showing($"Sound{number}", () => [new Label { Text = "Fine" }])).ToArray();

        Assert.Equal(0, Run(stops, "--sheet", "--size", "270x480").ExitCode);
        // Reads just the size from the picture's header, without decoding the pixels.
        Assert.Equal(new SKSizeI(270, 480), SKBitmap.DecodeBounds(folder["Sound7.png"]).Size);
        Assert.Equal(2, Directory.GetFiles(folder.Path, "sheet-*.png").Length);
    }

    [Fact]
    public void APhraseThatTheChosenLanguageLacksIsFound()
    {
        // The phrase is added for English alone, so the same stop passes in the default run and
        // gives a finding in German.
        Stop[] stops = [new("Text", _ => LumoLocalization.GetTranslationText("OnlyEnglish")) { FromLaunch = true, Setup = new() { Define = WithAnEnglishPhrase } }];

        Assert.Equal(0, Run(stops).ExitCode);
        Assert.Contains("MissingPhrase: OnlyEnglish", Run(stops, "--language", "German").Output);

        static AppDefinition WithAnEnglishPhrase() => new("Tour", _ => LumoLocalization.GetInstance().AddTranslation("English", "OnlyEnglish").Text = "Hi");
    }

    /// <summary>A badge sits on the corner of what it marks, clear of its words, however long the language makes them: the news tab's name and a February on the calendar.</summary>
    [Theory]
    [InlineData("German")]
    [InlineData("Russian")]
    public void BadgesLeaveTheWordsTheyMarkReadable(string language)
    {
        var stops = Tour.FindStops().Where(stop => stop.Name is "Network-Account" or "Campaign-Free").ToList();

        var visits = new Tour(folder.Path, language).Run(stops);

        // Guards against a renamed stop: with an empty list, the check below would pass without
        // looking at anything.
        Assert.Equal(2, visits.Count);
        Assert.All(visits, visit => Assert.Empty(visit.Findings));
    }

    [Theory]
    [InlineData("--only", "Nothing")]
    [InlineData("--size", "540x0")]
    public void BadOptionsFail(string option, string value) => Assert.Equal(1, Run([Showing("Sound", () => [])], option, value).ExitCode);

    [Fact]
    public void AWholeTourFailsForAPopupThatNoStopShowsButAFilteredOneDoesNot()
    {
        Stop[] stops = [Showing("Sound", () => [])];

        // "Nowhere" is required but no stop opens it. The whole tour must fail for that, while the
        // run with a filter must not, since it leaves stops out on purpose.
        var whole = RunRequiring(["Nowhere"], stops);
        Assert.Equal(1, whole.ExitCode);
        Assert.Contains("No stop shows the popup \"Nowhere\".", whole.Output);
        Assert.Equal(0, RunRequiring(["Nowhere"], stops, "--only", "Sound").ExitCode);
    }

    /// <summary>
    /// Requires no popups, so the result depends on the stops and options alone.
    /// </summary>
    private (int ExitCode, string Output) Run(Stop[] stops, params string[] options) => RunRequiring([], stops, options);

    private (int ExitCode, string Output) RunRequiring(string[] popups, Stop[] stops, params string[] options)
    {
        var output = new StringWriter();
        // Output and errors share one writer, so a test finds a message whichever way it was sent.
        var exitCode = new TourCommand(() => stops, popups).Parse([folder.Path, .. options]).Invoke(new() { Output = output, Error = output });
        return (exitCode, output.ToString());
    }

    /// <summary>
    /// The thing is 200 by 50 at the canvas's centre, and x moves it sideways. Ninety letters W
    /// overflow that box in "Tight", and an x of 270 pushes the label over the edge in "Edge".
    /// </summary>
    private static Stop Showing(string name, Func<Component[]> components, float x = 0) => new(name, app =>
    {
        LumoLocalization.GetInstance();
        var thing = new ViewObject("Thing", components());
        thing.RectTransform.Place(Anchor.Center, new Vector2(200, 50), new Vector2(x, 0));
        app.Scene.Add(new ViewObject("Canvas", new Canvas())).AddChild(thing);
    })
    { FromLaunch = true, Setup = new() { Define = () => new AppDefinition("Tour", _ => { }) } };

    /// <summary>A price, and over it a button that fills a frame of its own size, as a card's button fills its column.</summary>
    private static void ButtonOverPrice(ViewObject canvas)
    {
        // The price is added first, so the frame comes later and lies over it. At 120 by 60 on the
        // same centre, the frame covers the middle of the 200 by 50 price.
        Place(canvas, new ViewObject("Price", new Label { Text = "$400K" }), new Vector2(200, 50));
        var button = new ViewObject("Button", new Image { RaycastTarget = true }, new Button());
        Place(canvas, new ViewObject("Frame"), new Vector2(120, 60)).AddChild(button);
        // The stretched button takes the frame's size, so the finding names the button by its path
        // inside the frame.
        button.RectTransform.Stretch();
    }

    /// <summary>A control's level, and over it a hint that the control holds as well.</summary>
    private static void HintOverLevel(ViewObject canvas)
    {
        var tile = Place(canvas, new ViewObject("Tile", new Image(), new Button()), new Vector2(200, 100));
        var level = new ViewObject("Level", new Label { Text = "Lv 10" });
        tile.AddChild(level);
        level.RectTransform.Stretch();
        // The level fills the tile, and the hint sits over its centre. Both are children of the
        // same button, which must not excuse the overlap.
        Place(tile, new ViewObject("Hint", new Image()), new Vector2(60, 60));
    }

    /// <summary>
    /// Returns the child, not the parent, so that a caller can go on to fill it.
    /// </summary>
    private static ViewObject Place(ViewObject parent, ViewObject child, Vector2 size)
    {
        parent.AddChild(child);
        child.RectTransform.Place(Anchor.Center, size);
        return child;
    }

    private static Stop Drawing(string name, Action<ViewObject> draw) => new(name, app =>
    {
        LumoLocalization.GetInstance();
        draw(app.Scene.Add(new ViewObject("Canvas", new Canvas())));
    })
    { FromLaunch = true, Setup = new() { Define = () => new AppDefinition("Tour", _ => { }) } };

    /// <summary>
    /// Does nothing with a value, so the unresolved path "Typo" is the stop's one fault.
    /// </summary>
    private sealed class IdleSetter : SingleSetter<string>
    {
        protected override void OnValueChanged(string newValue) { }
    }

    private sealed class Thrower : Component
    {
        /// <summary>
        /// The exception must end up as a logged error with the part's path, not stop the tour.
        /// </summary>
        protected override void OnFrame() => throw new InvalidOperationException("Broken");
    }
}
