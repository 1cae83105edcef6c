namespace Vorl;

/// <summary>A number that follows its input by one step a frame. Inputs of another type are ignored.</summary>
public abstract class Smoothener<T>(T minStep) : ComputedProvider where T : struct, INumber<T>
{
    private T target;
    private T actual;
    private T step;

    public DataBinding Data { get; set; } = new();
    public T MinStep { get; set; } = minStep;

    /// <summary>Seconds that a change may take: zero jumps, and a negative time sets no limit.</summary>
    public float MaxUpdateTime { get; set; } = -1;

    public override object Value => actual;

    protected override DataBinding[] Inputs => [Data];

    private T Distance => T.Abs(target - actual);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Data.Value is T start) target = actual = start;
        Data.ValueChanged += OnDataChanged;
    }

    protected override void OnFrame()
    {
        if (actual.Equals(target)) return;

        var next = target > actual ? actual + step : actual - step;

        // A step that is lost in a large number's precision would never arrive.
        actual = step < Distance && next != actual ? next : target;
        UpdateValue();
    }

    /// <summary>The step that covers the distance in so many frames.</summary>
    protected abstract T StepFor(T distance, float frames);

    private void OnDataChanged(object? value)
    {
        if (value is not T newTarget) return;

        target = newTarget;
        step = MaxUpdateTime > 0 ? T.Max(MinStep, StepFor(Distance, MaxUpdateTime / Time.Delta)) : MinStep;
        if (MaxUpdateTime != 0) return;

        actual = target;
        UpdateValueIfActive();
    }
}
