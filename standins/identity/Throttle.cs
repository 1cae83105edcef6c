namespace Vorl.StandIns;

/// <summary>
/// Remembers when each subject (an account, an address, a source of requests) did something, and says how long it must wait
/// before it may do it again. It lives in the database, so a restart of the service forgives nothing.
/// </summary>
internal sealed class Throttle(Database database, TimeProvider clock)
{
    /// <summary>Nothing is remembered for longer.</summary>
    public static readonly TimeSpan Memory = TimeSpan.FromDays(1);

    private readonly Database database = database.Require("""
        CREATE TABLE IF NOT EXISTS identity_attempts (subject TEXT NOT NULL, at INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS identity_attempts_by_subject ON identity_attempts (subject, at);
        CREATE INDEX IF NOT EXISTS identity_attempts_by_time ON identity_attempts (at);
        """);

    /// <summary>Zero when the subject may act now under every quota; else the time until it may.</summary>
    public TimeSpan WaitFor(string subject, IEnumerable<Quota> quotas) => quotas.Select(quota => WaitFor(subject, quota)).DefaultIfEmpty().Max();

    /// <summary>Zero when the subject may act now; else the time left of the delay that its latest attempts earned.</summary>
    public TimeSpan WaitFor(string subject, Backoff backoff)
    {
        var now = Now;
        var (count, last) = database.Query($"SELECT COUNT(*), MAX(at) FROM identity_attempts WHERE subject = {subject} AND at > {now - Millis(Memory)} AND at <= {now}",
            row => (row.GetInt32(0), row.IsDBNull(1) ? 0 : row.GetInt64(1))).Single();
        return count < backoff.Free ? TimeSpan.Zero : Left(last + Millis(backoff.Delay(count)), now);
    }

    /// <summary>Attempts dated after now were made before the clock was set back; they are forgotten.</summary>
    public void Record(string subject)
    {
        var now = Now;
        database.Execute($"DELETE FROM identity_attempts WHERE at <= {now - Millis(Memory)} OR at > {now}");
        database.Execute($"INSERT INTO identity_attempts VALUES ({subject}, {now})");
    }

    public void Forget(string subject) => database.Execute($"DELETE FROM identity_attempts WHERE subject = {subject}");

    private TimeSpan WaitFor(string subject, Quota quota)
    {
        var now = Now;
        var window = Millis(quota.Window);

        // The attempt whose leaving the window makes room for one more.
        var oldestThatCounts = database.Query($"""
            SELECT at FROM identity_attempts WHERE subject = {subject} AND at > {now - window} AND at <= {now} ORDER BY at DESC LIMIT 1 OFFSET {quota.Count - 1}
            """, row => row.GetInt64(0)).FirstOrDefault();
        return oldestThatCounts == 0 ? TimeSpan.Zero : Left(oldestThatCounts + window, now);
    }

    private static TimeSpan Left(long until, long now) => until > now ? TimeSpan.FromMilliseconds(until - now) : TimeSpan.Zero;

    private static long Millis(TimeSpan span) => (long)span.TotalMilliseconds;

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();
}

/// <summary>At most <paramref name="Count"/> attempts within any <paramref name="Window"/>.</summary>
internal sealed record Quota(int Count, TimeSpan Window);

/// <summary>
/// A delay that doubles with each attempt past the free ones, up to a ceiling: it slows a guesser down to a trickle and
/// locks nobody out.
/// </summary>
internal sealed record Backoff(int Free, TimeSpan First, TimeSpan Ceiling)
{
    /// <summary>The time between the latest of the attempts and the next one.</summary>
    public TimeSpan Delay(int attempts) =>
        attempts < Free ? TimeSpan.Zero : TimeSpan.FromSeconds(Math.Min(Ceiling.TotalSeconds, First.TotalSeconds * Math.Pow(2, Math.Min(attempts - Free, 60))));
}
