namespace Zumbra;

/// <summary>Lays its children out on an arc around its centre, from the start angle on, at equal steps of the angle between its limits.</summary>
public sealed class RadialLayout : LayoutGroup
{
    /// <summary>The radius.</summary>
    public float fDistance { get; set => Change(ref field, value); }

    /// <summary>Degrees, as are the other angles.</summary>
    public float MinAngle { get; set => Change(ref field, value); }

    public float MaxAngle { get; set => Change(ref field, value); }
    public float StartAngle { get; set => Change(ref field, value); }

    /// <summary>Inactive children take no place on the arc.</summary>
    public bool OnlyLayoutVisible { get; set => Change(ref field, value); }

    public override bool SizesChildren => false;

    protected override void OnActivated()
    {
        base.OnActivated();
        CalculateRadial();
    }

    protected override void Arrange(Axis axis)
    {
        if (axis == Axis.Horizontal) CalculateRadial();
    }

    public void CalculateRadial()
    {
        var children = ViewObject.Children;
        var count = 0;
        foreach (var child in children) count += !OnlyLayoutVisible || child.ActiveSelf ? 1 : 0;
        if (count == 0) return;

        var step = (MaxAngle - MinAngle) / count;
        var angle = StartAngle;
        foreach (var child in children)
        {
            if (OnlyLayoutVisible && !child.ActiveSelf) continue;

            Place(child.RectTransform, angle);
            angle += step;
        }
    }

    private void Place(RectTransform child, float degrees)
    {
        var radians = float.DegreesToRadians(degrees);
        (child.Pivot, child.AnchorMin, child.AnchorMax) = (Anchor.Center, Anchor.Center, Anchor.Center);
        child.LocalPosition = RectTransform.Rect.Center + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * fDistance;
    }
}
