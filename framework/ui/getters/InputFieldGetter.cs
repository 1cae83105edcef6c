namespace Vorl;

/// <summary>Writes an input field's text to the view model on every change.</summary>
public class InputFieldGetter : ComponentSingleGetter<InputField, string>
{
    protected override void AddListener(InputField target) => target.TextChanged += OnTargetValueChanged;

    protected override string GetValue(InputField target) => target.Text;

    protected override void RemoveListener(InputField target) => target.TextChanged -= OnTargetValueChanged;
}
