namespace Vorl;

/// <summary>A save file with its hash file: one generation.</summary>
internal sealed record SavePair(IDataFolder Folder, string Name)
{
    public const string HashSuffix = ".hash";

    public string HashName => Name + HashSuffix;

    /// <summary>A hash file alone is what an interrupted save leaves, and counts for nothing.</summary>
    public bool Exists => Folder.Exists(Name);

    public SaveReading Read(Type rootType, string salt)
    {
        if (!Exists) return new(SaveState.Missing, NoData);
        if (!Folder.Exists(HashName)) return new(SaveState.Damaged, $"Error loading file: The hash file is missing:{Name}");

        try { return Verify(Folder.ReadText(Name), Folder.ReadText(HashName), rootType, salt); }
        catch (IOException error) { return new(SaveState.Inaccessible, $"Error loading file: {error.Message}:{Name}"); }
    }

    /// <summary>The hash goes first, so a new save file is never there without it.</summary>
    public void Create(string packedText, string salt)
    {
        Folder.WriteText(HashName, SerializationHelper.Hash(packedText, salt));
        Folder.WriteText(Name, packedText);
    }

    /// <summary>Takes the place of the target, whose save file is gone by now. The hash goes first, so the target is never a save without it.</summary>
    public void MoveInto(SavePair target)
    {
        Folder.Move(HashName, target.HashName);
        Folder.Move(Name, target.Name);
    }

    /// <summary>The hash is copied ahead, so one rename both ends this pair and completes the other.</summary>
    public void HandOverTo(SavePair target)
    {
        Folder.WriteText(target.HashName, Folder.ReadText(HashName));
        Folder.Move(Name, target.Name);
    }

    /// <summary>Reads nothing, so it also works on files that cannot be read.</summary>
    public void RenameTo(SavePair target)
    {
        Folder.Move(Name, target.Name);
        if (Folder.Exists(HashName)) Folder.Move(HashName, target.HashName);
        else Folder.Delete(target.HashName);
    }

    /// <summary>When the save file was written last; null when there is none or the disk refuses to say.</summary>
    public DateTimeOffset? TryGetWriteTime()
    {
        try { return Exists ? Folder.GetLastWriteTime(Name) : null; }
        catch (IOException) { return null; }
    }

    public string? TryReadHash()
    {
        try { return Folder.Exists(HashName) ? Folder.ReadText(HashName) : null; }
        catch (IOException) { return null; }
    }

    public void Delete()
    {
        Folder.Delete(Name);
        Folder.Delete(HashName);
    }

    private string NoData => $"Error no data: {Name}";

    private SaveReading Verify(string packedText, string hash, Type rootType, string salt)
    {
        if (packedText.Length == 0) return new(SaveState.Damaged, NoData);
        if (SerializationHelper.Hash(packedText, salt) != hash) return Undecodable("Hash doesn't match");

        // The game's own record is built here, so any kind of error can come of it.
        try { return new(SaveState.Good, null, SaveContent.Parse(SerializationHelper.Unzip(packedText), rootType)); }
        catch (Exception error) { return Undecodable(error.Message); }
    }

    private SaveReading Undecodable(string reason) => new(SaveState.Damaged, $"Error deserializing data: {reason}:{Name}");
}

/// <summary>What came of reading one generation: its content, or the error.</summary>
/// <param name="WrittenAt">For a generation that could not be used, when its save file was written.</param>
internal sealed record SaveReading(SaveState State, string? Error, SaveContent? Content = null, DateTimeOffset? WrittenAt = null);

/// <summary>The condition in which a generation was found.</summary>
internal enum SaveState
{
    Good,
    Missing,
    Damaged,

    /// <summary>The disk refused; the files themselves may be sound.</summary>
    Inaccessible,
}
