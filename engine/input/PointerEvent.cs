namespace Vorl.Engine;

/// <summary>What the pointer did. Positions are in world space.</summary>
public readonly record struct PointerEvent
{
    public Vector2 Position { get; init; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; init; }

    /// <summary>The movement since the previous drag event; in the first one, since the press.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Wheel notches; positive y is away from the user, positive x to the right.</summary>
    public Vector2 ScrollDelta { get; init; }

    public PointerButton Button { get; init; }

    /// <summary>1 for a single press, 2 for the second of a double click, and so on.</summary>
    public int ClickCount { get; init; }

    /// <summary>The object of the graphic on which the button went down.</summary>
    public ViewObject? Pressed { get; init; }

    /// <summary>The object that handles the drag, once there is one.</summary>
    public ViewObject? Dragged { get; init; }

    public bool IsPrimary => Button == PointerButton.Primary;
}
