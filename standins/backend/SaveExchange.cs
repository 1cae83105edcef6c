using DefinitionMap = System.Collections.Generic.OrderedDictionary<string, Vorl.TransactionDefinition>;

namespace Vorl.StandIns;

/// <summary>One "save" request: the upload becomes the stored save, or the device is behind and gets the stored one.</summary>
internal sealed class SaveExchange(GameBackend backend, IdentData user, string? accountId, Upload upload)
{
    private readonly string userId = user.UserId!;
    private readonly SyncStamp stamp = SyncStamp.Of(upload.Identity, user.UserId);
    private readonly DateTimeOffset now = backend.Clock.GetUtcNow();
    private readonly SaveStore saves = new(backend.Database);
    private readonly TransactionHistory history = new(backend.Database, user.UserId!);
    private readonly List<(string Key, Transaction Record)> log = [.. TransactionHistory.WithKeys(upload.Log)];
    private readonly Dictionary<string, DefinitionMap?> campaigns = [];

    public DataModel Answer()
    {
        var stored = saves.Find(userId);

        // Kept, an empty game would replace the real one on a device that has not uploaded yet.
        if (stored is null && upload.IsUnplayed) return new DataModel { Base = SyncStamp.NewCopy(0).PutOn(user) };

        return stored is null || stored.IsContinuedBy(upload.Root, stamp) ? Accept(Math.Max(stored?.Stamp.Revision ?? 0, stamp.Revision) + 1) : HandBack(stored);
    }

    /// <summary>A device drops a draw from its log when it gets the rewards, so its inventory lacks those of every draw still logged.</summary>
    private DataModel Accept(long revision)
    {
        var ledger = OpenLedger(upload.Root, upload.Items);
        var settled = new List<Transaction>();
        history.MarkUndone(stamp.Revision, log.Select(entry => entry.Key));
        foreach (var (key, record) in log)
        {
            if (Book(ledger, key, record, revision)) settled.Add(record);
        }

        Keep(new StoredSave(stamp with { Revision = revision }, upload.Wrapper, upload.Items, now));
        var identity = (stamp == SyncStamp.None ? SyncStamp.NewCopy(revision) : stamp with { Revision = revision }).PutOn(user);
        return settled.Count == 0
            ? new DataModel { Base = identity }
            : new DataModel { Base = identity, Items = upload.Items, LoggedTransactions = [], TransactionsFromServer = settled };
    }

    private DataModel HandBack(StoredSave stored)
    {
        // With a difference of 0 the device would leave its clock as it is.
        var elapsed = Math.Max((now - stored.ReceivedAt).TotalSeconds, 1);
        var revision = stored.Stamp.Revision;
        var hasChanged = CarryOverLog(stored, elapsed, revision + 1);
        var copy = SyncStamp.NewCopy(hasChanged ? revision + 1 : revision);
        if (hasChanged) Keep(stored with { Stamp = copy });

        var wrapper = SerializationHelper.SyncZip(stored.Wrapper);
        var meta = new MetaData { Hash = SerializationHelper.Hash(wrapper, backend.Rules.Salt), RealTimediff = elapsed };
        return new DataModel
        {
            Base = copy.PutOn(user),
            Items = stored.Items,
            LoggedTransactions = [],
            Savedata = new SaveTransferObject { Wrapper = wrapper, Meta = meta },
        };
    }

    /// <summary>What was bought or earned on the device that is behind goes into the stored inventory, as far as that allows it.</summary>
    private bool CarryOverLog(StoredSave stored, double elapsed, long revision)
    {
        var ledger = OpenLedger(stored.Root, stored.Items);
        var hasChanged = false;
        foreach (var (key, record) in log.Where(entry => history.Find(entry.Key) is null))
        {
            // The device reports a draw as failed when its game is replaced, so that pack stays unopened.
            if (FindDefinition(ledger, record) is not { } definition || (record.Info.Length == 0 && AwaitsRewards(record, definition))) continue;

            record.Timestamp = Math.Clamp(record.Timestamp, ledger.Now, ledger.Now + elapsed);
            if ((record.IsBuy && !ledger.Data.ContainsTransactionDefinition(definition.Cost.Type)) || !ledger.TryExecute(record)) continue;

            ledger.GrantRewards(record);
            Book(ledger, key, record, revision);
            hasChanged = true;
        }
        return hasChanged;
    }

    /// <summary>Enters an executed transaction into the history. True when it was granted random rewards.</summary>
    private bool Book(Ledger ledger, string key, Transaction record, long revision)
    {
        if (FindDefinition(ledger, record) is not { } definition) return false;

        var isDraw = AwaitsRewards(record, definition);
        var earlierRewards = history.Find(key) ?? (isDraw ? history.TakeUndone(record) : null);
        if (earlierRewards is null) backend.Announce(new AcceptedTransaction(userId, accountId, record, definition));
        if (isDraw) Settle(ledger, record, earlierRewards);

        history.Keep(key, record, isDraw ? record.Info : "", revision);
        return isDraw;
    }

    private static void Settle(Ledger ledger, Transaction record, string? earlierRewards)
    {
        record.Info = earlierRewards ?? "";
        if (record.Info.Length == 0) ledger.RollRandomRewards(record);
        else ledger.GrantRewards(record);
    }

    /// <summary>A device without cloud saves has drawn by itself; a purchase carries its receipt in place of rewards.</summary>
    private static bool AwaitsRewards(Transaction record, TransactionDefinition definition) =>
        record.IsConsume && definition.HasRandomResults() && RewardInfo.Read(record.Info) is not { Count: > 0 };

    private void Keep(StoredSave save)
    {
        saves.Keep(userId, save);
        history.Trim(save.Stamp.Revision);
    }

    private Ledger OpenLedger(SerializedSaveType root, OrderedDictionary<string, InventoryItem> items) =>
        new(new DataModel { Base = user, Savedata = root, Items = items }, backend.Random);

    /// <summary>Puts the ledger under the definitions with which the record was executed.</summary>
    private TransactionDefinition? FindDefinition(Ledger ledger, Transaction record)
    {
        var campaign = FindCampaignDefinitions(record.DefinitionVersion?.Split('|', 2)[^1] ?? "");
        ledger.Data.Definitions = backend.Rules.Definitions;
        ledger.Data.CampaignDefinitions = () => campaign;
        return ledger.Data.ContainsTransactionDefinition(record.TransactionId) ? ledger.Data.GetTransactionDefinition(record.TransactionId) : null;
    }

    private DefinitionMap? FindCampaignDefinitions(string bucket)
    {
        const string prefix = CampaignTransactionDefinitionManager.BucketPrefix;
        if (!bucket.StartsWith(prefix, StringComparison.Ordinal)) return null;

        return campaigns.TryGetValue(bucket, out var known)
            ? known
            : campaigns[bucket] = CampaignTransactionDefinitionManager.GetDefinitionsOf(backend.FindCampaign(bucket[prefix.Length..]));
    }
}
