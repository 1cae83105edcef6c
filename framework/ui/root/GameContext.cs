namespace Vorl;

/// <summary>What the root view model of every game has: the loading overlay, the player network's screen and its news.</summary>
public abstract class GameContext : RootContext
{
    /// <summary>How often the player network's news are fetched again.</summary>
    public const double NewsUpdateInterval = 3600;

    public const string TuvoPopup = "TUVO";

    private readonly BoolProperty isLoadingProperty = new();

    /// <summary>Shows the loading overlay.</summary>
    public bool IsLoading { get => isLoadingProperty.Value; set => isLoadingProperty.Value = value; }

    private readonly BoolProperty tuvoAvailableProperty = new(true);

    /// <summary>True while the network-guarded clock has not failed.</summary>
    public bool TuvoAvailable { get => tuvoAvailableProperty.Value; set => tuvoAvailableProperty.Value = value; }

    private readonly Property<TuvoContext?> tuvoProperty = new();
    public TuvoContext? Tuvo { get => tuvoProperty.Value; set => tuvoProperty.Value = value; }

    private readonly BoolProperty hasMultipleSavegamesProperty = new();
    public bool HasMultipleSavegames { get => hasMultipleSavegamesProperty.Value; set => hasMultipleSavegamesProperty.Value = value; }

    protected double newsUpdateTimer;
    protected bool updatedNews;

    /// <summary>The language that the network screen's model was made in.</summary>
    private string? tuvoLanguage;

    /// <summary>The derived class hands over the popup manager of its game.</summary>
    protected GameContext(PopupManager popupManager)
    {
        PopupManager = popupManager;
        Tuvo = new TuvoContext(Network?.TuvoUser);
        tuvoLanguage = CurrentLanguage;
        HasMultipleSavegames = TuvoUserHasMultipleSavegames(Network?.TuvoUser);
        TuvoAvailable = true;

        // Methods, not lambdas: the app root drops the handlers of view models by their target when the game is replaced.
        if (Network is not { } network) return;

        network.OnTuvoUserAvailable += OnTuvoUserAvailable;
        network.OnTuvoUserChanged += OnTuvoUserChanged;
        network.OnTuvoNewNews += OnTuvoNewNews;
    }

    public PopupManager PopupManager { get; }

    private static TuvoManager? Network => VorlMain.Instance?.TuvoManager;

    private static string? CurrentLanguage => LumoLocalization.Instance?.CurrentLanguage;

    /// <summary>Refreshes <see cref="TuvoAvailable"/>; a game's root view model runs it from its own update.</summary>
    public override void Update(float elapsed) => TuvoAvailable = !QuorvantTime.Instance.failed;

    /// <summary>Asks for the news once more than an hour of steps has run, and not again before they have arrived.</summary>
    public void UpdateNews(float elapsed)
    {
        newsUpdateTimer += elapsed;
        if (newsUpdateTimer <= NewsUpdateInterval || updatedNews) return;

        updatedNews = true;
        Network?.GetNews();
        newsUpdateTimer = 0;
    }

    public override void Release()
    {
        Tuvo?.Release();
        if (Network is not { } network) return;

        network.OnTuvoUserAvailable -= OnTuvoUserAvailable;
        network.OnTuvoUserChanged -= OnTuvoUserChanged;
        network.OnTuvoNewNews -= OnTuvoNewNews;
    }

    public void OpenTuvo()
    {
        if (!TuvoAvailable)
        {
            PopupManager.OpenPopup(SharedPopups.Generic, new GenericPopupContext(PopupManager, "TuvoNotAvailableTitle", "TuvoNotAvailableText"));
            return;
        }

        Network?.GetNews();
        Tracking.TrackEvent("TuvoOpenPopup");
        VorlMain.Instance.PopupManager.OpenPopup(TuvoPopup, Tuvo);
    }

    public bool TuvoUserHasMultipleSavegames(TuvoUser? user)
    {
        if (user?.gameUsers is not { } games) return false;

        var key = Constants.Instance.GetRemoteString(nameof(Constants.Type.GamePrefix), newUser: false, sendEvent: false)?.ToLowerInvariant() ?? "";
        return games.TryGetValue(key, out var list) && list is { Count: > 1 };
    }

    private void OnTuvoUserAvailable(TuvoUser user)
    {
        Tuvo?.SetTuvoUser(user);
        HasMultipleSavegames = TuvoUserHasMultipleSavegames(user);
    }

    private void OnTuvoUserChanged(TuvoUser? user, TuvoUser? oldUser) => HasMultipleSavegames = TuvoUserHasMultipleSavegames(user);

    /// <summary>
    /// Only news that were asked for replace the screen's model; they end the wait for the next request. The network is
    /// asked again when the language changes, and those news replace a model made in another language.
    /// </summary>
    private void OnTuvoNewNews()
    {
        if (!updatedNews && tuvoLanguage == CurrentLanguage) return;

        Tuvo?.Release();
        Tuvo = new TuvoContext(Network?.TuvoUser);
        (tuvoLanguage, updatedNews) = (CurrentLanguage, false);
    }
}
