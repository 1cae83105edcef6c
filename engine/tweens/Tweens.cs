/*
 * Builds tweens from pairs of getters and setters, handing them to ValueTween directly or through
 * Value, Vector and Along. Constructing a tween already registers it with the app's runner, so
 * there is no separate start call. Delay and loops must be chained on before the runner first
 * advances it.
 */
namespace Vorl.Engine;

/// <summary>Starts tweens. Each reads its start value when it begins: after its delay, or when its turn in a sequence comes.</summary>
public static class Tweens
{
    /// <summary>
    /// Zero or negative seconds write the goal on the first advance. The blend is not clamped, so
    /// elastic eases overshoot: from 0 to 100, ElasticOut writes about 135 at 15% of the time.
    /// </summary>
    public static Tween Value(TweenOwner owner, Func<float> read, Action<float> write, float goal, float seconds) =>
        new ValueTween<float>(owner, read, write, float.Lerp, goal, seconds);

    public static Tween ScaleTo(this RectTransform rect, float scale, float seconds) => rect.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleTo(this RectTransform rect, Vector2 scale, float seconds) =>
        Vector(rect, () => rect.LocalScale, value => rect.LocalScale = value, scale, seconds);

    public static Tween MoveTo(this RectTransform rect, Vector2 worldPosition, float seconds) =>
        Vector(rect, () => rect.WorldPosition, value => rect.WorldPosition = value, worldPosition, seconds);

    public static Tween MoveAnchoredTo(this RectTransform rect, Vector2 position, float seconds) =>
        Vector(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, position, seconds);

    public static Tween MoveAnchoredTo(this RectTransform rect, Axis axis, float position, float seconds) =>
        Along(axis, rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, position, seconds);

    public static Tween MoveLocalTo(this RectTransform rect, Vector2 position, float seconds) =>
        Vector(rect, () => rect.LocalPosition, value => rect.LocalPosition = value, position, seconds);

    public static Tween MoveLocalTo(this RectTransform rect, Axis axis, float position, float seconds) =>
        Along(axis, rect, () => rect.LocalPosition, value => rect.LocalPosition = value, position, seconds);

    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Value(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Value(group, () => group.Alpha, value => group.Alpha = value, alpha, seconds);

    public static Tween ColorTo(this Graphic graphic, Color color, float seconds) =>
        new ValueTween<Color>(graphic, () => graphic.Color, value => graphic.Color = value, Color.Lerp, color, seconds);

    /// <summary>
    /// Writes both axes on every step, so two of these on one property overwrite each other.
    /// </summary>
    private static ValueTween<Vector2> Vector(RectTransform rect, Func<Vector2> read, Action<Vector2> write, Vector2 goal, float seconds) =>
        new(rect.ViewObject, read, write, Vector2.Lerp, goal, seconds);

    /// <summary>
    /// Reads the vector afresh before each write and replaces one element. A tween on X and another
    /// on Y can therefore run together, and changes made elsewhere to the other axis survive.
    /// </summary>
    private static Tween Along(Axis axis, RectTransform rect, Func<Vector2> read, Action<Vector2> write, float goal, float seconds) =>
        Value(rect.ViewObject, () => read()[(int)axis], value => write(read().WithElement((int)axis, value)), goal, seconds);
}
