namespace Vorl.Desktop;

/// <summary>The data folder and the preferences in it, which a worker reads while the window opens.</summary>
internal sealed record Storage(DiskFolder Files, PreferenceStore Preferences, IWorkers Workers)
{
    public static Task<Storage> ReadAhead(string dataFolder) => Task.Run(() =>
    {
        var files = new DiskFolder(dataFolder);
        var workers = new ThreadPoolWorkers();
        return new Storage(files, new PreferenceStore(files, workers), workers);
    });
}
