using System.CommandLine;

namespace Zumbra.Tools;

/// <summary>Times frames of some scenes and prints a row for each.</summary>
internal sealed class BenchCommand : Command
{
    private static readonly BenchCase[] cases =
    [
        new("everything moving", () => CrowdScene.Start(moving: CrowdScene.Count), Play),
        new("ten moving", () => CrowdScene.Start(moving: 10), Play),
        new("sprites pulsing", () => CrowdScene.Start(moving: CrowdScene.SpriteCount, pulsing: true), Play),
        new("full redraw", () => CrowdScene.Start(moving: 0), Redraw),
        new("still", () => CrowdScene.Start(moving: 0), Play),
        new("plain copy of the frame", () => CrowdScene.Start(moving: 0), (_, window) => window.CopyPixels()),
        BindingScene.Case("1000 bound changes", changing: true),
        BindingScene.Case("1000 unchanged values", changing: false),
        .. LateGameScene.Cases,
    ];

    public BenchCommand() : base("bench", "Measures the time and the memory that a frame takes.")
    {
        var frames = new Option<int>("--frames") { Description = "How many frames to time in each row.", DefaultValueFactory = _ => 600 };
        frames.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var count) && count < 1) result.AddError("--frames must be at least 1.");
        });
        Options.Add(frames);
        SetAction(parsed => Run(parsed.GetValue(frames), parsed.InvocationConfiguration.Output));
    }

    private static void Run(int frames, TextWriter output)
    {
        output.WriteLine($"{CrowdScene.SpriteCount} sprites and {CrowdScene.LabelCount} labels, {frames} frames a row");
        output.WriteLine($"{"",-26}{"median ms",10}{"p99 ms",10}{"bytes/frame",13}");
        foreach (var benchCase in cases)
        {
            var result = benchCase.Measure(frames);
            output.WriteLine($"{benchCase.Name,-26}{result.MedianMs,10:F3}{result.P99Ms,10:F3}{result.BytesPerFrame,13:0.#}");
        }
    }

    private static void Play(HeadlessApp app, BenchWindow window)
    {
        app.Step();
        window.Draw(app.App);
    }

    private static void Redraw(HeadlessApp app, BenchWindow window)
    {
        app.App.Renderer.Invalidate();
        Play(app, window);
    }
}
