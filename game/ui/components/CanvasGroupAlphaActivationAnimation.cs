namespace Zumbra;

/// <summary>Fades its view in whenever it becomes active or comes back from beyond the right edge of the world.</summary>
public sealed class CanvasGroupAlphaActivationAnimation : Component
{
    private const float OutOfReachX = 2000;

    private Sequence? seq;
    private bool animToggled;

    public CanvasGroup? canvasGroup { get; set; }
    public float animDuration { get; set; }

    /// <summary>How many fades have started.</summary>
    public int i { get; private set; }

    protected override void OnActivated() => OutOfReach();

    protected override void OnFrame()
    {
        if (RectTransform.WorldPosition.X > OutOfReachX) OutOfReach();
        if (animToggled || canvasGroup is null) return;

        animToggled = true;
        canvasGroup.Alpha = 0;
        seq = new Sequence(this).Append(canvasGroup.FadeTo(1, animDuration));
        i++;
    }

    private void OutOfReach()
    {
        seq?.Complete();
        seq?.Kill();
        seq = null;
        animToggled = false;
        canvasGroup?.Alpha = 1;
    }
}
