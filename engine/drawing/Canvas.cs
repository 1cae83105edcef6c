namespace Vorl.Engine;

/// <summary>
/// A layer of the drawing. The canvases directly inside a canvas are drawn over its own graphics (under them with a
/// negative order), by rising <see cref="SortingOrder"/> and then in tree order; so an order never reaches outside
/// the canvas around it. A canvas with none above it covers the screen. A disabled one hides all it holds.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>Pixels per unit; only a root canvas heeds it.</summary>
    public float ScaleFactor
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled) CoverScreen();
        }
    } = 1;

    public float ReferencePixelsPerUnit { get; set; } = 100;

    public bool IsRoot => ViewObject.Parent?.GetComponentInParent<Canvas>() is null;

    protected override void OnCreated() => CoverScreen();

    protected override void OnActivated() => CoverScreen();

    protected override void OnScreenResized() => CoverScreen();

    private void CoverScreen()
    {
        if (!IsRoot) return;

        RectTransform.Place(Anchor.Center, Screen.Size / ScaleFactor);
        RectTransform.LocalScale = new Vector2(ScaleFactor);
        RectTransform.WorldPosition = Screen.Size / 2;
    }
}
