namespace Vorl;

/// <summary>Keeps one item for as long as the bound value is not empty.</summary>
public abstract class ItemSetter : SingleSetter, IRecyclable
{
    private bool hasItem;

    void IRecyclable.Recycle() => OnObjectValueChanged(null);

    protected override void OnObjectValueChanged(object? newValue)
    {
        var hadItem = hasItem;
        hasItem = newValue is not null;
        if (newValue is null) ClearItem();
        else if (hadItem) ChangeContext(newValue);
        else CreateItem(newValue);
    }

    protected abstract void ChangeContext(object itemContext);

    protected abstract void ClearItem();

    protected abstract void CreateItem(object itemContext);
}
