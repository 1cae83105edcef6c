namespace Vorl;

// What holds other widgets.
public abstract partial class Kit
{
    /// <summary>Side by side, centred. A row of nothing but buttons shares its width evenly among them.</summary>
    public static ViewObject Row(params ViewObject[] children)
    {
        var layout = new RowLayout { Spacing = DefaultSpacing, Alignment = Anchor.Center, StretchAcross = false };
        if (children.Length > 1 && children.All(IsWideButton)) layout.EqualShares = layout.StretchAcross = true;
        return new ViewObject("Row", layout).Holding(children);
    }

    /// <summary>From the top down, each as wide as the column unless it has a width of its own.</summary>
    public static ViewObject Column(params ViewObject[] children) =>
        new ViewObject("Column", new ColumnLayout { Spacing = DefaultSpacing, Alignment = Anchor.Top, StretchAcross = true }).Holding(children);

    /// <summary>On top of each other, the last in front.</summary>
    public static ViewObject Stack(params ViewObject[] children) => new ViewObject("Stack", new StackLayout()).Holding(children);

    public static ViewObject Grid(int columns, params ViewObject[] children) =>
        new ViewObject("Grid", new EvenGridLayout { Columns = columns, Spacing = DefaultSpacing }).Holding(children);

    /// <summary>Takes the room that is left in its row or column.</summary>
    public static ViewObject Spacer() => new("Spacer", new EmptySpace());

    public static ViewObject Gap(float length) => new("Gap", new EmptySpace { Length = length });

    public static ViewObject Divider() => Box(Palette.Lip, Round).Named("Divider").Height(3);

    /// <summary>A flat shape, to be given a size.</summary>
    public static ViewObject Box(Source color, float cornerRadius = 0) => new ViewObject("Box", new Image { CornerRadius = cornerRadius }).Tint(color);

    /// <summary>A column on white, over a lip.</summary>
    public static ViewObject Card(params ViewObject[] children) => Column(children).Named("Card").Spacing(8).Align(Anchor.Center)
        .With(new Plate { CornerRadius = 26, Lip = 6, LipColor = Palette.Lip }).Padding(new Edges(16, 16, 14, 20));

    /// <summary>A column on the dark colour of the bars; it catches the pointer.</summary>
    public static ViewObject Panel(params ViewObject[] children) => Column(children).Named("Panel").Background(Palette.Bar, 28).Padding(18).BlocksPointer().OnDark();

    /// <summary>A row in a dark hollow of a panel.</summary>
    public static ViewObject Well(params ViewObject[] children) => Row(children).Named("Well").Spacing(12).Background(Palette.Well, 34).Padding(18, 8).OnDark();

    /// <summary>A column in a hollow of the paper.</summary>
    public static ViewObject Inset(params ViewObject[] children) => Column(children).Named("Inset").Spacing(12).Background(Palette.Sand, 24).Padding(20, 16);

    /// <summary>A small dark tag, no wider than what it holds.</summary>
    public static ViewObject Pill(params ViewObject[] children) => Row(children).Named("Pill").Spacing(6).Background(Palette.Bar, Round).Padding(16, 3).Snug().OnDark();

    public static ViewObject Pill(Source text, params Source[] arguments) => Pill(Caption(text, arguments));

    private static bool IsWideButton(ViewObject view) => view.GetComponent<Plate>() is { HasGloss: true } && view.GetComponent<LayoutElement>() is { PreferredWidth: < 0 };
}
