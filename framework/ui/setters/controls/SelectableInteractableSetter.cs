namespace Vorl;

/// <summary>Lets a control be used while the bound flag differs from <see cref="Invert"/>.</summary>
public sealed class SelectableInteractableSetter : ComponentSingleSetter<Selectable, bool>
{
    public bool Invert { get; set; }

    protected override void OnValueChanged(bool newValue) => Target.Interactable = newValue != Invert;
}
