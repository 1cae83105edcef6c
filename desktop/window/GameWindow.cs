using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>The system's window. It stays hidden until it has a frame to show.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfScreen = 0.92f;
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private static readonly Vector2 UsualSize = new(540, 960);
    private static readonly Vector2 SmallestSize = new(270, 480);

    private GameWindow(SDL_Window* handle)
    {
        Handle = handle;
        Surface = new WindowSurface(handle);
    }

    public static string? VideoDriver => SDL_GetCurrentVideoDriver();

    public SDL_Window* Handle { get; private set; }
    public WindowSurface Surface { get; private set; }

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Pixels per unit of the positions that events carry.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    /// <summary>
    /// Some compositors tell a window nothing when its output's scale changes, and SDL goes on drawing at the old density,
    /// which the compositor then stretches; a window made anew learns the scale as it enters the output.
    /// </summary>
    public bool MissedScaleChange
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return VideoDriver is "wayland" && mode is not null && mode->pixel_density > 0 && mode->pixel_density != PixelDensity;
        }
    }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    private static bool OnWayland => OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not (null or "");

    public static GameWindow Open(string appName)
    {
        StartVideo(appName);
        var scale = SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()) is > 0 and var known ? known : 1;
        var size = FitToScreen(UsualSize * scale);
        var handle = SDL_CreateWindow(appName, (int)size.X, (int)size.Y, Flags);
        if (handle is null) throw new StartupException(ExitCode.NoDisplay, $"{appName} could not open its window ({SDL_GetError()}).");

        var smallest = Vector2.Min(SmallestSize * scale, size);
        SDL_SetWindowMinimumSize(handle, (int)smallest.X, (int)smallest.Y);

        // Where the system takes no plain pixels, SDL hands them on through a graphics driver, which may be missing.
        if (SDL_GetWindowSurface(handle) is null)
        {
            throw new StartupException(ExitCode.NoDisplay, $"{appName} cannot draw in its window ({SDL_GetError()}){WaylandNeeds("EGL and a graphics driver, such as Mesa's")}.");
        }

        return new GameWindow(handle);
    }

    public void Show(AppDefinition definition)
    {
        SDL_SetWindowTitle(Handle, definition.Name);
        SDL_ShowWindow(Handle);
        Surface.PresentWholeNextTime();
    }

    /// <summary>Painting the icon takes a good share of the first frame's time, so it waits until that frame is shown.</summary>
    public void ShowIcon(AppDefinition definition)
    {
        if (definition.Icon is { } icon) WindowIcon.Set(Handle, icon);
    }

    /// <summary>Replaces the window by a new one of the same size, which draws at its display's present scale.</summary>
    public void Reopen(AppDefinition definition)
    {
        int width, height, smallestWidth, smallestHeight;
        SDL_GetWindowSize(Handle, &width, &height);
        SDL_GetWindowMinimumSize(Handle, &smallestWidth, &smallestHeight);
        var handle = SDL_CreateWindow(definition.Name, width, height, Flags);
        if (handle is null)
        {
            Log.Warning($"The window could not be made anew for its display's scale: {SDL_GetError()}");
            return;
        }

        SDL_SetWindowMinimumSize(handle, smallestWidth, smallestHeight);
        Surface.Discard();
        SDL_DestroyWindow(Handle);
        Handle = handle;
        Surface = new WindowSurface(handle);
        Show(definition);
        ShowIcon(definition);
    }

    public void Dispose()
    {
        Surface.Discard();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo(string appName)
    {
        SetHints(appName);

        // With no display SDL may fall back on a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || VideoDriver is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException(ExitCode.NoDisplay, $"{appName} found no display to open its window on{WaylandNeeds("libwayland-client, libwayland-cursor, libwayland-egl and libxkbcommon")}.");
        }

        // Twice as fast as going through a texture, but only these two systems can take plain pixels.
        if (VideoDriver is "x11" or "windows") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    private static void SetHints(string appName)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, appName);
        SDL_SetHint(SDL_HINT_APP_ID, appName);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // With XInput2, clicks arrive twice under a window manager.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // SDL would choose XWayland where the compositor lacks a protocol that only drawing on the graphics card needs; this
        // game draws on the processor, and only on Wayland itself does its window stay sharp at every scale. Looking for a
        // Wayland display that is not there prints complaints.
        if (OperatingSystem.IsLinux()) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, OnWayland ? "wayland,x11" : "x11");
    }

    /// <summary>What the game needs on a Wayland desktop, as the end of a sentence; nothing elsewhere.</summary>
    private static string WaylandNeeds(string what) => OnWayland ? $"; on Wayland it needs {what}" : "";

    /// <summary>Shrinks the size, keeping its shape, until there is room for a title bar too.</summary>
    private static Vector2 FitToScreen(Vector2 size)
    {
        SDL_Rect screen;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen)) return size;

        var room = new Vector2(screen.w, screen.h) * ShareOfScreen / size;
        return Vector2.Round(size * Math.Min(1, Math.Min(room.X, room.Y)));
    }
}
