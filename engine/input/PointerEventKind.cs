namespace Vorl.Engine;

/// <summary>One flag for each of the pointer's handler interfaces.</summary>
[Flags]
public enum PointerEventKind
{
    None = 0,
    Enter = 1,
    Exit = 2,
    Down = 4,
    Up = 8,
    Click = 16,
    BeginDrag = 32,
    Drag = 64,
    EndDrag = 128,
    Drop = 256,
    Scroll = 512,

    // The events of each of these sets all go to one object.
    Hovering = Enter | Exit,
    Pressing = Down | Up,
    Dragging = BeginDrag | Drag | EndDrag,
}
