/*
 * Carries out a logged record against an inventory draft: first the purchase, then the consumption
 * with its results. The first refusal ends the run and may leave earlier steps in the draft, so
 * the caller commits only after a null answer. When a record no longer knows its changes, they are
 * worked out from the definition instead, on a draft that is thrown away.
 */
using System.Globalization;

namespace Vorl;

/// <summary>The steps of one transaction, applied to a draft. Each answers why it was refused, or null.</summary>
internal sealed class TransactionSteps(DataModel data, InventoryDraft draft, Transaction record, string? announcementToken)
{
    private readonly TransactionDefinition definition = data.GetTransactionDefinition(record.TransactionId);

    private string Id => record.TransactionId;

    private int Price => definition.HasProperty(LedgerProperties.LeagueResult) ? 0 : checked(record.Amount * definition.Cost.Amount);

    public string? Apply()
    {
        if (record.Amount < 0) return "Negative transaction amount: " + Id;

        try
        {
            // Null means success here, so ?? moves on to the next step. A record with both flags
            // buys its amount first and can then consume what it has just bought.
            return (record.IsBuy ? Buy() : null) ?? (record.IsConsume ? Consume() ?? SetTaggedItemsOrGrantResults() : null);
        }
        catch (OverflowException)
        {
            return "Transaction amount out of range: " + Id;
        }
    }

    /// <summary>What the transaction changed, as far as its record and definition tell. The draft is used up for this.</summary>
    public List<ItemChange> ReconstructChanges()
    {
        // Written down without touching the draft. The caller sums per item, so a purchase of 3
        // that was consumed at once cancels out.
        if (record.IsBuy) draft.Changes.AddRange([new(definition.Cost.Type, -(long)Price), new(Id, record.Amount)]);
        if (!record.IsConsume) return draft.Changes;

        draft.Changes.Add(new(Id, -(long)record.Amount));
        // Tagged items were set to a fixed value, and the record does not tell what they held
        // before.
        if (ReadResultTag() is not null) return draft.Changes;

        // A credit is tried out, for its bonus and for what it turns into.
        foreach (var (item, amount) in GetResults())
        {
            // A successful try enters its own changes in the list; only debits and refused credits
            // are added by hand.
            if (amount <= 0 || !draft.TryChange(item, amount)) draft.Changes.Add(new(item, amount));
        }
        return draft.Changes;
    }

    private string? Buy()
    {
        if (!data.ContainsTransactionDefinition(definition.Cost.Type)) return "Nothing to pay with for item: " + Id;
        if (!draft.changeItemAmount(definition.Cost.Type, checked(-Price))) return "Amount to small to buy item: " + definition.Cost.Type;

        // Apply has turned away negative amounts, so this is a credit; an overflow still ends in a
        // refusal there.
        draft.changeItemAmount(Id, record.Amount);
        return null;
    }

    private string? Consume()
    {
        // With ConsumeAll, 7 held and an amount of 1 spend all 7; with none held, 0 is spent and
        // the results still follow.
        var units = definition.HasProperty(LedgerProperties.ConsumeAll) ? draft.GetAmount(Id) : 1;
        return draft.changeItemAmount(Id, checked(-units * record.Amount)) ? null : "No item to consume: " + Id;
    }

    private string? SetTaggedItemsOrGrantResults() => ReadResultTag() is var (tag, value) ? SetTaggedItems(tag, value) : GrantResults();

    private (string Tag, int Value)? ReadResultTag() =>
        definition.GetProperty(LedgerProperties.ResultTag) is { } tag && definition.GetProperty(LedgerProperties.ResultValue) is { } value
            ? (tag, int.Parse(value, CultureInfo.InvariantCulture))
            : null;

    private string? SetTaggedItems(string tag, int value)
    {
        foreach (var tagged in data.GetTransactionDefinitionsWithTag(tag))
        {
            // The target is reached by its difference: for a value of 5, an item at 8 changes by
            // -3.
            var change = checked(value - draft.GetAmount(tagged.TransactionId));
            if (change != 0 && !draft.changeItemAmount(tagged.TransactionId, change)) return "Applying ResultTag failed: " + Id;
        }
        return null;
    }

    private string? GrantResults() =>
        GetResults().All(result => draft.changeItemAmount(result.Item, result.Amount)) ? null : "Item reward failed: " + Id;

    private IEnumerable<(string Item, int Amount)> GetResults()
    {
        foreach (var result in definition.GetGrantedResults())
        {
            // Without an announcement token the result is skipped, not refused.
            var item = result.Type == LedgerProperties.ActiveEventAnnouncementToken ? announcementToken : result.Type;
            if (!string.IsNullOrEmpty(item)) yield return (item, checked(result.Amount * record.Amount));
        }
    }
}
