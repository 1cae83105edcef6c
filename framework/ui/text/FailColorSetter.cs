namespace Vorl;

/// <summary>Colours a label by a bound flag that means "fails", and flashes it when <see cref="Flash"/> turns true.</summary>
public sealed class FailColorSetter : ComponentSingleSetter<Label, bool>
{
    private const int FlashPhases = 5;

    private Sequence? sequence;

    public DataBinding Flash { get; set; } = new();
    public Color OkColor { get; set; } = Color.White;
    public Color FailColor { get; set; } = Color.Red;
    public float FlashDuration { get; set; } = 0.3f;

    /// <summary>The label blinks, instead of switching between the two colours.</summary>
    public bool FlashAlpha { get; set; } = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        AddBinding(Flash);
        Flash.ValueChanged += OnFlashChanged;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Flash.ValueChanged -= OnFlashChanged;
        RemoveBinding(Flash);
    }

    protected override void OnValueChanged(bool fails)
    {
        sequence?.Kill();
        ShowColor(fails);
    }

    private void OnFlashChanged(object? newValue)
    {
        if (newValue is not true || Target is null) return;

        ShowFlashState(fails: true);
        sequence = new Sequence(this);
        for (var phase = 1; phase < FlashPhases; phase++)
        {
            var fails = phase % 2 == 0;
            sequence.InsertCallback(FlashDuration * phase / FlashPhases, () => ShowFlashState(fails));
        }

        // Converted as any value is, since a scene sets its flags as texts.
        sequence.InsertCallback(FlashDuration, () => OnObjectValueChanged(Data.Value));
        SoundManager.PlaySound("Fail");
    }

    private void ShowFlashState(bool fails)
    {
        if (FlashAlpha) Target.Alpha = fails ? 0 : 1;
        else ShowColor(fails);
    }

    private void ShowColor(bool fails) => Target.Color = fails ? FailColor : OkColor;
}
