namespace Vorl.Engine;

/// <summary>Picks a number by a press or a drag, from <see cref="MinValue"/> on the left to <see cref="MaxValue"/> on the right.</summary>
public class Slider : Selectable, IDragHandler
{
    /// <summary>Raised when the player or code sets another value.</summary>
    public event Action<float>? ValueChanged;

    public float MinValue { get; set => ChangeLook(ref field, value); }
    public float MaxValue { get; set => ChangeLook(ref field, value); } = 1;
    public bool WholeNumbers { get; set => ChangeLook(ref field, value); }

    /// <summary>Held to the range when it is read, so the settings can be made in any order.</summary>
    public float Value
    {
        get => Math.Max(MinValue, Math.Min(MaxValue, WholeNumbers ? MathF.Round(field) : field));
        set
        {
            if (float.IsNaN(value)) return;

            var before = Value;
            ChangeLook(ref field, value);
            if (Value != before) ValueChanged?.Invoke(Value);
        }
    }

    /// <summary>Stretched from the left edge of its parent up to the value.</summary>
    public RectTransform? Fill { get; set => ChangeLook(ref field, value); }

    /// <summary>Travels the width of its parent.</summary>
    public RectTransform? Handle { get; set => ChangeLook(ref field, value); }

    bool IDragHandler.UsesDragThreshold => false;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsOperatedBy(pointer)) return;

        var track = (Handle ?? Fill)?.Parent ?? RectTransform;
        Value = float.Lerp(MinValue, MaxValue, Math.Clamp(track.FractionAt(pointer.Position, Axis.Horizontal), 0, 1));
    }

    protected override void Show()
    {
        base.Show();
        var fraction = MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;
        Fill?.SetAnchors(Axis.Horizontal, 0, fraction);
        Handle?.SetAnchors(Axis.Horizontal, fraction, fraction);
    }
}
