namespace Vorl;

/// <summary>Makes the state of the control on its object visible.</summary>
internal abstract class ControlFeedback : Component
{
    protected override void OnCreated() => GetComponent<Selectable>()!.StateChanged += Show;

    protected override void OnActivated() => Show(GetComponent<Selectable>()!.State);

    protected abstract void Show(SelectableState state);
}
