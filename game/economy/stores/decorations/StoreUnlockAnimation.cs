namespace Zumbra;

/// <summary>
/// Plays on a store's building when its construction has ended: the site shrinks away, the store springs up in its place,
/// and a light flashes over it.
/// </summary>
public sealed class StoreUnlockAnimation : SingleSetter<bool>
{
    public const string GlitterTrigger = "StartGlitter";

    private StoreContext? storeContext;
    private Animator? animator;
    private bool isPrepared;
    private Sequence? seq;

    public ContextHolder? Holder { get; set; }

    /// <summary>The light over the building.</summary>
    public Graphic? MaskedAdd { get; set; }

    public Color AddColor { get; set; }

    /// <summary>Shows the construction in front of the building until the swap, since the building's own picture changes at once.</summary>
    public Image? Cover { get; set; }

    protected override void OnValueChanged(bool newValue)
    {
        if (!newValue) return;

        if (!isPrepared) Prepare();
        seq?.Complete();
        seq = Play();
    }

    private void Prepare()
    {
        isPrepared = true;
        storeContext = (Holder ?? NearestHolder.Of(ViewObject))?.Context as StoreContext;
        animator = GetComponent<Animator>();
    }

    private Sequence Play()
    {
        animator?.SetTrigger(GlitterTrigger);
        SoundManager.PlaySound(GameSounds.BuildDone);
        Cover?.Alpha = 1;
        var sequence = new Sequence(this);
        sequence.Append(RectTransform.ScaleTo(0, 0.3f).WithEase(Ease.CubicOut));
        sequence.AppendCallback(ShowBuiltStore);
        sequence.Append(RectTransform.ScaleTo(1, 0.4f).WithEase(Ease.ElasticOut));
        sequence.AppendCallback(() => storeContext?.ToggleUnlockAnimation = false);
        if (MaskedAdd is { } flash)
        {
            sequence.Insert(0.15f, flash.FadeTo(1, 0.3f).WithEase(Ease.CubicOut));
            sequence.Insert(0.36f, flash.FadeTo(0, 0.25f).WithEase(Ease.CubicOut));
        }
        return sequence;
    }

    private void ShowBuiltStore()
    {
        storeContext?.UpdateImage();
        Cover?.Alpha = 0;
        SoundManager.PlaySound(GameSounds.Unlock);
    }
}
