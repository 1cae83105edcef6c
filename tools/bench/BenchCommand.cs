/*
 * Parses the bench options and runs one of three jobs: writing a late-game save, timing starts of
 * built games, or timing frames. For frames, each case whose name passes the filter is measured in
 * table order and printed before the next begins. A plain pixel copy is timed first, because its
 * median is the unit in which the copies column states a row's cost.
 */
using System.CommandLine;

namespace Zumbra.Tools;

/// <summary>Times frames of some scenes and prints a row for each.</summary>
internal sealed class BenchCommand : Command
{
    private static readonly BenchCase[] cases =
    [
        .. LateGameScene.Cases,
        new("everything moving", () => CrowdScene.Start(moving: CrowdScene.Count), Play),
        new("ten moving", () => CrowdScene.Start(moving: 10), Play),
        new("sprites pulsing", () => CrowdScene.Start(moving: CrowdScene.SpriteCount, pulsing: true), Play),
        new("full redraw", () => CrowdScene.Start(moving: 0), Redraw),
        new("still", () => CrowdScene.Start(moving: 0), Play),
        new("plain copy of the frame", () => CrowdScene.Start(moving: 0), (_, window) => window.CopyPixels()),
        BindingScene.Case("1000 bound changes", changing: true),
        BindingScene.Case("1000 unchanged values", changing: false),
    ];

    public BenchCommand() : base("bench", "Measures the time and the memory that a frame takes, or that a start takes.")
    {
        var frames = new Option<int>("--frames") { Description = "How many frames to time in each row.", DefaultValueFactory = _ => 600 };
        frames.Validators.Add(result =>
        {
            // Refuses only a single token that parses as an integer below 1: 0 fails here, while
            // abc is left to the option's own conversion. Zero frames would have the copy's median
            // read from an empty array.
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var count) && count < 1) result.AddError("--frames must be at least 1.");
        });
        var lateSave = new Option<DirectoryInfo>("--write-late-game")
        {
            Description = "Only leaves the late street in that data folder, for the game's window to be measured on.",
            HelpName = "DIR",
        };
        var start = new Option<string[]>("--start")
        {
            Description = "Times the second start of these built games instead (a .dll runs under dotnet), under an X server of its own.",
            HelpName = "PROGRAM",
            AllowMultipleArgumentsPerToken = true,
        };
        var runs = new Option<int>("--runs") { Description = "How many timed starts of each game.", DefaultValueFactory = _ => 9 };
        runs.Validators.Add(result =>
        {
            // With zero runs the printing would take the maximum of an empty list of results,
            // which throws.
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var count) && count < 1) result.AddError("--runs must be at least 1.");
        });
        var only = new Option<string>("--only") { Description = "Times only the rows whose name contains this text.", HelpName = "TEXT" };
        Options.Add(frames);
        Options.Add(only);
        Options.Add(lateSave);
        Options.Add(start);
        Options.Add(runs);
        SetAction(parsed =>
        {
            // The first match wins: a save folder makes --start ignored, and --frames and --only
            // count for neither job. Paths are resolved against the current directory, so a bare
            // program name is not looked up on PATH.
            if (parsed.GetValue(lateSave) is { } folder) LateGameScene.Write(folder.FullName);
            else if (parsed.GetValue(start) is { Length: > 0 } programs) StartBench.Run([.. programs.Select(Path.GetFullPath)], parsed.GetValue(runs), parsed.InvocationConfiguration.Output);
            else Run(parsed.GetValue(frames), parsed.GetValue(only) ?? "", parsed.InvocationConfiguration.Output);
        });
    }

    private static void Run(int frames, string only, TextWriter output)
    {
        var copyMs = BenchWindow.MedianCopyMs(LateGameScene.Width, LateGameScene.Height, frames);
        output.WriteLine($"At least {frames} frames a row; a plain copy of a {LateGameScene.Width}x{LateGameScene.Height} frame takes {copyMs:F3} ms");
        output.WriteLine("The cpu columns count the thread's processor time alone, which a busy machine does not inflate.");
        output.WriteLine($"{"",-30}{"median ms",10}{"p99 ms",10}{"max ms",10}{"copies",8}{"bytes/frame",13}{"cpu median",12}{"cpu p99",10}");
        // An empty filter is contained in every name and so keeps all rows; "moving" keeps two.
        foreach (var benchCase in cases.Where(benchCase => benchCase.Name.Contains(only, StringComparison.OrdinalIgnoreCase)))
        {
            var result = benchCase.Measure(frames);
            // A median of 4 ms against a copy of 0.05 ms prints 80 copies. The widths must match
            // the header's.
            output.WriteLine($"{benchCase.Name,-30}{result.MedianMs,10:F3}{result.P99Ms,10:F3}{result.MaxMs,10:F3}{result.MedianMs / copyMs,8:F0}{result.BytesPerFrame,13:0.#}{result.ProcessorMedianMs,12:F3}{result.ProcessorP99Ms,10:F3}");
        }
    }

    private static void Play(HeadlessApp app, BenchWindow window)
    {
        app.Step();
        window.Draw(app.App);
    }

    private static void Redraw(HeadlessApp app, BenchWindow window)
    {
        // Nothing moves in this row's scene, so without this call it would do the same work as the
        // row named "still".
        app.App.Renderer.Invalidate();
        Play(app, window);
    }
}
