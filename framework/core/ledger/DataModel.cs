using System.Text.Json.Serialization;

namespace Vorl;

/// <summary>A player's whole data set: identity, inventory, log, savegame and definitions. Also the shape of the backend's replies.</summary>
public sealed class DataModel
{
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
}
