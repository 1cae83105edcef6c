namespace Vorl.Engine;

/// <summary>Catches the pointer in its rect and draws nothing.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => RaycastTarget = true;

    protected internal override Rect DrawBounds => default;

    protected internal override void Draw(in DrawContext context) { }
}
