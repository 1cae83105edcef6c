namespace Vorl;

/// <summary>Definitions that replace or join the shipped ones while their campaign runs.</summary>
public sealed class TuvoTransactionDefinitions
{
    public OrderedDictionary<string, TransactionDefinition>? transactions { get; set; }

    /// <summary>Kept because preparing changes the definitions in place, and so must happen only once.</summary>
    internal OrderedDictionary<string, TransactionDefinition>? Prepared { get; set; }
}
