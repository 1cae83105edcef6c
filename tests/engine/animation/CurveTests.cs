/*
 * Checks that curves and gradients give the right values at their keys, between them and beyond
 * their ends.
 */
namespace Zumbra.Tests;

public sealed class CurveTests
{
    [Fact]
    public void ACurveMeetsItsKeysSmoothlyWithoutOvershootAndHoldsItsEnds()
    {
        // The keys are given out of order on purpose; the curve has to sort them by time.
        var curve = new AnimationCurve((2, 10), (0, 0), (1, 9));
        var values = Enumerable.Range(-10, 220).Select(step => curve.Evaluate(step / 100f)).ToList();

        // Values that are already in order never fall, which rules out an overshoot past 9 or 10.
        Assert.Equal(values.Order(), values);
        Assert.Equal((0, 9, 10), (values[0], curve.Evaluate(1), values[^1]));
        // Equal rises just before and just after the middle key mean that the slope has no kink
        // there.
        Assert.Equal(9 - curve.Evaluate(0.999f), curve.Evaluate(1.001f) - 9, 0.0001f);
    }

    /// <summary>
    /// 0.875 lies three quarters of the way from red to green, which leaves 0.25 of red.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.875f, 0.25f)]
    [InlineData(float.NaN, 0)]
    public void AGradientBlendsBetweenItsStops(float position, float red) =>
        Assert.Equal(red, new Gradient((0, Color.Black), (0.5f, Color.Red), (1, Color.Green)).Evaluate(position).R);
}
