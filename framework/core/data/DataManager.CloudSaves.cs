using System.Collections;

namespace Vorl;

// Cloud saves, one at a time: a local save whose packed text then goes to the backend.
public sealed partial class DataManager
{
    private const float FirstRetrySeconds = 5;
    private const float LongestRetrySeconds = 300;
    private const float LongestRetrySecondsInUserSwitch = 15;

    private bool asyncSaveToCloudScheduled;
    private bool shouldSaveTransactions;
    private bool wasCloudSaveRefused;
    private bool wasOutageTold;
    private float secondsToNextCloudSave;
    private float retrySeconds;
    private CloudSave? runningSave;

    /// <summary>Null after a success.</summary>
    public string? LastCloudSaveError { get; private set; }

    public bool IsWaitingForSave => shouldSaveTransactions;

    /// <summary>How many cloud saves have ended in this run, however they ended.</summary>
    public int CloudSavesEnded { get; private set; }
    public bool SaveInProgress => runningSave is not null;

    /// <summary>The backend's last answer was that it does not know this game user.</summary>
    public bool IsGameUserRefused => LastCloudSaveError?.Contains(BackendFailure.Authentication.Text) == true;

    private static bool IsSwitchingUser => VorlMain.Instance.UserSwitchInProgress;

    private bool MaySaveToCloud =>
        DataLoaded && !SaveInProgress && !asyncSaveToCloudScheduled && (ReadyForSave || IsSwitchingUser);

    private bool HasGameUser => platformManager.LoggedIn && !platformManager.IsGuest;

    /// <summary>A guest's log waits for the registration; until then the autosave keeps it.</summary>
    private bool IsCloudSaveDue =>
        MaySaveToCloud
        && secondsToNextCloudSave <= 0
        && (IsSwitchingUser || SecondsToAutoSync < 0 || (shouldSaveTransactions && ReadyForSave))
        && (HasGameUser || !UseCloudSave)
        && !QuorvantTime.Instance.failed;

    /// <param name="doneCallback">Called once, with whether the save reached the device and whether the backend took it.</param>
    /// <param name="deferredCallback">
    /// When given, called in place of <paramref name="doneCallback"/> if no save may start yet, so that a save put off
    /// for a later turn is not taken for one that failed; that later save carries the changes.
    /// </param>
    public void SaveToCloud(Action<bool, bool>? doneCallback, Action? deferredCallback = null)
    {
        if (!MaySaveToCloud)
        {
            shouldSaveTransactions = wasCloudSaveRefused = true;
            if (deferredCallback is not null) deferredCallback();
            else doneCallback?.Invoke(false, false);
            return;
        }

        // Were it counted up at every attempt, the empty game of a user switch would overtake the one it asks for.
        var root = CurrentData!.Root!;
        root.SaveCount = IsSwitchingUser ? Math.Max(root.SaveCount, 1) : root.SaveCount + 1;
        var save = runningSave = new CloudSave(root.SaveCount, root.LastUpdateTime, [.. CurrentData.LoggedTransactions!], doneCallback);
        wasCloudSaveRefused = false;
        Log.Info(FormattableString.Invariant(
            $"Saving savegame and {save.Carried.Length} transactions to cloud. SaveCount: {save.SaveCount}, Time: {save.UpdateTime}"));
        ReportUserProperties(root.LastUpdateTime);
        StartLocalSave(packedText => Upload(save, packedText));
    }

    /// <summary>The backend's save has replaced the game, so the two agree again.</summary>
    public void SyncCompleteAfterFail()
    {
        lastSyncTime = QuorvantTime.Instance.timeInSeconds;
        runningSave?.WasGameReplaced = true;
        shouldSaveSoon = true;
        ResetVideosForReplacedGame();
    }

    private void Upload(CloudSave save, string? packedText)
    {
        if (save != runningSave) save.Done?.Invoke(false, false);
        else if (packedText is null) EndCloudSave(save, local: false, remote: false);
        else if (!UseCloudSave || !HasGameUser || QuorvantTime.Instance.failed || save.WasGameReplaced) EndCloudSave(save, local: true, remote: false);
        else
        {
            VorlMain.Instance.TuvoManager.UpdateGame(platformManager.UserId, VorlMain.Instance.GetVexaHubMetaData());
            remoteProvider.SaveToCloud(packedText, error => OnBackendAnswered(save, error));
        }
    }

    private void OnBackendAnswered(CloudSave save, string? error)
    {
        if (save != runningSave)
        {
            save.Done?.Invoke(false, false);
            return;
        }

        LastCloudSaveError = error;
        if (string.IsNullOrEmpty(error)) OnCloudSaveAccepted(save);
        else OnCloudSaveFailed(save, error);
        EndCloudSave(save, local: true, remote: string.IsNullOrEmpty(error));
    }

