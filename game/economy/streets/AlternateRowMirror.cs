namespace Zumbra;

/// <summary>Mirrors every second row of the road, so that one wave of the road runs through two rows.</summary>
public sealed class AlternateRowMirror : Component
{
    protected override void OnActivated()
    {
        var scale = RectTransform.LocalScale;
        RectTransform.LocalScale = scale with { X = ViewObject.SiblingIndex % 2 == 1 ? -1 : 1 };
    }
}
