using System.Globalization;

namespace Vorl;

/// <summary>The logged record of one executed transaction, kept until a cloud save has carried it to the backend.</summary>
public sealed class Transaction
{
    private const int BuyFlag = 1;
    private const int ConsumeFlag = 2;

    public Transaction() { }

    public Transaction(string transactionId, bool buy, bool consume, int amount = 1)
    {
        TransactionId = transactionId;
        Flags = (buy ? BuyFlag : 0) | (consume ? ConsumeFlag : 0);
        Amount = amount;
    }

    public string TransactionId { get; set => field = value ?? ""; } = "";
    public double Timestamp { get; set; }

    /// <summary>The count of the save that will carry this record.</summary>
    public long SaveCount { get; set; }

    /// <summary>The shipped transactions version, "|" and the definition's bucket.</summary>
    public string? DefinitionVersion { get; set; }

    public string? LeagueCampaignHashId { get; set; }

    /// <summary>The random rewards once they are rolled, or the receipt of a purchase.</summary>
    public string Info { get; set => field = value ?? ""; } = "";

    public int Amount { get; set; } = 1;
    public int Flags { get; set; }
    public bool IsBuy => (Flags & BuyFlag) != 0;
    public bool IsConsume => (Flags & ConsumeFlag) != 0;

    /// <summary>By how much each item changed. Known only in the run that executed the transaction.</summary>
    internal IReadOnlyList<ItemChange>? Changes { get; set; }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{TransactionId}-{Amount}-{Timestamp:G15}-{SaveCount}-{DefinitionVersion}-{Flags}-{Info}");
}
