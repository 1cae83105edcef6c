using System.Globalization;

namespace Vorl;

// Whether this player has cloud saves, and when the next one is owed.
public sealed partial class DataManager
{
    private const string LastSyncKey = "LastSync";
    private const double MAX_SYNC_DELAY = 48 * 3600;
    private const double AUTO_SYNC_DELAY = 24 * 3600;

    private double lastSyncTime;

    public bool UseCloudSave { get; private set; }

    public bool SyncRequired => UseCloudSave && SecondsToForcedSync <= 0;
    public double SecondsToForcedSync => Math.Max(MAX_SYNC_DELAY - SecondsSinceSync, 0);

    /// <summary>Negative once the daily cloud save is overdue.</summary>
    public double SecondsToAutoSync => AUTO_SYNC_DELAY - SecondsSinceSync;

    /// <summary>Clock seconds of the last successful cloud save.</summary>
    [NotCopied]
    public double LastSyncTime
    {
        get => lastSyncTime;
        set
        {
            lastSyncTime = value;
            Device.Preferences.SetString(LastSyncKey, value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private double SecondsSinceSync => UseCloudSave ? QuorvantTime.Instance.timeInSeconds - lastSyncTime : 0;

    private static double ReadLastSyncTime() =>
        double.TryParse(Device.Preferences.GetString(LastSyncKey), NumberStyles.Float, CultureInfo.InvariantCulture, out var time) && double.IsFinite(time) ? time : 0;

    /// <summary>A new player takes the remote flag once; a registered one takes it as soon as it is on.</summary>
    private void UpdateCloudSaveSwitch()
    {
        if (UseCloudSave || !Constants.Instance.Ready || !(isNewPlayer || IsCloudSaveOfferedToGameUser())) return;

        UseCloudSave = Constants.Instance.GetRemoteBool(nameof(Constants.Type.UseCloudSave), newUser: true, sendEvent: true);
        Log.Info($"Use CloudSave for new player: {UseCloudSave}");
        isNewPlayer = false;
    }

    private bool IsCloudSaveOfferedToGameUser() =>
        !platformManager.IsGuest && Constants.Instance.GetRemoteBool(nameof(Constants.Type.UseCloudSave), newUser: true, sendEvent: false);
}
