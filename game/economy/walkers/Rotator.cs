namespace Zumbra;

/// <summary>Turns its object steadily about the axis that faces the player.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees a second; negative turns clockwise.</summary>
    public float RotationSpeed { get; set; } = -5;

    protected override void OnFrame() => RectTransform.Rotation += RotationSpeed * Time.Delta;
}
