namespace Vorl;

/// <summary>How an inventory row reads at a given time, with its regeneration or drain.</summary>
internal static class ItemRules
{
    /// <param name="held">The item's row, or null when it was never held.</param>
    public static int AmountAt(TransactionDefinition definition, InventoryItem? held, double time)
    {
        var amount = held?.Amount ?? definition.Cost.StartAmount;
        if (definition.ChangeOverTime is not { } change) return amount;

        var steps = (int)(time - (held?.LastUpdate ?? 0)) / change.Timer;
        return (int)Math.Clamp(amount + ((long)change.Amount * steps), change.Min, change.Max);
    }

    /// <summary>-1 when the amount does not change by itself.</summary>
    public static double TimeToNextChange(TransactionDefinition definition, InventoryItem? held, double time) =>
        definition.ChangeOverTime is { } change && !isCapped(AmountAt(definition, held, time), change)
            ? change.Timer - Progress(change, held, time)
            : -1;

    /// <summary>The anchor of a row that is rewritten now: progress toward the next step is kept, but a capped item starts afresh.</summary>
    public static double AnchorAfterChange(TransactionDefinition definition, InventoryItem? held, double time)
    {
        if (definition.ChangeOverTime is not { } change) return held?.LastUpdate ?? 0;

        return isCapped(AmountAt(definition, held, time), change) ? time : time - Progress(change, held, time);
    }

    private static double Progress(TransactionDefinition.TransactionChangeOverTime change, InventoryItem? held, double time) =>
        (time - (held?.LastUpdate ?? 0)) % change.Timer;

    private static bool isCapped(int amount, TransactionDefinition.TransactionChangeOverTime change) => change.Amount switch
    {
        > 0 => amount >= change.Max,
        < 0 => amount <= change.Min,
        _ => true,
    };
}
