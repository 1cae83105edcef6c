namespace Vorl.StandIns;

/// <summary>The files that someone has put into one folder of the stand-ins' data folder, oldest first.</summary>
internal sealed class DropFolder(IDataFolder folder, string name)
{
    public string Name => name;

    /// <summary>Where to put files, to tell whoever wants to drop one.</summary>
    public string Location => folder is DiskFolder ? Path.Combine(folder.Location, name) : $"{folder.Location}/{name}";

    /// <summary>Makes the folder on the disk, so that it can be found before the first file.</summary>
    public void Create()
    {
        if (folder is DiskFolder) Directory.CreateDirectory(Location);
    }

    /// <summary>The names, as the data folder knows them, of the files directly in the folder.</summary>
    public IReadOnlyList<string> List()
    {
        var names = folder switch
        {
            DiskFolder => ListOnDisk(),
            MemoryFolder memory => memory.Names.Where(file => file.StartsWith(name + "/", StringComparison.Ordinal) && !file[(name.Length + 1)..].Contains('/')),
            _ => [],
        };
        return [.. names.OrderBy(file => folder.GetLastWriteTime(file)).ThenBy(file => file, StringComparer.Ordinal)];
    }

    private IEnumerable<string> ListOnDisk()
    {
        try
        {
            return Directory.Exists(Location) ? [.. Directory.GetFiles(Location).Select(path => $"{name}/{Path.GetFileName(path)}")] : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The folder {Location} could not be read: {error.Message}");
            return [];
        }
    }
}
