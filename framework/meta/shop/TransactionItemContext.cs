namespace Vorl;

/// <summary>
/// A shop item that stands for one transaction definition, with its price and the three ways of executing it.
/// The commands do not look at the result: a transaction the player cannot pay, or an item not held, changes nothing.
/// </summary>
public class TransactionItemContext : ItemContext
{
    private readonly DoubleProperty priceProperty = new();

    /// <summary>The definition's cost; negative for real money, where the item shows the store's price text instead.</summary>
    public double Price { get => priceProperty.Value; set => priceProperty.Value = value; }

    public string TransactionId { get; }

    /// <summary>Read once, when the item is made.</summary>
    public TransactionDefinition Transaction { get; }

    /// <param name="transactionId">Must name a defined transaction: items are made only from the ids that the data lists.</param>
    public TransactionItemContext(string transactionId)
    {
        TransactionId = transactionId;
        Transaction = Data.GetTransactionDefinition(transactionId);
        Price = Transaction.Cost.Amount;
        Title = transactionId;
    }

    public virtual void OnBuy() => Data.ExecuteTransaction(TransactionId, buy: true, consume: false);

    public virtual void OnUse() => Data.ExecuteTransaction(TransactionId, buy: false, consume: true);

    public virtual void OnBuyAndUse() => Data.ExecuteTransaction(TransactionId, buy: true, consume: true);

    private static DataManager Data => VorlMain.Instance.DataManager;
}
