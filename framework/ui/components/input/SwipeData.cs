namespace Vorl;

/// <summary>A swipe: its ends in screen pixels and its duration in seconds.</summary>
public readonly record struct SwipeData(Vector2 StartPosition, Vector2 EndPosition, float Duration)
{
    public int DurationMs => (int)(Duration * 1000);
}
