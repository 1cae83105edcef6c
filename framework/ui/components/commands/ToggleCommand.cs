namespace Vorl;

/// <summary>Calls its method when the toggle on its object turns on.</summary>
public sealed class ToggleCommand : Command
{
    public bool PlaySound { get; set; } = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        GetComponent<Toggle>()?.ValueChanged += OnToggled;
    }

    private void OnToggled(bool isOn)
    {
        if (!isOn) return;

        InvokeCommand();
        if (PlaySound) SoundManager.PlaySound(InterfaceSounds.ButtonClick);
    }
}
