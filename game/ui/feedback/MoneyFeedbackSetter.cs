namespace Zumbra;

/// <summary>Makes a pooled text rise and fade above a store each time the store hands it a new amount it has earned.</summary>
public sealed class MoneyFeedbackSetter : SingleSetter<MoneyFeedbackContext?>
{
    /// <summary>The pixels of the screen height that <see cref="MoneyFeedbackContext.XOffset"/> counts in.</summary>
    private const float ReferenceHeight = 1920;

    /// <summary>The rise is 200 units of a canvas 1920 high, so that it takes as much of the screen.</summary>
    private const float Rise = 200 * 1280 / ReferenceHeight;
    private static readonly Vector2 parked = new(10000, 10000);

    private Context? context;
    private TextPool? pool;

    /// <summary>The holder of the store's view; the nearest one above when not set.</summary>
    public ContextHolder? ContextHolder { get; set; }

    protected override void OnValueChanged(MoneyFeedbackContext? newValue)
    {
        if (newValue is null) return;

        if (context is null) FindStore();
        if (newValue.Amount <= 0 || pool?.PopInstance() is not { } instance) return;

        instance.GetOrAdd<ContextHolder>().SetContext(newValue, null);
        Place(instance, newValue.XOffset);
        Float(instance, pool);
        SoundManager.PlaySound(GameSounds.Coin);
    }

    private void FindStore()
    {
        var holder = ContextHolder ?? Zumbra.NearestHolder.Of(ViewObject);
        context = holder?.Context as Context;
        pool = GetComponent<TextPool>();
    }

    private static void Place(ViewObject instance, float xOffset)
    {
        var rect = instance.RectTransform;
        rect.LocalScale = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.WorldPosition += new Vector2(xOffset * (Screen.Height / ReferenceHeight), 0);
        instance.GetOrAdd<CanvasGroup>().Alpha = 0;
    }

    private static void Float(ViewObject instance, TextPool pool)
    {
        var rect = instance.RectTransform;
        var group = instance.GetOrAdd<CanvasGroup>();
        var rise = new Sequence(instance);
        rise.Append(rect.ScaleTo(1, 0.2f).WithEase(Ease.BounceIn));
        rise.Append(rect.MoveAnchoredTo(Axis.Vertical, rect.AnchoredPosition.Y + Rise, 2));
        rise.Insert(0, group.FadeTo(1, 0.2f));
        rise.Insert(0.5f, group.FadeTo(0, 1.5f));
        rise.AppendCallback(() =>
        {
            rect.WorldPosition = parked;
            pool.PushInstance(instance);
        });
    }
}
