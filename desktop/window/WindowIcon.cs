using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vorl.Desktop;

/// <summary>Makes a sprite the icon of a window.</summary>
internal static unsafe class WindowIcon
{
    private const int Side = 128;

    public static void Set(SDL_Window* window, string spriteName)
    {
        if (Sprites.Load(spriteName) is not { } sprite)
        {
            Log.Error($"The window's icon \"{spriteName}\" is missing.");
            return;
        }

        using var bitmap = Paint(sprite);
        var surface = SDL_CreateSurfaceFrom(Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        // Wayland desktops without a protocol for it take the icon from the desktop entry named by the app's id instead.
        if (!SDL_SetWindowIcon(window, surface)) Log.Info($"The window shows no icon of its own: {SDL_GetError()}");
        SDL_DestroySurface(surface);
    }

    private static SKBitmap Paint(Sprite sprite)
    {
        var bitmap = new SKBitmap(Side, Side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        sprite.Draw(new DrawContext(canvas, new Matrix3x2(1, 0, 0, -1, 0, Side), 1), new Rect(0, 0, Side, Side), Color.White);
        return bitmap;
    }
}
