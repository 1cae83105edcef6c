using System.Collections.Immutable;

namespace Zumbra;

/// <summary>
/// A category of the game's inventory: its own rows, each with the icon of its item's resource. The base's
/// <see cref="InventoryItemCategoryContext.Items"/> stays empty.
/// </summary>
public abstract class GameItemCategoryContext<TRow> : InventoryItemCategoryContext where TRow : InventoryItemContext
{
    private readonly Property<Collection<TRow>> itemListProperty = new(new Collection<TRow>());
    public Collection<TRow> ItemList { get => itemListProperty.Value; set => itemListProperty.Value = value; }

    protected readonly GameContext gameContext;

    protected GameItemCategoryContext(GameContext gameContext, ImmutableArray<TransactionDefinition> transactionDefinitions) : base(transactionDefinitions) =>
        this.gameContext = gameContext;

    public override void Refresh()
    {
        RefreshRows(ItemList, (definition, amount) => CreateRow(definition.TransactionId, IconOf(definition.TransactionId), amount));
        if (!gameContext.InventoryDisplayed) return;

        // The layer lays itself out again when it is shown anew.
        gameContext.InventoryDisplayed = false;
        gameContext.InventoryDisplayed = true;
    }

    protected abstract TRow CreateRow(string transactionId, string? icon, int amount);

    /// <summary>The resource data must hold every item of the inventory's tags.</summary>
    private static string? IconOf(string transactionId) => Definitions.RESOURCE_VALUES.GetValueOrDefault(transactionId)?.Icon;
}
