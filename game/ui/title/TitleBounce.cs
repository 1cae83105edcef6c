namespace Zumbra;

/// <summary>Answers a click on the title picture by squashing the logo and letting it spring back.</summary>
public sealed class TitleBounce : Component, IPointerClickHandler
{
    private static readonly Vector2 Squashed = new(1.07f, 0.82f);

    private Tween? bounce;

    public RectTransform Logo { get; set; } = null!;

    public void OnPointerClick(PointerEvent pointer)
    {
        Log.Info("The title was clicked.");
        bounce?.Kill();
        bounce = new Sequence(this)
            .Append(Logo.ScaleTo(Squashed, 0.08f))
            .Append(Logo.ScaleTo(1, 0.7f).WithEase(Ease.ElasticOut));
    }
}
