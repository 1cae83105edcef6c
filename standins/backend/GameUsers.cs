using System.Security.Cryptography;
using System.Text;

namespace Vorl.StandIns;

/// <summary>The game backend's users. Everything else it keeps belongs to one of them.</summary>
public sealed class GameUsers(Database database)
{
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS game_users (id TEXT PRIMARY KEY, identity TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS game_sign_ins (
            method TEXT NOT NULL, player TEXT NOT NULL, user_id TEXT NOT NULL REFERENCES game_users ON DELETE CASCADE,
            PRIMARY KEY (method, player));
        """;

    private readonly Database database = database.Require(Schema);

    public bool IsValid(string? userId, string? authToken) => Authorize(userId, authToken) is not null;

    /// <summary>
    /// Deletes the game user's save, history, sign-ins and device details. The emptied slot keeps its credentials,
    /// because a device that still plays this game cannot be told of new ones and could never save again.
    /// </summary>
    public void Erase(string userId)
    {
        if (Find(userId) is not { } user) return;

        (user.PushToken, user.Platform, user.CreationTime) = (null, null, 0);

        // Deleting the row takes along everything that refers to it.
        database.Execute($"DELETE FROM game_users WHERE id = {userId}; INSERT INTO game_users VALUES ({userId}, {Json.Write(user)})");
    }

    /// <summary>Gives the identity a new id and token, and keeps it.</summary>
    public IdentData Add(IdentData identity)
    {
        identity.UserId = RandomNumberGenerator.GetHexString(16, lowercase: true);
        identity.AuthToken = RandomNumberGenerator.GetHexString(48, lowercase: true);
        database.Execute($"INSERT INTO game_users VALUES ({identity.UserId}, {Json.Write(identity)})");
        return identity;
    }

    /// <summary>Null for an unknown user or a wrong token.</summary>
    internal IdentData? Authorize(string? userId, string? authToken) =>
        Find(userId) is { } user && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(user.AuthToken!), Encoding.UTF8.GetBytes(authToken ?? ""))
            ? user
            : null;

    /// <summary>The game user who was first to sign in as that player.</summary>
    internal string SignIn(string userId, string method, string player)
    {
        database.Execute($"INSERT OR IGNORE INTO game_sign_ins VALUES ({method}, {player}, {userId})");
        return database.Query($"SELECT user_id FROM game_sign_ins WHERE method = {method} AND player = {player}", row => row.GetString(0))[0];
    }

    private IdentData? Find(string? userId) =>
        database.Query($"SELECT identity FROM game_users WHERE id = {userId}", row => Json.Read<IdentData>(row.GetString(0))).SingleOrDefault();
}
