/*
 * Walks a table of state objects and holds what they share: the managers, the Game model,
 * GameContext and LoadingContext. OnCreated begins reading the save ahead, OnBeforeFirstFrame
 * enters the first state, and from then on OnFrame updates the current state, which moves on
 * through TransitionTo. A new game, a user switch, a save from the backend or a renewed privacy
 * question sends the walk back to an earlier state. The subclass supplies the model and the root
 * view model through OnInitGameModel and OnInitGameContext.
 */
namespace Vorl;

/// <summary>The app root of a game whose save class is <typeparamref name="T"/>: it walks the start-up states and then drives the game.</summary>
public abstract partial class VorlMain<T> : VorlMain, LoadingModel where T : GameSave, new()
{
    private const float TenCentInterval = 0.5f;

    /// <summary>The preference by which a user switch outlives the app.</summary>
    private const string UserSwitchKey = "UserSwitchInProgress";

    /// <summary>
    /// Holds one object per state for the root's whole life. A state entered again finds its fields
    /// as it left them, so EnterState has to reset what should start anew.
    /// </summary>
    private readonly Dictionary<GameLoadingState, StateImpl> states;
    private float timeToNextTenCentTracking = 1;
    private bool showSyncRequired;
    private bool userSwitchInProgress;
    private readonly RecoveryNotice recoveryNotice = new();

    protected VorlMain()
    {
        StateImpl[] all =
        [
            new CheckDependenciesState(this), new InitSceneState(this), new WaitForLoadGameState(this),
            new SyncIdentityGameState(this), new TuvoLoginState(this), new SetupGameState(this),
            new InitViewState(this), new PrivacyState(this), new RunningState(this),
        ];
        states = all.ToDictionary(state => state.State);
    }

    public ContextHolder? GameContextHolder { get; set; }
    public ContextHolder? LoadingContextHolder { get; set; }
    public GameLoadingState LoadingState { get; private set; }
    public GameInterface<T> Game { get; protected set; } = null!;
    public bool IsSuspended { get; private set; }

    public RootContext? GameContext
    {
        get;
        protected set
        {
            // Emptied before each new root is built, so only the old view models lose their subscriptions.
            if (value is null) TuvoManager?.ForgetViewModels();
            // Setting the same context again must not release it, because it stays in use.
            if (field != value) field?.Release();
            field = value;
            GameContextHolder?.Context = value;
        }
    }

    public LoadingContext LoadingContext
    {
        get;
        private set
        {
            field = value;
            LoadingContextHolder?.Context = value;
        }
    } = null!;

    public override bool IsReadyForSave => LoadingState == GameLoadingState.RUNNING;
    public override bool IsReadyForInfoPopups => LoadingState > GameLoadingState.WAIT_FOR_LOAD;
    public override bool IsReadyToRegister => base.IsReadyToRegister && CurrentState is RunningState;
    public override bool UserSwitchInProgress => userSwitchInProgress;
    public override bool TellsOfCloudCopy => recoveryNotice.TellsOfCloudCopy;

    private StateImpl? CurrentState { get; set; }
    /// <summary>
    /// Usable only once DataManager holds a loaded save.
    /// </summary>
    private CoreData<T> SaveRoot => (CoreData<T>)DataManager.CurrentData!.Savedata!;

    /// <summary>A state that moves on from inside its own entry has the last word.</summary>
    public void TransitionTo(GameLoadingState state)
    {
        var next = states[state];
        CurrentState?.LeaveState();
        CurrentState = next;
        LoadingState = state;
        // Comes after both assignments, so that a TransitionTo from inside EnterState leaves the
        // state being entered, not the one before it. The check below reads LoadingState rather
        // than the parameter for the same reason.
        next.EnterState();

        // A start-up state that has just begun checks at once whether it can move on, rather than a frame later.
        if (LoadingState < GameLoadingState.RUNNING) App.Current.RequestFrameAtOnce();
    }

    public override void CreateNewGame()
    {
        PopupManager.CloseAllPopups();
        userSwitchInProgress = false;
        DataManager.ClearData();
        TransitionTo(GameLoadingState.WAIT_FOR_LOAD);
        GameContext = null;
    }

    public override void SwitchUser()
    {
        // Has to run first, because CreateNewGame clears the flag that is set next.
        CreateNewGame();
        userSwitchInProgress = true;
        // OnCreated asks only whether the key exists, so the stored value does not matter.
        Device.Preferences.SetString(UserSwitchKey, bool.TrueString);
        Device.Preferences.Save();
    }

    internal override void EndUserSwitch()
    {
        // Every replacement by the backend's save ends up here, with or without a switch, so the
        // preferences are left alone when none is under way.
        if (!userSwitchInProgress) return;

        userSwitchInProgress = false;
        Device.Preferences.DeleteKey(UserSwitchKey);
        Device.Preferences.Save();
    }

