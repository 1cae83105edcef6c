namespace Vorl;

/// <summary>Defines an item and the transaction of the same name: what buying it costs and what consuming it gives.</summary>
public sealed class TransactionDefinition
{
    public const string DefaultBucket = "Default";

    public string TransactionId { get; set; } = "";
    public string UserBucket { get; set; } = DefaultBucket;
    public TransactionCost Cost { get; set => field = value ?? new(); } = new();

    /// <summary>The first result of a consume. It stands in place of the first entry of <see cref="Results"/>.</summary>
    public TransactionResult? Result { get; set; }

    public List<TransactionResult>? Results { get; set; }
    public List<TransactionRandomResult>? RandomResults { get; set; }
    public TransactionChangeOverTime? ChangeOverTime { get; set; }
    public List<string>? Tags { get; set; }
    public OrderedDictionary<string, string> Properties { get; set => field = value ?? []; } = [];

    public bool HasTag(string tag) => Tags?.Contains(tag) == true;

    public bool HasProperty(string key) => Properties.ContainsKey(key);

    public string? GetProperty(string key) => Properties.TryGetValue(key, out var value) ? value : null;

    public bool HasRandomResults() => RandomResults is { Count: > 0 };

    /// <summary>The fixed results of a consume, in the order in which they are granted.</summary>
    public IEnumerable<TransactionResult> GetGrantedResults() => Result is null ? Results ?? [] : (Results ?? []).Skip(1).Prepend(Result);

    /// <summary>The price of one unit (negative for real money), and the amount with which the defined item starts.</summary>
    public sealed class TransactionCost : InventoryItem
    {
        public TransactionCost() => Amount = 1;

        public override string Type { get; set => field = value ?? ""; } = "";
        public int StartAmount { get; set; }
    }

    /// <summary>What is received for each unit consumed.</summary>
    public class TransactionResult : InventoryItem
    {
        public override string Type { get; set => field = value ?? ""; } = "";
    }

    /// <summary>One possible outcome of a draw.</summary>
    public sealed class TransactionRandomResultEntry : TransactionResult
    {
        public float Chance { get; set; }
        public float NormalizedChance { get; set; }
    }

    /// <summary>One draw: among <see cref="Chances"/> when there are any, else among the items that carry one of the weighted tags.</summary>
    public sealed class TransactionRandomResult : TransactionResult
    {
        public OrderedDictionary<string, float>? Tags { get; set; }
        public List<TransactionRandomResultEntry>? Chances { get; set; }
    }

    /// <summary>Adds <see cref="Amount"/> to the item every <see cref="Timer"/> seconds, within the bounds.</summary>
    public sealed class TransactionChangeOverTime
    {
        public int Amount { get; set; }
        public int Timer { get; set; }
        public int Min { get; set; }
        public int Max { get; set; } = int.MaxValue;
    }
}
