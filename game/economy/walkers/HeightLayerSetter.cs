namespace Zumbra;

/// <summary>Orders its object's canvas by height: what stands lower on the street draws in front, and a store behind what stands at its level.</summary>
public sealed class HeightLayerSetter : Component
{
    public const int LAYER_OFFSET = 2500;

    /// <summary>Over every height that a street can have, for what must stay in front of all that walks it.</summary>
    public const int AboveAllOrder = 1_000_000;

    private const int Offset = 50;
    private Canvas? surface;

    /// <summary>The height of the object's pivot in canvas units, whatever the screen's scale; scrolling moves all alike.</summary>
    public static float HeightOf(RectTransform rect) => rect.WorldPosition.Y / DpCanvasScaler.CurrentScaleFactor;

    protected override void OnCreated() => surface = GetComponent<Canvas>();

    protected override void OnFrame()
    {
        if (surface is null) return;

        var offset = ViewObject.Name.Contains("Store", StringComparison.Ordinal) ? -Offset : Offset;
        var order = LAYER_OFFSET + offset - (int)MathF.Floor(HeightOf(RectTransform));
        if (surface.SortingOrder != order) surface.SortingOrder = order;
    }
}