    public override void OnGameReplacedWithServerBackup(MetaData meta, SerializedSaveType gameFromServer)
    {
        PopupManager.CloseAllPopups();
        // Needs the old game, which SaveRoot gives up on the next line.
        GrantedRewards.KeepInto(gameFromServer, SaveRoot);
        SaveRoot.Wrapper = (CoreData<T>.GameWrapper)gameFromServer;
        SaveRoot.Meta = meta;
        recoveryNotice.OnGameReplaced(gameFromServer.LastUpdateTime);
        Log.Warning($"Game replaced with server backup, reloading! {LocaHelper.AsTimeString((float)gameFromServer.LastUpdateTime)}, "
            + LocaHelper.AsTimeString((float)QuorvantTime.Instance.timeInSeconds));
        // The model is rebuilt before the walk resumes at SETUP_GAME, which skips the load, the
        // identity and the login. InitViewState later replaces the view model.
        OnInitGameModel();
        TransitionTo(GameLoadingState.SETUP_GAME);
        DataManager.SyncCompleteAfterFail();
        EndUserSwitch();
    }

    public override void ReConfirmPrivacy()
    {
        PrivacyHelper.SelectPrivacyOption(null, null);
        TransitionTo(GameLoadingState.PRIVACY);
    }

    public override void OnAfterSocialSignIn() { }

    /// <summary>
    /// JSON without Game or PastPromotions gives null, so callers must be ready for a save that
    /// parses but is incomplete.
    /// </summary>
    public override SerializedSaveType? DeserializeJson(string saveAsJsonString) =>
        Json.Read<CoreData<T>.GameWrapper>(saveAsJsonString) is { Game: not null, PastPromotions: not null } game ? game : null;

    /// <summary>Creates the game model and stores it in <see cref="Game"/>.</summary>
    protected abstract void OnInitGameModel();

    /// <summary>Creates the root view model over the game model and sets <see cref="GameContext"/>.</summary>
    protected abstract void OnInitGameContext();

    protected override void OnCreated()
    {
        // Sets Instance, which the constructor of LoadingContext reads further down.
        base.OnCreated();
        userSwitchInProgress = Device.Preferences.HasKey(UserSwitchKey);

        // The disk and the save's check take a while; they are under way while the scene is built and the first states pass.
        LocalDataProvider.ReadAhead<CoreData<T>>(DataManager.SaveFileName);
        LocalDataProvider.ReadDefinitionsAhead();
        LoadingContext = new LoadingContext(this);
        Tracking.AddTrackingProvider(new VexaHubTracking());
        Tracking.AddTrackingProvider(new Firebase());
        Tracking.AddTrackingProvider(new Facebook());
    }

    protected override void OnBeforeFirstFrame() => TransitionTo(GameLoadingState.CHECK_DEPENDENCIES);

    protected override void OnFrame()
    {
        var elapsed = Time.Delta;
        CurrentState?.Update(elapsed);
        // Computed after the state's update, so a transition made in this frame already counts;
        // the loading screen picks it up at its next update.
        LoadingProgress = (float)LoadingState / (float)GameLoadingState.SETUP_GAME;
        UpdateSyncRequiredNotice();
        DataManager?.ReadyForSave = IsReadyForSave;
        PaceTenCentRevenue(elapsed);
    }

    protected override void OnPause(bool pause)
    {
        // OnFocus ends here too, so losing focus and then being paused suspends the game context
        // once, not twice.
        if (pause == IsSuspended) return;

        IsSuspended = pause;
        GameContext?.OnSuspend(pause);
        if (!pause && IsReadyForSave) Constants.Instance.RefreshRemoteConfig();
    }

    protected override void OnFocus(bool focus) => OnPause(!focus);

    private void UpdateSyncRequiredNotice()
    {
        // The notice opens once per need, and only in a running game whose clock has failed to get
        // network time. Closing it needs none of that: it goes as soon as the need ends, even
        // during a reload.
        var required = DataManager?.SyncRequired == true;
        if (showSyncRequired && !required)
        {
            showSyncRequired = false;
            ShowInfoPopup(InfoTypes.HIDE_INFO);
        }
        else if (!showSyncRequired && required && IsReadyForInfoPopups && IsReadyForSave && QuorvantTime.Instance.failed)
        {
            ShowInfoPopup(InfoTypes.CLOUD_SYNC_REQUIRED);
            showSyncRequired = true;
        }
    }

    private void PaceTenCentRevenue(float elapsed)
    {
        // The first send comes after about 1 second, later ones at least 0.5 apart. Overshoot is
        // dropped: a frame of 3 seconds sends once, not six times.
        timeToNextTenCentTracking -= elapsed;
        if (timeToNextTenCentTracking >= 0) return;

        Tracking.SendNextTenCentRevenue();
        timeToNextTenCentTracking = TenCentInterval;
    }
}
