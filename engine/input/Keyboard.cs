/*
 * Offers each key press to the focused component and keeps in Keys only what that component leaves
 * unused. SetFocus makes every change of Focus. InputSystem has DropStaleFocus repeat its check
 * before a frame's events and after each one, so Press meets a target that can still hold the
 * focus.
 */
namespace Vorl.Engine;

/// <summary>The keys that are down and the component that has the focus.</summary>
internal sealed class Keyboard
{
    public IKeyboardTarget? Focus { get; private set; }
    public PressStates<Key> Keys { get; } = new();

    public void SetFocus(IKeyboardTarget? target)
    {
        if (!CanHoldFocus(target)) target = null;
        if (target == Focus) return;

        var previous = Focus;
        Focus = target;
        Tell(previous, static loser => loser.OnFocusLost());
        // The loser's handler may have moved the focus on; this target then hears nothing.
        if (target is null || Focus != target) return;

        // Typing keys already down stop counting as held, without counting as released.
        Keys.Held.RemoveWhere(TypesText);
        Tell(target, static winner => winner.OnFocusGained());
    }

    public void DropStaleFocus() => SetFocus(Focus);

    public void Press(Key key, KeyModifiers modifiers, bool isRepeat)
    {
        // Typing keys count as used even when OnKey declines them.
        var isUsed = Focus is { } focus && (focus.OnKey(key, modifiers) || TypesText(key));
        if (!isUsed && !isRepeat) Keys.Press(key);
    }

    private static bool CanHoldFocus(IKeyboardTarget? target) => target is Component { IsActiveAndEnabled: true } && target.CanTakeFocus;

    private static bool TypesText(Key key) =>
        key is (>= Key.A and <= Key.Z) or Key.Space or Key.Plus or Key.Minus or Key.KeypadPlus or Key.KeypadMinus;

    private static void Tell(IKeyboardTarget? target, Action<IKeyboardTarget> news)
    {
        if (target is null) return;

        try { news(target); }
        catch (Exception error) { Log.Exception(error, target); }
    }
}
