namespace Vorl.Engine;

/// <summary>One press of a pointer button, from down to up: it ends as a click, a drag or nothing.</summary>
internal sealed class Gesture(PointerEvent pointer)
{
    private ViewObject? held;
    private ViewObject? clickable;

    /// <summary>Pixels the pointer may stray and still click; it grows with the screen, as the controls do.</summary>
    public static float DragThreshold => Math.Max(8, Screen.Height / 96f);

    public bool IsDragging => pointer.Dragged is not null;

    public void Begin()
    {
        held = PointerRouter.Find(pointer.Pressed, PointerEventKind.Pressing, pointer);
        clickable = PointerRouter.Find(pointer.Pressed, PointerEventKind.Click, pointer);
        PointerRouter.Send(held, PointerEventKind.Down, pointer);
    }

    public void MoveTo(Vector2 position)
    {
        pointer = pointer with { Position = position, Delta = position - (IsDragging ? pointer.Position : pointer.PressPosition) };
        if (pointer.IsPrimary && !IsDragging) BeginDragIfDue();
        PointerRouter.Send(pointer.Dragged, PointerEventKind.Drag, pointer);
    }

    /// <param name="under">What the pointer is let go over; null for nothing, or to call the gesture off.</param>
    public void End(ViewObject? under)
    {
        var clicks = PointerRouter.Find(under, PointerEventKind.Click, pointer) == clickable;
        LetGo();
        if (IsDragging)
        {
            PointerRouter.Bubble(under, PointerEventKind.Drop, pointer);
            PointerRouter.Send(pointer.Dragged, PointerEventKind.EndDrag, pointer);
        }
        else if (clicks) PointerRouter.Send(clickable, PointerEventKind.Click, pointer);
    }

    private void BeginDragIfDue()
    {
        if (PointerRouter.Find(pointer.Pressed, PointerEventKind.Dragging, pointer) is not { } draggable) return;
        if (pointer.Delta.Length() < DragThreshold && draggable.GetComponent<IDragHandler>() is not { UsesDragThreshold: false }) return;

        pointer = pointer with { Dragged = draggable };
        if (held != draggable) LetGo();
        PointerRouter.Send(draggable, PointerEventKind.BeginDrag, pointer);
    }

    private void LetGo()
    {
        PointerRouter.Send(held, PointerEventKind.Up, pointer);
        held = null;
    }
}
