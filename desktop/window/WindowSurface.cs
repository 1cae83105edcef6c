using SDL;
using SkiaSharp;
using static SDL.SDL_PixelFormat;
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>Lets Skia draw straight into the window's pixels, and hands the system only those that changed.</summary>
internal sealed unsafe class WindowSurface(SDL_Window* window)
{
    private SDL_Surface* shown;
    private (nint Pixels, int Width, int Height) attachedTo;

    // The same as `shown`, except on the rare display whose pixels are not BGRA.
    private SDL_Surface* drawn;
    private SKSurface? skia;
    private SKCanvas? canvas;
    private bool presentWhole;

    /// <summary>The system has lost what the window showed.</summary>
    public void PresentWholeNextTime() => presentWhole = true;

    public void Draw(Renderer renderer)
    {
        // SDL replaces the pixels as soon as it learns of a new size, which can be before the event for it is handled.
        var current = Checked(SDL_GetWindowSurface(window));
        if (current != shown || (current->pixels, current->w, current->h) != attachedTo) Attach(current, renderer);

        var touched = renderer.Draw(canvas!, drawn->w, drawn->h);
        if (presentWhole) touched = new SKRectI(0, 0, drawn->w, drawn->h);
        if (touched.Width > 0 && touched.Height > 0) Present(touched);
    }

    /// <summary>Lets go of the pixels; the next frame fetches them anew and is drawn whole.</summary>
    public void Discard()
    {
        skia?.Dispose();
        if (drawn != shown) SDL_DestroySurface(drawn);
        skia = null;
        canvas = null;
        shown = drawn = null;
    }

    private void Attach(SDL_Surface* current, Renderer renderer)
    {
        Discard();
        shown = drawn = current;
        attachedTo = (current->pixels, current->w, current->h);
        if (shown->format is not (SDL_PIXELFORMAT_XRGB8888 or SDL_PIXELFORMAT_ARGB8888)) drawn = Checked(SDL_CreateSurface(shown->w, shown->h, SDL_PIXELFORMAT_XRGB8888));

        skia = SKSurface.Create(new SKImageInfo(drawn->w, drawn->h, SKColorType.Bgra8888, SKAlphaType.Premul), drawn->pixels, drawn->pitch);
        canvas = skia.Canvas;
        renderer.Invalidate();
        presentWhole = true;
    }

    private void Present(SKRectI touched)
    {
        var area = new SDL_Rect { x = touched.Left, y = touched.Top, w = touched.Width, h = touched.Height };
        if (drawn != shown) SDL_BlitSurface(drawn, &area, shown, &area);
        presentWhole = !SDL_UpdateWindowSurfaceRects(window, &area, 1);
    }

    private static SDL_Surface* Checked(SDL_Surface* surface) =>
        surface is not null ? surface : throw new InvalidOperationException($"The window has no pixels to draw on: {SDL_GetError()}");
}
