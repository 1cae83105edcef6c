namespace Vorl;

/// <summary>What the root view model of every game has: the loading overlay, the player network's screen and its news.</summary>
public abstract class GameContext(PopupManager popupManager) : RootContext
{
    /// <summary>How often the player network's news are fetched again.</summary>
    public const double NewsUpdateInterval = 3600;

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

    public PopupManager PopupManager { get; } = popupManager;

    protected double newsUpdateTimer;
    protected bool updatedNews;

    /// <summary>Refreshes <see cref="TuvoAvailable"/> and the hourly news; a game's root view model runs it from its own update.</summary>
    public override void Update(float elapsed) => throw new NotImplementedException();

    public void UpdateNews(float elapsed) => throw new NotImplementedException();

    public void OpenTuvo() => throw new NotImplementedException();

    public bool TuvoUserHasMultipleSavegames(TuvoUser? user) => throw new NotImplementedException();
}
