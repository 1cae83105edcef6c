using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vorl.Engine;

/// <summary>Runs an app without a window, in simulated time. Every use makes its app the current one, so two can take turns.</summary>
public partial class HeadlessApp : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private App app = null!;
    private SKBitmap? window;

    /// <summary>No app runs until <see cref="Launch"/>.</summary>
    protected HeadlessApp(HeadlessDevice device, int width, int height)
    {
        Device = device;
        (WindowWidth, WindowHeight) = (width, height);
    }

    public App App
    {
        get
        {
            ObjectDisposedException.ThrowIf(HasEnded, this);
            app.MakeCurrent();
            return app;
        }
    }

    public HeadlessDevice Device { get; }
    public Scene Scene => App.Scene;
    public RecordedLog Log => Device.Log;
    public int WindowWidth { get; private set; }
    public int WindowHeight { get; private set; }
    public bool HasEnded { get; private set; } = true;

    /// <summary>Builds the scene; no frame has run yet.</summary>
    public static HeadlessApp Start(AppDefinition definition, HeadlessDevice? device = null, int width = 540, int height = 960)
    {
        var headless = new HeadlessApp(device ?? new HeadlessDevice(), width, height);
        headless.Launch(definition);
        return headless;
    }

    /// <summary>Builds a scene that fills the window, whatever its shape; no frame has run yet.</summary>
    public static HeadlessApp Start(Action<Scene>? buildScene = null, HeadlessDevice? device = null, int width = 540, int height = 960) =>
        Start(new AppDefinition("Headless", buildScene ?? (_ => { })) { AspectRange = (0.01f, 100) }, device, width, height);

    public void Step(int frames = 1, double frameSeconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Device.Clock.Advance(frameSeconds);
            App.Step(frameSeconds);
        }
    }

    /// <summary>Runs whole frames until the seconds have passed.</summary>
    public void Run(double seconds, double frameSeconds = FrameSeconds) => Step(FramesIn(seconds, frameSeconds), frameSeconds);

    /// <summary>Runs frames until the condition holds, and throws when it does not within the limit, in seconds.</summary>
    public void RunUntil(Func<bool> condition, double limit = 10, double frameSeconds = FrameSeconds,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        App.MakeCurrent();
        for (var framesLeft = FramesIn(limit, frameSeconds); !condition(); framesLeft--)
        {
            if (framesLeft == 0) throw new HeadlessAppException($"Waited {limit} s in vain for {description}. {Log.Errors.LastOrDefault()}".TrimEnd());
            Step(1, frameSeconds);
        }
    }

    public void Resize(int width, int height)
    {
        (WindowWidth, WindowHeight) = (width, height);
        DropWindow();
        App.Resize(width, height);
        Step();
    }

    public void ReportPause(bool paused) => App.ReportPause(paused);

    public void ReportFocus(bool focused)
    {
        if (!focused) App.Input.Cancel();
        App.ReportFocus(focused);
    }

    /// <summary>Brings the window's picture up to date and returns the pixels that were touched.</summary>
    public SKRectI Draw()
    {
        App.Settle();
        if (window is null) app.Renderer.Invalidate();
        window ??= new SKBitmap(WindowWidth, WindowHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(window);
        return app.Renderer.Draw(canvas, WindowWidth, WindowHeight);
    }

    /// <summary>A copy of the window's picture, whose y runs downwards.</summary>
    public SKBitmap Screenshot()
    {
        Draw();
        return window!.Copy();
    }

    /// <summary>Writes the window's picture as a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        Draw();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = window!.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>Ends the app as closing its window does: it quits, hears of a pause, and the preferences are saved.</summary>
    public void Dispose()
    {
        if (HasEnded) return;

        App.Quit();
        App.ReportPause(true);
        app.Dispose();
        End();
    }

    /// <summary>Ends the app as a crash does: none of its code runs any more, and nothing is saved.</summary>
    public void Kill()
    {
        App.Abandon();
        End();
    }

    /// <summary>Starts an app on the device, the first or the next after one has ended.</summary>
    protected void Launch(AppDefinition definition)
    {
        if (!HasEnded) throw new HeadlessAppException("The app is still running.");

        Device.Install(definition);
        app = new App(definition, Device, WindowWidth, WindowHeight);
        HasEnded = false;
        app.Start();
    }

    // The margin keeps rounding from adding a frame.
    private static int FramesIn(double seconds, double frameSeconds) => (int)Math.Ceiling(seconds / frameSeconds - 1e-4);

    private void End()
    {
        HasEnded = true;
        Device.ForgetUnsaved();
        DropWindow();
    }

    private void DropWindow()
    {
        window?.Dispose();
        window = null;
    }
}
