using System.Runtime.InteropServices;

namespace Zumbra.Tools;

/// <summary>
/// The processor time of the calling thread, which time spent waiting for a core does not inflate: on a busy machine it
/// tells what a frame costs when the wall clock cannot. Known on Linux only.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static bool IsKnown { get; } = OperatingSystem.IsLinux();

    /// <summary>Milliseconds, or NaN where the system does not say.</summary>
    public static double NowMs()
    {
        if (!IsKnown || clock_gettime(ThreadCpuTime, out var time) != 0) return double.NaN;
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
