using System.Diagnostics;
using SkiaSharp;

namespace Zumbra.Tools;

/// <summary>Pixels like a window's, drawn into frame after frame.</summary>
internal sealed class BenchWindow : IDisposable
{
    private readonly SKBitmap pixels;
    private readonly SKCanvas canvas;
    private readonly byte[] copy;

    public BenchWindow(int width, int height)
    {
        pixels = new SKBitmap(SkiaConversions.Bgra(width, height));
        pixels.Erase(SKColors.Black);
        canvas = new SKCanvas(pixels);
        copy = new byte[pixels.ByteCount];
    }

    public void Draw(App app) => app.Renderer.Draw(canvas, pixels.Width, pixels.Height);

    /// <summary>The least that touching every pixel can cost on this machine.</summary>
    public void CopyPixels() => pixels.GetPixelSpan().CopyTo(copy);

    /// <summary>The median time of a plain copy of a frame of that size.</summary>
    public static double MedianCopyMs(int width, int height, int copies)
    {
        using var window = new BenchWindow(width, height);
        var times = new double[copies];
        for (var i = -copies; i < copies; i++)
        {
            var start = Stopwatch.GetTimestamp();
            window.CopyPixels();
            if (i >= 0) times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        return times[copies / 2];
    }

    public void Dispose()
    {
        canvas.Dispose();
        pixels.Dispose();
    }
}
