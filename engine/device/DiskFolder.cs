/*
 * Keeps named files under one root, passing each name through DataFileName.Check before it becomes
 * a path. Text is written to a temporary file that then replaces the target, so a failed write
 * leaves the old content. Operations run inside Access or Change, which translate exceptions:
 * reads report a denied access as an IOException, while changes report a lasting refusal as a
 * WriteRefusedException.
 */
using System.Text;

namespace Vorl.Engine;

/// <summary>A data folder on the disk.</summary>
public sealed class DiskFolder : IDataFolder
{
    private const string TemporarySuffix = ".vorl-tmp";
    private static readonly TimeSpan LongestWrite = TimeSpan.FromMinutes(1);

    /// <summary>Creates the folder when it is missing.</summary>
    public DiskFolder(string path)
    {
        Location = Path.GetFullPath(path);
        Access(() =>
        {
            PrivateFiles.CreateFolder(Location);
            DeleteStaleTemporaries();
        });
    }

    public string Location { get; }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public string ReadText(string name) => Access(() => File.ReadAllText(PathOf(name)));

    public void WriteText(string name, string text) => Change(() =>
    {
        var target = PrepareTarget(name);
        // Lies directly in the root even when the target is in a subfolder, because the clean-up
        // at start searches the root alone.
        var temporary = Path.Combine(Location, Path.GetRandomFileName() + TemporarySuffix);
        try
        {
            // The bytes are flushed to the disk before the move; otherwise a power cut could leave
            // the target's name on incomplete content.
            WriteThrough(temporary, Encoding.UTF8.GetBytes(text));
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    });

    public void Move(string name, string newName) => Change(() => File.Move(PathOf(name), PrepareTarget(newName), overwrite: true));

    public void Delete(string name)
    {
        // Deleting a missing file does nothing, and a missing subfolder, for which File.Delete
        // would throw, is covered too.
        if (Exists(name)) Change(() => File.Delete(PathOf(name)));
    }

    /// <summary>
    /// For a missing file .NET returns a date in 1601 instead of failing, hence the check.
    /// </summary>
    public DateTimeOffset GetLastWriteTime(string name) =>
        Exists(name) ? Access(() => File.GetLastWriteTimeUtc(PathOf(name))) : throw new FileNotFoundException($"There is no file \"{name}\".");

    private string PathOf(string name) => Path.Combine(Location, DataFileName.Check(name));

    private string PrepareTarget(string name)
    {
        var path = PathOf(name);
        PrivateFiles.CreateFolder(Path.GetDirectoryName(path)!);
        return path;
    }

    private static void WriteThrough(string path, byte[] bytes)
    {
        using var file = PrivateFiles.OpenForWriting(path, FileMode.CreateNew);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    /// <summary>A young one may belong to a copy of the app that is still running.</summary>
    private void DeleteStaleTemporaries()
    {
        foreach (var path in Directory.GetFiles(Location, "*" + TemporarySuffix))
        {
            if (DateTime.UtcNow - File.GetLastWriteTimeUtc(path) > LongestWrite) TryDelete(path);
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A leftover does no harm, and the next start tries again.
        }
    }

    /// <summary>A full disk and a folder that cannot be written are told apart from the failures that pass.</summary>
    private static void Change(Action action)
    {
        // Failures that may pass, and a rejected name, go on unchanged; a refusal already
        // translated is not wrapped again.
        try { action(); }
        catch (Exception error) when (error is not WriteRefusedException && DiskRefusals.Of(error) is { } refusal)
        {
            throw new WriteRefusedException(refusal, error.Message, error);
        }
    }

    private static void Access(Action action) => Access(() =>
    {
        action();
        return true;
    });

    private static T Access<T>(Func<T> action)
    {
        // UnauthorizedAccessException does not derive from IOException, so callers that catch the
        // latter would miss it.
        try { return action(); }
        catch (UnauthorizedAccessException error) { throw new IOException(error.Message, error); }
    }
}
