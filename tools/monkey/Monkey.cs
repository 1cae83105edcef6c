namespace Zumbra.Tools;

/// <summary>
/// Plays the real game at random, from one seed, and checks after every action that nothing went wrong: no error, no
/// amount below zero or not a number, no progress lost at a start, and always a way back to the street.
/// </summary>
internal sealed partial class Monkey
{
    private const int TrailLength = 12;
    private const int LogLinesShown = 8;

    private readonly Random random;
    private readonly HeadlessDevice device;
    private readonly WorldClock world;
    private readonly Queue<string> trail = new();
    private readonly HeadlessGame game;
    private readonly SaveWatch saves;
    private ServiceLine line = null!;
    private readonly System.Diagnostics.Stopwatch watch = new();
    private int action;

    // The services were hostile during the action, so the errors it logged may be the game telling of their replies.
    private bool wasHostile;
    private string[] lastLines = [];
    private TimeSpan checking;

    public Monkey(int seed)
    {
        Seed = seed;
        random = new Random(seed);
        device = new HeadlessDevice(seed);
        world = new WorldClock(device.Clock);
        saves = new SaveWatch(device.Files);
        game = new HeadlessGame(new GameSetup
        {
            Device = device,
            ServiceClock = world,
            Prepare = started => started.Device.WebHandler = line = new ServiceLine(started.StandIns.WebHandler, started.StandIns.Faults),
        });
    }

    public int Seed { get; }

    /// <summary>The time spent checking after the actions.</summary>
    public TimeSpan Checking => checking;

    /// <summary>The number of each kind of action done, and the seconds spent on them.</summary>
    public SortedDictionary<string, (int Count, double Seconds)> Done { get; } = [];

    /// <summary>Returns null when every check held, or else what went wrong, with the last actions before it.</summary>
    public string? Run(int actions)
    {
        try
        {
            Remember(StartGame());
            Check();
            for (action = 1; action <= actions; action++)
            {
                watch.Restart();
                wasHostile = line.State == ServiceState.Hostile;
                var done = Act();
                wasHostile |= line.State == ServiceState.Hostile;
                var acting = watch.Elapsed;
                Check();
                checking += watch.Elapsed - acting;
                Remember(done);
            }

            Remember(ReturnToStreet());
            Check();
            return null;
        }
        catch (Exception error)
        {
            return Report(error);
        }
        finally
        {
            if (!game.HasEnded) game.Kill();
        }
    }

    private void Check()
    {
        if (game.App.QuitRequested) Remember(AfterQuit());

        var lines = device.Log.TakeAll();
        if (lines.FirstOrDefault(IsFault) is { } error)
        {
            lastLines = [.. lines.TakeWhile(line => line != error).TakeLast(LogLinesShown).Select(line => $"{line.Level}: {line.Message}")];
            throw new MonkeyFailure($"Logged: {error.Message}", error.Exception);
        }

        var data = game.Data.CurrentData;
        if ((Amounts.FindBad(data?.Savedata, "save") ?? Amounts.FindBad(data?.Items, "inventory")) is { } bad)
            throw new MonkeyFailure($"A bad amount: {bad}");

        saves.Look();
    }

    /// <summary>A hostile reply may well be logged as an error; a crash may not, whatever the services said.</summary>
    private bool IsFault(LogLine entry) =>
        entry.Level >= Microsoft.Extensions.Logging.LogLevel.Error && (entry.Exception is not null || !wasHostile);

    private void Remember(string done)
    {
        var kind = done.Split(' ')[0];
        var (count, seconds) = Done.GetValueOrDefault(kind);
        Done[kind] = (count + 1, seconds + watch.Elapsed.TotalSeconds);
        trail.Enqueue($"{action,8}  {done}");
        if (trail.Count > TrailLength) trail.Dequeue();
    }

    private string Report(Exception error)
    {
        var lines = new List<string> { $"Seed {Seed} failed at action {action}: {error.Message}" };
        if (error is not MonkeyFailure || error.InnerException is not null) lines.Add((error.InnerException ?? error).ToString());
        if (!game.HasEnded && game.State < GameLoadingState.RUNNING) lines.Add($"The start stands at {game.State}.");
        if (error is not MonkeyFailure) lastLines = [.. device.Log.Entries.TakeLast(LogLinesShown).Select(line => $"{line.Level}: {line.Message}")];
        if (lastLines.Length > 0) lines.AddRange(["The log before it:", .. lastLines]);
        lines.Add("The last actions:");
        lines.AddRange(trail);
        lines.Add($"Replay: monkey --seed {Seed} --actions {action}");
        return string.Join(Environment.NewLine, lines);
    }
}
