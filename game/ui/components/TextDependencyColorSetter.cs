namespace Zumbra;

/// <summary>Colours a label by the bound flag.</summary>
public sealed class TextDependencyColorSetter : ComponentSingleSetter<Label, bool>
{
    public Color TrueColor { get; set; }
    public Color FalseColor { get; set; }

    protected override void OnValueChanged(bool newValue) => Target.Color = newValue ? TrueColor : FalseColor;
}
