namespace Vorl;

/// <summary>The hub of the player's data: it loads it, answers questions about it and saves it on the device and in the cloud.</summary>
public sealed partial class DataManager : Component
{
    internal const string SaveFileName = "save.dat";

    private PlatformManager platformManager = null!;
    private LocalDataProvider localProvider = null!;
    private RemoteDataProvider remoteProvider = null!;
    private PromotionManager promotionManager = null!;

    /// <summary>Null before the load and after <see cref="ClearData"/>. Work that spans frames compares it to learn that its game is gone.</summary>
    public DataModel? CurrentData { get; private set; }

    /// <summary>Saves are allowed; the app root sets it every frame.</summary>
    public bool ReadyForSave { get; set; }

    public TuvoLeagueManager? LeagueManager { get; private set; }

    /// <summary>Registers this device as a game user; the callback gets its id and token, or nulls.</summary>
    public void Register(string? deviceId, string identId, bool updateOnly, Action<string?, string?>? doneCallback)
    {
        if (ReadyForSave && Constants.Instance.Ready)
        {
            var userBucket = Constants.Instance.GetRemoteString("UserBucket", newUser: true, sendEvent: true);
            remoteProvider.Register(deviceId, identId, userBucket, updateOnly, doneCallback);
        }
        else doneCallback?.Invoke(null, null);
    }

    public void GenericAuth(string authMethod, string playerId, string identityId, string token, Action<string?, bool> callback) =>
        StartRoutine(remoteProvider.DoGenericAuth(authMethod, playerId, identityId, token, callback));

    /// <summary>Forgets the game on this device: the data set, its files, the clock's zero point and the preferences.</summary>
    public void ClearData()
    {
        Unload();
        ReadyForSave = false;
        localProvider.DeleteLocalSave(SaveFileName);
        QuorvantTime.Instance.SetTime(0);
        ClearPreferences();
        lastSyncTime = 0;
        UseCloudSave = remoteProvider.UseCloudSave;
    }

    protected override void OnBeforeFirstFrame()
    {
        ReadyForSave = false;
        lastSave = (Time.SinceStart, Time.FrameCount);
        localProvider = ViewObject.GetOrAdd<LocalDataProvider>();
        remoteProvider = ViewObject.GetOrAdd<RemoteDataProvider>();
        platformManager = ViewObject.GetOrAdd<PlatformManager>();
        promotionManager = GetComponent<PromotionManager>() ?? ViewObject.GetOrAdd<PromotionManagerVexaHub>();
        LeagueManager = new TuvoLeagueManager();
        lastSyncTime = ReadLastSyncTime();
        UseCloudSave = remoteProvider.UseCloudSave;
    }

    protected override void OnFrame()
    {
        secondsToNextCloudSave -= Time.Delta;
        if (DataLoaded) RewardInterruptedVideo();

        if (IsCloudSaveDue) SaveToCloud(ReportAutomaticCloudSave);
        else if (IsAutosaveDue) StartLocalSave();

        UpdateCloudSaveSwitch();
        saveFailure.OnFrame();
    }

    private static void ClearPreferences()
    {
        var knownUserIds = Device.Preferences.GetString(PlatformManager.KNOWN_USER_IDS);
        Device.Preferences.DeleteAll();
        Device.Preferences.SetString(PlatformManager.KNOWN_USER_IDS, knownUserIds);

        // The save files are gone already; after a kill the new game must not meet the old one's preferences.
        Device.Preferences.Save();
    }
}
