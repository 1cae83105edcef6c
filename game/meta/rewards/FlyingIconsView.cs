namespace Zumbra;

/// <summary>
/// The pool of flying reward icons, over everything but the busy overlay, and the listeners that start their flights: the
/// root view model's feedback and each store's unlock reward.
/// </summary>
public sealed class FlyingIconsView : Kit
{
    public const int PoolSize = 20;
    private const float IconSize = 112;

    public static ViewObject Build() => new ViewObject(FeedbackTargets.Pool, new TextPool { Template = FlyingIcon(), NumInstances = PoolSize })
        .With(Bind(nameof(GameContext.Feedback)), data => new ItemFeedbackAnimation { Data = data })
        .Holding(List(PathOf(nameof(GameContext.ActiveStreet), nameof(StreetContext.Stores)), StoreRewardListener).Named("StoreRewards").Fill())
        .Fill();

    private static ViewObject FlyingIcon() =>
        Stack(Picture(Bind(nameof(ItemFeedbackContext.Icon)), IconSize)).Named("FlyingIcon").Size(IconSize, IconSize).With(new ContextHolder());

    private static ViewObject StoreRewardListener() => new ViewObject("StoreReward")
        .With(Bind(nameof(StoreContext.UnlockRewardFeedback)), data => new ItemFeedbackAnimation { Data = data });
}
