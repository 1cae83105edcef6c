namespace Vorl;

/// <summary>Compares sizes and offsets without minding rounding.</summary>
internal static class VectorTolerance
{
    public static bool IsCloseTo(this Vector2 vector, Vector2 other) => Vector2.DistanceSquared(vector, other) < 1e-10f;
}
