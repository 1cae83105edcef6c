namespace Vorl;

/// <summary>On the content of a scroll view: makes the viewport ask for the content's height.</summary>
internal sealed class ViewportFitter : Component
{
    protected override void OnActivated() => OnRectResized();

    protected override void OnRectResized() => ViewObject.Parent!.GetOrAdd<LayoutElement>().PreferredHeight = RectTransform.Size.Y;
}
