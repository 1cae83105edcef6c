using System.Collections.Concurrent;

namespace Vorl.Engine;

/// <summary>A running game: its scene and the systems that move it. A host feeds it input and time and shows its frames.</summary>
public sealed class App : IDisposable
{
    private static readonly AsyncLocal<App?> current = new();

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<Action> whenShown = [];
    private bool reloadRequested;

    public App(AppDefinition definition, IDevice device, int windowWidth, int windowHeight)
    {
        Definition = definition;
        Device = device;
        MakeCurrent();
        Scene = new Scene(this);
        Input = new InputSystem(this);
        Renderer = new Renderer(this);
        Resize(windowWidth, windowHeight);
    }

    /// <summary>The app on whose behalf this code runs; it follows work that is handed to other threads.</summary>
    public static App Current => current.Value ?? throw new InvalidOperationException("No app is running.");

    public static App? CurrentOrNull => current.Value;

    public AppDefinition Definition { get; }
    public IDevice Device { get; }
    public Scene Scene { get; }
    public InputSystem Input { get; }
    public Renderer Renderer { get; }
    public AudioMixer Audio { get; } = new();
    public Viewport Viewport { get; private set; }

    /// <summary>
    /// The host ends the app after the frame in which this turns true. A host that ends it for another reason, such as a
    /// closed window, sets it before the last pause that it reports, so that the app can tell its end from a pause.
    /// </summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asked for in the last step: the host makes the next frame at once instead of waiting for its time.</summary>
    public bool FrameAtOnceRequested { get; private set; }

    internal AppLocalStore Locals { get; } = new();
    internal FrameClock Clock { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal LayoutQueue Layout { get; } = new();

    /// <summary>Needed only where one thread drives several apps in turn.</summary>
    public void MakeCurrent()
    {
        if (current.Value != this) current.Value = this;
    }

    /// <summary>Builds the scene; call once, before the first frame.</summary>
    public void Start() => Definition.BuildScene(Scene);

    /// <summary>Moves everything on by the given seconds. Drawing is the host's call: see <see cref="Renderer"/>.</summary>
    public void Step(double seconds)
    {
        FrameAtOnceRequested = false;
        Clock.Advance(seconds);
        RunPosted();
        Settle();
        Input.Dispatch();
        Scene.RunFrame();
        Routines.ResumeDue(Clock);
        Tweens.Advance(Clock.Delta);
        Settle();
        Routines.ResumeAtEndOfFrame();
        ReloadIfRequested();
        Settle();
        Audio.Advance(seconds);
        Device.Preferences.Advance(seconds);
    }

    /// <summary>Runs the action at the start of the next frame; safe on any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs the action once a host has put the frame being made on the screen; a host without a screen never does.</summary>
    public void WhenShown(Action action) => whenShown.Add(action);

    /// <summary>The host has put the last frame on the screen.</summary>
    public void ReportShown()
    {
        if (whenShown.Count == 0) return;

        Action[] due = [.. whenShown];
        whenShown.Clear();
        foreach (var action in due) action();
    }

    public void Resize(int windowWidth, int windowHeight)
    {
        Viewport = Viewport.Fit(windowWidth, windowHeight, Definition.AspectRange.Narrowest, Definition.AspectRange.Widest);
        Scene.Report(Hook.ScreenResized);
    }

    public void ReportPause(bool paused)
    {
        Scene.Report(paused ? Hook.Paused : Hook.Resumed);
        if (paused) Device.Preferences.Save();
    }

    public void ReportFocus(bool focused) => Scene.Report(focused ? Hook.FocusGained : Hook.FocusLost);

    /// <summary>Destroys the scene and builds it anew at the end of this frame.</summary>
    public void ReloadScene() => reloadRequested = true;

    public void Quit() => QuitRequested = true;

    /// <summary>For work that goes on from frame to frame and has nothing to wait for, such as a start.</summary>
    public void RequestFrameAtOnce() => FrameAtOnceRequested = true;

    public void Dispose()
    {
        MakeCurrent();
        Scene.Clear(includingKept: true);
        Device.Preferences.Save();
        Abandon();
    }

    /// <summary>Frees what the app holds without running any of the game's code.</summary>
    internal void Abandon()
    {
        Renderer.Dispose();
        current.Value = null;
    }

    /// <summary>Newcomers start with their final size, and what they change is laid out before anything is drawn or hit.</summary>
    internal void Settle()
    {
        do Layout.Flush();
        while (Scene.StartNewComponents());
    }

    private void RunPosted()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
        {
            try { action(); }
            catch (Exception error) { Log.Exception(error); }
        }
    }

    private void ReloadIfRequested()
    {
        if (!reloadRequested) return;

        reloadRequested = false;
        Scene.Clear(includingKept: false);
        Start();
    }
}
