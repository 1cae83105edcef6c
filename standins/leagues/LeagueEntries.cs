/*
 * Keeps each league entry as JSON in one table row, beside the columns that the queries filter by.
 * Reads rebuild an entry from the JSON alone, and sorting by rowid gives the order of joining,
 * because a later save updates the row in place. FindOpenGroup only chooses a number; the group
 * exists once Save stores an entry that carries it.
 */
using Microsoft.Data.Sqlite;

namespace Vorl.StandIns;

/// <summary>The stored entries of all seasons. Every list is in the order of joining.</summary>
internal sealed class LeagueEntries(Database database)
{
    private readonly Database database = database.Require("""
        CREATE TABLE IF NOT EXISTS league_entries (
            game_user TEXT NOT NULL, campaign TEXT NOT NULL, tier INTEGER NOT NULL, group_number INTEGER NOT NULL, entry TEXT NOT NULL,
            PRIMARY KEY (game_user, campaign));
        CREATE INDEX IF NOT EXISTS league_groups ON league_entries (campaign, tier, group_number)
        """);

    public List<LeagueEntry> Of(string? gameUserId) =>
        database.Query($"SELECT entry FROM league_entries WHERE game_user = {gameUserId} ORDER BY rowid", Read);

    public List<LeagueEntry> GroupOf(LeagueEntry entry) => database.Query(
        $"SELECT entry FROM league_entries WHERE campaign = {entry.CampaignHashId} AND tier = {entry.Tier} AND group_number = {entry.Group} ORDER BY rowid",
        Read);

    /// <summary>The tier's first group that has room, else a new one.</summary>
    public int FindOpenGroup(string campaignHashId, int tier, int groupSize)
    {
        var groups = database.Query(
            $"SELECT group_number, COUNT(*) FROM league_entries WHERE campaign = {campaignHashId} AND tier = {tier} GROUP BY 1 ORDER BY 1",
            row => (Number: row.GetInt32(0), Size: row.GetInt32(1)));
        // Numbers come sorted, so the last is the highest: after groups 0 and 1 comes 2, and an
        // empty tier starts at 0.
        var newGroup = groups.Count == 0 ? 0 : groups[^1].Number + 1;
        return groups.Where(group => group.Size < groupSize).Select(group => group.Number).FirstOrDefault(newGroup);
    }

    /// <summary>
    /// A conflict replaces the JSON but not the tier and group_number columns. An entry's tier and
    /// group must therefore stay as first saved, or GroupOf would search for values that its row
    /// lacks.
    /// </summary>
    public void Save(LeagueEntry entry) => database.Execute($"""
        INSERT INTO league_entries VALUES ({entry.GameUserId}, {entry.CampaignHashId}, {entry.Tier}, {entry.Group}, {Json.Write(entry)})
        ON CONFLICT DO UPDATE SET entry = excluded.entry
        """);

    public void Delete(string gameUserId) => database.Execute($"DELETE FROM league_entries WHERE game_user = {gameUserId}");

    private static LeagueEntry Read(SqliteDataReader row) => Json.Read<LeagueEntry>(row.GetString(0))!;
}
