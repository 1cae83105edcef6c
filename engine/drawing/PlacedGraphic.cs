namespace Vorl.Engine;

/// <summary>An active graphic with what the objects above it do to it.</summary>
/// <param name="Clip">The part of the screen that it may show in, in world space.</param>
/// <param name="Alpha">The product of its canvas groups.</param>
/// <param name="BlocksRaycasts">False when one of its canvas groups lets the pointer through.</param>
public readonly record struct PlacedGraphic(Graphic Graphic, Rect Clip, float Alpha, bool BlocksRaycasts)
{
    private const float FaintestAlpha = 0.5f / 255;

    /// <summary>The box around what it paints, in world space, less what is clipped away.</summary>
    public Rect ShownRect => Graphic.DrawBounds is { IsEmpty: false } bounds ? bounds.Transform(Graphic.RectTransform.LocalToWorld).Intersect(Clip) : default;

    internal bool IsTransparent => !(Alpha * Graphic.Color.A >= FaintestAlpha);

    internal bool Catches(Vector2 point) =>
        Graphic.RaycastTarget && BlocksRaycasts && Clip.Contains(point) && Graphic.RectTransform.Rect.Contains(Graphic.RectTransform.ToLocal(point));
}
