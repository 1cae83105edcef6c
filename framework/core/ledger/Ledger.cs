using static Vorl.TransactionDefinition;

namespace Vorl;

/// <summary>
/// The rules of the item economy over one data set. It needs no running app, so a backend can replay a log with it.
/// A name without a definition throws a <see cref="KeyNotFoundException"/> and changes nothing.
/// </summary>
public sealed class Ledger(DataModel data, Random random)
{
    /// <summary>Raised for each executed transaction, once it is in the log.</summary>
    public event Action<Transaction>? TransactionLogged;

    /// <summary>Raised for each credit, once the whole transaction has succeeded.</summary>
    public event InventoryItemAdded? ItemAdded;

    public DataModel Data => data;

    /// <summary>The ledger moves with the game's own step, not with the live clock.</summary>
    public double Now => data.Root?.LastUpdateTime ?? 0;

    private List<Transaction> LoggedTransactions => data.LoggedTransactions ??= [];

    /// <param name="transactionTime">0 stands for <see cref="Now"/>.</param>
    public int GetItemAmount(string itemName, double secondsAgo = 0, double transactionTime = 0) =>
        ItemRules.AmountAt(data.GetTransactionDefinition(itemName), FindRow(itemName), (transactionTime == 0 ? Now : transactionTime) - secondsAgo);

    /// <summary>Seconds until the item next regenerates or drains; -1 when it will not.</summary>
    public double GetTimeToNextChange(string itemName) => ItemRules.TimeToNextChange(data.GetTransactionDefinition(itemName), FindRow(itemName), Now);

    /// <summary>The token item of the event announcement that ends last, also when it has ended.</summary>
    public string? GetActiveEventAnnouncementToken()
    {
        if (data.Root is not { } root) return null;

        (TransactionDefinition? Definition, double End) latest = (null, 0);
        foreach (var announcement in data.GetTransactionDefinitionsWithProperty(PromotionManager.IS_EVENT_ANNOUNCEMENT))
        {
            var end = root.PastPromotions.GetValueOrDefault(announcement.TransactionId);
            if (end > latest.End) latest = (announcement, end);
        }
        return latest.Definition?.GetProperty(LedgerProperties.ActiveEventAnnouncementToken);
    }

    /// <summary>Executes the records, each at its timestamp, and logs them: all of them, or none when one is refused.</summary>
    public bool Execute(params IReadOnlyList<Transaction> records)
    {
        var draft = new InventoryDraft(data);
        if (!records.All(record => executeTransactionLocally(record, draft))) return false;

        draft.Commit();
        LoggedTransactions.AddRange(records);
        foreach (var record in records) TransactionLogged?.Invoke(record);
        AnnounceCredits(draft);
        return true;
    }

    /// <summary>Executes a record of another device's log, without logging it. A refusal is to be expected, and changes nothing.</summary>
    public bool TryExecute(Transaction record)
    {
        var draft = new InventoryDraft(data) { Time = record.Timestamp };
        if (StepsOf(record, draft).Apply() is not null) return false;

        draft.Commit();
        return true;
    }

    /// <summary>Grants the rewards that were drawn earlier and stand in the record's <see cref="Transaction.Info"/>.</summary>
    public void GrantRewards(Transaction record)
    {
        foreach (var reward in RewardInfo.Read(record.Info) ?? [])
        {
            if (data.ContainsTransactionDefinition(reward.Type)) GrantIfPossible(reward, record.Timestamp);
        }
    }

    /// <summary>Draws the random results of an executed transaction, grants them and writes them into its <see cref="Transaction.Info"/>.</summary>
    public List<TransactionResult> RollRandomRewards(Transaction record)
    {
        var draws = data.GetTransactionDefinition(record.TransactionId).RandomResults ?? [];
        var outcomes = draws.ConvertAll(draw => RandomDraw.Roll(draw, data, random));
        record.Info = RewardInfo.Write(outcomes);

        var rewards = outcomes.OfType<TransactionResult>().ToList();
        foreach (var reward in rewards) GrantIfPossible(reward, record.Timestamp);
        return rewards;
    }

    /// <summary>Undoes a transaction whose random rewards were never settled. Does nothing when the log no longer holds it so.</summary>
    public void RollBack(Transaction record)
    {
        // A reply of the backend replaces the log with copies.
        var index = LoggedTransactions.FindLastIndex(logged => logged.Info.Length == 0 && IsSameExecution(logged, record));
        if (index < 0) return;

        var draft = new InventoryDraft(data) { Time = Math.Max(Now, record.Timestamp) };
        foreach (var change in GetNetChanges(record)) draft.Revert(change);
        draft.Commit();
        LoggedTransactions.RemoveAt(index);
        Log.Info("Rolback of transaction " + record.TransactionId);
    }

    /// <summary>Undoes, newest first, every logged consume that still waits for its random rewards.</summary>
    public void RollBackUnsettled()
    {
        foreach (var record in LoggedTransactions.Where(IsUnsettled).Reverse().ToList()) RollBack(record);
    }

    /// <summary>Makes an executed transaction's changes again, in an inventory that lacks them. False, with nothing changed, when that cannot pay.</summary>
    internal bool TryRedo(Transaction record)
    {
        if (record.Changes is null && !data.ContainsTransactionDefinition(record.TransactionId)) return false;

        var draft = new InventoryDraft(data) { Time = record.Timestamp };
        var changes = GetNetChanges(record).ToList();
        if (changes.Exists(change => draft.GetAmount(change.Item) + change.Amount < 0)) return false;

        foreach (var change in changes) draft.Revert(change with { Amount = -change.Amount });
        draft.Commit();
        return true;
    }

    internal bool IsUnsettled(Transaction record) =>
        record is { IsConsume: true, Info: "" }
        && data.ContainsTransactionDefinition(record.TransactionId)
        && data.GetTransactionDefinition(record.TransactionId).HasRandomResults();

    private bool executeTransactionLocally(Transaction record, InventoryDraft draft)
    {
        draft.Time = record.Timestamp;
        draft.Changes.Clear();
        if (StepsOf(record, draft).Apply() is { } refusal)
        {
            Log.Error(refusal);
            return false;
        }
        record.Changes = [.. draft.Changes];
        return true;
    }

    private void GrantIfPossible(TransactionResult reward, double time)
    {
        var draft = new InventoryDraft(data) { Time = time };
        if (!draft.TryChange(reward.Type, reward.Amount)) return;

        draft.Commit();
        AnnounceCredits(draft);
    }

    private IEnumerable<ItemChange> GetNetChanges(Transaction record) =>
        from change in record.Changes ?? StepsOf(record, new InventoryDraft(data) { Time = record.Timestamp }).ReconstructChanges()
        group change.Amount by change.Item into amounts
        where amounts.Sum() != 0 && data.ContainsTransactionDefinition(amounts.Key)
        select new ItemChange(amounts.Key, amounts.Sum());

    private static bool IsSameExecution(Transaction one, Transaction other) =>
        (one.TransactionId, one.Timestamp, one.Flags, one.Amount) == (other.TransactionId, other.Timestamp, other.Flags, other.Amount);

    private TransactionSteps StepsOf(Transaction record, InventoryDraft draft) => new(data, draft, record, GetActiveEventAnnouncementToken());

    private void AnnounceCredits(InventoryDraft draft) => draft.Added.ForEach(item => ItemAdded?.Invoke(item));

    private InventoryItem? FindRow(string itemName) => data.Items?.GetValueOrDefault(itemName);
}
