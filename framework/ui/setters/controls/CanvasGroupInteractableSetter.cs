namespace Vorl;

/// <summary>Lets the controls under a canvas group take input while the bound flag is set.</summary>
public sealed class CanvasGroupInteractableSetter : ComponentSingleSetter<CanvasGroup, bool>
{
    protected override void OnValueChanged(bool newValue) => Target.Interactable = newValue;
}
