using System.Collections;

namespace Vorl;

// Reading the local save and the transaction definitions into a new data set.
public sealed partial class DataManager
{
    private Routine? load;
    private bool isNewPlayer;

    public bool DataLoaded { get; private set; }

    /// <summary>What is wrong with the transaction definitions; while it is set, the load never ends.</summary>
    public string? LoadError { get; private set; }

    /// <summary>What the load did when the newest save could not be used as it stands; null when it could, or when there was none.</summary>
    public SaveRecovery? Recovery { get; private set; }

    public void LoadAll<T>() where T : GameSave, new()
    {
        Unload();
        load = StartRoutine(Load<T>());
    }

    private void Unload()
    {
        load?.Stop();
        (CurrentData, DataLoaded, LoadError, Recovery) = (null, false, null, null);
        ResetCloudSaves();
        VideoRewards.Clear();
    }

    private IEnumerator Load<T>() where T : GameSave, new()
    {
        // The providers' reports touch only these locals, so those of an abandoned load change nothing.
        DataModel? data = null;
        var saveFound = false;
        SaveRecovery? recovery = null;
        OrderedDictionary<string, OrderedDictionary<string, TransactionDefinition>>? buckets = null;
        string? definitionsError = null;

        localProvider.LoadData<CoreData<T>>(SaveFileName, (_, read, inventory, readRecovery) =>
        {
            (saveFound, recovery) = (read.Root is not null, readRecovery);
            data = Complete<T>(read, inventory);
        });
        localProvider.LoadTransactionDefinitions(read => buckets = read, error => definitionsError = error);
        while (buckets is null && definitionsError is null) yield return null;

        LoadError = definitionsError;
        if (LoadError is not null)
        {
            Log.Error("DataManager::Load " + LoadError);
            yield break;
        }

        while (data is null || !platformManager.LoggedIn) yield return null;

        data.Definitions = CampaignTransactionDefinitionManager.CreateBuckets(buckets!);
        Recovery = recovery;
        Adopt(data, saveFound);
    }

    private static DataModel Complete<T>(DataModel read, OrderedDictionary<string, InventoryItem>? inventory) where T : GameSave, new() => new()
    {
        Savedata = read.Savedata ?? new CoreData<T>(),
        LoggedTransactions = read.LoggedTransactions ?? [],
        Items = inventory ?? [],
        Base = read.Base,
    };

    private void Adopt(DataModel data, bool saveFound)
    {
        CurrentData = data;
        isNewPlayer = !saveFound;
        shouldSaveTransactions = data.LoggedTransactions!.Count > 0;
        if (UseCloudSave) LoadedLedger.RollBackUnsettled();
        ReconcileVideoWithSave(data.Root!);
        DataLoaded = true;

        // The loading state that waits for the data goes on in the next frame, without waiting for its turn.
        App.Current.RequestFrameAtOnce();

        // The backend may hold the game that this device lacks.
        if (!saveFound && !platformManager.IsGuest) SaveToCloud((local, remote) => Log.Info($"sync after missing local save {local}, {remote}"));
    }
}
