namespace Vorl;

/// <summary>By how much one step changed an item.</summary>
internal readonly record struct ItemChange(string Item, long Amount);

/// <summary>
/// Changes to the inventory that nobody sees until they are committed, so a transaction that fails is simply dropped.
/// Arithmetic beyond 32 bits throws an <see cref="OverflowException"/>.
/// </summary>
internal sealed class InventoryDraft(DataModel data)
{
    private readonly OrderedDictionary<string, InventoryItem> rows = [];

    /// <summary>The clock second at which amounts are read and changed.</summary>
    public double Time { get; set; }

    public List<ItemChange> Changes { get; } = [];

    /// <summary>The credits to announce once the draft is committed.</summary>
    public List<InventoryItem> Added { get; } = [];

    public int GetAmount(string itemName) => ItemRules.AmountAt(data.GetTransactionDefinition(itemName), FindRow(itemName), Time);

    /// <summary>False, with nothing changed, when the amount would fall below 0.</summary>
    public bool changeItemAmount(string itemName, int amount)
    {
        var definition = data.GetTransactionDefinition(itemName);
        var current = GetAmount(itemName);
        if ((long)current + amount < 0) return false;

        var change = checked(amount + GetBonus(definition, amount));
        SetAmount(itemName, checked(current + change));
        if (amount > 0) Added.Add(new InventoryItem { Type = itemName, Amount = change });
        if (definition.GetAutoAppliedResult() is { } result) TurnInto(itemName, result);
        return true;
    }

    /// <summary>Like <see cref="changeItemAmount"/>, but an overflow is a refusal too. After one, the draft must not be committed.</summary>
    public bool TryChange(string itemName, int amount)
    {
        try
        {
            return changeItemAmount(itemName, amount);
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    /// <summary>Undoes a change as far as it can be, without bonuses or announcements: what is spent already stays spent.</summary>
    public void Revert(ItemChange change) =>
        SetAmount(change.Item, (int)Math.Clamp(GetAmount(change.Item) - change.Amount, 0, int.MaxValue));

    public void Commit()
    {
        var items = data.Items ??= [];
        foreach (var (name, row) in rows)
        {
            if (items.TryGetValue(name, out var held)) (held.Amount, held.LastUpdate) = (row.Amount, row.LastUpdate);
            else items.Add(name, row);
        }
    }

    // Only credits earn a bonus: on a payment it would change the price, and could take the amount below 0.
    private int GetBonus(TransactionDefinition definition, int amount) => amount <= 0
        ? 0
        : checked((amount * GetBonusAmount(definition, LedgerProperties.AdditionalPercent) / 100) + GetBonusAmount(definition, LedgerProperties.AdditionalAmount));

    private int GetBonusAmount(TransactionDefinition definition, string property) => definition.GetProperty(property) is { } item ? GetAmount(item) : 0;

    private void TurnInto(string itemName, TransactionDefinition.TransactionResult result)
    {
        changeItemAmount(result.Type, checked(rows[itemName].Amount * result.Amount));
        SetAmount(itemName, 0);
    }

    private void SetAmount(string itemName, int amount)
    {
        var before = GetAmount(itemName);
        var anchor = ItemRules.AnchorAfterChange(data.GetTransactionDefinition(itemName), FindRow(itemName), Time);
        rows[itemName] = new InventoryItem { Type = itemName, Amount = amount, LastUpdate = anchor };

        // What lies beyond the item's bounds is lost at once, and must not be taken back as well.
        Changes.Add(new ItemChange(itemName, (long)GetAmount(itemName) - before));
    }

    private InventoryItem? FindRow(string itemName) => rows.GetValueOrDefault(itemName) ?? data.Items?.GetValueOrDefault(itemName);
}
