using System.Diagnostics;
using System.Runtime.InteropServices;
using Vorl;

namespace Zumbra.Tools;

/// <summary>One start of a built game on a data folder that holds a game, timed until its window shows the street.</summary>
internal static class StartRun
{
    private const int SignalTerminate = 15;
    private static readonly TimeSpan longestStart = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan longestEnd = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan poll = TimeSpan.FromMilliseconds(2);

    /// <summary>How long the game plays on after the street shows before its peak memory is read.</summary>
    private static readonly TimeSpan playing = TimeSpan.FromSeconds(2);

    /// <summary>Starts the game on a copy of the folder, which is deleted afterwards.</summary>
    public static StartResult Time(string program, string dataFolder, string display)
    {
        var copy = CopyOf(dataFolder);
        try { return TimeIn(copy, program, display); }
        finally { Directory.Delete(copy, recursive: true); }
    }

    /// <summary>Starts the game on the folder itself, and leaves behind what the game wrote there.</summary>
    public static StartResult TimeIn(string dataFolder, string program, string display)
    {
        // The log of an earlier start would answer at once.
        var log = Path.Combine(dataFolder, "log.txt");
        File.Delete(log);
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(Command(program, dataFolder, display)) ?? throw new InvalidOperationException($"{program} did not start.");

        // What it says on its outputs (the sound library's complaints without a sound card) is drained unread.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        WaitForStreet(game, log);
        var milliseconds = clock.Elapsed.TotalMilliseconds;
        Thread.Sleep(playing);
        var peak = PeakResidentBytes(game.Id);
        End(game, log);
        return new StartResult(milliseconds, peak);
    }

    private static ProcessStartInfo Command(string program, string data, string display)
    {
        var isAssembly = program.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var start = new ProcessStartInfo(isAssembly ? "dotnet" : program) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (isAssembly) start.ArgumentList.Add(program);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data);
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        return start;
    }

    private static void WaitForStreet(Process game, string log)
    {
        var deadline = Stopwatch.StartNew();
        while (!LogSays(log, LoadingContext.GameScreenShownLine))
        {
            if (game.HasExited) throw new InvalidOperationException($"The game ended with {game.ExitCode} before it showed the street.");
            if (deadline.Elapsed > longestStart) throw new TimeoutException($"The game did not show the street within {longestStart.TotalSeconds} s.");
            Thread.Sleep(poll);
        }
    }

    private static bool LogSays(string log, string line)
    {
        try
        {
            using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(file).ReadToEnd().Contains(line, StringComparison.Ordinal);
        }
        catch (FileNotFoundException) { return false; }
    }

    private static long PeakResidentBytes(int processId)
    {
        var line = File.ReadLines($"/proc/{processId}/status").First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0]) * 1024;
    }

    /// <summary>Ends the game as the system would, and holds it to a clean end: any error in its log spoils the row.</summary>
    private static void End(Process game, string log)
    {
        kill(game.Id, SignalTerminate);
        if (!game.WaitForExit(longestEnd)) throw new TimeoutException("The game did not end when told to.");
        if (game.ExitCode != 0) throw new InvalidOperationException($"The game ended with {game.ExitCode}.");
        var error = File.ReadLines(log).FirstOrDefault(line => line.Contains(" Error: ") || line.Contains(" Critical: "));
        if (error is not null) throw new InvalidOperationException($"The game logged an error: {error}");
    }

    public static string CopyOf(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("zumbra-start-").FullName;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }

    [DllImport("libc")]
    private static extern int kill(int processId, int signal);
}

internal readonly record struct StartResult(double Milliseconds, long PeakBytes);
