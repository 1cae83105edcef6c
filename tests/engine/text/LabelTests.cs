/*
 * Runs rich-text labels through the real layout and drawing of a headless app that can load the
 * resources embedded in this test assembly. Show puts one red label of font size 40 in the middle
 * of a new canvas and steps the app once, so the layout can be read as soon as it returns. Tests
 * then check either the layout (Characters, TextBounds, Measure) or the painted result, which
 * Pixels and RedArea take from a screenshot. RedArea finds the label by its colour alone, so
 * nothing else in the scene may be strongly red. xUnit builds a new instance for each case, so no
 * app is shared.
 */
using System.Text;
using SkiaSharp;

namespace Zumbra.Tests;

public sealed class LabelTests : IDisposable
{
    private readonly HeadlessApp app = HeadlessApp.Start(device: new HeadlessDevice { Resources = new EmbeddedResources([typeof(LabelTests).Assembly]) });

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A null in the second column means that the text must come back unchanged, as in the last
    /// row, where no tag is well formed. A lone "&lt;" followed by a space is text too, and a
    /// sprite tag adds nothing to PlainText.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><br><color=#FF0000>b</color></b>", "a\nb")]
    [InlineData("$4<sup><size=+4>99</size></sup>", "$499")]
    [InlineData("a: <indent=35%>b<alpha=#80>c</indent>", "a: bc")]
    [InlineData("<sprite name=\"Nowhere\">5", "5")]
    [InlineData("1 < 2 <b>x", "1 < 2 x")]
    [InlineData("<i><color=#12><size=NaN><size=-99><alpha=80><indent=><><sprite name=\"a><b", null)]
    public void Known_tags_vanish_and_malformed_ones_stay(string text, string? plain) => Assert.Equal(plain ?? text, Show(text).PlainText);

    /// <summary>
    /// A line is 1.2 times the font size high, 48 at size 40. "one two" at width 100 wraps to two
    /// lines, 96 high, and fits in 200 unshrunk; with only 50 of height it shrinks to one line
    /// instead. "Supermarket" shrinks to stay whole at width 160, but at 80 it is broken and
    /// reported as not fitting. Three forced lines still need 72 at the smallest size, 20, so they
    /// cannot fit in 50.
    /// </summary>
    [Theory]
    [InlineData("one two", 400, 60, 1, false, true)]
    [InlineData("one two", 100, 200, 2, false, true)]
    [InlineData("one two", 120, 50, 1, true, true)]
    [InlineData("Supermarket", 160, 400, 1, true, true)]
    [InlineData("Supermarket", 80, 400, 2, true, false)]
    [InlineData("a<br>b<br>c", 400, 50, 3, true, false)]
    public void Wraps_then_shrinks_then_breaks_words(string text, float width, float height, int lines, bool shrinks, bool fits)
    {
        var label = Show(text, width, height);

        // Line counts from zero, so the last character's line plus one is the number of lines.
        Assert.Equal((lines, shrinks, fits), (label.Characters[^1].Line + 1, label.ShownFontSize < 40, label.Fits));
        // Line breaks have entries in Characters too, which keeps its indices equal to those of
        // PlainText for texts without sprites.
        Assert.Equal(label.PlainText.Length, label.Characters.Length);
        Assert.InRange(label.ShownFontSize, 20, 40);
        Assert.InRange(label.TextBounds.Width, 0, width);
    }

    [Fact]
    public void Fits_unshrunk_into_the_size_it_asks_for()
    {
        var label = Show("Your street earned <size=150%>this</size> in 7h");
        // The width has to be set before the height is measured, because the preferred height
        // depends on how the text wraps at the current width.
        label.RectTransform.SetSize(Axis.Horizontal, label.Measure(Axis.Horizontal).Preferred);
        var oneLine = label.Measure(Axis.Vertical).Preferred;
        label.RectTransform.SetSize(Axis.Horizontal, 200);
        label.RectTransform.SetSize(Axis.Vertical, label.Measure(Axis.Vertical).Preferred);

        // The tallest run sets the line height: 150% of 40 is 60, and 60 times 1.2 is 72.
        Assert.Equal(72, oneLine, 0.01);
        Assert.Equal((true, 40), (label.Fits, label.ShownFontSize));
        Assert.True(label.Characters[^1].Line > 1);
    }

    [Fact]
    public void The_layout_around_it_follows_every_new_text()
    {
        var label = Show("");
        label.ViewObject.Add(new ContentFitter());
        // The heights are 2, 1 and 3 lines of 48. Going up, down and up again catches a fitter
        // that only grows or that keeps an old measurement.
        foreach (var (text, height) in new[] { ("a<br>b", 96), ("a", 48), ("a<br>b<br>c", 144) })
        {
            label.Text = text;
            app.Step();
            Assert.Equal(height, label.RectTransform.Size.Y, 0.01);
        }
    }

