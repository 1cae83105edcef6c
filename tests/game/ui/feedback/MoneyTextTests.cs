/*
 * Covers how money is written as text and how earned money rises from its place on screen. A
 * canvas holds a Shown context, and components added below it find their values through paths to
 * its properties, so a test drives them by setting a property. The formatter tests read the
 * resulting string at once. The feedback tests first build a pool with ShowFeedback, then assign a
 * MoneyFeedbackContext and watch which pooled views become active.
 */
namespace Zumbra.Tests;

public sealed class MoneyTextTests : IDisposable
{
    private const string Coin = "UI-ResourceMoney";
    private static readonly string tag = $"<sprite name=\"{Coin}\">";

    private readonly HeadlessApp app = HeadlessApp.Start(new AppDefinition("Test", scene => scene.AddPresentationServices()) { Content = [typeof(GameLoader).Assembly] });
    private readonly Shown shown = new() { Image = Coin };
    private readonly ViewObject canvas;

    /// <summary>
    /// Children find the context through the holder on the canvas, so views have to be added below
    /// it for their paths to resolve.
    /// </summary>
    public MoneyTextTests() => canvas = app.Scene.Add(new ViewObject("Canvas", new Canvas(), new ContextHolder { Context = shown }));

    /// <summary>
    /// Each row gives a value, the expected text and a change to the formatter. The int 5 yields no
    /// text while the double does. Exact halves go to the even digit: 0.125 becomes 0.12 and 0.375
    /// becomes 0.38. In short form 1239.99 is 1.23999K, which reads 1.24K rounded and 1.23K without
    /// the extra rounding.
    /// </summary>
    public static TheoryData<object, string, Action<KobalMoneyStringFormatter>> Texts => new()
    {
        { 5, "", _ => { } },
        { 5.0, "$5", _ => { } },
        { 5.0, "5", text => text.IsMoney = false },
        { 0.125, "$0.12", _ => { } },
        { 0.375, "$0.38", _ => { } },
        { 2.99, "$2", text => text.Floor = true },
        { 1239.99, "$1.24K", _ => { } },
        { 1239.99, "$1.23K", text => text.ExtraRounding = false },
        { 5.0, $"{tag}$5{tag}", text => (text.ImageInFront, text.ImageInBack) = (true, true) },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_number_shows_in_the_game_s_short_form_with_the_sprite_where_it_is_asked_for(object number, string text, Action<KobalMoneyStringFormatter> setUp)
    {
        shown.Value = number;
        var formatter = new KobalMoneyStringFormatter { Number = DataBinding.ToPath(nameof(Shown.Value)), Image = DataBinding.ToPath(nameof(Shown.Image)) };
        // Applied before the formatter joins the canvas, so its options are in place when it first
        // formats.
        setUp(formatter);
        canvas.AddChild(new ViewObject("Text", formatter));

        Assert.Equal(text, formatter.Value);
    }

    [Fact]
    public void A_number_that_comes_back_after_a_gap_shows_again()
    {
        shown.Value = 5.0;
        var formatter = new KobalMoneyStringFormatter { Number = DataBinding.ToPath(nameof(Shown.Value)) };
        canvas.AddChild(new ViewObject("Text", formatter));
        Assert.Equal("$5", formatter.Value);

        shown.Value = null;
        Assert.Equal("", formatter.Value);
        // The same number as before the gap: a formatter that skipped values equal to its last
        // number would leave the text empty here.
        shown.Value = 5.0;
        Assert.Equal("$5", formatter.Value);
    }

    [Fact]
    public void A_number_that_stands_still_takes_the_separators_of_a_newly_chosen_language()
    {
        shown.Value = 1239.99;
        var formatter = new KobalMoneyStringFormatter { Number = DataBinding.ToPath(nameof(Shown.Value)) };
        canvas.AddChild(new ViewObject("Text", formatter));
        Assert.Equal("$1.24K", formatter.Value);

        // The number is not touched, so the new decimal comma can only come from the formatter
        // reacting to the language.
        LumoLocalization.GetInstance().SetLanguage("German");
        Assert.Equal("$1,24K", formatter.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Nothing_rises_for_no_money(double amount)
    {
        // The pool is set up before the feedback is assigned, so an empty result means the amount
        // was refused and not that nothing was listening.
        var (pool, _) = ShowFeedback();
        shown.Feedback = new MoneyFeedbackContext(amount, Coin, 0);

        Assert.Empty(RisingTexts(pool));
    }

    [Fact]
    public void The_money_pops_up_rises_and_goes_back_to_its_pool_and_an_offset_counts_on_a_screen_1920_pixels_high()
    {
        var (pool, anchor) = ShowFeedback();
        shown.Feedback = new MoneyFeedbackContext(12, Coin, 100);
        var text = Assert.Single(RisingTexts(pool));

        // The offset of 100 is measured on a height of 1920 and comes out as 50 here, a scale of
        // one half.
        Assert.Equal(anchor.X + 50, text.RectTransform.WorldPosition.X, 0.01);
        Assert.Equal("+$12", text.GetComponentsInChildren<Label>().Last().Text);
        app.Run(1);
        Assert.True(text.RectTransform.AnchoredPosition.Y > 50);
        // 2.3 seconds in total, by when the text has finished and its view is inactive again.
        app.Run(1.3);
        Assert.Empty(RisingTexts(pool));
    }

    private (ViewObject Pool, Vector2 Anchor) ShowFeedback()
    {
        // Takes the template from the game's own front view, so the rising text is tested with its
        // real layout and animation. The content is deferred, hence the explicit Build.
        var front = StoreView.Front().GetComponent<DeferredContent>()!.Build!();
        var template = front.SelectMany(part => part.SelfAndDescendants()).First(view => view.Name == "MoneyFeedback").GetComponent<TextPool>()!.Template!;
        var pool = canvas.AddChild(new ViewObject("MoneyFeedback", new TextPool { Template = template, NumInstances = 2 },
            new MoneyFeedbackSetter { Data = DataBinding.ToPath(nameof(Shown.Feedback)) }));
        // One frame lets the pool get ready before its position is read as the anchor.
        app.Step();
        return (pool, pool.RectTransform.WorldPosition);
    }

    /// <summary>
    /// Pooled views stay children of the pool while idle, so only the active ones count as rising.
    /// </summary>
    private static List<ViewObject> RisingTexts(ViewObject pool) => [.. pool.Children.Where(child => child.ActiveSelf)];

    public void Dispose() => app.Dispose();

    private sealed class Shown : Context
    {
        /// <summary>
        /// Typed as object so that a test can supply an int, a double or null; the Property behind
        /// each value is what tells bound components of a change.
        /// </summary>
        private readonly Property<object?> valueProperty = new();
        public object? Value { get => valueProperty.Value; set => valueProperty.Value = value; }

        private readonly Property<string?> imageProperty = new();
        public string? Image { get => imageProperty.Value; set => imageProperty.Value = value; }

        private readonly Property<MoneyFeedbackContext?> feedbackProperty = new();
        public MoneyFeedbackContext? Feedback { get => feedbackProperty.Value; set => feedbackProperty.Value = value; }
    }
}
