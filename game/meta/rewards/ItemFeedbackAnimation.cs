namespace Zumbra;

/// <summary>
/// Plays one flying icon for each request that the bound member is given: it pops up near the middle of the screen and
/// flies, shrinking, to where the reward is kept.
/// </summary>
public sealed class ItemFeedbackAnimation : SingleSetter<ItemFeedbackContext?>
{
    public const float Spread = 40;

    private static readonly string[] targetNames =
        [FeedbackTargets.BottomInventory, FeedbackTargets.Shop, FeedbackTargets.ShopInventory, FeedbackTargets.UpgradeableProducts];

    private readonly ViewObject?[] targets = new ViewObject?[targetNames.Length];
    private TextPool? pool;

    protected override void OnBeforeFirstFrame()
    {
        base.OnBeforeFirstFrame();
        pool = Scene.Current.Find(FeedbackTargets.Pool)?.GetComponent<TextPool>();
        for (var i = 0; i < targetNames.Length; i++) targets[i] = Scene.Current.Find(targetNames[i]);
    }

    protected override void OnValueChanged(ItemFeedbackContext? newValue)
    {
        if (newValue is null || pool?.PopInstance(newValue) is not { } icon) return;

        var rect = icon.RectTransform;
        rect.LocalScale = Vector2.Zero;
        rect.WorldPosition = Screen.Size * 0.5f + new Vector2(Offset(), Offset());
        Fly(icon, EndOf(newValue.Target), pool);
    }

    /// <summary>The target's place at the moment of the flight, for the window may have changed its size since the start.</summary>
    private Vector2 EndOf(FeedbackTarget target)
    {
        var index = (int)target;
        var found = index >= 0 && index < targets.Length ? targets[index] : null;
        return (found is { IsDestroyed: false } ? found : ViewObject).RectTransform.WorldRect.Center;
    }

    private static void Fly(ViewObject icon, Vector2 end, TextPool pool)
    {
        var rect = icon.RectTransform;
        new Sequence(icon)
            .Append(rect.ScaleTo(1.5f, 0.3f).WithEase(Ease.ElasticOut))
            .Append(rect.ScaleTo(1, 0.1f))
            .Append(rect.MoveTo(end, 1))
            .Insert(0.7f, rect.ScaleTo(0, 1))
            .AppendCallback(() => pool.PushInstance(icon));
    }

    private static float Offset() => (Device.Random.NextSingle() * 2 - 1) * Spread;
}
