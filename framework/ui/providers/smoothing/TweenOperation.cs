/*
 * Moves a number towards its bound target over the frames. UpdateValue only stores the target;
 * OnFrame takes the steps and publishes each one.
 */
namespace Vorl;

/// <summary>A number that starts at zero and moves towards its target at a steady speed.</summary>
public sealed class TweenOperation : ComputedProvider
{
    private const float Tolerance = 0.001f;

    private float current;
    private float target;

    public DataBinding TargetValue { get; set; } = new();
    public float ChangePerSecond { get; set; } = 1;

    public override object Value => current;

    protected override DataBinding[] Inputs => [TargetValue];

    protected override void UpdateValue() => target = TargetValue.GetValue<float>();

    protected override void OnFrame()
    {
        var difference = target - current;
        if (Math.Abs(difference) > Tolerance)
        {
            // The smaller amount prevents overshooting: from 0 to 1 at speed 1, frames of 0.4
            // seconds give 0.4, 0.8, 1.
            current += MathF.CopySign(Math.Min(Math.Abs(difference), Time.Delta * ChangePerSecond), difference);
            OnValueChanged(current);
        }
    }
}
