namespace Vorl;

/// <summary>Gives a label the bound colour.</summary>
public sealed class TextColorSetter : ComponentSingleSetter<Label, Color>
{
    protected override void OnValueChanged(Color newValue) => Target.Color = newValue;
}
