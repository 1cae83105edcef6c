namespace Vorl;

/// <summary>Reports each press of the primary button as a click or a swipe, once both events have a subscriber.</summary>
public sealed class InputTracker : Component
{
    public delegate void ClickHandler(Vector2 position, string? objectPath);

    public delegate void SwipeHandler(SwipeData swipeData);

    private const float MinSwipePixels = 1;
    private const float MinSwipeSeconds = 0.1f;

    /// <summary>The object behind everything else: a press on it is a press on nothing.</summary>
    private const string BackgroundName = "MapController";

    private Vector2 mouseDownPosition;
    private double? mouseDownTime;
    private ViewObject? mouseDownTransform;

    public event ClickHandler? OnClick;

    public event SwipeHandler? OnSwipe;

    public static string GetPath(ViewObject node) => "/" + node.Path;

    protected override void OnFrame()
    {
        if (OnClick is null || OnSwipe is null) return;

        if (Input.WasPressed(PointerButton.Primary)) RememberPress();
        if (Input.WasReleased(PointerButton.Primary)) ReportRelease();
    }

    private void RememberPress()
    {
        (mouseDownPosition, mouseDownTime) = (Input.PointerPosition, Time.SinceStart);
        mouseDownTransform = App.Current.Renderer.HitTest(mouseDownPosition)?.ViewObject is { Name: not BackgroundName } hit ? hit : null;
    }

    private void ReportRelease()
    {
        // The press may have come before anybody was listening.
        if (mouseDownTime is not { } pressedAt) return;

        mouseDownTime = null;
        var duration = (float)(Time.SinceStart - pressedAt);
        var isSwipe = Vector2.Distance(mouseDownPosition, Input.PointerPosition) > MinSwipePixels && duration > MinSwipeSeconds;
        if (isSwipe) OnSwipe?.Invoke(new SwipeData(mouseDownPosition, Input.PointerPosition, duration));
        else OnClick?.Invoke(mouseDownPosition, mouseDownTransform is null ? null : GetPath(mouseDownTransform));
    }
}
