using System.Diagnostics;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>Feeds an app the window's events and the passing time, and shows its frames, until something ends it.</summary>
internal sealed class FrameLoop(App app, GameWindow window, WindowDisplay display, QuitSignals signals)
{
    // The compositor tells a window of a new scale after the display's news, if at all.
    private const double ScaleNewsDelay = 0.5;

    private readonly Stopwatch clock = new();
    private readonly FramePacer pacer = new(display);
    private readonly InputRelay input = new(app, window);

    // Assumed from the start: without a window manager the focus may never be announced.
    private bool hasFocus = true;
    private bool closeRequested;
    private bool hasEnded;
    private float loggedDensity;
    private double? scaleCheckAt;

    private double Now => clock.Elapsed.TotalSeconds;

    private bool ShouldEnd => closeRequested || signals.Received || app.QuitRequested;

    public void Run()
    {
        using var sessionEnd = SessionEndWatch.Start(window, EndWithSession);
        ShowFirstFrame();
        try
        {
            var hasIcon = false;
            while (!ShouldEnd)
            {
                HandleEventsUntilFrameIsDue();
                FollowDisplayScale();
                RunFrame(pacer.BeginFrame(Now));
                if (hasIcon) continue;

                window.ShowIcon(app.Definition);
                hasIcon = true;
            }
        }
        finally
        {
            End("the game is ending");
        }
    }

    /// <summary>
    /// Told that it quits, the game writes what changed since its last save, however recent; and it is told also when it
    /// is paused already, since frames have gone on since then.
    /// </summary>
    private void End(string reason)
    {
        if (hasEnded) return;

        hasEnded = true;
        app.Quit();
        Pause(reason);
    }

    /// <summary>Comes between two frames, while the window's messages are read.</summary>
    private void EndWithSession()
    {
        closeRequested = true;
        End("the session is ending");
    }

    private void ShowFirstFrame()
    {
        app.Start();
        StepAndDraw(0);
        window.Show(app.Definition);
        app.ReportShown();
        Log.Info("The window is open.");
        LogDensityIfChanged();
        clock.Start();
    }

    private void RunFrame(double seconds)
    {
        if (StepAndDraw(seconds)) app.ReportShown();
    }

    /// <summary>Returns whether the frame was drawn.</summary>
    private bool StepAndDraw(double seconds)
    {
        app.Step(seconds);
        if (app.FrameAtOnceRequested) pacer.HurryNextFrame();
        display.UpdateTextInput(app.Viewport);
        if (window.IsMinimized) return false;

        window.Surface.Draw(app.Renderer);
        return true;
    }

    private unsafe void HandleEventsUntilFrameIsDue()
    {
        SDL_Event next;
        do
        {
            var milliseconds = (int)Math.Ceiling(Math.Max(0, pacer.NextFrameAt - Now) * 1000);
            if (SDL_WaitEventTimeout(&next, milliseconds)) Handle(next);
            while (SDL_PollEvent(&next)) Handle(next);
        }
        while (Now < pacer.NextFrameAt && !ShouldEnd);
    }

    private void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED: closeRequested = true; break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED: Resize(); break;
            case SDL_EVENT_WINDOW_EXPOSED: window.Surface.PresentWholeNextTime(); break;
            case SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED or SDL_EVENT_DISPLAY_CONTENT_SCALE_CHANGED: scaleCheckAt = Now + ScaleNewsDelay; break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED when !hasFocus: GainFocus(); break;
            case SDL_EVENT_WINDOW_FOCUS_LOST when hasFocus: LoseFocus(); break;
            default:
                if (input.Relay(next)) pacer.NoteInput(Now);
                break;
        }

        pacer.InBackground = !hasFocus || window.IsMinimized;
    }

    private void Resize()
    {
        window.Surface.Discard();
        app.Resize(window.PixelSize.Width, window.PixelSize.Height);
        pacer.NoteInput(Now);
        LogDensityIfChanged();
    }

    /// <summary>Once the compositor has had time to tell the window of its display's new scale, remakes it if it did not.</summary>
    private void FollowDisplayScale()
    {
        if (scaleCheckAt is not { } due || Now < due) return;

        scaleCheckAt = null;
        if (!window.MissedScaleChange) return;

        Log.Info("The window is made anew, since it was not told of its display's new scale.");
        window.Reopen(app.Definition);
        display.ForgetTextInput();
        Resize();
    }

    /// <summary>Says when a window moves to a display of another scale, so that a log shows whether it is drawn sharp.</summary>
    private void LogDensityIfChanged()
    {
        if (window.PixelDensity == loggedDensity) return;

        loggedDensity = window.PixelDensity;
        Log.Info($"The window has {window.PixelSize.Width}x{window.PixelSize.Height} pixels, {loggedDensity:0.###} to each point of the desktop.");
    }

    private void GainFocus()
    {
        hasFocus = true;
        Log.Info("Resumed: the window has the focus again.");
        app.ReportFocus(true);
        app.ReportPause(false);
    }

    private void LoseFocus()
    {
        hasFocus = false;
        app.Input.Cancel();
        app.ReportFocus(false);
        Pause("the window lost the focus");
    }

    private void Pause(string reason)
    {
        app.ReportPause(true);
        app.Device.Preferences.Save();
        Log.Info($"Paused: {reason}.");
    }
}
