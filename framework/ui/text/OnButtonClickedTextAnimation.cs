/*
 * Remembers the latest bound text and, on a click while active, borrows an instance from the pool,
 * places it by the pointer and gives it back once its rise has ended.
 */
namespace Vorl;

/// <summary>Lets the bound text rise from the pointer when a button is clicked.</summary>
public sealed class OnButtonClickedTextAnimation : SingleSetter<string>
{
    private const float Rise = 70;

    private static readonly Vector2 StartOffset = new(0, 50);

    private string? textToShow;
    private RectTransform? rootTransform;

    public Button? Button { get; set; }
    public TextPool? Pool { get; set; }
    public float Duration { get; set; } = 0.5f;

    protected override void OnCreated()
    {
        base.OnCreated();
        rootTransform = ViewObject.GetComponentInParent<DpCanvasScaler>()?.RectTransform;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        Button?.Clicked += ShowText;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        // Unsubscribes from the button that is set now, so Button has to stay the same while this
        // is active.
        Button?.Clicked -= ShowText;
    }

    protected override void OnValueChanged(string? newValue) => textToShow = newValue;

    private void ShowText()
    {
        // The text is checked before PopInstance, so that an empty one takes nothing out of the
        // pool.
        if (string.IsNullOrEmpty(textToShow) || Pool is not { } pool || pool.PopInstance() is not { } text) return;

        var (rect, scale) = (text.RectTransform, DpCanvasScaler.CurrentScaleFactor);
        text.GetComponentInChildren<Label>()?.Text = textToShow;
        rect.LocalScale = Vector2.One;
        rect.WorldPosition = Input.PointerPosition + StartOffset * scale * (rootTransform?.LocalScale.Y ?? 1);
        // LocalPosition is read after WorldPosition was set, so the rise starts from the new
        // place; at a scale of 2 it covers 140. The captured local returns the text to the pool it
        // came from, even if Pool changes meanwhile.
        rect.MoveLocalTo(Axis.Vertical, rect.LocalPosition.Y + Rise * scale, Duration).WithEase(Ease.CubicIn).OnComplete(() => pool.PushInstance(text));
    }
}
