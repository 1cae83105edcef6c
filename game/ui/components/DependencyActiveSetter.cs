namespace Zumbra;

/// <summary>Shows one of two views by the bound flag.</summary>
public sealed class DependencyActiveSetter : SingleSetter<bool>
{
    public ViewObject? ActiveIfTrue { get; set; }
    public ViewObject? ActiveIfFalse { get; set; }

    protected override void OnValueChanged(bool newValue)
    {
        ActiveIfTrue?.SetActive(newValue);
        ActiveIfFalse?.SetActive(!newValue);
    }
}
