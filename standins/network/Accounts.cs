using System.Security.Cryptography;
using System.Text;

namespace Vorl.StandIns;

/// <summary>The player network's accounts. Every read gives a copy: find, change and save it inside one database transaction.</summary>
public sealed class Accounts(Database database)
{
    private const string IdentityKey = "identity";
    private const string GameUserKey = "game user";
    private const int TokenLength = 64;

    private readonly Database database = database.Require("""
        CREATE TABLE IF NOT EXISTS accounts (id TEXT PRIMARY KEY, record TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS account_keys (kind TEXT, value TEXT, account TEXT, PRIMARY KEY (kind, value, account));
        CREATE INDEX IF NOT EXISTS account_keys_by_account ON account_keys (account);
        """);

    /// <summary>Raised with the id of an account that was deleted or has become part of another.</summary>
    public event Action<string>? Removed;

    /// <summary>Stores a new, empty account.</summary>
    public TuvoUser Create() => Save(new TuvoUser
    {
        id = Guid.NewGuid().ToString(),
        authToken = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true),
        identities = [],
        crossPromotions = [],
        gameUsers = [],
        previousTuvoAccounts = [],
        vip = VipRanks.StandingAt(0),
        leagues = [],
    });

    public TuvoUser? Find(string? id) => Read($"SELECT record FROM accounts WHERE id = {id}");

    public TuvoUser? FindByIdentity(string identity) => FindByKey(IdentityKey, identity);

    /// <summary>Of several accounts that link the game user, the one that was saved last.</summary>
    public TuvoUser? FindByGameUser(string gameUserId) => FindByKey(GameUserKey, gameUserId);

    /// <summary>The account of a request; null when it is unknown or the token is not its own.</summary>
    public TuvoUser? Authorize(TuvoOperationalRequest head) => Find(head.id) is { } user && HasToken(user, head.tuvoAuthToken) ? user : null;

    public static bool HasToken(TuvoUser user, string? token) =>
        !string.IsNullOrEmpty(token) && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(user.authToken ?? ""), Encoding.UTF8.GetBytes(token));

    public TuvoUser Save(TuvoUser user) => database.InTransaction(() =>
    {
        DeleteRows(user);
        database.Execute($"INSERT INTO accounts VALUES ({user.id}, {Json.Write(user)})");
        foreach (var identity in user.identities ?? []) AddKey(IdentityKey, identity, user);
        foreach (var game in user.AllSavegames) AddKey(GameUserKey, game.id, user);
        return user;
    });

    internal void Remove(TuvoUser user)
    {
        DeleteRows(user);
        Removed?.Invoke(user.id!);
    }

    private void DeleteRows(TuvoUser user) =>
        database.Execute($"DELETE FROM accounts WHERE id = {user.id}; DELETE FROM account_keys WHERE account = {user.id}");

    private void AddKey(string kind, string? value, TuvoUser user) =>
        database.Execute($"INSERT OR IGNORE INTO account_keys VALUES ({kind}, {value}, {user.id})");

    private TuvoUser? FindByKey(string kind, string value) => Read(
        $"SELECT record FROM account_keys JOIN accounts ON id = account WHERE kind = {kind} AND value = {value} ORDER BY accounts.rowid DESC LIMIT 1");

    private TuvoUser? Read(FormattableString query) => database.Query(query, row => Json.Read<TuvoUser>(row.GetString(0))).FirstOrDefault();
}
