namespace Vorl.Engine;

/// <summary>
/// The app's persistent files, readable by the user only; safe on any thread. Names are relative and cannot leave the
/// folder. Failures are <see cref="IOException"/>s. Texts are UTF-8 without a byte-order mark.
/// </summary>
public interface IDataFolder
{
    /// <summary>Where the folder lies, to tell the player.</summary>
    string Location { get; }

    bool Exists(string name);

    string ReadText(string name);

    /// <summary>Through a temporary file that is flushed and renamed: after a crash the file is the old one or the new one.</summary>
    void WriteText(string name, string text);

    /// <summary>Renames in one step, over the target if there is one.</summary>
    void Move(string name, string newName);

    /// <summary>A missing file is no error.</summary>
    void Delete(string name);

    DateTimeOffset GetLastWriteTime(string name);
}
