namespace Vorl;

/// <summary>Anything clickable that is no slab swells under the pointer, gives way when pressed, and fades when it cannot be used.</summary>
internal sealed class ScaleFeedback : ControlFeedback
{
    // In units, so that a wide card moves no further than a small icon.
    private const float Travel = 6;
    private const float UnusableAlpha = 0.55f;

    protected override void Show(SelectableState state)
    {
        var step = Travel / Math.Max(80, Math.Max(RectTransform.Size.X, RectTransform.Size.Y));
        RectTransform.LocalScale = new Vector2(state switch
        {
            SelectableState.Hovered => 1 + step,
            SelectableState.Pressed => 1 - step,
            _ => 1,
        });
        GetComponent<CanvasGroup>()!.Alpha = state == SelectableState.Disabled ? UnusableAlpha : 1;
    }
}
