namespace Vorl;

/// <summary>A number that is set in the scene or by an animation.</summary>
public sealed class NumberObject : SettingProvider<float>
{
    private const float Tolerance = 0.001f;

    public float Number { get; set; }

    protected override float Setting => Number;

    protected override bool DiffersFrom(float other) => Math.Abs(Number - other) > Tolerance;
}
