/*
 * Maps SDL's key codes and modifier bits to the engine's own, without keeping any state between
 * calls.
 */
using SDL;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;
using static SDL.SDL_Scancode;

namespace Vorl.Desktop;

/// <summary>Translates SDL's keys into the engine's.</summary>
internal static class KeyMap
{
    private static readonly SDL_Keymod ShortcutKey = OperatingSystem.IsMacOS() ? SDL_KMOD_GUI : SDL_KMOD_CTRL;

    /// <summary>
    /// Arms are tried in order, so what a key types wins over where it lies: on a French layout the
    /// key at the place of Q gives `Key.A`. Letters are found by offset, so `Key` must list A to Z
    /// without gaps: SDLK_C gives `Key.A + 2`.
    /// </summary>
    public static Key? ToKey(SDL_Keycode symbol, SDL_Scancode place) => symbol switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PLUS or SDLK_EQUALS => Key.Plus,
        SDLK_MINUS => Key.Minus,
        SDLK_KP_PLUS => Key.KeypadPlus,
        SDLK_KP_MINUS => Key.KeypadMinus,
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(symbol - SDLK_A),

        // On a layout without Latin letters, shortcuts go by where the key lies.
        > SDLK_DELETE when place is >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (place - SDL_SCANCODE_A),
        _ => null,
    };

    public static KeyModifiers ToModifiers(SDL_Keymod held)
    {
        // The mask holds a bit for the left key and one for the right, so any common bit counts.
        var shift = (held & SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None;

        // Ctrl with Alt is how Windows reports AltGr, which types characters.
        return (held & ShortcutKey) != 0 && (held & SDL_KMOD_ALT) == 0 ? shift | KeyModifiers.Shortcut : shift;
    }
}
