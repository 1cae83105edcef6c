namespace Vorl;

/// <summary>Moves an image's fill towards the bound share at a steady pace.</summary>
public sealed class ImageFillAmountSmoothSetter : ImageFillAmountSetter
{
    private float targetFill;
    private bool hasShownValue;
    private bool jumpsToNextValue;

    public float ChangePerSecond { get; set; } = 1;

    /// <summary>A lower value is reached by running up through full and starting again from empty.</summary>
    public bool NeverReduceFillAmount { get; set; }

    public override void OnContextChanged()
    {
        // A view reused for another view model must not start from the last one's fill.
        jumpsToNextValue = hasShownValue && !IsActiveAndEnabled;
        base.OnContextChanged();
    }

    protected override void OnValueChanged(float newValue)
    {
        if (newValue < 0)
        {
            Log.Error(FormattableString.Invariant($"Invalid image fill amount {newValue} for game object {ViewObject}."));
            return;
        }

        targetFill = float.IsNaN(newValue) ? 1 : newValue;
        if (jumpsToNextValue) base.OnValueChanged(targetFill);
        (hasShownValue, jumpsToNextValue) = (true, false);
    }

    protected override void OnFrame()
    {
        if (Target is { } image) image.FillAmount = NextFill(image.FillAmount, Time.Delta * ChangePerSecond);
    }

    private float NextFill(float fill, float step)
    {
        if (fill <= targetFill) return Math.Min(fill + step, targetFill);
        if (!NeverReduceFillAmount) return Math.Max(fill - step, targetFill);
        return fill + step < 1 ? fill + step : 0;
    }
}
