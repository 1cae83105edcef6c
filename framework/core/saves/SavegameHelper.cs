using System.Text.Json;

namespace Vorl;

/// <summary>A developer's tool that reads and writes a save file anywhere on the disk. Each TSave is the game's save class.</summary>
public static class SavegameHelper
{
    private static readonly JsonSerializerOptions indentedOptions = new(Json.Options) { WriteIndented = true };

    public static string DefaultSavePath => Path.Combine(Device.Files.Location, "save.dat");

    public static string GetHashPath(string path) => path + SavePair.HashSuffix;

    public static SavegameData LoadDataFromFile<TSave>() where TSave : GameSave, new() => LoadDataFromFile<TSave>(DefaultSavePath);

    public static SavegameData LoadDataFromFile<TSave>(string path) where TSave : GameSave, new()
    {
        var packedText = ReadFile(path);
        return SerializationHelper.Hash(packedText, Constants.Salt) == ReadFile(GetHashPath(path))
            ? DeserializeData<TSave>(SerializationHelper.Unzip(packedText))
            : throw new InvalidDataException("Savegame corrupted, hash mismatch");
    }

    /// <summary>Reads a file that holds the unpacked text.</summary>
    public static SavegameData LoadDataFromTextFile<TSave>(string path) where TSave : GameSave, new() => DeserializeData<TSave>(ReadFile(path));

    /// <summary>
    /// Always refuses: the backend keeps saves behind its own endpoints, and this tool works on files alone. It stands so
    /// that the tool offers every source a save may come from, and says plainly which it cannot read.
    /// </summary>
    public static SavegameData LoadDataFromDynamo() => throw new NotImplementedException("A save cannot be read from the backend's database.");

    public static void SaveDataToFile(SavegameData data, string path)
    {
        var packedText = SerializationHelper.SyncZip(SerializeData(data));
        var folder = new DiskFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        new SavePair(folder, Path.GetFileName(path)).Create(packedText, Constants.Salt);
    }

    /// <summary>Deletes every preference, and the data folder on the disk with all that is in it.</summary>
    public static void DeleteDataFolder()
    {
        Device.Preferences.DeleteAll();
        Device.Preferences.Save();
        if (Device.Files is DiskFolder folder && Directory.Exists(folder.Location)) Directory.Delete(folder.Location, recursive: true);
    }

    /// <summary>The first three parts, indented. The identity record is left out.</summary>
    public static SavegameData DeserializeData<TSave>(string text) where TSave : GameSave, new()
    {
        var parts = SaveText.Split(text);
        return new SavegameData(
            FormatJsonString<CoreData<TSave>>(parts[0], indented: true),
            FormatJsonString<JsonElement>(parts[1], indented: true),
            FormatJsonString<JsonElement>(parts[2], indented: true));
    }

    public static string SerializeData(SavegameData data) =>
        SaveText.Join(new[] { data.Save, data.Transactions, data.Inventory }.Select(part => FormatJsonString<JsonElement>(part, indented: false)));

    public static string FormatJsonString<T>(string data, bool indented) =>
        JsonSerializer.Serialize(Json.Read<T>(data), indented ? indentedOptions : Json.Options);

    private static string ReadFile(string path) =>
        File.Exists(path) ? File.ReadAllText(path) : throw new FileNotFoundException($"The file {path} does not exist.");
}
