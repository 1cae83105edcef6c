namespace Vorl.Engine;

/// <summary>A data folder in memory, whose operations can be made to fail.</summary>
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

    public void Repair() => failing = default;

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
            BeginOperation(name);
            files[name] = (text, clock.GetUtcNow());
        }
    }

    public void Move(string name, string newName)
    {
        DataFileName.Check(newName);
        lock (gate)
        {
            var file = Open(name);
            files.Remove(name);
            files[newName] = file;
        }
    }

    public void Delete(string name)
    {
        lock (gate)
        {
            BeginOperation(name);
            files.Remove(name);
        }
    }

    private (string Text, DateTimeOffset Written) Open(string name)
    {
        BeginOperation(name);
        return files.TryGetValue(name, out var file) ? file : throw new FileNotFoundException($"There is no file \"{name}\".");
    }

    private void BeginOperation(string name)
    {
        DataFileName.Check(name);
        Operations++;
        if (Operations >= failing.First && Operations <= failing.Last) throw new IOException($"The disk failed at \"{name}\".");
    }
}
