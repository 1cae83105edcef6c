using System.Diagnostics;
using System.Runtime;

namespace Zumbra.Tools;

/// <summary>A row of the benchmark: an app, and what one frame of it does.</summary>
/// <param name="Between">Runs untimed before each frame, for rows whose frames need the app put back first.</param>
/// <param name="LeastSeconds">Rows that must include something rare, such as the minute's save, time at least this long.</param>
/// <param name="MostFrames">Rows whose frames are slow to prepare time no more than this many.</param>
internal sealed record BenchCase(string Name, Func<HeadlessApp> Start, Action<HeadlessApp, BenchWindow> Frame)
{
    // Long enough for the caches to fill. The runtime optimises hot code in the background, later the busier the
    // machine is: until it has compiled nothing for a while, a row would time some of its code unoptimised.
    private static readonly TimeSpan warmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan compilerQuiet = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan longestWarmUp = TimeSpan.FromSeconds(15);

    public Action<HeadlessApp>? Between { get; init; }
    public double LeastSeconds { get; init; }
    public int MostFrames { get; init; } = int.MaxValue;

    public BenchResult Measure(int frames)
    {
        frames = Math.Min(MostFrames, Math.Max(frames, (int)Math.Ceiling(LeastSeconds / HeadlessApp.FrameSeconds)));
        using var app = Start();
        using var window = new BenchWindow(app.WindowWidth, app.WindowHeight);
        WarmUp(app, window);

        var times = new double[frames];
        var processorTimes = new double[frames];
        long allocated = 0;
        for (var i = 0; i < frames; i++)
        {
            Between?.Invoke(app);
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var processorBefore = ThreadClock.NowMs();
            times[i] = TimeFrame(app, window);
            processorTimes[i] = ThreadClock.NowMs() - processorBefore;
            allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        }

        if (app.Log.Errors.FirstOrDefault() is { } error) throw new InvalidOperationException($"\"{Name}\" did not run properly: {error}");

        Array.Sort(times);
        Array.Sort(processorTimes);
        return new BenchResult(times[frames / 2], times[(int)(frames * 0.99)], times[^1], (double)allocated / frames)
        {
            ProcessorMedianMs = processorTimes[frames / 2],
            ProcessorP99Ms = processorTimes[(int)(frames * 0.99)],
        };
    }

    private void WarmUp(HeadlessApp app, BenchWindow window)
    {
        var clock = Stopwatch.StartNew();
        var (compiled, compiledAt) = (JitInfo.GetCompiledMethodCount(), TimeSpan.Zero);
        while (clock.Elapsed < longestWarmUp && (clock.Elapsed < warmUp || clock.Elapsed - compiledAt < compilerQuiet))
        {
            Between?.Invoke(app);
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

internal readonly record struct BenchResult(double MedianMs, double P99Ms, double MaxMs, double BytesPerFrame)
{
    /// <summary>The same, in the thread's processor time.</summary>
    public double ProcessorMedianMs { get; init; }
    public double ProcessorP99Ms { get; init; }
}
