namespace Vorl.Engine;

/// <summary>A component whose settings bear on the layout.</summary>
public abstract class LayoutComponent : Component, ILayoutParticipant
{
    /// <summary>Stores a setting and, when it is new, asks for layout and answers true.</summary>
    protected bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return false;

        setting = value;
        Layout.MarkDirty(ViewObject);
        return true;
    }
}
