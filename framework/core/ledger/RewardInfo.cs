using System.Globalization;
using System.Text;
using static Vorl.TransactionDefinition;

namespace Vorl;

/// <summary>Random rewards as they travel in <see cref="Transaction.Info"/>: "Card:2|Coin:50".</summary>
public static class RewardInfo
{
    private const string ParsedMark = "|parsed";
    private const double TimestampTolerance = 1;

    /// <summary>Null when the text is not a list of rewards.</summary>
    public static List<TransactionResult>? Read(string info)
    {
        var rewards = new List<TransactionResult>();
        foreach (var part in info.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part.Split(':') is not [var type, var number, ..] || !int.TryParse(number, CultureInfo.InvariantCulture, out var amount)) return null;

            rewards.Add(new TransactionResult { Type = type, Amount = amount });
        }
        return rewards;
    }

    /// <param name="outcomes">One for each draw; null where it gave nothing.</param>
    internal static string Write(List<TransactionResult?> outcomes)
    {
        var info = new StringBuilder();
        foreach (var (index, reward) in outcomes.Index())
        {
            if (reward is null) continue;

            info.Append(CultureInfo.InvariantCulture, $"{reward.Type}:{reward.Amount}");
            if (index < outcomes.Count - 1) info.Append('|');
        }
        return info.ToString();
    }

    /// <summary>The rewards that the backend settled for the records; null when it lacks one. Each copy is read only once.</summary>
    internal static TransactionResult[]? TakeSettled(IEnumerable<Transaction> records, List<Transaction>? fromServer)
    {
        var rewards = new List<TransactionResult>();
        foreach (var record in records)
        {
            if (fromServer?.Find(copy => IsUnreadCopy(copy, record)) is not { } settled || Read(settled.Info) is not { } read)
            {
                Log.Error("Random transaction from server not found: " + record.TransactionId);
                return null;
            }
            rewards.AddRange(read);
            settled.Info += ParsedMark;
        }
        return [.. rewards];
    }

    internal static bool IsSettled(Transaction record, List<Transaction>? fromServer) => fromServer?.Exists(copy => IsUnreadCopy(copy, record)) == true;

    private static bool IsUnreadCopy(Transaction copy, Transaction record) =>
        copy.TransactionId == record.TransactionId
        && copy.Info.Length > 0
        && !copy.Info.EndsWith(ParsedMark, StringComparison.Ordinal)
        && Math.Abs(copy.Timestamp - record.Timestamp) < TimestampTolerance;
}
