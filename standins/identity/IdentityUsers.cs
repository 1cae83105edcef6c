using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Vorl.StandIns;

/// <summary>
/// The user pool's accounts, their one-time codes and their refresh tokens. Codes and tokens are kept as digests, so the
/// database gives none of them away.
/// </summary>
internal sealed class IdentityUsers(Database database, TimeProvider clock)
{
    public const string ConfirmPurpose = "confirm";
    public const string ResetPurpose = "reset";

    /// <summary>Devices that an account stays signed in on; a sign-in beyond them ends the oldest one's session.</summary>
    public const int RefreshTokensPerAccount = 20;

    private readonly Database database = database.Require("""
        CREATE TABLE IF NOT EXISTS identity_users (id TEXT PRIMARY KEY, email TEXT NOT NULL UNIQUE, salt TEXT NOT NULL, verifier TEXT NOT NULL,
            language TEXT, confirmed INTEGER NOT NULL, reset_required INTEGER NOT NULL, failed_proofs INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS identity_codes (user TEXT NOT NULL, purpose TEXT NOT NULL, digest TEXT NOT NULL, expires INTEGER NOT NULL,
            tries INTEGER NOT NULL, PRIMARY KEY (user, purpose));
        CREATE TABLE IF NOT EXISTS identity_refresh_tokens (digest TEXT PRIMARY KEY, user TEXT NOT NULL, expires INTEGER NOT NULL);
        """);

    /// <summary>Addresses are one account whatever their case.</summary>
    public static string Normalize(string? email) => (email ?? "").Trim().ToLowerInvariant();

    public IdentityUser? FindByEmail(string? email) => Read($"SELECT * FROM identity_users WHERE email = {Normalize(email)}");

    public IdentityUser? Find(string id) => Read($"SELECT * FROM identity_users WHERE id = {id}");

    /// <summary>The name of the language that the account signed up in; null when it named none.</summary>
    public string? LanguageOf(string id) =>
        database.Query($"SELECT language FROM identity_users WHERE id = {id}", row => row.IsDBNull(0) ? null : row.GetString(0)).FirstOrDefault();

    /// <summary>
    /// Stores a new account, or replaces an unconfirmed one of the same address; a confirmed one stays. Accounts whose
    /// confirmation link has run out go, so sign-ups that nobody confirms do not pile up.
    /// </summary>
    public void Put(IdentityUser user, string? language) => database.InTransaction(() =>
    {
        database.Execute($"DELETE FROM identity_codes WHERE expires <= {Now}");
        database.Execute($"""
            DELETE FROM identity_users WHERE confirmed = {false} AND (email = {Normalize(user.Email)}
                OR id NOT IN (SELECT user FROM identity_codes WHERE purpose = {ConfirmPurpose}))
            """);
        return database.Execute($"""
            INSERT INTO identity_users VALUES ({user.Id}, {Normalize(user.Email)}, {user.Salt}, {user.Verifier}, {language},
                {user.Confirmed}, {user.ResetRequired}, 0)
            """);
    });

    public void Update(IdentityUser user) => database.Execute($"""
        UPDATE identity_users SET salt = {user.Salt}, verifier = {user.Verifier}, confirmed = {user.Confirmed},
            reset_required = {user.ResetRequired} WHERE id = {user.Id}
        """);

    /// <summary>Replaces the account's earlier code of that purpose.</summary>
    public void AddCode(string userId, string purpose, string code, TimeSpan lifetime, int tries) => database.Execute($"""
        INSERT OR REPLACE INTO identity_codes VALUES ({userId}, {purpose}, {Digest(userId, code)}, {Expiry(lifetime)}, {tries})
        """);

    /// <summary>Uses a try of the account's code, and uses the code up when it fits or has no try left.</summary>
    /// <param name="spendTries">False for a code too long to guess: then wrong ones cost nothing, so nobody else can void it.</param>
    public CodeCheck CheckCode(string userId, string purpose, string code, bool spendTries = true) => database.InTransaction(() =>
    {
        var stored = database.Query($"SELECT digest, expires, tries FROM identity_codes WHERE user = {userId} AND purpose = {purpose}",
            row => (Digest: row.GetString(0), Expires: row.GetInt64(1), Tries: row.GetInt32(2))).FirstOrDefault();
        if (stored.Digest is null) return CodeCheck.Missing;

        var check = stored.Expires <= Now ? CodeCheck.Expired
            : Same(stored.Digest, Digest(userId, code)) ? CodeCheck.Fits
            : stored.Tries > 1 || !spendTries ? CodeCheck.Wrong : CodeCheck.WrongAndVoid;
        if (check == CodeCheck.Wrong && !spendTries) return check;
        if (check == CodeCheck.Wrong) database.Execute($"UPDATE identity_codes SET tries = tries - 1 WHERE user = {userId} AND purpose = {purpose}");
        else database.Execute($"DELETE FROM identity_codes WHERE user = {userId} AND purpose = {purpose}");
        return check;
    });

    /// <summary>Returns the token; only its digest is stored. Tokens that have run out go, and the account's oldest beyond the limit.</summary>
    public string AddRefreshToken(string userId, TimeSpan lifetime) => database.InTransaction(() =>
    {
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        database.Execute($"DELETE FROM identity_refresh_tokens WHERE expires <= {Now}");
        database.Execute($"INSERT INTO identity_refresh_tokens VALUES ({Digest("", token)}, {userId}, {Expiry(lifetime)})");
        database.Execute($"""
            DELETE FROM identity_refresh_tokens WHERE user = {userId} AND rowid NOT IN
                (SELECT rowid FROM identity_refresh_tokens WHERE user = {userId} ORDER BY expires DESC, rowid DESC LIMIT {RefreshTokensPerAccount})
            """);
        return token;
    });

    /// <summary>The account of a refresh token that has not run out.</summary>
    public string? FindByRefreshToken(string token) => database.Query(
        $"SELECT user FROM identity_refresh_tokens WHERE digest = {Digest("", token)} AND expires > {Now}", row => row.GetString(0)).FirstOrDefault();

    public void RevokeRefreshTokens(string userId) => database.Execute($"DELETE FROM identity_refresh_tokens WHERE user = {userId}");

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    private long Expiry(TimeSpan lifetime) => Now + (long)lifetime.TotalSeconds;

    private static string Digest(string userId, string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{userId}:{secret}")));

    private static bool Same(string left, string right) => CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(left), Encoding.UTF8.GetBytes(right));

    private IdentityUser? Read(FormattableString query) => database.Query(query, row => new IdentityUser(
        row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetBoolean(5), row.GetBoolean(6))).FirstOrDefault();
}

internal enum CodeCheck
{
    Fits,
    Wrong,

    /// <summary>Wrong, and that was its last try.</summary>
    WrongAndVoid,
    Expired,
    Missing,
}
