namespace Vorl.Engine;

/// <summary>The geometry of parts that move along one axis of their parent.</summary>
internal static class TrackGeometry
{
    /// <summary>Where the world point lies along the rect: 0 at its left or bottom edge, 1 at the opposite one.</summary>
    public static float FractionAt(this RectTransform track, Vector2 point, Axis axis) =>
        (track.ToLocal(point) - track.Rect.Min)[(int)axis] / track.Size[(int)axis];

    public static void SetAnchors(this RectTransform part, Axis axis, float min, float max)
    {
        part.AnchorMin = part.AnchorMin.WithElement((int)axis, min);
        part.AnchorMax = part.AnchorMax.WithElement((int)axis, max);
    }
}
