namespace Vorl;

/// <summary>Turns its object clockwise for as long as it is shown.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; } = 360;

    protected override void OnFrame() => RectTransform.Rotation = (RectTransform.Rotation - DegreesPerSecond * Time.Delta) % 360;
}
