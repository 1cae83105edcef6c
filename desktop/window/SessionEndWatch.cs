using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>
/// Hears from Windows that the session ends, at a sign-out, a shutdown or a restart for updates. Windows ends the program
/// as soon as its window has answered, and SDL tells nothing of it, so the game does its last save within the answer.
/// </summary>
internal sealed unsafe partial class SessionEndWatch : IDisposable
{
    private const int WindowProcedureSlot = -4;
    private const uint SessionEndMessage = 0x0016;

    // Windows calls a plain function, which finds the watch here; the game has one window.
    private static SessionEndWatch? watching;

    private readonly nint window;
    private readonly nint original;
    private readonly Action ending;

    private SessionEndWatch(nint window, Action ending)
    {
        (this.window, this.ending) = (window, ending);
        watching = this;
        original = SetWindowLongPtrW(window, WindowProcedureSlot, (nint)(delegate* unmanaged<nint, uint, nint, nint, nint>)&Receive);
    }

    /// <summary>Null where there is no such message: on any other system.</summary>
    public static SessionEndWatch? Start(GameWindow window, Action ending)
    {
        if (!OperatingSystem.IsWindows()) return null;

        var handle = SDL_GetPointerProperty(SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_WIN32_HWND_POINTER, 0);
        return handle == 0 ? null : new SessionEndWatch(handle, ending);
    }

    public void Dispose()
    {
        SetWindowLongPtrW(window, WindowProcedureSlot, original);
        watching = null;
    }

    [UnmanagedCallersOnly]
    private static nint Receive(nint window, uint message, nint wParam, nint lParam)
    {
        var watch = watching!;
        // A false first parameter says that the session goes on after all.
        if (message == SessionEndMessage && wParam != 0) watch.Tell();
        return CallWindowProcW(watch.original, window, message, wParam, lParam);
    }

    // An exception cannot cross into Windows' code; the end goes on regardless.
    private void Tell()
    {
        try { ending(); }
        catch (Exception error) { Log.Exception(error); }
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nint wParam, nint lParam);
}
