namespace Vorl.Engine;

/// <summary>The pointer and the keys as they stand in this frame. Keys that a focused text field uses are not reported.</summary>
public static class Input
{
    /// <summary>In world space.</summary>
    public static Vector2 PointerPosition => Pointer.Position;

    /// <summary>The component that gets the keys and the typed text.</summary>
    public static IKeyboardTarget? Focus => Keyboard.Focus;

    private static Pointer Pointer => App.Current.Input.Pointer;
    private static Keyboard Keyboard => App.Current.Input.Keyboard;

    /// <summary>Null, or a target that is inactive or cannot take the focus, leaves nobody with it.</summary>
    public static void SetFocus(IKeyboardTarget? target) => Keyboard.SetFocus(target);

    /// <summary>The button went down in this frame.</summary>
    public static bool WasPressed(PointerButton button) => Pointer.Buttons.Pressed.Contains(button);

    /// <summary>The button went up in this frame.</summary>
    public static bool WasReleased(PointerButton button) => Pointer.Buttons.Released.Contains(button);

    public static bool IsHeld(PointerButton button) => Pointer.Buttons.Held.Contains(button);

    /// <summary>The key went down in this frame; its repeats do not count.</summary>
    public static bool WasPressed(Key key) => Keyboard.Keys.Pressed.Contains(key);

    public static bool IsHeld(Key key) => Keyboard.Keys.Held.Contains(key);
}
