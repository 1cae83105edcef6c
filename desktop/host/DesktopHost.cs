using System.CommandLine;
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Vorl.Desktop;

/// <summary>Runs a game in a desktop window, from its command line to its exit code.</summary>
/// <param name="name">The game's name in messages, and that of its per-user data folder.</param>
/// <param name="options">The game's own command-line options; their values are in <see cref="Launch.Arguments"/>.</param>
public sealed class DesktopHost(string name, params Option[] options)
{
    private const string LogFileName = "log.txt";
    private const string ArtCacheName = "art.cache";

    // Read at once, because a game may switch its threads to the invariant culture.
    private readonly CultureInfo userCulture = CultureInfo.CurrentUICulture;

    /// <summary>Call on the main thread. The game is made on a worker once its data folder is locked, while its window opens.</summary>
    public int Run(string[] args, Func<Launch, DesktopGame> createGame)
    {
        try
        {
            var commandLine = new CommandLine(name, options, args);
            return commandLine.AnswerIfOnlyAsking() ?? (int)RunInDataFolder(commandLine, createGame);
        }
        catch (StartupException failure)
        {
            MessageOutlet.TellProblem(name, failure.Message);
            return (int)failure.ExitCode;
        }
    }

    private ExitCode RunInDataFolder(CommandLine commandLine, Func<Launch, DesktopGame> createGame)
    {
        using var signals = new QuitSignals();
        using var folder = DataFolderLock.Acquire(name, commandLine.DataFolder);
        var compilesAhead = StartProfile.Begin(folder.Location);
        var logPath = Path.Combine(folder.Location, LogFileName);
        using var logger = new FileLogger(logPath);
        if (!compilesAhead) logger.LogWarning("{File} in the data folder is no plain file, so this start compiles nothing ahead.", StartProfile.FileName);
        using var crashLog = new CrashLog(logger);
        using var art = ArtCache.Open(Path.Combine(folder.Location, ArtCacheName), logger);
        try
        {
            Play(new Launch(commandLine.Arguments, folder.Location, logger), createGame, signals);
            return ExitCode.Success;
        }
        catch (Exception error)
        {
            logger.LogCritical(error, "The game had to stop.");
            throw error as StartupException ?? new StartupException(ExitCode.Crashed, $"{name} had to stop because of an error, which is described in {logPath}.");
        }
    }

    private void Play(Launch launch, Func<Launch, DesktopGame> createGame, QuitSignals signals)
    {
        NativeHeap.ReturnLargeBlocks();
        Sprites.WarmUp();

        // The game and the preferences need nothing of the window, so they are made while the system opens one.
        var making = Task.Run(() => createGame(launch));
        var storage = Storage.ReadAhead(launch.DataFolder);
        GameWindow window;
        try { window = GameWindow.Open(name); }
        catch
        {
            EndUnplayed(making, launch.Logger);
            throw;
        }

        using (window)
        {
            try { PlayInWindow(launch, making.GetAwaiter().GetResult(), storage, signals, window); }
            finally { signals.NoteGameEnded(); }
        }
    }

    /// <summary>A game made for a window that could not open is put away again, and its own failure is only logged.</summary>
    private static void EndUnplayed(Task<DesktopGame> making, ILogger logger)
    {
        try { making.GetAwaiter().GetResult().Services?.Dispose(); }
        catch (Exception error) { logger.LogError(error, "The game could not be made either."); }
    }

    private void PlayInWindow(Launch launch, DesktopGame game, Task<Storage> storage, QuitSignals signals, GameWindow window)
    {
        using var services = game.Services;
        using var device = new DesktopDevice(launch, game, window, userCulture, storage.GetAwaiter().GetResult());
        using var app = new App(game.Definition, device, window.PixelSize.Width, window.PixelSize.Height);
        Log.Info($"{name} started on {device.System.OperatingSystem} with the {GameWindow.VideoDriver} video driver.");
        using var audio = new AudioOutput(app.Audio, launch.Logger);
        new FrameLoop(app, window, device.Display, signals).Run();
    }
}
