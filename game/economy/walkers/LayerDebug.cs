namespace Zumbra;

/// <summary>For developers: shows the drawing order of a canvas on a label. A release build takes the label away at once.</summary>
public sealed class LayerDebug : Component
{
    private int shownOrder = int.MinValue;

    public Label? Text { get; set; }
    public Canvas? Surface { get; set; }

    protected override void OnBeforeFirstFrame()
    {
#if !DEBUG
        ViewObject.Destroy();
#endif
    }

    protected override void OnFrame()
    {
        if (Text is null || Surface is null || Surface.SortingOrder == shownOrder) return;

        shownOrder = Surface.SortingOrder;
        Text.Text = shownOrder.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
