namespace Zumbra.Tests;

public sealed class LayoutTests
{
    [Theory]
    [InlineData(330, false, false, "10+100 120+200")]
    [InlineData(155, false, false, "10+75 95+50")]
    [InlineData(50, false, false, "10+50 70+0")]
    [InlineData(330, true, false, "10+150 170+150")]
    [InlineData(330, false, true, "220+100 10+200")]
    public void ARowSharesItsWidth(float width, bool equal, bool reverse, string expected)
    {
        using var app = HeadlessApp.Start();
        var row = Root(app, width, 50, new RowLayout { Padding = new(10), Spacing = 10, EqualShares = equal, ReverseOrder = reverse });
        Child(row, new LayoutElement { MinWidth = 50, PreferredWidth = 100 });
        Child(row, new LayoutElement { PreferredWidth = 100, FlexibleWidth = 1 });
        app.Step();

        Assert.Equal(expected, string.Join(' ', row.Children.Select(child => $"{Box(child).X}+{Box(child).Width}")));
    }

    [Fact]
    public void APictureKeepsASizeGivenByHandAndOtherwiseTakesItsSprites()
    {
        using var app = HeadlessApp.Start(new AppDefinition("Test", _ => { }) { Content = [typeof(LayoutTests).Assembly] });
        var row = Root(app, 300, 100, new RowLayout());
        var natural = Child(row, new Image { Sprite = Sprites.Load("TextRedBar") });
        var sized = Child(row, new Image { Sprite = Sprites.Load("TextRedBar") });
        sized.RectTransform.SetSize(new Vector2(64, 48));
        app.Step();

        Assert.Equal((new Vector2(20, 10), new Vector2(64, 48)), (Box(natural).Size, Box(sized).Size));
    }

    [Fact]
    public void AScrollViewFollowsTheLabelsInItsColumn()
    {
        using var app = HeadlessApp.Start();
        var view = new ScrollView();
        var viewport = Root(app, 200, 100, new RectClip(), view);
        var content = Child(viewport, new ColumnLayout(), new ContentFitter());
        content.RectTransform.Stretch();
        view.Content = content.RectTransform;
        var label = new Label { Text = string.Concat(Enumerable.Repeat("many words ", 20)) };
        Child(content, label);
        view.NormalizedPosition = 0;
        app.Step();
        Assert.True(label.Fits && label.ShownFontSize == label.FontSize && Box(content).Height > 300);
        Assert.Equal(Box(viewport).Y, Box(label.ViewObject).Y, 0.01f);

        label.Text = "few";
        app.Step();
        Assert.Equal(Box(viewport).Top, Box(label.ViewObject).Top, 0.01f);
    }

    [Fact]
    public void AColumnStretchesTextKeepsSetSizesAndFitsItsContent()
    {
        using var app = HeadlessApp.Start();
        var column = Root(app, 100, 0, new ColumnLayout { Spacing = 5 }, new ContentFitter { MaxHeight = 150 });
        var (text, icon, plain) = (Child(column, new Wrapping { Length = 250 }), Child(column, LayoutElement.Fixed(40, 20)), Child(column));
        plain.RectTransform.SetSize(new Vector2(60, 10));
        var backdrop = Child(column, new LayoutElement { IgnoreLayout = true });
        backdrop.RectTransform.Stretch();
        app.Step();
        Assert.Equal([new(0, 40, 100, 30), new(30, 15, 40, 20), new(20, 0, 60, 10), new Rect(0, 0, 100, 70)], column.Children.Select(Box));

        icon.SetActive(false);
        plain.RectTransform.SetSize(Axis.Vertical, 15);
        column.RectTransform.SetSize(Axis.Horizontal, 125);
        app.Step();
        Assert.Equal(40, Box(column).Height);

        text.GetComponent<Wrapping>()!.Length = 9000;
        app.Step();
        Assert.Equal(150, Box(column).Height);
    }

    [Theory]
    [InlineData(0, 110, 0, 60)]
    [InlineData(2, 170, 30, 60)]
    public void AGridWraps(int columns, float height, float firstX, float secondRowDrop)
    {
        using var app = HeadlessApp.Start();
        var grid = Root(app, 170, 0, new GridLayout { CellSize = new(50), Spacing = new(10), ColumnCount = columns }, new ContentFitter());
        for (var i = 0; i < 5; i++) Child(grid);
        app.Step();

        Assert.Equal(height, Box(grid).Height);
        Assert.Equal(new Rect(firstX, height - 50, 50, 50), Box(grid.Children[0]));
        Assert.Equal(height - secondRowDrop, Box(grid.Children[3]).Top);
    }

