namespace Zumbra;

/// <summary>The boost button of the game screen: a video buys a while of doubled income on the shown street.</summary>
public sealed class BoostContext : UpdatedContext, VideoReward
{
    private readonly Property<string?> boostTimeInformationProperty = new();
    public string? BoostTimeInformation { get => boostTimeInformationProperty.Value; set => boostTimeInformationProperty.Value = value; }

    private readonly BoolProperty boostAvailableProperty = new();
    public bool BoostAvailable { get => boostAvailableProperty.Value; set => boostAvailableProperty.Value = value; }

    private readonly BoolProperty boostActiveProperty = new();
    public bool BoostActive { get => boostActiveProperty.Value; set => boostActiveProperty.Value = value; }

    private readonly DoubleProperty progressProperty = new();
    public double Progress { get => progressProperty.Value; set => progressProperty.Value = value; }

    private const string LevelStart = "Level_Start";

    private readonly GameContext parentContext;
    private readonly VideoLoadingAnimationHelper videoLoadingAnimationHelper;
    private string videoTransaction = "VideoBoost";

    public BoostContext(GameContext parentContext)
    {
        this.parentContext = parentContext;
        videoLoadingAnimationHelper = new VideoLoadingAnimationHelper(parentContext, this, LevelStart);
        throw new NotImplementedException();
    }

    public string RewardId => videoTransaction;
    public string? Placement => LevelStart;
    public string? TransactionId => videoTransaction;
    public bool WaitForConfirmation => false;

    public void OnAfterVideo(bool success) { }

    public override void Update(float elapsed) => throw new NotImplementedException();

    public void OnVideo() => throw new NotImplementedException();
}