    [Fact]
    public void Indent_holds_for_wrapped_lines_until_it_is_closed()
    {
        var label = Show("a: <indent=50%>first second</indent><br>b", 300, 400);
        label.Alignment = Anchor.TopLeft;

        // Skipping the three characters of "a: " makes the first group start at the "f" of
        // "first". Box is measured from the middle of the label, so a width of 300 runs from -150
        // to 150 and an indent of 50% starts at 0. "b" comes after the closing tag and returns to
        // -150.
        var lineStarts = label.Characters.ToArray().Skip(3).GroupBy(character => character.Line).Select(line => line.First().Box.X);
        Assert.Equal([0, 0, -150], lineStarts);
    }

    [Fact]
    public void Hidden_letters_keep_their_place_and_paint_nothing()
    {
        // Fill and outline are both red, so RedArea would also see an outline left behind by a
        // hidden letter.
        var label = Show("HH");
        (label.OutlineWidth, label.OutlineColor) = (3, Color.Red);
        var whole = RedArea();
        label.Text = "H<alpha=#00>H";
        var half = RedArea();

        // The text is centred, so if the hidden letter lost its place, the visible one would move
        // to the middle and its left edge would shift.
        Assert.Equal(whole.Left, half.Left);
        Assert.InRange(half.Width, whole.Width * 0.4, whole.Width * 0.6);
    }

    [Fact]
    public void An_inline_sprite_stands_in_the_line_in_its_own_colours()
    {
        // The text colour is blue, so red pixels can only come from the sprite, and only if it is
        // not tinted with the text colour.
        var label = Show("<color=#0000FF><sprite name=\"TextRedBar\">20");
        var sprite = RedArea();

        Assert.Equal((new SKSizeI(88, 44), "20"), (sprite.Size, label.PlainText));
        // The sprite takes entry 0 of Characters although PlainText leaves it out, so index 1 is
        // the "2", which must start at most 4 units after the sprite.
        Assert.InRange(label.RectTransform.ToWorld(label.Characters[1].Box.Min).X - sprite.Right, 0, 4);
    }

    [Fact]
    public void A_moved_character_is_drawn_there_until_the_text_changes()
    {
        var label = Show("H");
        var (before, version) = (RedArea(), label.LayoutVersion);
        // World y points up and screenshot rows count down, so a move by +200 makes Top 200
        // smaller. It alters only the drawing, hence the unchanged LayoutVersion.
        label.TransformCharacter(0, Matrix3x2.CreateTranslation(0, 200));

        Assert.Equal((before.Top - 200, version), (RedArea().Top, label.LayoutVersion));
        // The new string looks the same but differs as text, which is enough to lay it out again,
        // drop the moved character and raise the version by one.
        label.Text = "<b></b>H";
        Assert.Equal((before, version + 1), (RedArea(), label.LayoutVersion));
    }

    [Fact]
    public void Is_sharp_again_after_its_scale_was_animated()
    {
        var label = Show("Welcome back!");
        var still = Pixels();
        // The scale ends with 1 twice, so the last frame is drawn after a step in which the scale
        // did not change. Only then are the pixels compared with those from before.
        foreach (var scale in new[] { 0.5f, 0.8f, 1.2f, 1.1f, 1, 1 })
        {
            label.RectTransform.LocalScale = new Vector2(scale);
            app.Step();
            app.Draw();
        }

        Assert.True(still.SequenceEqual(Pixels()));
    }

    [Fact]
    public void Drawing_an_unchanged_label_allocates_nothing()
    {
        var label = Show("<b>$48.25K</b> a second");
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        // The negative y scale turns the upward y axis of the scene into the downward one of the
        // canvas.
        var context = new DrawContext(surface.Canvas, Matrix3x2.CreateScale(1, -1), 1);
        Allocations.AssertNone(() => label.Draw(context));
    }

    [Fact]
    public void The_narrow_space_is_drawn_as_the_no_break_space()
    {
        Assert.Equal(Show("1\u00A0000").TextBounds, Show("1\u202F000").TextBounds);
        // The star is the counter-example: it shows that HasGlyph can answer false, so the two
        // true results mean something.
        Assert.Equal([true, true, false], "\u202Fé★".Select(character => Fonts.HasGlyph(new Rune(character))));
    }

    private Label Show(string text, float width = 400, float height = 100)
    {
        var label = new Label { Text = text, FontSize = 40, Color = Color.Red };
        var canvas = new ViewObject("Canvas", new Canvas());
        canvas.AddChild(new ViewObject("Label", label)).RectTransform.Place(Anchor.Center, new Vector2(width, height));
        app.Scene.Add(canvas);
        app.Step();
        return label;
    }

    private SKColor[] Pixels()
    {
        using var picture = app.Screenshot();
        return picture.Pixels;
    }

    /// <summary>
    /// Pixels are stored row by row, so the remainder of the index is the column and the quotient
    /// the row: at a width of 100, index 250 is column 50 of row 2. Aggregate has no seed and
    /// throws when no pixel is red, so a label that paints nothing fails the test here.
    /// </summary>
    private SKRectI RedArea() => Pixels().Index()
        .Where(pixel => pixel.Item is { Red: > 200, Green: < 50 })
        .Select(pixel => SKRectI.Create(pixel.Index % app.WindowWidth, pixel.Index / app.WindowWidth, 1, 1))
        .Aggregate(SKRectI.Union);
}
