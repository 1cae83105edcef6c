using System.Collections;

namespace Vorl;

public sealed partial class DataManager : Component
{
    public DataModel? CurrentData { get; set; }
    public bool DataLoaded { get; private set; }
    public bool UseCloudSave { get; private set; }
    public bool ReadyForSave { get; set; }
    public bool SyncRequired { get; private set; }
    public bool SaveInProgress { get; private set; }
    public bool IsWaitingForSave => shouldSaveTransactions;
    public TuvoLeagueManager? LeagueManager { get; private set; }
    private PromotionManager? promotionManager = null;
    private bool shouldSaveTransactions = false;
    public void LoadAll<T>() where T : GameSave, new() => _ = promotionManager;
    public void SaveToCloud(Action<bool, bool>? doneCallback) { }
    public void SyncLocalSave() { }
    public void SyncCompleteAfterFail() { }
    public void ClearData() { }
    public void Register(string? deviceId, string identId, bool updateOnly, Action<string?, string?>? doneCallback) { }
    private IEnumerator saveToCloudWhenReady(Action<bool, bool> callback) { yield break; }
}
