namespace Vorl;

// Writing the save on the device: every minute, soon after what matters, and whenever the player leaves.
public sealed partial class DataManager
{
    private const float MIN_SAVE_DELAY = 1;
    private const float LOCAL_AUTO_SAVE = 60;

    /// <summary>With cloud saves off nothing ever confirms the log, so only its end is kept.</summary>
    private const int MaxLogWithoutCloud = 100;

    private readonly SaveFailureNotice saveFailure = new();

    /// <summary>When the last write of any kind took its snapshot, in the frame clock's seconds and frames.</summary>
    private (double Seconds, long Frame) lastSave;

    /// <summary>Numbers the writes in the background; the newest one that has not ended, 0 when none is under way.</summary>
    private (int Started, int UnderWay) backgroundWrites;

    private bool shouldSaveSoon;
    private Transaction? newestSavedTransaction;

    private Transaction? NewestTransaction => CurrentData?.LoggedTransactions is [.., var newest] ? newest : null;

    private bool IsAutosaveDue =>
        DataLoaded && ReadyForSave && SecondsSinceLastSave > (shouldSaveSoon || NewestTransaction != newestSavedTransaction ? MIN_SAVE_DELAY : LOCAL_AUTO_SAVE);

    private double SecondsSinceLastSave => Time.SinceStart - lastSave.Seconds;

    /// <summary>Nothing changes the game between frames, so a write in this frame holds all there is.</summary>
    private bool HasRunSinceLastSave => Time.FrameCount != lastSave.Frame;

    /// <summary>Writes the save within the call.</summary>
    public void SyncLocalSave() => WriteNow(tellOfFailure: true);

    /// <summary>
    /// Whether what the player gets now reaches the disk, as a write tried now tells; its failure is the caller's to tell.
    /// While saves are not allowed none is tried, since the game holds what such a save would lose, and the last one tells.
    /// </summary>
    public bool CanStoreLocally()
    {
        if (ReadyForSave) WriteNow(tellOfFailure: false);
        return !saveFailure.IsFailing;
    }

    /// <summary>The phrase that says why the saves fail.</summary>
    public string SaveFailureReason => saveFailure.Reason;

    private void WriteNow(bool tellOfFailure)
    {
        if (!DataLoaded) return;

        Log.Info("Local save started...");
        var data = PrepareForSave();
        var error = localProvider.SyncSaveData(SaveFileName, data.Savedata!, data.LoggedTransactions, data.Items, data.Base);

        // Its snapshot is newer than that of a write under way, which the files will therefore skip.
        backgroundWrites.UnderWay = 0;
        if (EndLocalSave(data, data.Root!.SaveCount, error, tellOfFailure)) Log.Info("Local save done");
    }

    protected override void OnPause(bool paused)
    {
        if (paused) SaveOnLeaving();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused) SaveOnLeaving();
    }

    /// <summary>
    /// A pause and a focus loss write at once, but not within a second of the last write, so that the two reports of one
    /// leaving write once. The app's end is reported as a pause of an app that quits: then all that ran since the last
    /// write is written, since nothing later will. A write still under way in the background may never reach the disk.
    /// </summary>
    private void SaveOnLeaving()
    {
        if (!ReadyForSave) return;

        var isDue = backgroundWrites.UnderWay != 0 || (App.Current.QuitRequested ? HasRunSinceLastSave : SecondsSinceLastSave > MIN_SAVE_DELAY);
        if (isDue) SyncLocalSave();
    }

    /// <param name="done">Gets the packed save, or null when it could not be written.</param>
    private void StartLocalSave(Action<string?>? done = null)
    {
        var data = PrepareForSave();
        var saveCount = data.Root!.SaveCount;
        var number = backgroundWrites.UnderWay = ++backgroundWrites.Started;
        localProvider.SaveData(SaveFileName, data.Savedata!, data.LoggedTransactions, data.Items, data.Base, (error, packedText) =>
        {
            if (backgroundWrites.UnderWay == number) backgroundWrites.UnderWay = 0;
            var isWritten = EndLocalSave(data, saveCount, error, tellOfFailure: true);
            done?.Invoke(isWritten ? packedText : null);
        });
    }

    private DataModel PrepareForSave()
    {
        var data = CurrentData!;
        if (!UseCloudSave && data.LoggedTransactions is { Count: > MaxLogWithoutCloud } log) log.RemoveRange(0, log.Count - MaxLogWithoutCloud);

        (lastSave, shouldSaveSoon, newestSavedTransaction) = ((Time.SinceStart, Time.FrameCount), false, NewestTransaction);
        return data;
    }

    private bool EndLocalSave(DataModel data, long saveCount, string? error, bool tellOfFailure)
    {
        if (data != CurrentData) return false;

        var isWritten = string.IsNullOrEmpty(error);
        if (isWritten)
        {
            ForgetVideoRewardedBy(saveCount);
            saveFailure.OnWritten();
        }
        else
        {
            Log.Error("Local save error: " + error);
            saveFailure.OnFailed(localProvider.LastWriteRefusal, tellOfFailure);
        }
        return isWritten;
    }
}
