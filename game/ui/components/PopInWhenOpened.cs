namespace Zumbra;

/// <summary>
/// Pops its object in when it is opened, but not when it is hidden and shown again within one frame, as a layer is
/// to lay itself out anew.
/// </summary>
public sealed class PopInWhenOpened : Component
{
    private long hiddenInFrame = -1;
    private Sequence? pop;

    public float StartScale { get; set; } = 0.96f;

    protected override void OnActivated()
    {
        if (hiddenInFrame == Time.FrameCount) return;

        RectTransform.LocalScale = new Vector2(StartScale);
        pop = new Sequence(this);
        pop.Append(RectTransform.ScaleTo(1.01f, 0.12f));
        pop.Append(RectTransform.ScaleTo(1, 0.08f).WithEase(Ease.QuadInOut));
    }

    protected override void OnDeactivated()
    {
        hiddenInFrame = Time.FrameCount;
        pop?.Kill();
        RectTransform.LocalScale = Vector2.One;
    }
}
