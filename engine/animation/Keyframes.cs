namespace Vorl.Engine;

/// <summary>Values at given times, in time order. Two keys at one time make a jump.</summary>
internal sealed class Keyframes<T>
{
    private readonly (float Time, T Value)[] keys;

    public Keyframes(IEnumerable<(float Time, T Value)> keys)
    {
        this.keys = [.. keys.OrderBy(key => key.Time)];
        if (this.keys.Length == 0) throw new ArgumentException("At least one key is needed.", nameof(keys));
    }

    public int Count => keys.Length;

    public (float Time, T Value) this[int index] => keys[index];

    /// <summary>The keys around a time and how far it lies between them; beyond the ends both are the end key.</summary>
    public (int From, int To, float Share) Locate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time) next++;
        if (next == 0) return (0, 0, 0);
        if (next == keys.Length) return (next - 1, next - 1, 0);

        return (next - 1, next, (time - keys[next - 1].Time) / (keys[next].Time - keys[next - 1].Time));
    }
}
