namespace Zumbra;

/// <summary>Gives its view a short pulse each time the bound need amount changes.</summary>
public sealed class OnNeedChangedAnimation : SingleSetter<double>
{
    private const float HalfPulseSeconds = 0.1f;

    private double oldValue;
    private Sequence? pulse;

    /// <summary>Holds the need whose amount is the starting value; none starts from 0.</summary>
    public ContextHolder? holder { get; set; }

    public float BaseScale { get; set; } = 1;
    public float TargetScale { get; set; } = 1.1f;

    protected override void OnBeforeFirstFrame()
    {
        base.OnBeforeFirstFrame();
        if (holder?.Context is NeedResourceContext need) oldValue = need.Amount;
    }

    protected override void OnValueChanged(double newValue)
    {
        if (newValue == oldValue) return;

        oldValue = newValue;
        pulse?.Kill();
        RectTransform.LocalScale = new Vector2(BaseScale);
        pulse = new Sequence(this)
            .Append(RectTransform.ScaleTo(TargetScale, HalfPulseSeconds).WithEase(Ease.BounceInOut))
            .Append(RectTransform.ScaleTo(BaseScale, HalfPulseSeconds));
    }
}
