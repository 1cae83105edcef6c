/*
 * Queries and transactions on the player's data go through one Ledger, which is made on first use
 * and again whenever CurrentData becomes another object. Most queries answer with an empty default
 * while no data is loaded, whereas executing a transaction throws. An execution first builds a
 * stamped Transaction record, then lets the ledger accept or refuse it. The ledger reports back
 * through two events, which mark the log for saving, feed tracking and tell the listeners of
 * OnInventoryItemAdded.
 */
using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using static Vorl.TransactionDefinition;

namespace Vorl;

// The game's front to the ledger of the current data set.
public sealed partial class DataManager
{
    public const string ActiveEventAnnouncementToken = LedgerProperties.ActiveEventAnnouncementToken;

    /// <summary>
    /// May belong to an earlier data set, so read it through CurrentLedger or LoadedLedger.
    /// </summary>
    private Ledger? ledger;

    /// <summary>Raised for every credit of a transaction that succeeded, bonus included.</summary>
    public event InventoryItemAdded? OnInventoryItemAdded;

    /// <summary>
    /// Compares by reference: a replaced data set gets a fresh ledger, and after ClearData
    /// CreateLedger returns null, which also drops the old one.
    /// </summary>
    private Ledger? CurrentLedger => ledger?.Data == CurrentData ? ledger : ledger = CreateLedger();

    private Ledger LoadedLedger => CurrentLedger ?? throw new InvalidOperationException("The player's data is not loaded.");

    /// <inheritdoc cref="DataModel.GetTransactionDefinition"/>
    public TransactionDefinition GetTransactionDefinition(string transactionId) => LoadedLedger.Data.GetTransactionDefinition(transactionId);

    public bool ContainsTransactionDefinition([NotNullWhen(true)] string? transactionId) => CurrentData?.ContainsTransactionDefinition(transactionId) ?? false;

    public ImmutableArray<TransactionDefinition> GetTransactionDefinitionsWithProperty(string property) =>
        CurrentData?.GetTransactionDefinitionsWithProperty(property) ?? [];

    public ImmutableArray<TransactionDefinition> GetTransactionDefinitionsWithTag(string tag) => CurrentData?.GetTransactionDefinitionsWithTag(tag) ?? [];

    public ImmutableArray<TransactionDefinition> GetTransactionDefinitionsWithTags(IReadOnlyList<string> tags) =>
        CurrentData?.GetTransactionDefinitionsWithTags(tags) ?? [];

    /// <inheritdoc cref="Ledger.GetItemAmount"/>
    public int GetItemAmount(string itemName, double secondsAgo = 0, double transactionTime = 0) =>
        CurrentLedger?.GetItemAmount(itemName, secondsAgo, transactionTime) ?? 0;

    /// <inheritdoc cref="Ledger.GetTimeToNextChange"/>
    public double GetTimeToNextChange(string itemName) => CurrentLedger?.GetTimeToNextChange(itemName) ?? -1;

    /// <inheritdoc cref="Ledger.GetActiveEventAnnouncementToken"/>
    public string? GetActiveEventAnnouncementToken() => CurrentLedger?.GetActiveEventAnnouncementToken();

    /// <summary>The logged record, or null when the transaction was refused and nothing changed.</summary>
    public Transaction? ExecuteTransaction(string transactionId, bool buy, bool consume, int amount = 1)
    {
        var record = CreateRecord(transactionId, buy, consume, amount);
        return LoadedLedger.Execute(record) ? record : null;
    }

    /// <inheritdoc cref="ExecuteTransactionAsync(IEnumerable{string}, bool, bool, Action{TransactionResult[]})"/>
    public void ExecuteTransactionAsync(string transactionId, bool buy, bool consume, Action<TransactionResult[]?> randomRewardCallback) =>
        ExecuteTransactionAsync([transactionId], buy, consume, randomRewardCallback);

