namespace Zumbra;

/// <summary>The title picture: a street of shops under the logo.</summary>
public sealed class TitleScreen : Kit
{
    public static ViewObject Build()
    {
        var logo = Picture("UI-Logo", 680, 240).Named("Logo").BlocksPointer().At(Anchor.Center, 0, 370);

        // Taller than the canvas, so that the picture also fills the narrowest column.
        return Picture("UI-Title", 720, 1680).Named("Title").BlocksPointer().At(Anchor.Center)
            .Holding(logo).With(new TitleBounce { Logo = logo.RectTransform });
    }
}
