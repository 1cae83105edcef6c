using System.Collections;

namespace Vorl.Engine;

/// <summary>
/// Moves its <see cref="Content"/> along one axis inside the content's parent, the viewport, which wants a
/// <see cref="RectClip"/> and a graphic that catches the pointer, such as a <see cref="HitArea"/>.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPressInterceptor
{
    private const float RoundingError = 1e-6f;

    private readonly Glide glide = new();
    private Routine? following;
    private bool isDragged;
    private float draggedInFrame;

    /// <summary>A position that was asked for; it is kept until the content is laid out and long enough to take it.</summary>
    private float? requested;

    /// <summary>An object of the content that is held at the viewport's start until the player scrolls, and the room left before it.</summary>
    private (ViewObject Child, float Margin)? heldAtStart;

    /// <summary>The bar's value when the two last agreed.</summary>
    private float? barValue;

    public Axis Axis { get; set; } = Axis.Vertical;

    /// <summary>Gets anchored at the viewport's top or left edge, so that it grows away from there.</summary>
    public RectTransform? Content { get; set; }

    public ScrollBar? ScrollBar
    {
        get;
        set
        {
            field?.ValueChanged -= OnBarMoved;
            field = value;
            if (IsActiveAndEnabled) ListenToBar();
        }
    }

    /// <summary>Units per notch of the wheel.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>From 0 at the bottom or left to 1 at the top or right, as a bar's value.</summary>
    [NotCopied]
    public float NormalizedPosition
    {
        get => requested ?? Flip(Range > 0 ? Math.Clamp(Offset / Range, 0, 1) : 0);
        set
        {
            if (float.IsNaN(value)) return;

            glide.Stop();
            heldAtStart = null;
            requested = Math.Clamp(value, 0, 1);
            if (IsActiveAndEnabled) Offset = Flip(requested.Value) * Range;
        }
    }

    private int Index => (int)Axis;
    private RectTransform Viewport => Content?.Parent ?? RectTransform;
    private float ViewLength => Viewport.Size[Index];
    private float Range => Math.Max(0, (Content?.Size[Index] ?? 0) - ViewLength);

    /// <summary>The way the content moves when the view goes towards its end: up, or to the left.</summary>
    private float Forward => Axis == Axis.Vertical ? 1 : -1;

    /// <summary>How much of the content lies before the viewport.</summary>
    private float Offset
    {
        get => (Content?.AnchoredPosition[Index] ?? 0) * Forward;
        set => Content?.AnchoredPosition = Content.AnchoredPosition.WithElement(Index, Math.Clamp(value, 0, Range) * Forward);
    }

    /// <summary>Moves, at once and no further than needed, to where the object in the content is in view.</summary>
    public void ScrollTo(ViewObject child)
    {
        if (Content is null) return;

        App.Current.Layout.Flush();
        AnchorContent();
        var box = BoxInContent(child);
        var start = Axis == Axis.Vertical ? -box.Top : box.X;
        TakeOver();
        Offset = Math.Min(start, Math.Max(Offset, start + box.Size[Index] - ViewLength));
    }

    /// <summary>
    /// Brings the object in the content to the viewport's start, with the margin before it, and holds it there while what
    /// stands before it is laid out or changes size, until the player scrolls.
    /// </summary>
    public void ScrollToStart(ViewObject child, float margin = 0)
    {
        TakeOver();
        heldAtStart = (child, margin);
    }

    // What it has no use for goes to a view around it. With none there it keeps it, so that a drag never ends as a click.
    bool IPointerHandler.Accepts(PointerEventKind kinds, PointerEvent pointer)
    {
        var movement = Vector2.Abs(kinds == PointerEventKind.Scroll ? pointer.ScrollDelta : pointer.Delta);
        return (Range > 0 && movement[Index] >= movement[1 - Index]) || PointerRouter.Find(ViewObject.Parent, kinds, pointer) is null;
    }

    bool IPressInterceptor.InterceptPress()
    {
        var wasMoving = glide.IsNoticeable;
        glide.Stop();
        return wasMoving;
    }

    void IBeginDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        TakeOver();
        (isDragged, draggedInFrame) = (true, 0);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var distance = (Viewport.ToLocal(pointer.Position) - Viewport.ToLocal(pointer.Position - pointer.Delta))[Index] * Forward;
        Offset += distance;
        draggedInFrame += distance;
    }

    void IEndDragHandler.OnEndDrag(PointerEvent pointer)
    {
        if (isDragged) glide.Fling();
        isDragged = false;
    }

    void IScrollHandler.OnScroll(PointerEvent pointer)
    {
        // Most mice have one wheel only, so it moves a row as well.
        var notches = pointer.ScrollDelta;
        var forward = Axis == Axis.Horizontal && Math.Abs(notches.X) > Math.Abs(notches.Y) ? notches.X : -notches.Y;
        var carriedOn = forward * glide.Remaining > 0 ? glide.Remaining : 0;
        TakeOver();
        glide.Ease(Math.Clamp(Offset + carriedOn + forward * WheelStep, 0, Range) - Offset);
    }

    protected override void OnActivated()
    {
        AnchorContent();
        ListenToBar();
        following = StartRoutine(FollowEveryFrame());
    }

    protected override void OnDeactivated()
    {
        ScrollBar?.ValueChanged -= OnBarMoved;
        following?.Stop();
        glide.Stop();
        isDragged = false;
    }

    /// <summary>After the frame's layout, so that content which has just shrunk is never drawn out of place.</summary>
    private IEnumerator FollowEveryFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            AnchorContent();
            Move(Time.Delta);
            UpdateBar();
        }
    }

    private void Move(float seconds)
    {
        if (isDragged) glide.Track(draggedInFrame, seconds);
        draggedInFrame = 0;

        var wanted = HeldStart() ?? (requested is { } position ? Flip(position) * Range : Offset + glide.Advance(seconds));
        Offset = wanted;
        if (Offset != wanted && !isDragged) glide.Stop();
    }

    private void UpdateBar()
    {
        var position = NormalizedPosition;
        if (Range > 0) requested = null;
        if (ScrollBar is null) return;

        ScrollBar.Size = Range > 0 ? ViewLength / (ViewLength + Range) : 1;
        if (Math.Abs(position - ScrollBar.Value) < RoundingError) return;

        barValue = position;

        // A failing listener must not end the routine, and with it all scrolling.
        try { ScrollBar.Value = position; }
        catch (Exception error) { Log.Exception(error, ScrollBar); }
    }

    private void ListenToBar()
    {
        if (ScrollBar is null) return;

        ScrollBar.Axis = Axis;
        ScrollBar.ValueChanged += OnBarMoved;
        barValue ??= ScrollBar.StartOf(Axis);
        OnBarMoved(ScrollBar.Value);
    }

    private void OnBarMoved(float value)
    {
        if (value == barValue) return;

        barValue = value;
        NormalizedPosition = value;
    }

    private void AnchorContent()
    {
        var edge = ScrollBar.StartOf(Axis);
        if (Content is null || (Content.AnchorMin[Index] == edge && Content.AnchorMax[Index] == edge && Content.Pivot[Index] == edge)) return;

        var length = Content.Size[Index];
        Content.SetAnchors(Axis, edge, edge);
        Content.Pivot = Content.Pivot.WithElement(Index, edge);
        Content.SetSize(Axis, length);
        Offset = 0;
    }

    private float? HeldStart()
    {
        if (heldAtStart is not var (child, margin) || Content is null) return null;
        if (child.IsDestroyed || !IsInContent(child))
        {
            heldAtStart = null;
            return null;
        }

        var box = BoxInContent(child);
        return (Axis == Axis.Vertical ? -box.Top : box.X) - margin;
    }

    private bool IsInContent(ViewObject child)
    {
        for (var rect = child.RectTransform.Parent; rect is not null; rect = rect.Parent)
        {
            if (rect == Content) return true;
        }

        return false;
    }

    // Not through world space, which is lost while a popup is scaled to nothing.
    private Rect BoxInContent(ViewObject child)
    {
        var corner = child.RectTransform.Rect.Min;
        for (var rect = child.RectTransform; rect != Content; rect = rect.Parent)
        {
            if (rect is null) throw new ArgumentException($"{child} is not in the content of {this}.", nameof(child));
            corner += rect.LocalPosition;
        }

        return new Rect(corner, child.RectTransform.Size);
    }

    private void TakeOver()
    {
        requested = null;
        heldAtStart = null;
        glide.Stop();
    }

    /// <summary>Turns a position into the share of the range that is scrolled, and back.</summary>
    private float Flip(float fraction) => Axis == Axis.Vertical ? 1 - fraction : fraction;
}
