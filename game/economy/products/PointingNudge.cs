namespace Zumbra;

/// <summary>Taps its object towards the top left and back, like a finger that shows where to tap.</summary>
internal sealed class PointingNudge : Component
{
    private const float Distance = 14;
    private const float PeriodSeconds = 0.8f;

    private float elapsed;
    private Vector2 rest;

    protected override void OnActivated() => rest = RectTransform.AnchoredPosition;

    protected override void OnFrame()
    {
        elapsed += Time.Delta;
        var reach = Distance * (0.5f - 0.5f * MathF.Cos(elapsed / PeriodSeconds * MathF.Tau));
        RectTransform.AnchoredPosition = rest + new Vector2(-reach, reach);
    }

    protected override void OnDeactivated() => RectTransform.AnchoredPosition = rest;
}
