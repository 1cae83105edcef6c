namespace Zumbra;

/// <summary>
/// A product's name in the white of its card: on two lines where one is too short for it, as the longest names of some
/// languages are, drawn a little closer than a paragraph's so that the rank still finds room below.
/// </summary>
public sealed class CardName : Kit
{
    private const float LineSpacing = 0.85f;

    public static ViewObject Of(Source product, float fontSize) =>
        Label(LabelStyle.Caption, Phrase(product)).FontSize(fontSize).Configure<Label>(label => label.LineSpacing = LineSpacing);
}
