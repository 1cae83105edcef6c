using System.Collections.Immutable;

namespace Zumbra;

/// <summary>The product packs the player holds: the shop's, every event's, and the running event's own.</summary>
public sealed class InventoryProductPackCategoryContext : GameItemCategoryContext<InventoryProductPackContext>
{
    private InventoryProductPackCategoryContext(GameContext gameContext, ImmutableArray<TransactionDefinition> definitions) : base(gameContext, definitions) { }

    /// <summary>The list is made once: a later event's pack joins it only when the game starts again.</summary>
    public static InventoryProductPackCategoryContext FromTransactionTag(GameContext gameContext, string tag)
    {
        var category = new InventoryProductPackCategoryContext(gameContext, DefinitionsOf(gameContext, tag));
        category.Refresh();
        return category;
    }

    protected override InventoryProductPackContext CreateRow(string transactionId, string? icon, int amount) =>
        new(gameContext, this, transactionId, icon, amount, transactionId);

    private static ImmutableArray<TransactionDefinition> DefinitionsOf(GameContext gameContext, string tag)
    {
        var definitions = Data.GetTransactionDefinitionsWithTag(tag).AddRange(Data.GetTransactionDefinitionsWithTag("Event" + tag));
        var running = gameContext.Model.EventManager.RunningEventName;
        if (running is null || Definitions.EVENT_VALUES.GetValueOrDefault(running)?.ProductPackName is not { } pack) return definitions;

        return Data.ContainsTransactionDefinition(pack) ? definitions.Add(Data.GetTransactionDefinition(pack)) : definitions;
    }
}
