namespace Vorl;

/// <summary>Pulses a graphic's colour while it is shown, or changes it once.</summary>
public sealed class ColorAnimation : Component
{
    private Tween? tween;

    /// <summary>The image on its own object unless another graphic is set.</summary>
    public Graphic? TargetImage { get; set; }

    public float Duration { get; set; } = 0.5f;
    public Color Color1 { get; set; } = Color.White;
    public Color Color2 { get; set; } = Color.Green;
    public bool Linear { get; set; }
    public bool DontLoop { get; set; }

    private Graphic? Target => TargetImage ?? GetComponent<Image>();

    protected override void OnActivated()
    {
        if (Target is not { } target) return;

        if (DontLoop) target.Color = Color1;
        tween = target.ColorTo(Color2, Duration)
            .WithEase(Linear ? Ease.Linear : Ease.CircIn)
            .WithLoops(DontLoop ? 1 : Tween.Forever, LoopMode.BackAndForth);
    }

    protected override void OnDeactivated()
    {
        tween?.Kill();
        Target?.Color = Color1;
    }
}
