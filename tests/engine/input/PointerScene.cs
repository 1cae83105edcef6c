namespace Zumbra.Tests;

/// <summary>Builds scenes of invisible boxes that catch the pointer.</summary>
internal static class PointerScene
{
    public static HeadlessApp Start(out ViewObject screen)
    {
        var app = HeadlessApp.Start();
        screen = app.Scene.Add(new ViewObject("Screen", new Canvas()));
        return app;
    }

    /// <summary>The place counts from the parent's bottom left corner.</summary>
    public static ViewObject AddBox(this ViewObject parent, string name, Rect place, params ReadOnlySpan<Component> components)
    {
        var box = new ViewObject(name, [new HitArea(), .. components]);
        box.RectTransform.Place(Anchor.BottomLeft, place.Size, place.Min);
        return parent.AddChild(box);
    }

    public static ScrollView AddScrollView(this ViewObject parent, Rect place, Vector2 contentSize, Axis axis = Axis.Vertical)
    {
        var view = parent.AddBox("View", place, new RectClip());
        var content = view.AddBox("Content", new Rect(Vector2.Zero, contentSize));
        return view.Add(new ScrollView { Axis = axis, Content = content.RectTransform });
    }

    /// <summary>The list fills with the events of these kinds that reach the object.</summary>
    public static List<PointerEventKind> Record(this ViewObject view, PointerEventKind kinds)
    {
        var heard = new List<PointerEventKind>();
        view.Add(new EventTrigger { Kinds = kinds }).Triggered += (kind, _) => heard.Add(kind);
        return heard;
    }
}
