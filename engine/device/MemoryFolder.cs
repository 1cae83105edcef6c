using System.Text;

namespace Vorl.Engine;

/// <summary>A data folder in memory, whose operations can be made to fail, and which can fill up or be made read-only.</summary>
public sealed class MemoryFolder(TimeProvider clock) : IDataFolder
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, (string Text, DateTimeOffset Written)> files = [];
    private (long First, long Last) failing;

    public string Location => "memory";

    /// <summary>How many operations were asked for so far. <see cref="Exists"/> cannot fail and is not counted.</summary>
    public int Operations { get; private set; }

    public IReadOnlyList<string> Names
    {
        get { lock (gate) return [.. files.Keys.Order(StringComparer.Ordinal)]; }
    }

    /// <summary>The nth operation from now, counting from 1, fails and changes nothing.</summary>
    public void FailOperation(int nth) => failing = (Operations + nth, Operations + nth);

    /// <summary>The nth operation from now and all later ones fail, as after a power cut, until <see cref="Repair"/>.</summary>
    public void CutOffAt(int nth) => failing = (Operations + nth, long.MaxValue);

    /// <summary>Writes, moves and deletions are refused as in a folder that cannot be written; reads go on.</summary>
    public bool IsReadOnly { get; set; }

    /// <summary>
    /// The bytes that the folder holds at most, null for no limit. As on a disk, a new text needs room beside the one it
    /// replaces until it is written; a move or a deletion needs none.
    /// </summary>
    public long? Capacity { get; set; }

    public long UsedBytes
    {
        get { lock (gate) return CountBytes(); }
    }

    /// <summary>Leaves this much room, none by default.</summary>
    public void Fill(long bytesLeft = 0) => Capacity = UsedBytes + bytesLeft;

    /// <summary>Ends the failures, the limit and the protection.</summary>
    public void Repair() => (failing, IsReadOnly, Capacity) = (default, false, null);

    public bool Exists(string name)
    {
        lock (gate) return files.ContainsKey(DataFileName.Check(name));
    }

    public string ReadText(string name)
    {
        lock (gate) return Open(name).Text;
    }

    public DateTimeOffset GetLastWriteTime(string name)
    {
        lock (gate) return Open(name).Written;
    }

    public void WriteText(string name, string text)
    {
        lock (gate)
        {
            BeginChange(name);
            RefuseWhenFull(name, text);
            files[name] = (text, clock.GetUtcNow());
        }
    }

    public void Move(string name, string newName)
    {
        DataFileName.Check(newName);
        lock (gate)
        {
            var file = Open(name);
            RefuseWhenReadOnly(name);
            files.Remove(name);
            files[newName] = file;
        }
    }

    public void Delete(string name)
    {
        lock (gate)
        {
            BeginChange(name);
            files.Remove(name);
        }
    }

    private (string Text, DateTimeOffset Written) Open(string name)
    {
        BeginOperation(name);
        return files.TryGetValue(name, out var file) ? file : throw new FileNotFoundException($"There is no file \"{name}\".");
    }

    private long CountBytes() => files.Values.Sum(file => (long)Encoding.UTF8.GetByteCount(file.Text));

    private void BeginChange(string name)
    {
        BeginOperation(name);
        RefuseWhenReadOnly(name);
    }

    private void RefuseWhenReadOnly(string name)
    {
        if (IsReadOnly) throw new WriteRefusedException(WriteRefusal.ReadOnly, $"\"{name}\" is in a folder that cannot be written.");
    }

    private void RefuseWhenFull(string name, string text)
    {
        if (CountBytes() + Encoding.UTF8.GetByteCount(text) > Capacity) throw new WriteRefusedException(WriteRefusal.DiskFull, $"No space left on the disk for \"{name}\".");
    }

    private void BeginOperation(string name)
    {
        DataFileName.Check(name);
        Operations++;
        if (Operations >= failing.First && Operations <= failing.Last) throw new IOException($"The disk failed at \"{name}\".");
    }
}
