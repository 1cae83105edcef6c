/*
 * Turns the screen's safe area into offsets in canvas units, using the scale factor that
 * DpCanvasScaler last applied. Activation, the first frame and resizes all lead to UpdateSafeArea,
 * which compares the insets with those it last used and, if they differ, sets the rect's offsets
 * and the fillers. Resizes wait for the end of the frame, so that a scale changed during that
 * frame is the one divided by.
 */
using System.Collections;

namespace Vorl;

/// <summary>Keeps its stretched rect clear of notches and system bars, and sizes the fillers that lie under them.</summary>
public sealed class UISafeArea : Component
{
    private Vector2 _lastMin;
    private Vector2 _lastMax;
    private bool updated;

    public bool IgnoreTop { get; set; }
    public bool IgnoreBottom { get; set; }
    public bool IgnoreLeft { get; set; }
    public bool IgnoreRight { get; set; }

    public RectTransform? LeftUnsafe { get; set; }
    public RectTransform? RightUnsafe { get; set; }
    public RectTransform? TopUnsafe { get; set; }
    public RectTransform? BottomUnsafe { get; set; }

    private bool IsOnScreen => ViewObject.ActiveInHierarchy && ViewObject.Parent?.GetComponentInParent<Canvas>() is not null;

    public void UpdateSafeArea()
    {
        var safe = Screen.SafeArea;
        // Returning before the insets are remembered lets a later call try again.
        if (!IsOnScreen || float.IsNaN(safe.Right) || float.IsNaN(safe.Top)) return;

        var min = safe.Min / DpCanvasScaler.CurrentScaleFactor;
        // Zero or negative for a safe area within the screen: a safe top of 2300 on a height of
        // 2400 at scale 2 gives -50, and a top filler of 50.
        var max = (safe.Max - Screen.Size) / DpCanvasScaler.CurrentScaleFactor;
        if (min.IsCloseTo(_lastMin) && max.IsCloseTo(_lastMax)) return;

        (_lastMin, _lastMax) = (min, max);
        ApplyOffsets(min, max);
        SizeFillers(min, max);
    }

    protected override void OnActivated() => UpdateSafeArea();

    protected override void OnFrame()
    {
        if (updated) return;

        updated = true;
        UpdateSafeArea();
    }

    protected override void OnRectResized() => StartRoutine(UpdateAtEndOfFrame());

    // A canvas that scales with the window keeps its size in units, while the covered pixels become more or fewer of them.
    protected override void OnScreenResized() => StartRoutine(UpdateAtEndOfFrame());

    private IEnumerator UpdateAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        UpdateSafeArea();
    }

    private void ApplyOffsets(Vector2 min, Vector2 max)
    {
        // An ignored side keeps the offset it has now, though its filler is still sized.
        var (ownMin, ownMax) = (RectTransform.OffsetMin, RectTransform.OffsetMax);
        RectTransform.SetOffsets(
            new Vector2(IgnoreLeft ? ownMin.X : min.X, IgnoreBottom ? ownMin.Y : min.Y),
            new Vector2(IgnoreRight ? ownMax.X : max.X, IgnoreTop ? ownMax.Y : max.Y));
    }

    private void SizeFillers(Vector2 min, Vector2 max)
    {
        LeftUnsafe?.SetSize(Axis.Horizontal, min.X);
        RightUnsafe?.SetSize(Axis.Horizontal, -max.X);
        BottomUnsafe?.SetSize(Axis.Vertical, min.Y);
        TopUnsafe?.SetSize(Axis.Vertical, -max.Y);
    }
}
