using System.Collections;

namespace Vorl;

/// <summary>The end of a load.</summary>
/// <param name="error">Null when the save or its backup was read.</param>
/// <param name="recovery">Null when the newest save was read, or when there were no save files at all.</param>
public delegate void LoadDataCallback(string? error, DataModel dataModel, OrderedDictionary<string, InventoryItem>? inventory, SaveRecovery? recovery);

/// <summary>Keeps the game's data on the device, and reads the transaction definitions that ship with the app.</summary>
public sealed partial class LocalDataProvider : Component
{
    private const int ReadAttempts = 4;
    private const float SecondsBetweenReads = 0.25f;

    // Not the component's own: a save on its way to the disk can outlive the scene.
    private static readonly AppLocal<Dictionary<string, SaveFiles>> filesByName = new(() => []);

    /// <summary>Why the disk refused the last write that ended, when it did so for a reason that lasts; null otherwise.</summary>
    public WriteRefusal? LastWriteRefusal { get; private set; }

    /// <summary>
    /// Takes the snapshot now, and packs and writes it away from the frame. The callback gets the error or null, and the
    /// packed text. A snapshot overtaken by a newer one counts as saved; one overtaken by a deletion does not.
    /// </summary>
    public void SaveData(string filename, object data, List<Transaction>? transactions,
        OrderedDictionary<string, InventoryItem>? inventory, IdentData? identData, Action<string?, string>? callback) =>
        StartRoutine(Save(filename, new SaveContent(data, transactions, inventory, identData), callback));

    /// <summary>Saves within the call. Returns the error, or null.</summary>
    public string? SyncSaveData(string filename, object data, List<Transaction>? transactions,
        OrderedDictionary<string, InventoryItem>? inventory, IdentData? identData)
    {
        var files = FilesOf(filename);
        return Ended(TrySave(filename, () => files.Write(files.TakeSnapshot(new SaveContent(data, transactions, inventory, identData)))));
    }

    /// <summary>Reads the save, whose root is a <typeparamref name="T"/>, or else its backup.</summary>
    public void LoadData<T>(string filename, LoadDataCallback callback) where T : class => StartRoutine(Load(FilesOf(filename), typeof(T), callback));

    /// <summary>Begins to read the save, whose root is a <typeparamref name="T"/>, for the first load to take up.</summary>
    public static void ReadAhead<T>(string filename) where T : class => FilesOf(filename).ReadAhead(Device.Workers, typeof(T));

    /// <summary>Deletes both generations, and with them any save still on its way. Files that were set aside stay.</summary>
    public void DeleteLocalSave(string filename)
    {
        Log.Warning("Deleting local savedata!");
        try { FilesOf(filename).Delete(); }
        catch (IOException error) { Log.Error($"Failed deleting file: {error.Message}, {filename}"); }
    }

    private IEnumerator Save(string filename, SaveContent content, Action<string?, string>? callback)
    {
        var files = FilesOf(filename);
        SaveSnapshot? snapshot = null;
        var packedText = "";
        var outcome = TrySave(filename, () => snapshot = files.TakeSnapshot(content));
        yield return null;

        if (snapshot is not null)
        {
            var writing = Device.Workers.Run(() => TrySave(filename, () => packedText = files.Write(snapshot)));
            yield return writing;
            outcome = files.WasDeletedSince(snapshot) ? new(SaveFailure("The save was deleted meanwhile", filename), null) : writing.Result;
        }

        callback?.Invoke(Ended(outcome), packedText);
    }

    private static WriteOutcome TrySave(string filename, Action step)
    {
        try
        {
            step();
            return new(null, null);
        }
        catch (Exception error)
        {
            return new(SaveFailure(error.Message, filename), (error as WriteRefusedException)?.Refusal);
        }
    }

    /// <summary>On the main thread, where the caller reads <see cref="LastWriteRefusal"/>.</summary>
    private string? Ended(WriteOutcome outcome)
    {
        LastWriteRefusal = outcome.Refusal;
        return outcome.Error;
    }

    private static string SaveFailure(string reason, string filename)
    {
        var message = $"Failed saving file: {reason}, {filename}";
        Log.Warning(message);
        return message;
    }

    private static IEnumerator Load(SaveFiles files, Type rootType, LoadDataCallback callback)
    {
        List<SaveReading> readings = [];
        yield return Read(files, files.Newest, rootType, readings.Add);
        if (readings[0].Content is null) yield return Read(files, files.Backup, rootType, readings.Add);

        var (_, error, content, _) = readings[^1];
        var dataModel = new DataModel { Savedata = content?.Root, LoggedTransactions = content?.Transactions, Base = content?.Identity };
        callback(error, dataModel, content?.Inventory, RecoveryOf(readings, files));
    }

    private static SaveRecovery? RecoveryOf(List<SaveReading> readings, SaveFiles files)
    {
        if (readings[0].Content is not null || readings.All(reading => reading.State == SaveState.Missing)) return null;

        var lostWrittenAt = readings.Select(reading => reading.WrittenAt).FirstOrDefault(time => time is not null);
        return new SaveRecovery(readings[^1].Content is not null, readings[0].State == SaveState.Missing, lostWrittenAt, files.ReadNotedTime());
    }

    /// <summary>A virus scanner or a backup program may hold a file for a moment, so a refusal is waited out.</summary>
    private static IEnumerator Read(SaveFiles files, SavePair generation, Type rootType, Action<SaveReading> report)
    {
        for (var attempt = 1; ; attempt++)
        {
            // A reading that is done already, such as the one begun at the start, is taken up in this frame.
            var loading = files.Load(Device.Workers, generation, rootType);
            if (!loading.IsCompleted) yield return loading;

            var reading = loading.Result;
            if (reading.Error is not null) Log.Warning(reading.Error);
            if (reading.State != SaveState.Inaccessible || attempt == ReadAttempts)
            {
                report(reading);
                yield break;
            }

            yield return Wait.Seconds(SecondsBetweenReads);
        }
    }

    private static SaveFiles FilesOf(string filename) =>
        filesByName.Value.GetValueOrDefault(filename) ?? (filesByName.Value[filename] = new SaveFiles(Device.Files, filename, Constants.Salt));
}

/// <summary>The end of one write: the error or null, and why the disk refused it when the reason lasts.</summary>
internal sealed record WriteOutcome(string? Error, WriteRefusal? Refusal);
