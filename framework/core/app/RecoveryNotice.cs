namespace Vorl;

/// <summary>
/// Tells the player once what came back when the newest save could not be used: its backup, the cloud copy or a new
/// game, and how much play that lacks. A new game waits a little for the backend, whose copy may replace it.
/// </summary>
internal sealed class RecoveryNotice
{
    /// <summary>Enough for the first cloud save of a new game on a slow line; after it the new game is told of.</summary>
    private const float LongestWaitForCloud = 20;

    private SaveRecovery? untold;
    private SaveRecovery? lostToNewGame;
    private double? cloudCopyTime;
    private int cloudSavesBeforeWait;
    private float waited = -1;

    /// <summary>The backend's copy has replaced a lost game, and this notice, not the cloud save's, says so.</summary>
    public bool TellsOfCloudCopy => cloudCopyTime is not null;

    private bool IsWaitingForCloud => waited >= 0;

    public void OnLoaded(SaveRecovery? recovery) => (untold, lostToNewGame, cloudCopyTime, waited) = (recovery, null, null, -1);

    /// <summary>The backend's save has replaced the game; after a lost one, that copy is what came back.</summary>
    public void OnGameReplaced(double copyTime)
    {
        if (untold is { FromBackup: false } || lostToNewGame is not null) (untold, cloudCopyTime, waited) = (untold ?? lostToNewGame, copyTime, -1);
    }

    /// <summary>At the start of the game screen.</summary>
    public void OnRunning(VorlMain root, double loadedTime)
    {
        if (untold is not { } recovery) return;

        if (cloudCopyTime is { } copyTime) Tell(root.PopupManager, recovery, Copy.Cloud, copyTime);
        else if (recovery.FromBackup) Tell(root.PopupManager, recovery, Copy.Backup, loadedTime);
        else if (CloudMayRestore(root)) (cloudSavesBeforeWait, waited) = (root.DataManager.CloudSavesEnded, 0);
        else Tell(root.PopupManager, recovery, Copy.None, 0);
    }

    /// <summary>Every running step: a new game is told of once the backend's first answer brought no copy, or never came.</summary>
    public void OnFrame(VorlMain root, float elapsed)
    {
        if (!IsWaitingForCloud || untold is not { } recovery) return;

        waited += elapsed;
        if (root.DataManager.CloudSavesEnded == cloudSavesBeforeWait && waited < LongestWaitForCloud) return;

        Tell(root.PopupManager, recovery, Copy.None, 0);
    }

    private static bool CloudMayRestore(VorlMain root) =>
        root.DataManager.UseCloudSave && root.PlatformManager is { LoggedIn: true, IsGuest: false };

    private void Tell(PopupManager popups, SaveRecovery recovery, Copy copy, double copyTime)
    {
        (untold, cloudCopyTime, waited) = (null, null, -1);
        lostToNewGame = copy == Copy.None ? recovery : null;
        var lacking = LackingSentence(recovery, copy, copyTime);
        var folder = Device.Files.Location;
        var (title, text, args) = copy switch
        {
            Copy.Backup when recovery.NewestMissing => ("SaveFromBackupTitle", "SaveMissingFromBackupText", new object[] { lacking }),
            Copy.Backup => ("SaveFromBackupTitle", "SaveFromBackupText", [lacking, folder]),
            Copy.Cloud => ("SaveFromCloudTitle", "SaveFromCloudText", [lacking, folder]),
            _ => ("SaveLostTitle", "SaveLostText", [folder, lacking]),
        };
        Log.Warning($"Told of the save that came back: {copy}, {lacking}");
        popups.OpenPopup(SharedPopups.Generic, new GenericPopupContext(popups, title, text, args));
    }

    /// <summary>The time between the copy's last update and the newest sign of the lost save, in the player's words.</summary>
    private static string LackingSentence(SaveRecovery recovery, Copy copy, double copyTime)
    {
        if (NewestSignOf(recovery) is not { } lostTime) return copy == Copy.None ? "" : Loca.Text("SaveLacksUnknown");

        var lacking = lostTime - copyTime;
        var time = LocaHelper.AsTimeString((float)lacking);
        if (copy == Copy.None) return lacking >= 1 ? Loca.Format("SaveLostPlay", time) : "";
        return lacking >= 1 ? Loca.Format("SaveLacksPlay", time) : Loca.Text("SaveLacksNothing");
    }

    /// <summary>
    /// In game time: the time noted at the last write, or the file's own time on the game's clock, whichever is later.
    /// A sign from after now was damaged or written under a wrong clock, and tells nothing.
    /// </summary>
    private static double? NewestSignOf(SaveRecovery recovery)
    {
        var now = QuorvantTime.Instance.timeInSeconds;
        double? fromFile = recovery.LostWrittenAt is { } writtenAt ? now - (Device.Clock.GetUtcNow() - writtenAt).TotalSeconds : null;
        return new[] { fromFile, recovery.LostSaveTime }.Where(sign => sign <= now).Max();
    }

    private enum Copy { Backup, Cloud, None }
}
