namespace Vorl;

/// <summary>Switches its parent off and on, which lays it out afresh: shortly after the start, and whenever its own children change in number.</summary>
public sealed class LayoutGroupChangedParentRefresh : Component
{
    private const int RefreshFrame = 10;

    private int frames;
    private int childCount;

    protected override void OnBeforeFirstFrame() => childCount = ViewObject.Children.Count;

    protected override void OnFrame()
    {
        if (frames == RefreshFrame) RefreshParent();
        if (frames <= RefreshFrame) frames++;
        if (childCount != ViewObject.Children.Count) (childCount, frames) = (ViewObject.Children.Count, RefreshFrame);
    }

    private void RefreshParent()
    {
        ViewObject.Parent?.SetActive(false);
        ViewObject.Parent?.SetActive(true);
    }
}
