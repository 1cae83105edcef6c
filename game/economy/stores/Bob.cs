namespace Zumbra;

/// <summary>
/// Moves its object gently up and down around where it was placed, like someone waiting on their feet. It is for objects
/// that stand outside a layout, which would otherwise move them back.
/// </summary>
public sealed class Bob : Component
{
    private Vector2 rest;
    private float time;

    public float Pixels { get; set; } = 4;
    public float Seconds { get; set; } = 2;

    protected override void OnActivated()
    {
        rest = RectTransform.AnchoredPosition;
        time = 0;
    }

    protected override void OnDeactivated() => RectTransform.AnchoredPosition = rest;

    protected override void OnFrame()
    {
        time += Time.Delta;
        var lift = Pixels * 0.5f * (1 - MathF.Cos(time / Seconds * MathF.Tau));
        RectTransform.AnchoredPosition = rest + new Vector2(0, MathF.Round(lift));
    }
}
