using SDL;
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>The window as the app's display.</summary>
internal sealed unsafe class WindowDisplay(GameWindow window) : IDisplay
{
    private const float DpiAtNormalScale = 96;

    private Rect? announcedArea;

    public float Dpi => DpiAtNormalScale * SDL_GetWindowDisplayScale(window.Handle);
    public Edges CoveredEdges => default;
    public int TargetFrameRate { get; set; } = FramePacer.DefaultFrameRate;
    public Rect? TextInputArea { get; set; }

    /// <summary>Keeps the input method on only while a field wants text, so that it swallows no other keys.</summary>
    public void UpdateTextInput(Viewport viewport)
    {
        if (TextInputArea == announcedArea) return;

        if (TextInputArea is { } caret) PlaceInputMethod(caret, viewport);
        if (TextInputArea is null) SDL_StopTextInput(window.Handle);
        else if (announcedArea is null) SDL_StartTextInput(window.Handle);
        announcedArea = TextInputArea;
    }

    /// <summary>A new window has no input method on yet.</summary>
    public void ForgetTextInput() => announcedArea = null;

    private void PlaceInputMethod(Rect caret, Viewport viewport)
    {
        var corner = viewport.ToWindow(new Vector2(caret.Min.X, caret.Max.Y)) / window.PixelDensity;
        var size = caret.Size / window.PixelDensity;
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &area, 0);
    }
}
