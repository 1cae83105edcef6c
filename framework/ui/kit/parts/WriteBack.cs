namespace Vorl;

/// <summary>
/// Writes the changes of the control on its object to a path. Unlike a getter it writes nothing else,
/// so what was entered for one view model never reaches the next.
/// </summary>
internal sealed class WriteBack : Component
{
    public string Path { get; set; } = "";

    protected override void OnCreated()
    {
        switch (GetComponent<Selectable>())
        {
            case InputField field: field.TextChanged += Write; break;
            case Slider slider: slider.ValueChanged += Write; break;
            case Toggle toggle: toggle.ValueChanged += Write; break;
            case Dropdown dropdown: dropdown.ValueChanged += Write; break;
        }
    }

    private void Write<T>(T value)
    {
        if (IsActiveAndEnabled) new ContextNode(ViewObject, Path).SetValue(value);
    }
}
