namespace Zumbra;

/// <summary>On a scroll view: its content is at least as tall as the view, so that the content's flexible part fills what is left.</summary>
public sealed class ContentFillsViewport : Component
{
    protected override void OnActivated() => OnRectResized();

    protected override void OnRectResized()
    {
        if (ViewObject.GetComponent<ScrollView>()?.Content is { } content) content.ViewObject.GetOrAdd<LayoutElement>().MinHeight = RectTransform.Size.Y;
    }
}
