using System.Collections.Immutable;

namespace Vorl;

/// <summary>The rows of the items of one transaction tag that the player holds, in the order of the tag's definitions.</summary>
public class InventoryItemCategoryContext : Context
{
    private readonly Property<Collection<InventoryItemContext>> itemsProperty = new(new Collection<InventoryItemContext>());
    public Collection<InventoryItemContext> Items { get => itemsProperty.Value; set => itemsProperty.Value = value; }

    /// <summary>Read once, when the category is made.</summary>
    protected readonly ImmutableArray<TransactionDefinition> transactionDefinitions;

    protected InventoryItemCategoryContext(ImmutableArray<TransactionDefinition> transactionDefinitions) =>
        this.transactionDefinitions = transactionDefinitions;

    public IReadOnlyList<TransactionDefinition> TransactionDefinitions => transactionDefinitions;

    public static InventoryItemCategoryContext FromTransactionTag(string tag)
    {
        var category = new InventoryItemCategoryContext(Data.GetTransactionDefinitionsWithTag(tag));
        category.Refresh();
        return category;
    }

    public virtual void Refresh() =>
        RefreshRows(Items, (definition, amount) => new InventoryItemContext(this, definition.TransactionId, null, amount, definition.TransactionId));

    /// <summary>
    /// Brings the rows in line with the amounts held: a row per definition whose item is held, removed at 0.
    /// A new row goes to the end, so an item that vanishes and comes back moves there.
    /// </summary>
    protected void RefreshRows<TRow>(Collection<TRow> rows, Func<TransactionDefinition, int, TRow> create) where TRow : InventoryItemContext
    {
        foreach (var definition in transactionDefinitions)
        {
            var amount = Data.GetItemAmount(definition.TransactionId);
            var row = FindRow(rows, definition.TransactionId);
            if (row is not null && amount <= 0) rows.Remove(row);
            else if (row is not null) row.Amount = amount;
            else if (amount > 0) rows.Add(create(definition, amount));
        }
    }

    private static TRow? FindRow<TRow>(Collection<TRow> rows, string transactionId) where TRow : InventoryItemContext
    {
        foreach (var row in rows)
        {
            if (row.TransactionId == transactionId) return row;
        }

        return null;
    }

    protected static DataManager Data => VorlMain.Instance.DataManager;
}
