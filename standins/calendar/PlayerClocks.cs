namespace Vorl.StandIns;

/// <summary>Two moments on a player's wall clock, in seconds since 1970 counted as if it were UTC.</summary>
internal readonly record struct PlayerClock(long LocalNow, long LocalFirstStart);

/// <summary>Remembers each account's time zone and, in UTC, its first start.</summary>
internal sealed class PlayerClocks(Database database, TimeProvider clock)
{
    private const int MaxZoneHours = 14;
    private const long Tolerance = 10 * TimeSpan.SecondsPerMinute;

    private readonly Database database = database.Require("CREATE TABLE IF NOT EXISTS player_clocks (account TEXT PRIMARY KEY, first_start INTEGER NOT NULL, zone_hours INTEGER NOT NULL)");

    public long UtcNow => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// The age that a device reports lags: by the request's journey, and at a start by all the time the game was closed.
    /// So a first start stands until a clearly earlier one is reported, as when an older game has been loaded.
    /// </summary>
    public PlayerClock Update(TuvoCampaignsRequest request)
    {
        var (account, now) = (request.id ?? "", UtcNow);
        var firstStart = now - (request.timeSinceFirstStart > 0 ? (long)Math.Min(request.timeSinceFirstStart, now) : 0);
        var zoneHours = Math.Clamp(request.timezone, -MaxZoneHours, MaxZoneHours);
        database.Execute($"""
            INSERT INTO player_clocks VALUES ({account}, {firstStart}, {zoneHours})
            ON CONFLICT (account) DO UPDATE SET
                zone_hours = excluded.zone_hours,
                first_start = iif(excluded.first_start < first_start - {Tolerance}, excluded.first_start, first_start)
            """);
        return Of(account);
    }

    /// <summary>An unknown account starts now, in UTC.</summary>
    public PlayerClock Of(string? account)
    {
        var now = UtcNow;
        var (firstStart, offset) = database
            .Query($"SELECT first_start, zone_hours FROM player_clocks WHERE account = {account}", row => (row.GetInt64(0), row.GetInt64(1) * TimeSpan.SecondsPerHour))
            .FirstOrDefault((now, 0));
        return new PlayerClock(now + offset, firstStart + offset);
    }

    public void Forget(string account) => database.Execute($"DELETE FROM player_clocks WHERE account = {account}");
}
