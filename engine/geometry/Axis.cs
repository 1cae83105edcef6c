namespace Vorl.Engine;

/// <summary>The value is the index of the axis in a <see cref="Vector2"/>.</summary>
public enum Axis
{
    Horizontal = 0,
    Vertical = 1,
}