    /// <summary>Executes and reports the random rewards, or null. The backend draws them when cloud saves are on, else the device.</summary>
    public void ExecuteTransactionAsync(IEnumerable<string> transactionIds, bool buy, bool consume, Action<TransactionResult[]?> randomRewardCallback)
    {
        // Held in a local because the cloud save spans frames: a rollback must reach the ledger
        // that executed the records, even if CurrentData has changed by then.
        var current = LoadedLedger;
        // The list fixes the record objects. A lazy query would create new ones on each pass, and
        // settling or rolling back would then miss those that were executed.
        var records = transactionIds.Select(id => CreateRecord(id, buy, consume, 1)).ToList();

        if (!current.Execute(records)) randomRewardCallback(null);
        else if (!UseCloudSave) randomRewardCallback([.. records.SelectMany(current.RollRandomRewards)]);
        else StartRoutine(saveToCloudWhenReady((local, remote) => randomRewardCallback(Settle(current, records, local && remote))));
    }

    /// <summary>The running league's hash id when the definition scores for its objective; empty when the league cannot tell.</summary>
    public string? GetLeagueCampaignHashId(TransactionDefinition definition)
    {
        // A fault of the league must not keep the player from buying.
        try
        {
            // One shared tag is enough. A missing league, objective or tag list makes the chain
            // null, which is not true, so the result is null and not the empty string of a
            // failure.
            return LeagueManager?.GetLeagueObjectiveDefinition()?.scoreForTags?.Keys.Any(definition.HasTag) == true ? LeagueManager.CurrentCampaign?.campaignHashId : null;
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
            return "";
        }
    }

    /// <summary>
    /// Runs once the cloud save has ended. Unless both its local and its remote part succeeded, the
    /// records are undone and the caller gets null, as for a refusal.
    /// </summary>
    private static TransactionResult[]? Settle(Ledger executedBy, List<Transaction> records, bool saved)
    {
        if (saved) return RewardInfo.TakeSettled(records, executedBy.Data.TransactionsFromServer);

        // Newest first, so that each rollback meets the state its record left behind.
        foreach (var record in Enumerable.Reverse(records)) executedBy.RollBack(record);
        return null;
    }

    /// <summary>
    /// Changes nothing in the ledger yet; an unknown id throws here, before anything is executed.
    /// The save count is one above the root's, so 7 gives 8, and a data set without a root gives 1.
    /// </summary>
    private Transaction CreateRecord(string transactionId, bool buy, bool consume, int amount)
    {
        var definition = GetTransactionDefinition(transactionId);
        var version = Constants.Instance.GetInt(Constants.Type.TransactionsVersion);
        return new Transaction(transactionId, buy, consume, amount)
        {
            Timestamp = LoadedLedger.Now,
            SaveCount = (CurrentData?.Root?.SaveCount ?? 0) + 1,
            DefinitionVersion = string.Create(CultureInfo.InvariantCulture, $"{version}|{definition.UserBucket}"),
            LeagueCampaignHashId = GetLeagueCampaignHashId(definition),
        };
    }

    private Ledger? CreateLedger()
    {
        if (CurrentData is null) return null;

        // Both handlers must be attached to each new ledger, or its transactions would neither be
        // marked for saving nor announced.
        var created = new Ledger(CurrentData, Device.Random);
        created.TransactionLogged += OnTransactionLogged;
        created.ItemAdded += AnnounceItem;
        return created;
    }

    private void OnTransactionLogged(Transaction record)
    {
        shouldSaveTransactions = true;
        Tracking.TrackTransaction(record.TransactionId, record.IsBuy, record.IsConsume, record.Amount);
    }

    // A listener that fails must not keep a paid transaction from its rewards.
    private void AnnounceItem(InventoryItem item)
    {
        // Without subscribers the event is null, which this enumeration treats as an empty list.
        foreach (var listener in Delegate.EnumerateInvocationList(OnInventoryItemAdded))
        {
            // Caught per listener, so those after a failing one still hear of the item.
            try
            {
                listener(item);
            }
            catch (Exception error)
            {
                Log.Exception(error, this);
            }
        }
    }
}
