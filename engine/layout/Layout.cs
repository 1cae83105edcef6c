namespace Vorl.Engine;

public static class Layout
{
    /// <summary>What the object wants, or what it holds, has changed: its layout is redone before the next drawing.</summary>
    public static void MarkDirty(ViewObject? view) { }

    /// <summary>Lays out the rect and everything under it now.</summary>
    public static void RebuildNow(RectTransform rect) { }

    internal static void OnResized(ViewObject view) { }
}
