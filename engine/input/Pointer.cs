/*
 * Turns pointer moves and button changes into gestures and hover events. Press stores a Gesture
 * for its button, MoveTo feeds every stored one, and End removes and finishes it, whether reached
 * by a release, a cancel or a new press. UpdateHover compares the object under the pointer with
 * the remembered one and reports a change through PointerRouter.
 */
namespace Vorl.Engine;

/// <summary>The mouse: where it is, what it hovers over and the gestures of its buttons.</summary>
internal sealed class Pointer(App app, Keyboard keyboard)
{
    private const double DoubleClickSeconds = 0.4;

    // Things move and appear under a resting pointer; looking this often is prompt enough and spares most frames the search.
    private const double HoverCheckSeconds = 0.1;

    private readonly Dictionary<PointerButton, Gesture> gestures = [];
    private PointerEvent lastPress;
    private double lastPressTime;
    private double nextHoverCheck;
    private ViewObject? hovered;
    private bool isInWindow;

    public Vector2 Position { get; private set; }
    public PressStates<PointerButton> Buttons { get; } = new();

    private PointerEvent Here => new() { Position = Position };
    private ViewObject? Hit => isInWindow ? app.Renderer.HitTest(Position)?.ViewObject : null;

    public void MoveTo(Vector2 position)
    {
        isInWindow = true;
        if (position == Position) return;

        Position = position;
        foreach (var gesture in gestures.Values) gesture.MoveTo(position);
    }

    /// <summary>
    /// Hit is null until the next move, so the next hover search sends the exit; gestures stay
    /// open.
    /// </summary>
    public void LeaveWindow() => isInWindow = false;

    public void Press(PointerButton button)
    {
        // A release can get lost on its way from the window system.
        End(button, under: null);
        // Hover is settled first, so an object hears enter before down.
        UpdateHover(force: true);
        Buttons.Press(button);

        // CountClicks runs before the assignment and so still compares with the previous press.
        lastPress = Here with { PressPosition = Position, Button = button, ClickCount = CountClicks(button), Pressed = Hit };
        lastPressTime = app.Clock.SinceStart;
        var gesture = gestures[button] = new Gesture(lastPress);
        if (lastPress.IsPrimary)
        {
            // An intercepted press leaves the focus alone, and its gesture is stored but not
            // begun.
            if (PointerRouter.Intercept(lastPress.Pressed)) return;
            keyboard.SetFocus(lastPress.Pressed?.GetComponentInParent<IKeyboardTarget>());
        }

        gesture.Begin();
    }

    public void Release(PointerButton button) => End(button, Hit);

    public void Cancel()
    {
        foreach (var button in Enum.GetValues<PointerButton>()) End(button, under: null);
    }

    public void Scroll(Vector2 notches) => PointerRouter.Bubble(Hit, PointerEventKind.Scroll, Here with { ScrollDelta = notches });

    public void UpdateHover(bool force)
    {
        if (!force && app.Clock.SinceStart < nextHoverCheck && hovered is not { ActiveInHierarchy: false }) return;

        nextHoverCheck = app.Clock.SinceStart + HoverCheckSeconds;
        var isDragging = gestures.GetValueOrDefault(PointerButton.Primary) is { IsDragging: true };
        // A primary drag hovers over nothing: the old object hears exit, and none hears enter
        // until the drag is over.
        var target = isDragging ? null : PointerRouter.Find(Hit, PointerEventKind.Hovering, Here);
        if (target == hovered) return;

        PointerRouter.Send(hovered, PointerEventKind.Exit, Here);
        hovered = target;
        PointerRouter.Send(hovered, PointerEventKind.Enter, Here);
    }

    private void End(PointerButton button, ViewObject? under)
    {
        Buttons.Release(button);
        if (gestures.Remove(button, out var gesture)) gesture.End(under);
    }

    private int CountClicks(PointerButton button)
    {
        // Each press is measured from the one before: at 0, 0.3 and 0.6 seconds on one spot the
        // counts are 1, 2 and 3, and a press at 1.1 starts again at 1.
        var repeats = button == lastPress.Button
            && app.Clock.SinceStart - lastPressTime <= DoubleClickSeconds
            && Vector2.Distance(Position, lastPress.Position) < Gesture.DragThreshold;
        return repeats ? lastPress.ClickCount + 1 : 1;
    }
}