    [Fact]
    public void AStackIsAsLargeAsItsLargestChildAndItsCopyShrinksAgain()
    {
        using var app = HeadlessApp.Start();
        var stack = Root(app, 0, 0, new StackLayout { Padding = new(5) }, new ContentFitter { FitWidth = true });
        var backdrop = Child(stack);
        Child(stack, new Wrapping { Length = 80 });
        app.Step();
        Assert.Equal(new Rect(5, 5, 80, 10), Box(backdrop));

        var copy = app.Scene.Add(stack.Copy());
        copy.GetComponentInChildren<Wrapping>()!.Length = 30;
        app.Step();
        Assert.Equal(new Rect(0, 0, 40, 20), Box(copy));
    }

    [Fact]
    public void AChangeOnAnInactiveBranchIsLaidOutWhenItReturns()
    {
        using var app = HeadlessApp.Start();
        var column = Root(app, 100, 0, new ColumnLayout(), new ContentFitter());
        var text = Child(column).Add(new Wrapping());
        app.Step();

        text.Length = 200;
        column.SetActive(false);
        app.Step();
        text.Length = 300;
        column.SetActive(true);
        Layout.RebuildNow(column.RectTransform);

        Assert.Equal(30, Box(column).Height);
    }

    [Fact]
    public void WorkIsLinearInDepthStopsAtAFixedSizeAndAllocatesNothing()
    {
        using var app = HeadlessApp.Start();
        var screen = new CountingGroup();
        var inner = Child(Root(app, 500, 500, screen), new ColumnLayout(), LayoutElement.Fixed(100, 100));
        for (var i = 0; i < 30; i++) inner = Child(inner, new ColumnLayout(), new ContentFitter());
        var text = Child(inner).Add(new Wrapping { Length = 50 });
        app.Step();
        Assert.InRange(text.Measurements, 2, 4);

        var arrangements = screen.Arrangements;
        Allocations.AssertNone(() => app.Step(10));

        text.Length = 250;
        app.Step();
        Assert.Equal(30, Box(inner).Height);
        Assert.Equal(arrangements, screen.Arrangements);
    }

    [Fact]
    public void ALayoutThatNeverRestsOrThrowsDoesNotStopTheOthers()
    {
        using var app = HeadlessApp.Start();
        var growing = new LayoutElement { PreferredHeight = 1 };
        Root(app, 10, 0, growing, new ContentFitter(), new HookProbe([], "resized", _ => growing.PreferredHeight++));
        Root(app, 10, 0, new CountingGroup { Fails = true });
        var sound = Root(app, 10, 0, LayoutElement.Fixed(height: 7), new ContentFitter());
        app.Step(3);

        Assert.Equal(7, Box(sound).Height);
        Assert.Single(app.Log.Warnings);
        Assert.NotEmpty(app.Log.Errors);
    }

    [Theory]
    [InlineData(360, 1000, 720, 2000)]
    [InlineData(1000, 640, 2000, 1280)]
    public void TheScalerKeepsTheWholeReferenceVisible(int width, int height, float unitsWide, float unitsHigh)
    {
        using var app = HeadlessApp.Start();
        var canvas = app.Scene.Add(new ViewObject("canvas", new Canvas(), new CanvasScaler()));
        app.Resize(width, height);

        Assert.Equal(new Vector2(unitsWide, unitsHigh), canvas.RectTransform.Size);
        Assert.Equal(new Rect(0, 0, width, height), Box(canvas));
    }

    private static ViewObject Root(HeadlessApp app, float width, float height, params Component[] components)
    {
        var root = new ViewObject("root", components);
        root.RectTransform.Place(Anchor.BottomLeft, new(width, height));
        return app.Scene.Add(root);
    }

    private static ViewObject Child(ViewObject parent, params Component[] components) => parent.AddChild(new ViewObject("child", components));

    private static Rect Box(ViewObject view) => view.RectTransform.WorldRect;

    /// <summary>Stands in for text in lines that are 10 high.</summary>
    private sealed class Wrapping : LayoutComponent, ILayoutElement
    {
        public float Length { get; set => Change(ref field, value); }
        public int Measurements { get; private set; }

        public LayoutSize Measure(Axis axis)
        {
            Measurements++;
            return new LayoutSize(Preferred: axis == Axis.Horizontal ? Length : 10 * MathF.Ceiling(Length / RectTransform.Size.X));
        }
    }

    private sealed class CountingGroup : LayoutGroup
    {
        public bool Fails { get; init; }
        public int Arrangements { get; private set; }

        protected override void Arrange(Axis axis)
        {
            if (Fails) throw new InvalidOperationException("boom");

            Arrangements++;
            ArrangeOverlapping(axis, stretch: true);
        }
    }
}
