using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>
/// Where the host's messages go. On Windows the game is a windowed program, so that no console opens beside it; its
/// messages go to the console that it was started from, or to a file or pipe, and else into a message box.
/// </summary>
internal static unsafe partial class MessageOutlet
{
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint ParentProcess = uint.MaxValue;

    /// <summary>
    /// Call before anything is written to the console, since its streams are fixed at their first use; but only when there
    /// is something to write, or a game started from a console would end with it.
    /// </summary>
    /// <returns>Whether an error can be written.</returns>
    public static bool FindConsole()
    {
        if (!OperatingSystem.IsWindows()) return true;

        if (!HasHandle(StandardOutput) || !HasHandle(StandardError)) AttachConsole(ParentProcess);
        return HasHandle(StandardError);
    }

    public static void TellProblem(string appName, string message)
    {
        if (FindConsole()) Console.Error.WriteLine(message);
        else SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, appName, message, null);
    }

    private static bool HasHandle(int which) => GetStdHandle(which) is not (0 or -1);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}
