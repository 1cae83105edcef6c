/*
 * Exercises what changes a label from outside: translation, gradual reveal, money format, flashing
 * colour, curved letters and texts that rise from a click. One app with an English and a German
 * text resource serves each test, and one screen carries the model. Show and ShowProvided hang a
 * label with the given components on that screen, where bindings to Bound follow model.Value.
 * Effects that need time are sampled frame by frame with Watch.
 */
namespace Zumbra.Tests;

public sealed class TextComponentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, which needs the app to add the screen.
    /// </summary>
    private readonly HeadlessApp app = new TextResources(("Loca/EN_Shop.txt", "Title = Shop"), ("Loca/DE_Shop.txt", "Title = Laden")).Start();
    private readonly Model model = new();
    private readonly ViewObject screen;

    public TextComponentTests()
    {
        screen = app.Scene.Add(new ViewObject("Screen", new Canvas(), new ContextHolder { Context = model }));
    }

    private static DataBinding Bound => DataBinding.ToPath(nameof(Model.Value));

    public void Dispose() => app.Dispose();

    [Fact]
    public void SwitchingTheLanguageRetranslatesWhatIsOnScreen()
    {
        model.Value = 1234.0;
        var hidden = Show(new RichTextSetter { Data = DataBinding.ToConstant("Title"), IsLocaKey = true });
        // With an empty Data the setter takes the label's own text as its key. It must remember
        // that key, because the label holds "Shop" by the time the language changes.
        var ownText = new Label { Text = "Title" };
        screen.AddChild(new ViewObject("OwnText", ownText, new RichTextSetter { Data = DataBinding.ToConstant(""), IsLocaKey = true }));
        Label[] labels =
        [
            hidden,
            ownText,
            ShowProvided(new LocalizedStringDataProvider { Phrase = DataBinding.ToConstant("Title") }),
            ShowProvided(new MoneyStringFormatter { Number = Bound }),
            Show(new RichTextSetter { Data = DataBinding.ToConstant("Title") }),
        ];
        app.Step();
        Assert.Equal(["Shop", "Shop", "Shop", "$1,234", "Title"], labels.Select(label => label.Text));

        // This label misses the language change and must catch up on being shown, with no frame in
        // between. The last label has no IsLocaKey, so it stays "Title"; the amount changes its
        // separator from "$1,234" to "$1.234".
        hidden.ViewObject.SetActive(false);
        LumoLocalization.GetInstance().SetLanguage("German");
        app.Step();
        hidden.ViewObject.SetActive(true);

        Assert.Equal(["Laden", "Laden", "Laden", "$1.234", "Title"], labels.Select(label => label.Text));
        Assert.Empty(app.Log.Errors);
    }

    /// <summary>
    /// Traced for "a b": the first frame hides everything, the second shows "a" half transparent,
    /// the third shows it fully with the rest still hidden, and the fourth leaves the plain text.
    /// An emoji of two chars is never split, a real tag such as &lt;b&gt; is not revealed as a
    /// letter, and "&lt;b c" without its bracket counts as text.
    /// </summary>
    [Theory]
    [InlineData("a b", "[a b", "(a[ b", "a[ b", "a b")]
    [InlineData(" <b>x", "[ <b>x", "( <b>[x", " <b>[x", " <b>x")]
    [InlineData("😀 ", "[😀 ", "(😀[ ", "😀[ ", "😀 ")]
    [InlineData("a<b c", "[a<b c", "(a[<b c", "a[<b c", "a<b c")]
    public void ARevealTakesTwoStepsForEachUnit(string text, params string[] steps)
    {
        var label = Show(new RichTextSetter { Data = Bound, SecondsPerCharacter = 0.1f });
        model.Value = text;
        Assert.Equal("", label.Text);

        // Frames of 0.05 seconds are half of SecondsPerCharacter, so each frame is one step. The
        // two alpha tags are shortened to "[" for hidden and "(" for half transparent.
        Assert.Equal(steps, Watch(4, 0.05, () => label.Text.Replace("<alpha=#00>", "[").Replace("<alpha=#80>", "(")));
    }

    [Fact]
    public void ARevealRestartsInANewLanguageAndStopsAtAnEmptyValue()
    {
        model.Value = "Title";
        var label = Show(new RichTextSetter { Data = Bound, IsLocaKey = true, SecondsPerCharacter = 0.1f });
        app.Run(0.3);
        LumoLocalization.GetInstance().SetLanguage("German");
        // 0.2 seconds are too short for the five letters of "Laden" at 0.1 seconds each, so a
        // hidden rest proves that the reveal began anew.
        app.Run(0.2);
        var partly = label.Text;
        Assert.Equal("Laden", label.PlainText);
        Assert.Contains("<alpha=#00>", partly);

        // An empty value ends the reveal but leaves the label as it stood: a second later the text
        // is still the partly hidden one.
        model.Value = "";
        app.Run(1);
        Assert.Equal(partly, label.Text);
    }

    /// <summary>
    /// Ties go to the even number, so 2.5 gives 2 and 3.5 gives 4, while Floor turns 3.5 into 3.
    /// Large amounts are shortened to an exponent.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5, "$2")]
    [InlineData(false, 3.5, "$4")]
    [InlineData(true, 3.5, "$3")]
    [InlineData(false, 1234567.0, "$1.23 e6")]
    public void MoneyIsRoundedAndComesBackAfterAValueThatIsNoDouble(bool floor, double amount, string expected)
    {
        model.Value = amount;
        var label = ShowProvided(new MoneyStringFormatter { Number = Bound, Floor = floor });
        Assert.Equal(expected, label.Text);

        // The int 7 is not converted: anything but a double gives an empty text. The former amount
        // then has to be shown again although it equals the last one formatted.
        model.Value = 7;
        Assert.Equal("", label.Text);
        model.Value = amount;
        Assert.Equal(expected, label.Text);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void AFlashAlternatesAndEndsInTheBoundColour(bool flashAlpha, bool fails)
    {
        var label = Show(new FailColorSetter { Data = DataBinding.ToConstant(fails.ToString()), Flash = Bound, FlashAlpha = flashAlpha });
        var bound = fails ? Color.Red : Color.White;
        // With FlashAlpha the label blinks between its bound colour and the same colour made
        // transparent; without it, between white and red. Either way it must end in the bound
        // colour, even where that is red.
        var (ok, fail) = flashAlpha ? (bound, bound.WithAlpha(0)) : (Color.White, Color.Red);

        model.Value = true;

        // The first flash shows on the trigger itself, before any frame, so Watch begins with the
        // colour that follows it.
        Assert.Equal(fail, label.Color);
        Assert.Equal([ok, fail, ok, fail, bound, bound], Watch(6, 0.06, () => label.Color));
    }

    [Fact]
    public void CurvedTextArchesAndFollowsANewText()
    {
        var label = Show(new CurvedText { CurveScale = 40 });
        label.Text = "OO";
        app.Step();
        // A second, longer text shows that the curve is worked out again and not kept from "OO".
        label.Text = "OOOOO";
        app.Step();

        var characters = label.Characters.ToArray();
        // Takes the foot of the middle letter of five, which must rise by the full CurveScale of
        // 40. M12 carries the sine of a letter's turn, so the opposite signs at the ends mean
        // opposite slants.
        var foot = new Vector2(characters[2].Box.Center.X, characters[2].Baseline);
        Assert.Equal(foot.Y + 40, Vector2.Transform(foot, characters[2].Transform).Y, 0.1);
        Assert.True(characters[0].Transform.M12 > 0.1 && characters[4].Transform.M12 < -0.1, "The ends lean outwards.");
    }

    [Fact]
    public void AClickLetsAPooledTextRiseAndReturn()
    {
        var pool = new TextPool { NumInstances = 1, Template = new ViewObject("Floater", new Label()) };
        var button = new Button();
        screen.AddChild(new ViewObject("Pool", pool));
        Show(new HitArea(), button, new OnButtonClickedTextAnimation { Data = DataBinding.ToConstant("+1"), Button = button, Pool = pool });
        app.Step();

        app.Click("Text");
        var floater = app.Find("Floater");
        Assert.Equal("+1", floater.GetComponent<Label>()!.Text);
        Assert.Equal(app.PointOn("Text").Y + 50, floater.RectTransform.WorldPosition.Y, 1.0);

        app.Click("Text");
        app.Run(0.35);
        Assert.InRange(floater.RectTransform.WorldPosition.Y - app.PointOn("Text").Y, 65, 120);
        app.Run(0.2);
        // Popping the same view shows that the floater went back to the pool once its rise was
        // over.
        Assert.Same(floater, pool.PopInstance());
        Assert.Empty(app.Log.Errors);
    }

    private Label Show(params Component[] components)
    {
        var label = new Label();
        var view = new ViewObject("Text", [label, .. components]);
        // The size gives the view an area that a click can hit; tests find it by the name "Text".
        view.RectTransform.SetSize(new Vector2(300, 100));
        screen.AddChild(view);
        return label;
    }

    /// <summary>
    /// Provider and setter share one view, so both resolve their bindings against the same view
    /// model.
    /// </summary>
    private Label ShowProvided(DataProvider provider) => Show(provider, new RichTextSetter { Data = DataBinding.ToProvider(provider) });

    private List<T> Watch<T>(int frames, double frameSeconds, Func<T> look)
    {
        var seen = new List<T>();
        while (seen.Count < frames)
        {
            // Steps before looking, so the first entry is the state after one frame and not the
            // initial one.
            app.Step(1, frameSeconds);
            seen.Add(look());
        }

        return seen;
    }

    private sealed class Model : Context
    {
        private readonly Property<object?> valueProperty = new();
        public object? Value { get => valueProperty.Value; set => valueProperty.Value = value; }
    }
}
