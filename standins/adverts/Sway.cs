namespace Vorl.StandIns;

/// <summary>Rocks its object gently from side to side.</summary>
internal sealed class Sway : Component
{
    private float elapsed;

    public float Degrees { get; set; } = 12;
    public float PeriodSeconds { get; set; } = 2;

    protected override void OnFrame()
    {
        elapsed += Time.Delta;
        RectTransform.Rotation = Degrees * MathF.Sin(elapsed / PeriodSeconds * MathF.Tau);
    }
}