    private void OnCloudSaveAccepted(CloudSave save)
    {
        var log = CurrentData!.LoggedTransactions!;
        var validated = log.TakeWhile(entry => entry.SaveCount <= save.SaveCount).Count();
        log.RemoveRange(0, validated);
        Log.Info($"Cloud save done. Validated {validated} transactions...");
        LastSyncTime = QuorvantTime.Instance.timeInSeconds;
        wasOutageTold = false;

        // The backend holds no game of this user, so the new one is theirs.
        if (save.IsForUserSwitch) VorlMain.Instance.EndUserSwitch();

        // The file still holds these entries and lacks what the backend granted for them.
        shouldSaveSoon |= validated > 0;
    }

    private void OnCloudSaveFailed(CloudSave save, string error)
    {
        // While saves are not allowed the game holds something, such as offline income, that a save would lose.
        if (ReadyForSave || save.WasGameReplaced) SyncLocalSave();

        var currentTime = CurrentData!.Root!.LastUpdateTime;
        var lostSeconds = save.UpdateTime - currentTime;
        Log.Info(FormattableString.Invariant($"Time from server: {currentTime}, Diff: {lostSeconds}"));

        // The copy restored a game whose save was lost: no save of this one failed, and the app root says what came back.
        if (save.WasGameReplaced && VorlMain.Instance.TellsOfCloudCopy) return;
        if (!VorlMain.Instance.IsReadyForInfoPopups || lostSeconds < 0 || !IsWorthTelling(save, error)) return;

        wasOutageTold = !save.WasGameReplaced;
        VorlMain.Instance.ShowInfoPopup(InfoTypes.CLOUD_SYNC_FAILED, error, LocaHelper.AsTimeString((float)lostSeconds));
    }

    /// <summary>An outage is told once. A user switch wants the game replaced, and the loading screen tells of its wait.</summary>
    private bool IsWorthTelling(CloudSave save, string error) =>
        !save.IsForUserSwitch && !error.Contains("Code 0") && (save.WasGameReplaced || !wasOutageTold);

    /// <summary>The caller hears last, because it may well save again or clear the data.</summary>
    private void EndCloudSave(CloudSave save, bool local, bool remote)
    {
        var isComplete = UseCloudSave ? remote : local;
        var isLogWaiting = NewestTransaction is not null && (UseCloudSave || !local);
        runningSave = null;
        CloudSavesEnded++;
        shouldSaveTransactions = wasCloudSaveRefused || isLogWaiting;
        var longestRetry = IsSwitchingUser ? LongestRetrySecondsInUserSwitch : LongestRetrySeconds;
        // A replaced game is a failed save too: a backend that sends one game after another must not set the pace.
        retrySeconds = isComplete ? 0 : Math.Clamp(2 * retrySeconds, FirstRetrySeconds, longestRetry);
        secondsToNextCloudSave = Math.Max(retrySeconds, MIN_SAVE_DELAY);
        save.Done?.Invoke(local, remote);
    }

    private void ReportAutomaticCloudSave(bool local, bool remote)
    {
        if (!ReadyForSave) return;

        if (!local) Log.Error("Local save failed!");
        if (!remote && UseCloudSave && platformManager.LoggedIn)
        {
            Log.Warning($"Remote save failed. {CurrentData?.LoggedTransactions?.Count} transactions will be stored locally for a later save");
        }
    }

    /// <summary>Takes the next turn to save, and tries twice when the backend fails.</summary>
    private IEnumerator saveToCloudWhenReady(Action<bool, bool> callback)
    {
        var data = CurrentData;
        (bool Local, bool Remote)? result = null;
        if (!asyncSaveToCloudScheduled)
        {
            asyncSaveToCloudScheduled = true;
            while (SaveInProgress && data == CurrentData) yield return null;

            if (data == CurrentData) SaveInReservedTurn((local, remote) => result = (local, remote));
            while (result is null && data == CurrentData) yield return null;

            if (data == CurrentData) asyncSaveToCloudScheduled = false;
            else result = null;
        }

        if (result is (Local: true, Remote: false))
        {
            Log.Warning("Received error, try again");
            SaveToCloud(callback);
        }
        else callback(result?.Local ?? false, result?.Remote ?? false);
    }

    private void SaveInReservedTurn(Action<bool, bool> callback)
    {
        asyncSaveToCloudScheduled = false;
        SaveToCloud(callback);
        asyncSaveToCloudScheduled = true;
    }

    private void ResetCloudSaves()
    {
        (runningSave, LastCloudSaveError) = (null, null);
        asyncSaveToCloudScheduled = shouldSaveTransactions = wasCloudSaveRefused = wasOutageTold = false;
        secondsToNextCloudSave = retrySeconds = 0;
    }

    private sealed class CloudSave(long saveCount, double updateTime, Transaction[] carried, Action<bool, bool>? done)
    {
        public long SaveCount => saveCount;
        public double UpdateTime => updateTime;
        public Transaction[] Carried => carried;
        public Action<bool, bool>? Done => done;
        public bool IsForUserSwitch { get; } = IsSwitchingUser;
        public bool WasGameReplaced { get; set; }
    }
}
