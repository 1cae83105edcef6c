namespace Vorl.Engine;

/// <summary>A handle on a track that shows and sets the position of a <see cref="ScrollView"/>.</summary>
public class ScrollBar : Selectable, IBeginDragHandler, IDragHandler
{
    private float? position;

    /// <summary>From the handle's middle to where it was grabbed, as a fraction of the track.</summary>
    private float grip;

    /// <summary>Raised for every change: by the player, by the view or by code.</summary>
    public event Action<float>? ValueChanged;

    public Axis Axis { get; set => ChangeLook(ref field, value); } = Axis.Vertical;

    /// <summary>From 0 at the bottom or left to 1 at the top or right. It starts at the top or left.</summary>
    public float Value
    {
        get => position ?? StartOf(Axis);
        set
        {
            value = Math.Clamp(value, 0, 1);
            if (float.IsNaN(value) || value == Value) return;

            ChangeLook(ref position, value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>The share of the content that is in view. At 1 there is nothing to scroll and the handle is hidden.</summary>
    public float Size
    {
        get;
        set
        {
            if (field != value) ChangeLook(ref field, value);
        }
    } = 0.2f;

    /// <summary>Stretched over its share of its parent, which is the track.</summary>
    public RectTransform? Handle { get; set => ChangeLook(ref field, value); }

    /// <summary>Keeps the handle of a very long list large enough to grab.</summary>
    public float MinHandleLength { get; set => ChangeLook(ref field, value); } = 32;

    bool IDragHandler.UsesDragThreshold => false;

    private RectTransform Track => Handle?.Parent ?? RectTransform;
    private float HandleShare => Math.Min(1, Math.Max(Size, MinHandleLength / Math.Max(1, Track.Size[(int)Axis])));
    private float HandleMiddle => HandleShare / 2 + Value * (1 - HandleShare);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnBeginDrag(pointer);
        if (grip == 0) OnDrag(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!pointer.IsPrimary) return;

        var fromMiddle = Track.FractionAt(pointer.PressPosition, Axis) - HandleMiddle;
        grip = Math.Abs(fromMiddle) <= HandleShare / 2 ? fromMiddle : 0;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsOperatedBy(pointer) && HandleShare < 1) Value = (Track.FractionAt(pointer.Position, Axis) - grip - HandleShare / 2) / (1 - HandleShare);
    }

    internal static float StartOf(Axis axis) => axis == Axis.Vertical ? 1 : 0;

    protected override void OnRectResized() => Show();

    protected override void Show()
    {
        base.Show();
        Handle?.ViewObject.SetActive(Size < 1);
        Handle?.SetAnchors(Axis, HandleMiddle - HandleShare / 2, HandleMiddle + HandleShare / 2);
    }
}
