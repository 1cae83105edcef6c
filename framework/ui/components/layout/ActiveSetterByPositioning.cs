namespace Vorl;

/// <summary>Hides a view by moving it off the screen, so that its components keep running.</summary>
public sealed class ActiveSetterByPositioning : ViewSingleSetter<bool>
{
    // Both are measured from the anchors: a local position shifts when the parent is resized.
    private Vector2 originalPosition;
    private Vector2? parkedPosition;

    protected override void OnCreated()
    {
        base.OnCreated();
        Target.SetActive(true);
    }

    protected override void OnValueChanged(bool newValue)
    {
        var rect = Target.RectTransform;
        var isParked = rect.AnchoredPosition == parkedPosition;
        if (newValue && isParked) rect.AnchoredPosition = originalPosition;
        else if (!newValue && !isParked) Park(rect);
    }

    private void Park(RectTransform rect)
    {
        originalPosition = rect.AnchoredPosition;
        rect.LocalPosition = InstancePoolManager.OFFSCREEN;
        parkedPosition = rect.AnchoredPosition;
    }
}
