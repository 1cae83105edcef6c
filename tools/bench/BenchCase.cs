using System.Diagnostics;

namespace Zumbra.Tools;

/// <summary>A row of the benchmark: an app, and what one frame of it does.</summary>
internal sealed record BenchCase(string Name, Func<HeadlessApp> Start, Action<HeadlessApp, BenchWindow> Frame)
{
    // Long enough for the caches to fill and for the runtime to optimise the hot code.
    private static readonly TimeSpan warmUp = TimeSpan.FromSeconds(1);

    public BenchResult Measure(int frames)
    {
        using var app = Start();
        using var window = new BenchWindow(app.WindowWidth, app.WindowHeight);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < warmUp;) Frame(app, window);

        var times = new double[frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) times[i] = TimeFrame(app, window);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        if (app.Log.Errors.FirstOrDefault() is { } error) throw new InvalidOperationException($"\"{Name}\" did not run properly: {error}");

        Array.Sort(times);
        return new BenchResult(times[frames / 2], times[(int)(frames * 0.99)], (double)allocated / frames);
    }

    private double TimeFrame(HeadlessApp app, BenchWindow window)
    {
        var start = Stopwatch.GetTimestamp();
        Frame(app, window);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}

internal readonly record struct BenchResult(double MedianMs, double P99Ms, double BytesPerFrame);
