using System.Text.Json;

namespace Vorl.StandIns;

/// <summary>
/// The player that a device knows at one platform, kept in the stand-ins' folder as a phone keeps it in its settings: it
/// outlives the game, and a sign-out of the game leaves it in place for the next sign-in.
/// </summary>
internal sealed class PlatformAccount
{
    public string PlayerId { get; set; } = "";
    public string Name { get; set; } = "";
    public string Credential { get; set; } = "";

    /// <summary>The token of the login that the device holds, where the platform keeps one.</summary>
    public string? AccessToken { get; set; }

    /// <summary>The game may use the account without asking.</summary>
    public bool SignedIn { get; set; }

    /// <summary>The names that a new player at a platform is given, one picked at random.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Robin", "Alex", "Sam", "Charlie", "Jules", "Noa", "Kim", "Toni"];

    public static PlatformAccount? Read(IDataFolder folder, string file)
    {
        try
        {
            return folder.Exists(file) ? Json.Read<PlatformAccount>(folder.ReadText(file)) is { PlayerId.Length: > 0 } account ? account : null : null;
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            Log.Warning($"The stand-in's account in {file} could not be read: {error.Message}");
            return null;
        }
    }

    public void Write(IDataFolder folder, string file)
    {
        try
        {
            folder.WriteText(file, Json.Write(this));
        }
        catch (IOException error)
        {
            Log.Warning($"The stand-in's account in {file} could not be written: {error.Message}");
        }
    }
}
