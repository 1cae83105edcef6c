namespace Zumbra;

/// <summary>The "CustomerReward" popup: one reward text with the icon that flies to where the reward is kept.</summary>
public sealed class CustomerRewardContext : UpdatedContext
{
    private readonly Property<string?> rewardIconProperty = new();
    public string? RewardIcon { get => rewardIconProperty.Value; set => rewardIconProperty.Value = value; }

    private readonly Property<string?> rewardTextProperty = new();
    public string? RewardText { get => rewardTextProperty.Value; set => rewardTextProperty.Value = value; }

    private readonly Property<ItemFeedbackContext?> feedbackProperty = new();
    public ItemFeedbackContext? Feedback { get => feedbackProperty.Value; set => feedbackProperty.Value = value; }

    private readonly GameContext gameContext;
    private readonly int productAmount;

    public CustomerRewardContext(GameContext gameContext, string product, int productAmount)
    {
        this.gameContext = gameContext;
        this.productAmount = productAmount;
        throw new NotImplementedException();
    }

    public override void Update(float elapsed) { }

    public void Claim() => throw new NotImplementedException();
}
