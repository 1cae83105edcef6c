namespace Zumbra;

/// <summary>The time warps the player holds.</summary>
public sealed class InventoryTimewarpCategoryContext : GameItemCategoryContext<InventoryTimewarpContext>
{
    private InventoryTimewarpCategoryContext(GameContext gameContext, string tag) : base(gameContext, Data.GetTransactionDefinitionsWithTag(tag)) { }

    public static InventoryTimewarpCategoryContext FromTransactionTag(GameContext gameContext, string tag)
    {
        var category = new InventoryTimewarpCategoryContext(gameContext, tag);
        category.Refresh();
        return category;
    }

    /// <summary>
    /// The streets not on screen are stepped here, once a frame, so that the warps' previews of them stay current;
    /// each row stepping them again would run their clocks faster than time passes.
    /// </summary>
    public void Update(float elapsed)
    {
        if (ItemList.Count == 0) return;

        foreach (var street in gameContext.Streets)
        {
            if (street != gameContext.ActiveStreet) street.Update(elapsed);
        }

        foreach (var row in ItemList) row.Update(elapsed);
    }

    protected override InventoryTimewarpContext CreateRow(string transactionId, string? icon, int amount) =>
        new(gameContext, this, transactionId, icon, amount, transactionId);
}
