namespace Vorl;

// Pictures, and what reports a state without being clicked.
public abstract partial class Kit
{
    public static ViewObject Picture(Source sprite, float size = 160) => Picture(sprite, size, size);

    /// <summary>The sprite keeps its shape inside this size.</summary>
    public static ViewObject Picture(Source sprite, float width, float height)
    {
        var image = new Image { PreserveAspect = true, Sprite = Sprites.Load(sprite.PlainString) };
        var view = new ViewObject(sprite.Name ?? "Picture", image).Size(width, height);

        // An image without a sprite would be a white box; the setter hides it.
        return image.Sprite is not null ? view : view.With(sprite, data => new ImageSpriteSetter { Data = data }, SourceUse.Picture);
    }

    public static ViewObject Icon(Source sprite, float size = 44) => Picture(sprite, size);

    /// <summary>An icon on a rounded square, which is what a tint colours.</summary>
    public static ViewObject Tile(Source sprite, float size = 104) =>
        Stack(Picture(sprite, size * 0.74f)).Named("Tile").Background(Palette.Sky, size * 0.2f).Size(size, size);

    public static ViewObject Disc(Source sprite, float size = 116) =>
        Stack(Picture(sprite, size * 0.66f)).Named("Disc").Background(Palette.Sky, Round).Size(size, size);

    /// <summary>A picture on slowly turning rays, for a reward.</summary>
    public static ViewObject PictureOnRays(Source sprite, float size = 264) => Stack(Rays(size), Picture(sprite, size * 0.66f)).Named("PictureOnRays").Size(size, size);

    public static ViewObject Rays(float size) => Picture("Kit-Rays", size).Tint(Palette.Gold.WithAlpha(0.3f)).With(new Spin { DegreesPerSecond = 12 });

    public static ViewObject Spinner(float size = 72) => Picture("Kit-Spinner", size).Named("Spinner").Tint(Palette.Violet).With(new Spin());

    /// <summary>Fills smoothly to a share from 0 to 1, and jumps when that falls. A tint colours the fill.</summary>
    public static ViewObject Bar(Source share, Source? text = null, Source? icon = null)
    {
        var bar = new ViewObject("Bar", new BarImage { Color = Palette.Green }, new LayoutElement { FlexibleWidth = 1 }).Height(34)
            .With(share.Smooth(jumpsDown: true), data => new ImageFillAmountSetter { Data = data });
        if (text is not null) bar.AddChild(Caption(text).FontSize(21).Outlined().Fill(new Edges(icon is null ? 10 : 44, 10, -4, -4)));
        if (icon is not null) bar.AddChild(Disc(icon, 54).Tint(Palette.White).At(Anchor.Left, -10));
        return bar;
    }

    /// <summary>A red dot with a text in it, on the top right corner of what holds it.</summary>
    public static ViewObject Badge(Source text)
    {
        var dot = Box(Palette.Red, Round).Named("Dot").Fill(new Edges(3));
        return Row(dot, Caption(text).OnDark()).Named("Badge").Background(Palette.White, Round).Padding(12, 0).MinSize(40, 40)
            .With(new PopIn { StartScale = 0.4f }).At(Anchor.TopRight, 10, 10);
    }

    /// <summary>A badge that is there while the count is above zero.</summary>
    public static ViewObject CountBadge(Source count) => Badge(count.AsIs()).VisibleWhen(count.IsAbove(0));

    /// <summary>What stands in place of a list with nothing in it, or of something that is locked or has failed.</summary>
    public static ViewObject EmptyState(Source sprite, Source text) => Column(Disc(sprite, 132).Tint(Palette.Sand), Quiet(text)).Named("EmptyState").Padding(24);
}
