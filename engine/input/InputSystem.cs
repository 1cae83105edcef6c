namespace Vorl.Engine;

/// <summary>Takes the host's input, with positions in world space, and hands it to the scene in the next frame.</summary>
public sealed class InputSystem
{
    internal InputSystem(App app) { }

    public void MovePointer(Vector2 position) { }

    public void PressPointer(PointerButton button) { }

    public void ReleasePointer(PointerButton button) { }

    /// <summary>The pointer has left the window.</summary>
    public void LeaveWindow() { }

    /// <summary>The window lost the focus: whatever is held is let go, without a click.</summary>
    public void Cancel() { }

    /// <summary>Wheel notches; positive y is away from the user.</summary>
    public void Scroll(Vector2 notches) { }

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None, bool isRepeat = false) { }

    public void ReleaseKey(Key key) { }

    public void TypeText(string text) { }

    /// <summary>What an input method is still composing; empty when it has finished.</summary>
    public void ComposeText(string text) { }

    internal void Dispatch() { }
}
