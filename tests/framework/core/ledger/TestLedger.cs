/*
 * Builds a ledger from JSON definitions for Default and an optional bucket B, and shortens the
 * calls the tests repeat. The constructor validates and merges the definitions, then records the
 * ledger's events in Events, which State compares along with the data.
 */
using DefinitionMap = System.Collections.Generic.OrderedDictionary<string, Vorl.TransactionDefinition>;

namespace Zumbra.Tests;

/// <summary>A ledger over given definitions, with no app around it.</summary>
internal sealed class TestLedger
{
    public TestLedger(string definitions, Random? random = null, string bucketB = "{}")
    {
        var buckets = new OrderedDictionary<string, DefinitionMap> { ["Default"] = Parse(definitions), ["B"] = Parse(bucketB) };
        // Throws InvalidDataException for a faulty definition, so such a ledger is never built.
        DefinitionValidator.Validate(buckets, bucket => bucket + "File");
        Data = new DataModel
        {
            Savedata = new CoreData<GameSave>(),
            Items = [],
            LoggedTransactions = [],
            Definitions = CampaignTransactionDefinitionManager.CreateBuckets(buckets),
            CampaignDefinitions = () => null,
        };
        // The fixed seed makes draws repeatable from run to run.
        Ledger = new Ledger(Data, random ?? new Random(1));
        // Both kinds of event share one list, so tests can check their order: "+10 Gold" is an
        // item gained, a bare id a logged record.
        Ledger.ItemAdded += item => Events.Add($"+{item.Amount} {item.Type}");
        Ledger.TransactionLogged += record => Events.Add(record.TransactionId);
    }

    public DataModel Data { get; }
    public Ledger Ledger { get; }
    public List<string> Events { get; } = [];
    /// <summary>
    /// The ledger takes its time from the save's LastUpdateTime, so tests move the clock by writing
    /// that.
    /// </summary>
    public double Now { get => Ledger.Now; set => Data.Root!.LastUpdateTime = value; }

    /// <summary>All that a transaction can change.</summary>
    public string State => Json.Write(Data) + string.Join(',', Events);

    public int this[string item] => Ledger.GetItemAmount(item);

    public static DefinitionMap Parse(string definitions) => Json.Read<DefinitionMap>(definitions)!;

    /// <summary>
    /// Stamped with the time at creation, so set Now first.
    /// </summary>
    public Transaction Record(string id, bool buy, bool consume, int amount = 1) => new(id, buy, consume, amount) { Timestamp = Now };

    public bool Execute(string id, bool buy, bool consume, int amount = 1) => Ledger.Execute(Record(id, buy, consume, amount));

    public int[] Amounts(params string[] items) => [.. items.Select(item => this[item])];

    /// <summary>Leaves of the log only what a save file holds.</summary>
    public void ReloadLog() => Data.LoggedTransactions = Json.Read<List<Transaction>>(Json.Write(Data.LoggedTransactions));
}
