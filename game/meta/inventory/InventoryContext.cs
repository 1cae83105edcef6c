namespace Zumbra;

/// <summary>
/// The game's inventory layer: boosts, time warps and product packs, each a category of rows that follow the ledger.
/// Every item added refreshes all three; so does the second step after the layer opens.
/// </summary>
public sealed class InventoryContext : Vorl.InventoryContext
{
    private readonly Property<InventoryBoostCategoryContext?> boostsProperty = new();
    public InventoryBoostCategoryContext? Boosts { get => boostsProperty.Value; set => boostsProperty.Value = value; }

    private readonly Property<InventoryTimewarpCategoryContext?> timewarpsProperty = new();
    public InventoryTimewarpCategoryContext? Timewarps { get => timewarpsProperty.Value; set => timewarpsProperty.Value = value; }

    private readonly Property<InventoryProductPackCategoryContext?> productPacksProperty = new();
    public InventoryProductPackCategoryContext? ProductPacks { get => productPacksProperty.Value; set => productPacksProperty.Value = value; }

    private readonly IntProperty totalItemCountProperty = new();
    public int TotalItemCount { get => totalItemCountProperty.Value; set => totalItemCountProperty.Value = value; }

    public const string BoostTag = "Boost";
    public const string TimewarpTag = "Timewarp";
    public const string ProductPackTag = "ProductPackInventory";

    /// <summary>A full refresh is due at the next step.</summary>
    public bool refresh;

    /// <summary>Set by the root view model when the layer opens.</summary>
    public bool newOpened;

    // What the layer lists; the seconds of a boost, the cards a pack brings and such are no items to look at.
    private readonly HashSet<string> listed;

    private readonly List<InventoryProductPackContext> packRows = [];

    public InventoryContext(GameContext gameContext) : base(gameContext.Model.SaveData)
    {
        Boosts = InventoryBoostCategoryContext.FromTransactionTag(gameContext, BoostTag);
        Timewarps = InventoryTimewarpCategoryContext.FromTransactionTag(gameContext, TimewarpTag);
        ProductPacks = InventoryProductPackCategoryContext.FromTransactionTag(gameContext, ProductPackTag);
        listed = [.. new InventoryItemCategoryContext[] { Boosts, Timewarps, ProductPacks }
            .SelectMany(category => category.TransactionDefinitions).Select(definition => definition.TransactionId)];
        VorlMain.Instance.DataManager.OnInventoryItemAdded += RefreshInventory;
        RefreshInventory();
    }

    /// <summary>Only what the layer lists counts toward its badge.</summary>
    public override bool IsItemInvisible(string? itemType) => base.IsItemInvisible(itemType) || !listed.Contains(itemType!);

    public override void Release()
    {
        base.Release();
        VorlMain.Instance.DataManager.OnInventoryItemAdded -= RefreshInventory;
    }

    public void RefreshInventory()
    {
        Boosts!.Refresh();
        Timewarps!.Refresh();
        ProductPacks!.Refresh();
    }

    private void RefreshInventory(InventoryItem added) => RefreshInventory();

    /// <summary>Runs only while the layer is shown.</summary>
    public void Update(float elapsed)
    {
        Timewarps!.Update(elapsed);
        UpdateProductPacks(elapsed);
        if (refresh)
        {
            refresh = false;
            RefreshInventory();
        }

        if (!newOpened) return;

        refresh = true;
        newOpened = false;
    }

    /// <summary>Runs every frame, for the bottom bar's count.</summary>
    public void UpdateBadgeInformation() => TotalItemCount = Sum(Boosts!.ItemList) + Sum(Timewarps!.ItemList) + Sum(ProductPacks!.ItemList);

    private void UpdateProductPacks(float elapsed)
    {
        // A row may open a pack, and so refresh the list, in its step: the rows are stepped from a copy.
        packRows.Clear();
        packRows.AddRange(ProductPacks!.ItemList);
        var usedUp = false;
        foreach (var row in packRows)
        {
            row.Update(elapsed);
            usedUp |= row.Amount == 0;
        }

        if (usedUp) ProductPacks.Refresh();
    }

    private static int Sum<TRow>(Collection<TRow> rows) where TRow : InventoryItemContext
    {
        var sum = 0;
        foreach (var row in rows) sum += row.Amount;
        return sum;
    }
}
