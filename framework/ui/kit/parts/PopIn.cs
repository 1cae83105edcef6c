namespace Vorl;

/// <summary>Its object pops up, a little beyond its size and back, whenever it is shown.</summary>
public sealed class PopIn : Component
{
    private Sequence? pop;

    public float StartScale { get; set; } = 0.8f;

    protected override void OnActivated()
    {
        RectTransform.LocalScale = new Vector2(StartScale);
        pop = new Sequence(this);
        pop.Append(RectTransform.ScaleTo(1.03f, 0.13f));
        pop.Append(RectTransform.ScaleTo(1, 0.09f).WithEase(Ease.QuadInOut));
    }

    protected override void OnDeactivated()
    {
        pop?.Kill();
        RectTransform.LocalScale = Vector2.One;
    }
}
