/*
 * Sorts one SDL event at a time by its type and turns it into calls on the app's input. Positions
 * go through `MovePointer`, which converts them to world units, and keys go through `KeyMap`. An
 * event type with a case here counts as input even when its helper drops it, as with a middle
 * click or an unmapped key.
 */
using SDL;
using static SDL.SDL_EventType;

namespace Vorl.Desktop;

/// <summary>Passes the window's pointer, key and text events on to the app.</summary>
internal sealed class InputRelay(App app, GameWindow window)
{
    /// <summary>False for an event that is not input.</summary>
    public bool Relay(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION: MovePointer(next.motion.x, next.motion.y); break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP: RelayButton(next.button); break;
            case SDL_EVENT_MOUSE_WHEEL: RelayWheel(next.wheel); break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE: app.Input.LeaveWindow(); break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP: RelayKey(next.key); break;
            case SDL_EVENT_TEXT_INPUT: app.Input.TypeText(next.text.GetText() ?? ""); break;
            case SDL_EVENT_TEXT_EDITING: app.Input.ComposeText(next.edit.GetText() ?? ""); break;
            default: return false;
        }

        return true;
    }

    /// <summary>
    /// Events carry window units, so they become pixels first: at a density of 2, (100, 50) is
    /// pixel (200, 100) before the viewport maps it to the world.
    /// </summary>
    private void MovePointer(float x, float y) => app.Input.MovePointer(app.Viewport.ToWorld(new Vector2(x, y) * window.PixelDensity));

    private void RelayButton(SDL_MouseButtonEvent click)
    {
        if (click.Button is not (SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT)) return;

        var button = click.Button == SDLButton.SDL_BUTTON_LEFT ? PointerButton.Primary : PointerButton.Secondary;
        // Moved first, so that the press or release lands where the click happened even if no
        // motion event came before it.
        MovePointer(click.x, click.y);
        if (click.down) app.Input.PressPointer(button);
        else app.Input.ReleasePointer(button);
    }

    private void RelayWheel(SDL_MouseWheelEvent wheel)
    {
        MovePointer(wheel.mouse_x, wheel.mouse_y);
        app.Input.Scroll(new Vector2(wheel.x, wheel.y));
    }

    private void RelayKey(SDL_KeyboardEvent stroke)
    {
        if (KeyMap.ToKey(stroke.key, stroke.scancode) is not { } key) return;

        if (stroke.down) app.Input.PressKey(key, KeyMap.ToModifiers(stroke.mod), stroke.repeat);
        else app.Input.ReleaseKey(key);
    }
}
