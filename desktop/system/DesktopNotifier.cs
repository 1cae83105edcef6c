using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Vorl.Desktop;

/// <summary>
/// Shows notifications through the desktop's notification service, on Linux, by starting one of its command-line clients.
/// A client is started directly with its arguments, never through a shell, and only from an absolute directory on the path.
/// </summary>
internal sealed class DesktopNotifier(string appName)
{
    private const string NotifySend = "notify-send";
    private const string Gdbus = "gdbus";
    private static readonly TimeSpan longestWait = TimeSpan.FromSeconds(10);

    private readonly Lazy<string?> client = new(() => FindClient(Environment.GetEnvironmentVariable("PATH")));

    /// <summary>False where there is no client; its failures are logged, away from the frame.</summary>
    public bool Show(string title, string text)
    {
        if (!OperatingSystem.IsLinux() || client.Value is not { } found) return false;

        var start = Command(found, appName, title, text);
        Task.Run(() => Run(start));
        return true;
    }

    /// <summary>The client's arguments, such that neither it nor anything else reads a title or a text as an option.</summary>
    internal static ProcessStartInfo Command(string client, string appName, string title, string text)
    {
        var start = new ProcessStartInfo(client) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        string[] arguments = Path.GetFileName(client) == Gdbus
            ? ["call", "--session", "--dest", "org.freedesktop.Notifications", "--object-path", "/org/freedesktop/Notifications",
                "--method", "org.freedesktop.Notifications.Notify", Quoted(appName), "uint32 0", "''", Quoted(title), Quoted(text),
                "@as []", "@a{sv} {}", "int32 -1"]
            : [$"--app-name={appName}", "--", title, text];
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>notify-send where there is one, as it is made for this; else gdbus, which most desktops have.</summary>
    internal static string? FindClient(string? path) => FindOnPath(NotifySend, path) ?? FindOnPath(Gdbus, path);

    /// <summary>Relative directories are skipped: they would run whatever lies in the folder the game was started from.</summary>
    internal static string? FindOnPath(string program, string? path) =>
        (path ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Where(Path.IsPathFullyQualified)
            .Select(directory => Path.Combine(directory, program))
            .FirstOrDefault(IsExecutable);

    /// <summary>A text in the notation of the service's values, which gdbus parses.</summary>
    internal static string Quoted(string text)
    {
        var quoted = new StringBuilder("'");
        foreach (var character in text)
        {
            quoted.Append(character switch
            {
                '\\' => @"\\",
                '\'' => @"\'",
                _ when char.IsControl(character) => $@"\u{(int)character:x4}",
                _ => character.ToString(),
            });
        }

        return quoted.Append('\'').ToString();
    }

    private static bool IsExecutable(string file) =>
        File.Exists(file) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(file) & UnixFileMode.UserExecute) != 0);

    private static void Run(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start) ?? throw new InvalidOperationException("It did not start.");
            if (!process.WaitForExit(longestWait)) process.Kill();
            else if (process.ExitCode != 0) Log.Warning($"{start.FileName} could not show a notification: {process.StandardError.ReadToEnd().Trim()}");
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"{start.FileName} could not be started to show a notification: {error.Message}");
        }
    }
}
