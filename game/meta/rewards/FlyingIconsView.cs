namespace Zumbra;

/// <summary>
/// The pool of flying reward icons, over everything but the busy overlay, with the root view model's feedback; the views
/// of other rewards, such as a store's building site, play their own flights from the same pool.
/// </summary>
public sealed class FlyingIconsView : Kit
{
    public const int PoolSize = 20;
    private const float IconSize = 112;

    public static ViewObject Build() => new ViewObject(FeedbackTargets.Pool, new TextPool { Template = FlyingIcon(), NumInstances = PoolSize })
        .With(Bind(nameof(GameContext.Feedback)), data => new ItemFeedbackAnimation { Data = data })
        .Fill();

    private static ViewObject FlyingIcon() =>
        Stack(Picture(Bind(nameof(ItemFeedbackContext.Icon)), IconSize)).Named("FlyingIcon").Size(IconSize, IconSize).With(new ContextHolder());
}
