namespace Zumbra;

/// <summary>The title picture: a street of shops under the logo.</summary>
public static class TitleScreen
{
    private static readonly Vector2 CanvasSize = new(720, 1280);

    // Taller than the canvas, so that the picture also fills the narrowest column.
    private static readonly Vector2 PictureSize = new(720, 1680);
    private static readonly Vector2 LogoSize = new(680, 240);
    private static readonly Vector2 LogoOffset = new(0, 370);

    public static ViewObject Build()
    {
        var canvas = new ViewObject("TitleScreen", new Canvas(), new CanvasScaler { ReferenceSize = CanvasSize });
        var picture = canvas.AddChild(Picture("Title", "UI-Title", PictureSize));
        var logo = picture.AddChild(Picture("Logo", "UI-Logo", LogoSize, LogoOffset));
        picture.Add(new TitleBounce { Logo = logo.RectTransform });
        return canvas;
    }

    private static ViewObject Picture(string name, string sprite, Vector2 size, Vector2 offset = default)
    {
        var picture = new ViewObject(name, new Image { Sprite = Sprites.Load(sprite), RaycastTarget = true });
        picture.RectTransform.Place(Anchor.Center, size, offset);
        return picture;
    }
}
