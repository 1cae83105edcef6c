namespace Vorl;

public sealed partial class DataManager
{
    public bool ContainsTransactionDefinition(string transactionId) => false;
    public TransactionDefinition GetTransactionDefinition(string transactionId) => throw new KeyNotFoundException(transactionId);
    public int GetItemAmount(string itemName) => 0;
    public Transaction? ExecuteTransaction(string transactionId, bool buy, bool consume, int amount) => null;
    private void rollbackAsyncTransaction(string transactionId) { }
}
