using System.Diagnostics;
using System.Runtime;

namespace Zumbra.Tools;

/// <summary>A row of the benchmark: an app, and what one frame of it does.</summary>
internal sealed record BenchCase(string Name, Func<HeadlessApp> Start, Action<HeadlessApp, BenchWindow> Frame)
{
    // Long enough for the caches to fill. The runtime optimises hot code in the background, later the busier the
    // machine is: until it has compiled nothing for a while, a row would time some of its code unoptimised.
    private static readonly TimeSpan warmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan compilerQuiet = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan longestWarmUp = TimeSpan.FromSeconds(15);

    public BenchResult Measure(int frames)
    {
        using var app = Start();
        using var window = new BenchWindow(app.WindowWidth, app.WindowHeight);
        WarmUp(app, window);

        var times = new double[frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) times[i] = TimeFrame(app, window);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        if (app.Log.Errors.FirstOrDefault() is { } error) throw new InvalidOperationException($"\"{Name}\" did not run properly: {error}");

        Array.Sort(times);
        return new BenchResult(times[frames / 2], times[(int)(frames * 0.99)], (double)allocated / frames);
    }

    private void WarmUp(HeadlessApp app, BenchWindow window)
    {
        var clock = Stopwatch.StartNew();
        var (compiled, compiledAt) = (JitInfo.GetCompiledMethodCount(), TimeSpan.Zero);
        while (clock.Elapsed < longestWarmUp && (clock.Elapsed < warmUp || clock.Elapsed - compiledAt < compilerQuiet))
        {
            Frame(app, window);
            if (JitInfo.GetCompiledMethodCount() is var count && count != compiled) (compiled, compiledAt) = (count, clock.Elapsed);
        }
    }

    private double TimeFrame(HeadlessApp app, BenchWindow window)
    {
        var start = Stopwatch.GetTimestamp();
        Frame(app, window);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}

internal readonly record struct BenchResult(double MedianMs, double P99Ms, double BytesPerFrame);
