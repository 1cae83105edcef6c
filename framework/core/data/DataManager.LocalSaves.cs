namespace Vorl;

// Writing the save on the device: every minute, soon after what matters, and whenever the player leaves.
public sealed partial class DataManager
{
    private const float MIN_SAVE_DELAY = 1;
    private const float LOCAL_AUTO_SAVE = 60;

    /// <summary>With cloud saves off nothing ever confirms the log, so only its end is kept.</summary>
    private const int MaxLogWithoutCloud = 100;

    private float timeSinceLastSave;
    private bool shouldSaveSoon;
    private Transaction? newestSavedTransaction;

    private Transaction? NewestTransaction => CurrentData?.LoggedTransactions is [.., var newest] ? newest : null;

    private bool IsAutosaveDue =>
        DataLoaded && ReadyForSave && timeSinceLastSave > (shouldSaveSoon || NewestTransaction != newestSavedTransaction ? MIN_SAVE_DELAY : LOCAL_AUTO_SAVE);

    /// <summary>Writes the save within the call.</summary>
    public void SyncLocalSave()
    {
        if (!DataLoaded) return;

        Log.Info("Local save started...");
        var data = PrepareForSave();
        var error = localProvider.SyncSaveData(SaveFileName, data.Savedata!, data.LoggedTransactions, data.Items, data.Base);
        if (EndLocalSave(data, data.Root!.SaveCount, error)) Log.Info("Local save done");
    }

    /// <summary>The window's closing is reported as a pause, so this may be the last chance, however recent the last save is.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused && ReadyForSave) SyncLocalSave();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused && ReadyForSave && timeSinceLastSave > MIN_SAVE_DELAY) SyncLocalSave();
    }

    /// <param name="done">Gets the packed save, or null when it could not be written.</param>
    private void StartLocalSave(Action<string?>? done = null)
    {
        var data = PrepareForSave();
        var saveCount = data.Root!.SaveCount;
        localProvider.SaveData(SaveFileName, data.Savedata!, data.LoggedTransactions, data.Items, data.Base, (error, packedText) =>
        {
            var isWritten = EndLocalSave(data, saveCount, error);
            done?.Invoke(isWritten ? packedText : null);
        });
    }

    private DataModel PrepareForSave()
    {
        var data = CurrentData!;
        if (!UseCloudSave && data.LoggedTransactions is { Count: > MaxLogWithoutCloud } log) log.RemoveRange(0, log.Count - MaxLogWithoutCloud);

        (timeSinceLastSave, shouldSaveSoon, newestSavedTransaction) = (0, false, NewestTransaction);
        return data;
    }

    private bool EndLocalSave(DataModel data, long saveCount, string? error)
    {
        if (data != CurrentData) return false;

        var isWritten = string.IsNullOrEmpty(error);
        if (isWritten) ForgetVideoRewardedBy(saveCount);
        else Log.Error("Local save error: " + error);
        return isWritten;
    }
}
