namespace Vorl.StandIns;

/// <summary>The user pool's own settings, kept in the stand-ins' database: the token key, the port of the mail links.</summary>
internal sealed class IdentitySettings(Database database)
{
    private readonly Database database = database.Require("CREATE TABLE IF NOT EXISTS identity_settings (name TEXT PRIMARY KEY, value TEXT NOT NULL);");

    public string? Get(string name) => database.Query($"SELECT value FROM identity_settings WHERE name = {name}", row => row.GetString(0)).FirstOrDefault();

    public void Set(string name, string value) => database.Execute($"INSERT OR REPLACE INTO identity_settings VALUES ({name}, {value})");

    /// <summary>The stored value, or the one made now and stored.</summary>
    public string GetOrMake(string name, Func<string> make) => database.InTransaction(() =>
    {
        if (Get(name) is { } stored) return stored;

        var made = make();
        Set(name, made);
        return made;
    });
}
