namespace Vorl;

/// <summary>Gives an image or a label the bound colour.</summary>
public sealed class GraphicColorSetter : ComponentSingleSetter<Graphic, Color>
{
    protected override void OnValueChanged(Color newValue) => Target.Color = newValue;
}
