namespace Zumbra;

/// <summary>Opens a radial layout like a fan each time its view becomes active: the arc, its radius and its start follow a curve.</summary>
public sealed class RadialLayoutAnimation : Component
{
    private const float FullCircle = 360;
    private const float StartTurn = 127;

    private float timeSinceLastEnabled;

    public AnimationCurve AnimationCurve { get; set; } = AnimationCurve.Linear((0, 0), (1, 1));
    public RadialLayout? Layout { get; set; }
    public float TargetDistance { get; set; } = 300;
    public float AnimationSpeed { get; set; } = 1;

    protected override void OnActivated() => timeSinceLastEnabled = 0;

    protected override void OnFrame()
    {
        if (Layout is null) return;

        timeSinceLastEnabled += Time.Delta * AnimationSpeed;
        var share = AnimationCurve.Evaluate(timeSinceLastEnabled);
        Layout.MaxAngle = share * FullCircle;
        Layout.fDistance = share * TargetDistance;
        Layout.StartAngle = share * StartTurn;
        Layout.CalculateRadial();
    }
}
