namespace Vorl;

/// <summary>Puts the bound text into an input field.</summary>
public sealed class InputFieldTextSetter : ComponentSingleSetter<InputField, string?>
{
    protected override void OnValueChanged(string? newValue) => Target.Text = newValue ?? "";
}
