namespace Vorl;

/// <summary>Definitions that replace or join the shipped ones while their campaign runs.</summary>
public sealed class TuvoTransactionDefinitions
{
    public OrderedDictionary<string, TransactionDefinition>? transactions { get; set; }
}
