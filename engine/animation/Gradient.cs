namespace Vorl.Engine;

/// <summary>An immutable blend of colours at given positions; beyond the ends it holds the end colours.</summary>
public sealed class Gradient(params (float Position, Color Color)[] stops)
{
    private readonly Keyframes<Color> stops = new(stops);

    /// <summary>From one colour at 0 to another at 1.</summary>
    public Gradient(Color from, Color to) : this((0, from), (1, to)) { }

    public Color Evaluate(float position)
    {
        var (from, to, share) = stops.Locate(position);
        return Color.Lerp(stops[from].Value, stops[to].Value, share);
    }
}
