using System.Globalization;

namespace Vorl;

/// <summary>The app root, through which everything reaches the shared managers.</summary>
public abstract class VorlMain : Component
{
    private static readonly AppLocal<VorlMain> instance = new();

    /// <summary>The notice that the "Info" popup was last opened with.</summary>
    private InfoTypes? shownInfo;

    public static VorlMain Instance => instance.Value;

    public PopupManager PopupManager { get; set; } = null!;

    // These three are there from the end of the dependency check.
    public PlatformManager PlatformManager { get; protected set; } = null!;
    public DataManager DataManager { get; protected set; } = null!;
    public TuvoManager TuvoManager { get; protected set; } = null!;

    /// <summary>Reaches 1 when the game is set up, and rises further with the states after that.</summary>
    public float LoadingProgress { get; protected set; }

    /// <summary>The platform as the backends know it.</summary>
    public string PlatformName => "Android";

    public bool PlayerProvidedConsent => PrivacyHelper.GetPrivacyOption()?.Contains("tailored", StringComparison.OrdinalIgnoreCase) == true;

    /// <summary>In seconds of the guarded clock; -1 while no save is loaded.</summary>
    public double TimeSinceFirstStart => DataManager?.CurrentData?.Root?.LastUpdateTime ?? -1;

    public virtual bool IsReadyForSave => true;
    public virtual bool IsReadyForPromotion => true;
    public virtual bool IsReadyToRegister => DataManager?.UseCloudSave == true;
    public abstract bool IsReadyForInfoPopups { get; }
    public abstract bool UserSwitchInProgress { get; }

    /// <summary>The backend's copy has just replaced a game whose save was lost, and the app root tells the player so itself.</summary>
    public virtual bool TellsOfCloudCopy => false;

    /// <summary>A notice that comes before <see cref="IsReadyForInfoPopups"/> is logged and reported, but not shown.</summary>
    public virtual void ShowInfoPopup(InfoTypes infoType, params string[] args)
    {
        Log.Warning($"Info {infoType}: {(args.Length == 0 ? "noargs" : string.Join(", ", args))}");
        if (infoType == InfoTypes.HIDE_INFO)
        {
            CloseSyncRequiredPopup();
            return;
        }

        ReportInfo(infoType, args);
        if (!IsReadyForInfoPopups) return;

        shownInfo = infoType;
        PopupManager.OpenPopup(SharedPopups.Info, new InfoPopupContext(PopupManager, infoType, [.. args]));
    }

    public virtual void ShowPrivacyPolicy() => PopupManager.OpenPopup("PrivacyPolicy");

    /// <param name="gameFromServer">What <see cref="DeserializeJson"/> made of the backend's save.</param>
    public abstract void OnGameReplacedWithServerBackup(MetaData meta, SerializedSaveType gameFromServer);

    /// <summary>Deletes all local data and starts over.</summary>
    public abstract void CreateNewGame();

    /// <summary>Deletes all local data and waits for the backend's copy of the new user's save.</summary>
    public abstract void SwitchUser();

    /// <summary>The switch has got the user's game, or there is none to get.</summary>
    internal abstract void EndUserSwitch();

    public abstract void ReConfirmPrivacy();

    public abstract void OnAfterSocialSignIn();

    public abstract SerializedSaveType? DeserializeJson(string saveAsJsonString);

    /// <summary>The labels that the player network shows beside this game's cloud save.</summary>
    public virtual Dictionary<string, string> GetVexaHubMetaData() => [];

    /// <summary>
    /// The phrases that the labels of <see cref="GetVexaHubMetaData"/> are written in, each with the text it falls back on;
    /// the savegames' list shows a label sent in any language in the language of the device that shows it.
    /// </summary>
    public virtual IReadOnlyDictionary<string, string> VexaHubMetaLabels => new Dictionary<string, string>();

    protected override void OnCreated()
    {
        instance.Value = this;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    private static void ReportInfo(InfoTypes infoType, string[] args)
    {
        var eventId = infoType.ToString().ToLowerInvariant();
        if (args.Length == 0) Tracking.TrackEvent(eventId);
        else Tracking.TrackEvent(eventId, args.Index().ToDictionary(arg => $"arg{arg.Index}", object (arg) => arg.Item));
    }

    private void CloseSyncRequiredPopup()
    {
        if (shownInfo != InfoTypes.CLOUD_SYNC_REQUIRED) return;

        shownInfo = null;
        PopupManager.ClosePopup(SharedPopups.Info);
    }
}
