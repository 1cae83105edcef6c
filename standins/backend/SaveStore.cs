/*
 * Holds at most one save per game user, since the user id is the primary key and a later save
 * replaces the earlier one.
 */
namespace Vorl.StandIns;

/// <summary>The newest save of each game user.</summary>
internal sealed class SaveStore(Database database)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS game_saves (
            user_id TEXT PRIMARY KEY REFERENCES game_users ON DELETE CASCADE, copy TEXT NOT NULL, revision INTEGER NOT NULL,
            wrapper TEXT NOT NULL, items TEXT NOT NULL, received_at INTEGER NOT NULL);
        """;

    /// <summary>
    /// Null when the user has no save yet. Columns are read by position, so the SELECT list and the
    /// row indexes must change together.
    /// </summary>
    public StoredSave? Find(string userId) => database.Query(
        $"SELECT copy, revision, wrapper, items, received_at FROM game_saves WHERE user_id = {userId}",
        row => new StoredSave(
            new SyncStamp(row.GetString(0), row.GetInt64(1)),
            row.GetString(2),
            Json.Read<OrderedDictionary<string, InventoryItem>>(row.GetString(3))!,
            DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(4)))).SingleOrDefault();

    /// <summary>
    /// The values follow the column order of Schema, and the time loses what is finer than a
    /// millisecond.
    /// </summary>
    public void Keep(string userId, StoredSave save) => database.Execute($"""
        REPLACE INTO game_saves
        VALUES ({userId}, {save.Stamp.Copy}, {save.Stamp.Revision}, {save.Wrapper}, {Json.Write(save.Items)}, {save.ReceivedAt.ToUnixTimeMilliseconds()})
        """);
}
