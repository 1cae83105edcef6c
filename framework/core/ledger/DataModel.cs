using System.Collections.Immutable;
using System.Text.Json.Serialization;

namespace Vorl;

/// <summary>A player's whole data set: identity, inventory, log, savegame and definitions. Also the shape of the backend's replies.</summary>
public sealed class DataModel
{
    private DefinitionCatalog? catalog;

    public IdentData? Base { get; set; }

    /// <summary>The inventory. Setting it names each item after its key.</summary>
    public OrderedDictionary<string, InventoryItem>? Items
    {
        get;
        set
        {
            field = value;
            foreach (var (name, item) in value ?? []) item.Type = name;
        }
    }

    /// <summary>Executed transactions that no cloud save has confirmed yet, oldest first.</summary>
    public List<Transaction>? LoggedTransactions { get; set; }

    /// <summary>The backend's copies of transactions, with the random rewards it settled.</summary>
    public List<Transaction>? TransactionsFromServer { get; set; }

    public object? Savedata { get; set; }

    public bool TransactionsReady => Definitions.ContainsKey(TransactionDefinition.DefaultBucket);

    /// <summary>The savegame root, when <see cref="Savedata"/> is one.</summary>
    [JsonIgnore]
    public SerializedSaveType? Root => Savedata as SerializedSaveType;

    /// <summary>The prepared definitions by bucket and id.</summary>
    [JsonIgnore]
    public OrderedDictionary<string, OrderedDictionary<string, TransactionDefinition>> Definitions { get; set; } = [];

    /// <summary>Gives the definitions that lie over the shipped ones: by default those of the running app's active campaign.</summary>
    [JsonIgnore]
    public Func<OrderedDictionary<string, TransactionDefinition>?> CampaignDefinitions { get; set; } =
        CampaignTransactionDefinitionManager.GetActiveTransactionDefinitions;

    private DefinitionCatalog Catalog
    {
        get
        {
            var sources = new DefinitionSources(FindBucket(TransactionDefinition.DefaultBucket), FindBucket(Base?.UserBucket), CampaignDefinitions());
            return catalog = catalog?.Sources == sources ? catalog : new DefinitionCatalog(sources);
        }
    }

    /// <summary>Throws a <see cref="KeyNotFoundException"/> for an id without a definition.</summary>
    public TransactionDefinition GetTransactionDefinition(string transactionId) => Catalog.Get(transactionId);

    public bool ContainsTransactionDefinition(string? transactionId) => transactionId is not null && Catalog.Contains(transactionId);

    public ImmutableArray<TransactionDefinition> GetTransactionDefinitionsWithProperty(string property) => Catalog.WithProperty(property);

    public ImmutableArray<TransactionDefinition> GetTransactionDefinitionsWithTag(string tag) => Catalog.WithTag(tag);

    /// <summary>The definitions that carry at least one of the tags.</summary>
    public ImmutableArray<TransactionDefinition> GetTransactionDefinitionsWithTags(IReadOnlyList<string> tags) => Catalog.WithTags(tags);

    private OrderedDictionary<string, TransactionDefinition>? FindBucket(string? name) =>
        name is not null && Definitions.TryGetValue(name, out var bucket) ? bucket : null;
}
