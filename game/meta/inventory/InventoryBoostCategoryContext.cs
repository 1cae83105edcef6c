/*
 * Lists the boost definitions that carry a given tag, with the base class building and refreshing
 * the rows through CreateRow.
 */
namespace Zumbra;

/// <summary>The boosts the player holds.</summary>
public sealed class InventoryBoostCategoryContext : GameItemCategoryContext<InventoryBoostContext>
{
    private InventoryBoostCategoryContext(GameContext gameContext, string tag) : base(gameContext, Data.GetTransactionDefinitionsWithTag(tag)) { }

    public static InventoryBoostCategoryContext FromTransactionTag(GameContext gameContext, string tag)
    {
        // Construction alone leaves the rows empty; Refresh fills them.
        var category = new InventoryBoostCategoryContext(gameContext, tag);
        category.Refresh();
        return category;
    }

    /// <summary>
    /// The transaction id serves as the title too.
    /// </summary>
    protected override InventoryBoostContext CreateRow(string transactionId, string? icon, int amount) =>
        new(gameContext, this, transactionId, icon, amount, transactionId);
}
