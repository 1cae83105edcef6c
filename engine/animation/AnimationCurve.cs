namespace Vorl.Engine;

/// <summary>An immutable curve through keys. It starts and ends gently, never overshoots a key, and holds its values beyond the ends.</summary>
public sealed class AnimationCurve(params (float Time, float Value)[] keys)
{
    private readonly Keyframes<float> keys = new(keys);

    /// <summary>The time of the last key.</summary>
    public float Length => keys[keys.Count - 1].Time;

    private bool IsLinear { get; init; }

    /// <summary>Straight lines from key to key.</summary>
    public static AnimationCurve Linear(params (float Time, float Value)[] keys) => new(keys) { IsLinear = true };

    public float Evaluate(float time)
    {
        var (from, to, t) = keys.Locate(time);
        var (start, end) = (keys[from], keys[to]);
        if (from == to) return start.Value;
        if (IsLinear) return float.Lerp(start.Value, end.Value, t);

        var bend = (end.Time - start.Time) * t * (1 - t) * (SlopeAt(from) * (1 - t) - SlopeAt(to) * t);
        return float.Lerp(start.Value, end.Value, t * t * (3 - 2 * t)) + bend;
    }

    /// <summary>The harmonic mean of the slopes on both sides is never steep enough to overshoot.</summary>
    private float SlopeAt(int key)
    {
        var (before, after) = (SlopeAfter(key - 1), SlopeAfter(key));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float SlopeAfter(int key)
    {
        if (key < 0 || key + 1 >= keys.Count || keys[key].Time == keys[key + 1].Time) return 0;

        return (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
    }
}
