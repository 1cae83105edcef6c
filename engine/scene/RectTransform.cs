namespace Vorl.Engine;

/// <summary>
/// Where a view object lies in its parent. The anchors mark a box in the parent's rect; the own size is that box plus
/// <see cref="SizeDelta"/>, and the pivot stands at <see cref="AnchoredPosition"/> from the same point of the box.
/// Local space has its origin at the pivot and y upwards; world space is screen pixels.
/// </summary>
public sealed class RectTransform
{
    private Matrix3x2 localToWorld;
    private bool isWorldStale = true;

    internal RectTransform(ViewObject viewObject) => ViewObject = viewObject;

    public ViewObject ViewObject { get; }
    public RectTransform? Parent => ViewObject.Parent?.RectTransform;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }
    public Vector2 SizeDelta { get; set => Change(ref field, value); }
    public Vector2 LocalScale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation
    {
        get;
        set
        {
            field = value;
            MarkWorldStale();
        }
    }

    public Vector2 Size { get; private set; }

    /// <summary>The rectangle in its own local space.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>The box around the rectangle in screen pixels.</summary>
    public Rect WorldRect => Rect.Transform(LocalToWorld);

    /// <summary>The bottom left corner, measured from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner, measured from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The pivot in the parent's local space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot in screen pixels.</summary>
    public Vector2 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (!isWorldStale) return localToWorld;

            var local = Matrix3x2.CreateScale(LocalScale);
            if (Rotation != 0) local *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            local.Translation = LocalPosition;
            isWorldStale = false;
            return localToWorld = Parent is { } parent ? local * parent.LocalToWorld : local;
        }
    }

    private Vector2 AnchorBoxSize => (Parent?.Size ?? default) * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => Parent is { } parent ? parent.Rect.Min + parent.Size * AnchorMin + AnchorBoxSize * Pivot : default;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>The origin when the rect is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) => Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : default;

    /// <summary>Gives it this size with its current anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - AnchorBoxSize;

    public void SetSize(Axis axis, float size) => SizeDelta = SizeDelta.WithElement((int)axis, size - AnchorBoxSize[(int)axis]);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>Makes it fill the parent, less the margins.</summary>
    public void Stretch(Edges margins = default)
    {
        (AnchorMin, AnchorMax) = (Anchor.BottomLeft, Anchor.TopRight);
        SetOffsets(new Vector2(margins.Left, margins.Bottom), -new Vector2(margins.Right, margins.Top));
    }

    /// <summary>Gives it a fixed size and lays its own anchor point on the parent's, moved by the offset.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
    }

    internal void OnParentChanged()
    {
        MarkWorldStale();
        RefreshSize();
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value) return;

        setting = value;
        OnParentChanged();
    }

    private void RefreshSize()
    {
        var size = AnchorBoxSize + SizeDelta;
        if (size == Size) return;

        Size = size;

        // A sibling's resize hook may have read positions under this rect while it still had its old size.
        MarkWorldStale();
        for (var i = 0; i < ViewObject.Children.Count; i++) ViewObject.Children[i].RectTransform.RefreshSize();
        if (ViewObject.ActiveInHierarchy) ReportResize();
    }

    private void ReportResize()
    {
        Layout.OnResized(ViewObject);
        for (var i = 0; i < ViewObject.Components.Count; i++)
        {
            if (ViewObject.Components[i] is { IsActiveAndEnabled: true } component) component.Run(Hook.RectResized);
        }
    }

    private void MarkWorldStale()
    {
        // Everything under a stale rect is stale already.
        if (isWorldStale) return;

        isWorldStale = true;
        foreach (var child in ViewObject.Children) child.RectTransform.MarkWorldStale();
    }
}
