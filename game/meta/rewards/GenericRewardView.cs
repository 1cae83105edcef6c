namespace Zumbra;

/// <summary>The popup "GenericReward": the reward on rays, what it is, and the button that takes it and shows the next.</summary>
public sealed class GenericRewardView : Kit
{
    public static ViewObject Build() => Dialog("GenericRewardTitle",
            PictureOnRays(Bind(nameof(GenericRewardContext.Icon)), 300)
                .With(Bind(nameof(GenericRewardContext.ShowNextItem)), data => new RewardEntryAnimation { Data = data }),
            Heading(Bind(nameof(GenericRewardContext.Label))).FontSize(36).Named("RewardLabel"),
            Quiet(Bind(nameof(GenericRewardContext.Description))).Named("RewardDescription")
                .VisibleWhen(Bind(nameof(GenericRewardContext.HasDescription))),
            Button("GenericRewardCollect", nameof(GenericRewardContext.OnSubmit)).Gold())
        .With(new ShowSounds { Open = GameSounds.Reward });
}
