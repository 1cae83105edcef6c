using System.Runtime.InteropServices;

namespace Vorl.Desktop;

/// <summary>How the C library keeps the memory of the drawing library, which holds the pixels of every raster.</summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int MmapThreshold = 128 * 1024;

    /// <summary>
    /// glibc raises the size from which it maps a block of its own each time such a block is freed. After that the pixels
    /// of rasters, which come and go as screens open and close, land in the heap, whose freed middle it never gives back:
    /// the process would grow for hours. A fixed size keeps them mapped, and each is returned when it is freed.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;

        try { _ = mallopt(MmapThresholdOption, MmapThreshold); }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);
}
