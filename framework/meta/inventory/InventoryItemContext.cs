namespace Vorl;

/// <summary>One row of the inventory: an item held, named by the id of its transaction definition.</summary>
public class InventoryItemContext : ItemContext
{
    private readonly IntProperty amountProperty = new();
    public int Amount { get => amountProperty.Value; set => amountProperty.Value = value; }

    private readonly BoolProperty isNewProperty = new();
    public bool IsNew { get => isNewProperty.Value; set => isNewProperty.Value = value; }

    public string? TransactionId { get; }

    protected readonly InventoryItemCategoryContext categoryContext;

    public InventoryItemContext(InventoryItemCategoryContext categoryContext, string? title, string? icon, int amount, string? transactionId)
    {
        this.categoryContext = categoryContext;
        Title = title;
        Icon = icon;
        Amount = amount;
        TransactionId = transactionId;
    }

    /// <summary>Consumes one; when none is left the ledger refuses and nothing changes.</summary>
    public virtual void OnUse()
    {
        if (TransactionId is null) return;

        VorlMain.Instance.DataManager.ExecuteTransaction(TransactionId, buy: false, consume: true);
        categoryContext.Refresh();
    }
}
