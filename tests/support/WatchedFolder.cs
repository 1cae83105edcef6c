namespace Zumbra.Tests;

/// <summary>A folder that runs a step of the test the first time the write time of a file is asked, and is otherwise the inner one.</summary>
internal sealed class WatchedFolder(IDataFolder inner) : IDataFolder
{
    private Action? onWriteTimeAsked;

    public string Location => inner.Location;

    /// <summary>Runs once, on the thread that asks.</summary>
    public void OnFirstWriteTimeAsked(Action step) => onWriteTimeAsked = step;

    public bool Exists(string name) => inner.Exists(name);

    public string ReadText(string name) => inner.ReadText(name);

    public void WriteText(string name, string text) => inner.WriteText(name, text);

    public void Move(string name, string newName) => inner.Move(name, newName);

    public void Delete(string name) => inner.Delete(name);

    public DateTimeOffset GetLastWriteTime(string name)
    {
        Interlocked.Exchange(ref onWriteTimeAsked, null)?.Invoke();
        return inner.GetLastWriteTime(name);
    }
}
