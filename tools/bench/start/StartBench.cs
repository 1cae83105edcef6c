namespace Zumbra.Tools;

/// <summary>
/// Times the second start of built games: the data folder already holds the late street, and each start ends when the
/// window shows it and takes clicks. The builds take turns, so that a change in the machine's load meets them all.
/// </summary>
internal static class StartBench
{
    public static void Run(IReadOnlyList<string> programs, int runs, TextWriter output)
    {
        var saved = Directory.CreateTempSubdirectory("zumbra-saved-").FullName;
        try
        {
            LateGameScene.Write(saved);
            using var display = VirtualDisplay.Start();
            var results = programs.ToDictionary(program => program, _ => new List<StartResult>());

            // The first start of each fills the system's caches and leaves the folder as a player's second start finds it.
            var leftBehind = programs.ToDictionary(program => program, _ => StartRun.CopyOf(saved));
            foreach (var program in programs) StartRun.TimeIn(leftBehind[program], program, display.Name);
            for (var run = 0; run < runs; run++)
            {
                foreach (var program in programs) results[program].Add(StartRun.Time(program, leftBehind[program], display.Name));
            }

            foreach (var folder in leftBehind.Values) Directory.Delete(folder, recursive: true);

            Print(results, runs, output);
        }
        finally
        {
            Directory.Delete(saved, recursive: true);
        }
    }

    private static void Print(Dictionary<string, List<StartResult>> results, int runs, TextWriter output)
    {
        output.WriteLine($"Second start on the late street, from the exec to the street shown, {runs} runs each; load {LoadAverage()}");
        output.WriteLine($"{"",-50}{"median ms",10}{"min ms",10}{"max ms",10}{"peak MB",10}");
        foreach (var (program, starts) in results)
        {
            var times = starts.Select(start => start.Milliseconds).Order().ToArray();
            var peak = starts.Max(start => start.PeakBytes) / (1024.0 * 1024);
            output.WriteLine($"{Shorten(program),-50}{Median(times),10:F0}{times[0],10:F0}{times[^1],10:F0}{peak,10:F0}");
        }
    }

    private static double Median(double[] sorted) => sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;

    private static string Shorten(string program) => program.Length <= 48 ? program : "..." + program[^45..];

    private static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
