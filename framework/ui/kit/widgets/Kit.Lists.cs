namespace Vorl;

// Scroll areas, and lists with one view for each element of a bound collection.
public abstract partial class Kit
{
    /// <summary>A column that scrolls, in the height that is left over or that it is given.</summary>
    public static ViewObject Scroll(params ViewObject[] children) => ScrollColumn(Column(children).Padding(20, 16)).FlexibleHeight();

    /// <summary>A row that scrolls sideways and is as tall as its content.</summary>
    public static ViewObject ScrollRow(params ViewObject[] children)
    {
        var content = Row(children).Named("Content").Padding(new Edges(0, 0, 10, 18)).With(new ContentFitter { FitWidth = true }, new ViewportFitter());
        return Viewport(content, Axis.Horizontal).Flexible();
    }

    /// <param name="item">Declares the view of one element, whose paths start at that element.</param>
    /// <param name="empty">Shown in its place while the list has no elements.</param>
    public static ViewObject List(string path, Func<ViewObject> item, ViewObject? empty = null) => Repeat(Column().Spacing(12), path, item, empty);

    public static ViewObject RowList(string path, Func<ViewObject> item, ViewObject? empty = null) => Repeat(Row().Spacing(12), path, item, empty);

    /// <summary>Items of one size in even, centred lines that shrink together rather than leave the room.</summary>
    public static ViewObject WrapList(string path, Func<ViewObject> item, ViewObject? empty = null) =>
        Repeat(new ViewObject("Wrap", new WrapLayout { Spacing = DefaultSpacing }), path, item, empty);

    public static ViewObject GridList(int columns, string path, Func<ViewObject> item, ViewObject? empty = null) => Repeat(Grid(columns), path, item, empty);

    private static ViewObject Repeat(ViewObject list, string path, Func<ViewObject> item, ViewObject? empty)
    {
        list.Named(Source.LastMember(path)).With(Bind(path), data => new LayoutGroupItemsSetter { Data = data, ItemTemplate = item() });
        return empty is null ? list : Stack(list, empty.VisibleWhen(Bind(path, nameof(Collection.Count)).Not()));
    }

    private static ViewObject ScrollColumn(ViewObject column)
    {
        column.Named("Content").With(new ContentFitter()).RectTransform.Stretch();
        return Viewport(column, Axis.Vertical).Configure<LayoutElement>(size => size.FlexibleWidth = 1);
    }

    private static ViewObject Viewport(ViewObject content, Axis axis)
    {
        var bar = SlimBar(axis);
        var view = new ScrollView { Axis = axis, Content = content.RectTransform, ScrollBar = bar };
        return new ViewObject("Scroll", view, new HitArea(), new RectClip()).Holding(content, bar.ViewObject);
    }

    private static ScrollBar SlimBar(Axis axis)
    {
        const float thickness = 16;

        // The handle is wider than what is seen of it, to be easier to grab.
        var handle = new ViewObject("Handle", new HitArea()).Fill().Holding(Box(Palette.QuietInk.WithAlpha(0.45f), Round).Fill(new Edges(4)));
        var track = new ViewObject("ScrollBar").Holding(handle).Fill(new Edges(axis == Axis.Vertical ? -thickness : 0, 0, axis == Axis.Vertical ? 0 : -thickness, 0));
        if (axis == Axis.Vertical) track.RectTransform.AnchorMin = Anchor.BottomRight;
        else track.RectTransform.AnchorMax = Anchor.BottomRight;
        return track.Add(new ScrollBar { Axis = axis, Handle = handle.RectTransform, Size = 1 });
    }
}
