namespace Vorl.Engine;

/// <summary>How a control should look.</summary>
public enum SelectableState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
