namespace Vorl.Engine;

/// <summary>Lets one of the icons that are the active children of its object be selected, by a click or by its index.</summary>
public sealed class IconListView : Component, IPointerClickHandler
{
    public event Action<int>? SelectionChanged;

    /// <summary>Nothing is selected while no icon has this index.</summary>
    public int SelectedIndex
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            SelectionChanged?.Invoke(value);
        }
    } = -1;

    /// <summary>The child of each icon that is active only while that icon is selected.</summary>
    public string MarkerName { get; set; } = "Selected";

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        var index = ViewObject.Children.Where(icon => icon.ActiveSelf).ToList().FindIndex(pointer.Pressed!.IsWithin);
        if (pointer.IsPrimary && index >= 0) SelectedIndex = index;
    }

    // Icons come and go with their list, often after the index was set.
    protected override void OnFrame()
    {
        var index = 0;
        foreach (var icon in ViewObject.Children)
        {
            if (icon.ActiveSelf) Mark(icon, index++ == SelectedIndex);
        }
    }

    private void Mark(ViewObject icon, bool isSelected)
    {
        foreach (var part in icon.Children)
        {
            if (part.Name == MarkerName) part.SetActive(isSelected);
        }
    }
}
