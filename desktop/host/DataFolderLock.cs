namespace Vorl.Desktop;

/// <summary>Keeps a data folder for this process alone. The system holds the lock, so it ends with the process, even a killed one.</summary>
internal sealed class DataFolderLock(string location, FileStream lockFile) : IDisposable
{
    private const string LockFileName = "lock";
    private const string ProbeFileName = "lock.probe";

    public string Location => location;

    /// <summary>What opening a file that another process holds fails with: a sharing violation, or EWOULDBLOCK.</summary>
    private static int HeldElsewhere => OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    public static DataFolderLock Acquire(string appName, string location)
    {
        try
        {
            PrivateFiles.CreateFolder(location);
            return new DataFolderLock(location, OpenLockFile(location));
        }
        catch (IOException error) when (error.HResult == HeldElsewhere)
        {
            throw new StartupException(ExitCode.AlreadyRunning, $"{appName} is already running with the data folder {location}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(ExitCode.UnwritableFolder, $"{appName} cannot write to the data folder {location}; choose another with --data-dir.");
        }
    }

    // The file stays: deleting it would let two later copies each lock a file of their own.
    public void Dispose() => lockFile.Dispose();

    private static FileStream OpenLockFile(string folder)
    {
        var file = PrivateFiles.OpenForWriting(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileShare.None);
        try
        {
            // A lock file left by an earlier run opens even in a folder that takes no new files.
            File.Create(Path.Combine(folder, ProbeFileName), 1, FileOptions.DeleteOnClose).Dispose();
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }
}
