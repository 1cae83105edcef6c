namespace Vorl.StandIns;

/// <summary>One game user's latest accepted transactions, by which those that are sent again are recognised.</summary>
internal sealed class TransactionHistory(Database database, string userId)
{
    public const int Capacity = 2000;

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS game_transactions (
            user_id TEXT NOT NULL REFERENCES game_users ON DELETE CASCADE, key TEXT NOT NULL, kind TEXT NOT NULL,
            rewards TEXT NOT NULL, revision INTEGER NOT NULL, undone INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (user_id, key));
        """;

    /// <summary>Gives each record a key that is the same in every log that holds it. Twins of one frame are numbered.</summary>
    public static IEnumerable<(string Key, Transaction Record)> WithKeys(List<Transaction> log)
    {
        var twins = new Dictionary<string, int>();
        foreach (var record in log)
        {
            var key = FormattableString.Invariant($"{KindOf(record)}|{record.Timestamp}|{record.SaveCount}");
            twins[key] = twins.GetValueOrDefault(key) + 1;
            yield return ($"{key}|{twins[key]}", record);
        }
    }

    /// <summary>The rewards settled for the transaction, which may be none; null when it is unknown.</summary>
    public string? Find(string key) =>
        database.Query($"SELECT rewards FROM game_transactions WHERE user_id = {userId} AND key = {key}", row => row.GetString(0)).SingleOrDefault();

    public void Keep(string key, Transaction record, string rewards, long revision) =>
        database.Execute($"REPLACE INTO game_transactions VALUES ({userId}, {key}, {KindOf(record)}, {rewards}, {revision}, 0)");

    /// <summary>Marks the draws that the device never heard of and no longer logs: it has rolled them back.</summary>
    public void MarkUndone(long heardRevision, IEnumerable<string> loggedKeys) => database.Execute($"""
        UPDATE game_transactions SET undone = 1
        WHERE user_id = {userId} AND rewards <> '' AND revision > {heardRevision}
            AND key NOT IN (SELECT value FROM json_each({Json.Write(loggedKeys.ToList())}))
        """);

    /// <summary>Removes the oldest undone draw of which the record is a second try, and returns its rewards; else null.</summary>
    public string? TakeUndone(Transaction record) => database.Query(
        $"""
        DELETE FROM game_transactions
        WHERE rowid = (SELECT min(rowid) FROM game_transactions WHERE user_id = {userId} AND undone AND kind = {KindOf(record)})
        RETURNING rewards
        """,
        row => row.GetString(0)).SingleOrDefault();

    /// <summary>The latest revision is spared however long its log was, because that log may come again.</summary>
    public void Trim(long latestRevision) => database.Execute($"""
        DELETE FROM game_transactions WHERE user_id = {userId} AND revision < {latestRevision}
            AND rowid <= (SELECT rowid FROM game_transactions WHERE user_id = {userId} ORDER BY rowid DESC LIMIT 1 OFFSET {Capacity})
        """);

    private static string KindOf(Transaction record) => FormattableString.Invariant($"{record.TransactionId}|{record.Flags}|{record.Amount}");
}
