namespace Vorl;

/// <summary>Shows the bound text in a label as it is, untranslated.</summary>
public sealed class TextTextSetter : ComponentSingleSetter<Label, string?>
{
    protected override void OnValueChanged(string? newValue) => Target.Text = newValue ?? "";
}
