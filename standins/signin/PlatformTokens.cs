using System.Security.Cryptography;
using System.Text;

namespace Vorl.StandIns;

/// <summary>
/// The tokens that the platforms' servers hand out, each for one player and of one kind. Only their digests are kept,
/// so the database gives away no token.
/// </summary>
internal sealed class PlatformTokens(Database database, TimeProvider clock)
{
    private readonly Database database = database.Require("""
        CREATE TABLE IF NOT EXISTS platform_tokens (
            digest TEXT PRIMARY KEY, kind TEXT NOT NULL, player TEXT NOT NULL, name TEXT NOT NULL, expires INTEGER NOT NULL)
        """);

    /// <summary>Tokens that have run out go first, so that the table holds the live ones alone.</summary>
    public string Issue(string kind, PlatformPlayer player, TimeSpan lifetime)
    {
        var token = RandomNumberGenerator.GetHexString(40, lowercase: true);
        var expires = clock.GetUtcNow().Add(lifetime).ToUnixTimeSeconds();
        database.Execute($"DELETE FROM platform_tokens WHERE expires <= {clock.GetUtcNow().ToUnixTimeSeconds()}");
        database.Execute($"INSERT INTO platform_tokens VALUES ({Digest(token)}, {kind}, {player.Id}, {player.Name}, {expires})");
        return token;
    }

    /// <summary>The holder of a token that has not run out, or null.</summary>
    public PlatformPlayer? Find(string kind, string? token)
    {
        if (string.IsNullOrEmpty(token)) return null;

        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        return database.Query($"SELECT player, name FROM platform_tokens WHERE digest = {Digest(token)} AND kind = {kind} AND expires > {now}",
            row => new PlatformPlayer(row.GetString(0), row.GetString(1))).FirstOrDefault();
    }

    /// <summary>Like <see cref="Find"/>, but the token is used up: a second redemption finds nothing.</summary>
    public PlatformPlayer? Redeem(string kind, string? token) => database.InTransaction(() =>
    {
        var holder = Find(kind, token);
        if (holder is not null) Revoke(token!);
        return holder;
    });

    public void Revoke(string token) => database.Execute($"DELETE FROM platform_tokens WHERE digest = {Digest(token)}");

    private static string Digest(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}

/// <summary>A player at one of the platforms: the lasting id, and the name shown.</summary>
public sealed record PlatformPlayer(string Id, string Name);
