namespace Vorl.Engine;

/// <summary>The curves of the eases. Each family is one "in" curve, turned round for "out" and joined for "in-out".</summary>
public static class Easing
{
    /// <summary>The share of the change that is done after a share of the time; exactly 0 and 1 at the ends.</summary>
    public static float Evaluate(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.QuadIn or Ease.QuadOut or Ease.QuadInOut => Shape(static x => x * x, ease - Ease.QuadIn, t),
        Ease.CubicIn or Ease.CubicOut or Ease.CubicInOut => Shape(static x => x * x * x, ease - Ease.CubicIn, t),
        Ease.QuartIn or Ease.QuartOut or Ease.QuartInOut => Shape(static x => x * x * x * x, ease - Ease.QuartIn, t),
        Ease.CircIn or Ease.CircOut or Ease.CircInOut => Shape(static x => 1 - MathF.Sqrt(1 - x * x), ease - Ease.CircIn, t),
        Ease.ElasticIn or Ease.ElasticOut or Ease.ElasticInOut => Shape(Elastic, ease - Ease.ElasticIn, t),
        Ease.BounceIn or Ease.BounceOut or Ease.BounceInOut => Shape(Bounce, ease - Ease.BounceIn, t),
        _ => t,
    };

    private static float Shape(Func<float, float> easeIn, int placeInFamily, float t) => placeInFamily switch
    {
        0 => easeIn(t),
        1 => 1 - easeIn(1 - t),
        _ => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2,
    };

    private static float Elastic(float t)
    {
        const float Period = 0.3f;
        return MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / Period);
    }

    /// <summary>A dropped ball seen backwards: each hop lasts half as long as the one before and is a quarter as high.</summary>
    private static float Bounce(float t)
    {
        var time = (1 - t) * 2.75f;
        var (peakTime, halfLength) = time switch { < 1 => (0f, 1f), < 2 => (1.5f, 0.5f), < 2.5f => (2.25f, 0.25f), _ => (2.625f, 0.125f) };
        return halfLength * halfLength - (time - peakTime) * (time - peakTime);
    }
}
