namespace Vorl;

/// <summary>Keeps the credentials twice, in a file and in the preferences, so that either copy restores the other.</summary>
internal static class CredentialStore
{
    private const string FileName = "authdata.dat";
    private const string UserIdKey = "USER_ID";
    private const string TokenKey = "AUTH_TOKEN";
    private const char Separator = ';';

    /// <summary>The file's credentials unless it is missing or damaged, else those of the preferences; null for a guest.</summary>
    public static Credentials? Load()
    {
        var inFile = ReadFile();
        var inPreferences = ReadPreferences();
        if (inFile is not null && !IsDamagedCopy(inFile, inPreferences))
        {
            WritePreferences(inFile);
            return inFile;
        }

        if (inPreferences is not null) WriteFile(inPreferences);
        return inPreferences;
    }

    public static void Save(Credentials credentials)
    {
        WritePreferences(credentials);

        // The file of an earlier user would win over the preferences at the next start.
        if (!WriteFile(credentials)) DeleteFile();
    }

    public static void Delete()
    {
        Device.Preferences.DeleteKey(UserIdKey);
        Device.Preferences.DeleteKey(TokenKey);
        Device.Preferences.Save();
        DeleteFile();
    }

    /// <summary>The file has no checksum, but another user's credentials are never these cut short or with one character changed.</summary>
    private static bool IsDamagedCopy(Credentials copy, Credentials? original)
    {
        if (original is null || copy == original) return false;

        var (copied, whole) = (ToText(copy), ToText(original));
        return whole.StartsWith(copied, StringComparison.Ordinal)
            || (copied.Length == whole.Length && copied.Zip(whole).Count(pair => pair.First != pair.Second) == 1);
    }

    private static string ToText(Credentials credentials) => credentials.UserId + Separator + credentials.Token;

    private static Credentials? ReadPreferences() =>
        Credentials.From(Device.Preferences.GetString(UserIdKey), Device.Preferences.GetString(TokenKey));

    private static void WritePreferences(Credentials credentials)
    {
        if (ReadPreferences() == credentials) return;

        Device.Preferences.SetString(UserIdKey, credentials.UserId);
        Device.Preferences.SetString(TokenKey, credentials.Token);
        Device.Preferences.Save();
    }

    private static Credentials? ReadFile()
    {
        try
        {
            return Device.Files.Exists(FileName) ? Parse(Device.Files.ReadText(FileName)) : null;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Log.Error($"LoadAuthData: {error.Message}");
            Tracking.TrackException("LoadAuthData: ", error);
            return null;
        }
    }

    private static Credentials Parse(string text) =>
        text.TrimEnd('\r', '\n').Split(Separator) is [var userId, var token, ..] && Credentials.From(userId, token) is { } credentials
            ? credentials
            : throw new InvalidDataException($"\"{FileName}\" is damaged.");

    private static bool WriteFile(Credentials credentials)
    {
        try
        {
            Device.Files.WriteText(FileName, ToText(credentials));
            return true;
        }
        catch (IOException error)
        {
            Log.Error($"PlatformManager::saveAuthData Failed to Save authdata: {error.Message}");
            return false;
        }
    }

    private static void DeleteFile()
    {
        try
        {
            Device.Files.Delete(FileName);
        }
        catch (IOException error)
        {
            Log.Error($"PlatformManager::deleteAuthData Failed to Delete authdata: {error.Message}");
        }
    }
}
