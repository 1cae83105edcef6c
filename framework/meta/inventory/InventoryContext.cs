namespace Vorl;

/// <summary>
/// The inventory's new-item badge: how many items arrived since the player last looked. The counts live in the save,
/// so the badge outlasts a restart.
/// </summary>
public class InventoryContext : Context
{
    private readonly IntProperty newInventoryItemsAmountProperty = new();
    public int NewInventoryItemsAmount { get => newInventoryItemsAmountProperty.Value; set => newInventoryItemsAmountProperty.Value = value; }

    private readonly BoolProperty newItemProperty = new();
    public bool NewItem { get => newItemProperty.Value; set => newItemProperty.Value = value; }

    /// <summary>The save's own map, not a copy.</summary>
    protected readonly OrderedDictionary<string, int> newInventoryItems;

    protected readonly GameSave saveData;

    public InventoryContext(GameSave saveData)
    {
        this.saveData = saveData;
        newInventoryItems = saveData.NewItems;
        NewInventoryItemsAmount = CountNewItems();
        NewItem = saveData.NewItemInInventory;
        VorlMain.Instance.DataManager.OnInventoryItemAdded += OnInventoryItemAdded;
    }

    public void OnInventoryItemAdded(InventoryItem item)
    {
        if (item.Amount <= 0 || IsItemInvisible(item.Type)) return;

        newInventoryItems[item.Type] = newInventoryItems.GetValueOrDefault(item.Type) + item.Amount;
        NewInventoryItemsAmount = CountNewItems();
        saveData.NewItemInInventory = NewInventoryItemsAmount > 0;
        NewItem = saveData.NewItemInInventory;
    }

    /// <summary>Stops following the ledger, once the game this layer belongs to has been replaced.</summary>
    public virtual void Release() => VorlMain.Instance.DataManager.OnInventoryItemAdded -= OnInventoryItemAdded;

    public void ClearNewItemsBadge()
    {
        newInventoryItems.Clear();
        NewInventoryItemsAmount = 0;
        saveData.NewItemInInventory = false;
        NewItem = false;
    }

    /// <summary>Currencies are no items: they never count as new.</summary>
    public virtual bool IsItemInvisible(string? itemType) =>
        string.IsNullOrEmpty(itemType) || itemType is "RLM" or "Premium" || itemType.StartsWith("PremiumTier", StringComparison.Ordinal);

    private int CountNewItems()
    {
        var sum = 0;
        foreach (var count in newInventoryItems.Values) sum += count;
        return sum;
    }
}
