namespace Zumbra;

/// <summary>The "OfflineProgress" popup: the income held back while the game was closed, paid once, or twice after a video.</summary>
public sealed class OfflineContext : UpdatedContext, VideoReward
{
    private readonly Property<string?> elapsedTimeProperty = new();
    public string? ElapsedTime { get => elapsedTimeProperty.Value; set => elapsedTimeProperty.Value = value; }

    private readonly Property<Collection<ResourceContext>> incomeProperty = new(new Collection<ResourceContext>());
    public Collection<ResourceContext> Income { get => incomeProperty.Value; set => incomeProperty.Value = value; }

    private readonly Property<Collection<ResourceContext>> doubleIncomeProperty = new(new Collection<ResourceContext>());
    public Collection<ResourceContext> DoubleIncome { get => doubleIncomeProperty.Value; set => doubleIncomeProperty.Value = value; }

    private readonly KobalGame game;
    private readonly PopupManager popupManager;
    private readonly VideoLoadingAnimationHelper videoLoadingAnimationHelper;

    public OfflineContext(KobalGame game, PopupManager popupManager, GameContext gameContext)
    {
        this.game = game;
        this.popupManager = popupManager;
        videoLoadingAnimationHelper = new VideoLoadingAnimationHelper(gameContext, this, "Startup");
        throw new NotImplementedException();
    }

    public string RewardId => "DoubleOfflineProgress";
    public string? Placement => "Startup";
    public string? TransactionId => null;
    public bool WaitForConfirmation => false;

    public override void Update(float elapsed) => throw new NotImplementedException();

    public void OnNormalIncome() => throw new NotImplementedException();

    public void OnDoubleIncome() => throw new NotImplementedException();

    public void OnAfterVideo(bool success) => throw new NotImplementedException();
}
