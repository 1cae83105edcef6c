namespace Zumbra;

/// <summary>The popup "CustomerReward": a reward for the street's customers, whose icon flies off when it is claimed.</summary>
public sealed class CustomerRewardView : Kit
{
    public static ViewObject Build() => Dialog("CustomerRewardTitle",
            PictureOnRays(Bind(nameof(CustomerRewardContext.RewardIcon)), 260),
            Heading(Bind(nameof(CustomerRewardContext.RewardText))).FontSize(36),
            Button("GenericRewardCollect", nameof(CustomerRewardContext.Claim)).Gold())
        .With(Bind(nameof(CustomerRewardContext.Feedback)), data => new ItemFeedbackAnimation { Data = data })
        .With(new ShowSounds { Open = GameSounds.Reward });
}
