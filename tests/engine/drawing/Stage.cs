using SkiaSharp;

namespace Zumbra.Tests;

/// <summary>A small app with the tests' own sprites, in which things are placed by their pixels.</summary>
internal sealed class Stage : IDisposable
{
    public Stage(int width = 100, int height = 100, HeadlessDevice? device = null)
    {
        var definition = new AppDefinition("Stage", _ => { }) { Content = [typeof(Stage).Assembly], AspectRange = (1, 1) };
        App = HeadlessApp.Start(definition, device, width, height);
        Root = App.Scene.Add(new ViewObject("Root", new Canvas()));
    }

    public HeadlessApp App { get; }
    public ViewObject Root { get; }
    public Renderer Renderer => App.App.Renderer;

    public T Put<T>(T component, Rect rect, Component? parent = null) where T : Component
    {
        var view = (parent?.ViewObject ?? Root).AddChild(new ViewObject(typeof(T).Name, component));
        view.RectTransform.Place(Anchor.BottomLeft, rect.Size, rect.Center);
        view.RectTransform.Pivot = Anchor.Center;
        return component;
    }

    /// <summary>The pixel so far from the window's bottom left corner.</summary>
    public SKColor At(int x, int y)
    {
        using var picture = App.Screenshot();
        return picture.GetPixel(x, picture.Height - 1 - y);
    }

    public byte[] Pixels()
    {
        using var picture = App.Screenshot();
        return picture.Bytes;
    }

    public void Dispose() => App.Dispose();
}
