namespace Zumbra;

/// <summary>
/// Keeps its view as tall as a bar of the game screen, found by name, so that a page under the bars leaves room for it
/// whatever the bar holds. It measures again only when the bar's height has changed.
/// </summary>
public sealed class BarClearance : Component
{
    public const string TopBar = "TopBar";
    public const string BottomBar = "Bottom";

    private ViewObject? bar;
    private LayoutElement? size;
    private float measured = -1;

    public string Bar { get; set; } = BottomBar;

    /// <summary>Until the bar is there.</summary>
    public float Fallback { get; set; }

    protected override void OnCreated() => size = ViewObject.GetOrAdd<LayoutElement>();

    protected override void OnFrame()
    {
        bar ??= Scene.Current.Find(Bar);
        var height = bar is { ActiveInHierarchy: true } && bar.RectTransform.Size.Y > 0 ? bar.RectTransform.Size.Y : Fallback;
        if (height == measured || size is null) return;

        measured = height;
        (size.MinHeight, size.PreferredHeight, size.FlexibleHeight) = (height, height, -1);
    }
}
