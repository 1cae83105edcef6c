/*
 * Turns the start-up state of a LoadingModel into the values that the loading screen shows. Update
 * compares the model's state with the one last shown and calls Show on a change, while the user
 * switch and the id are read anew on every call. Show derives the texts and visibilities from the
 * order of the states. The handlers of the screen's buttons keep nothing here and pass the click
 * on to the app root, PrivacyHelper or App.
 */
namespace Vorl;

/// <summary>The loading screen's view model.</summary>
public sealed class LoadingContext : UpdatedContext
{
    /// <summary>Logged once the window shows the game screen, which then takes clicks; the benchmark waits for it.</summary>
    public const string GameScreenShownLine = "The game screen is shown.";

    private readonly Property<string?> currentStateProperty = new();
    private readonly BoolProperty showLoadingScreenProperty = new() { Value = true };
    private readonly BoolProperty showPrivacyProperty = new();
    private readonly BoolProperty showOutdatedVersionProperty = new();
    private readonly BoolProperty showGameScreenProperty = new();
    private readonly DoubleProperty loadingProgressProperty = new();
    private readonly BoolProperty showLoadingProgressProperty = new();
    private readonly Property<string> tuvoIdProperty = new("");
    private readonly Property<string?> startFailureProperty = new();
    private readonly Property<string?> waitingForProperty = new();
    private readonly BoolProperty showUserRefusedProperty = new();
    private readonly LoadingModel? model;

    /// <summary>
    /// The state last given to Show, not necessarily the model's; Update finds a change by
    /// comparing the two.
    /// </summary>
    private GameLoadingState state;

    /// <summary>
    /// Without a model, Update calls neither Show nor ShowUserSwitch, so the screen keeps this
    /// phrase until someone sets another.
    /// </summary>
    public LoadingContext() => CurrentState = nameof(GameLoadingState.INIT_VIEW);

    public LoadingContext(LoadingModel model)
    {
        this.model = model;
        // Show reads VorlMain.Instance, so the app root must have registered itself before it
        // makes this context.
        Show(GameLoadingState.INIT_SCENE);
    }

    /// <summary>The state's name, which is also its phrase key; null once nothing is being loaded.</summary>
    public string? CurrentState { get => currentStateProperty.Value; set => currentStateProperty.Value = value; }

    public bool ShowLoadingScreen { get => showLoadingScreenProperty.Value; set => showLoadingScreenProperty.Value = value; }
    public bool ShowPrivacy { get => showPrivacyProperty.Value; set => showPrivacyProperty.Value = value; }
    public bool ShowOutdatedVersion { get => showOutdatedVersionProperty.Value; set => showOutdatedVersionProperty.Value = value; }
    public bool ShowGameScreen { get => showGameScreenProperty.Value; set => showGameScreenProperty.Value = value; }
    public double LoadingProgress { get => loadingProgressProperty.Value; set => loadingProgressProperty.Value = value; }
    public bool ShowLoadingProgress { get => showLoadingProgressProperty.Value; set => showLoadingProgressProperty.Value = value; }
    public string TuvoId { get => tuvoIdProperty.Value; set => tuvoIdProperty.Value = value; }

    /// <summary>Why the start has stopped for good; null while it has not.</summary>
    public string? StartFailure { get => startFailureProperty.Value; set => startFailureProperty.Value = value; }

    /// <summary>The phrase key of what a user switch waits for; null without one.</summary>
    public string? WaitingFor { get => waitingForProperty.Value; set => waitingForProperty.Value = value; }

    /// <summary>The backend does not know the user that is switched to, so waiting may never help.</summary>
    public bool ShowUserRefused { get => showUserRefusedProperty.Value; set => showUserRefusedProperty.Value = value; }

    public override void Update(float elapsed)
    {
        if (model is not null && model.LoadingState != state) Show(model.LoadingState);
        // Looked up only during SETUP_GAME; later states keep the last answer.
        if (state == GameLoadingState.SETUP_GAME) ShowOutdatedVersion = Constants.Instance.IsOutdated;
        if (model is not null) ShowUserSwitch(VorlMain.Instance);
        TuvoId = Device.Preferences.GetString("VEXAHUB_USER_ID", "");
    }

    public void OnPrivacyOptionSelected(string? transactionId, string? nativeDeclinedId) => PrivacyHelper.SelectPrivacyOption(transactionId, nativeDeclinedId);

    public void OnPrivacyPolicy() => VorlMain.Instance.ShowPrivacyPolicy();

    public void OnOpenStore() => PrivacyHelper.OpenStorePage();

    public void OnQuit() => App.Current.Quit();

    public void OnNewGame() => VorlMain.Instance.PlatformManager.ForceNewUser(null, null);

    private void ShowUserSwitch(VorlMain main)
    {
        var isWaiting = state == GameLoadingState.SYNC_IDENTITY && main.UserSwitchInProgress;
        // Either a failed cloud save or a clock without network time counts as unreachable, but
        // only during a switch, so the retry phrase replaces the waiting one.
        var isUnreachable = isWaiting && (main.DataManager.LastCloudSaveError is not null || QuorvantTime.Instance.failed);
        WaitingFor = isUnreachable ? "UserSwitchRetrying" : isWaiting ? "UserSwitchWaiting" : null;
        ShowUserRefused = isWaiting && main.DataManager.IsGameUserRefused;
    }

    private void Show(GameLoadingState newState)
    {
        state = newState;
        // From PRIVACY on there is no phrase, though the loading screen itself stays until
        // RUNNING.
        CurrentState = state < GameLoadingState.PRIVACY ? state.ToString() : null;
        LoadingProgress = VorlMain.Instance.LoadingProgress;
        // Progress is the state's number over that of SETUP_GAME: TUVO_LOGIN gives 4/5, SETUP_GAME
        // exactly 1 and still shows the bar, INIT_VIEW gives 6/5 and hides it.
        ShowLoadingProgress = LoadingProgress <= 1;
        ShowLoadingScreen = state < GameLoadingState.RUNNING;
        var showsGame = state > GameLoadingState.PRIVACY;
        // Must come before ShowGameScreen is set, since the old value tells an entry into RUNNING
        // from a repeat. A game that is reloaded logs the line again.
        if (showsGame && !ShowGameScreen) App.Current.WhenShown(() => Log.Info(GameScreenShownLine));
        ShowGameScreen = showsGame;
    }
}
