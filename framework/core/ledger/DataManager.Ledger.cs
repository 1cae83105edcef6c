namespace Vorl;

public sealed partial class DataManager
{
    public TransactionDefinition? GetTransactionDefinition(string? transactionId) => null;
}
