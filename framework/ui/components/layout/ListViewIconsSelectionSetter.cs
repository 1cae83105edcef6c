namespace Vorl;

/// <summary>Selects the icon with the bound index.</summary>
public sealed class ListViewIconsSelectionSetter : ComponentSingleSetter<IconListView, int>
{
    protected override void OnValueChanged(int newValue) => Target.SelectedIndex = newValue;
}
