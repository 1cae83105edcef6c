namespace Vorl.Engine;

/// <summary>
/// The course of one value of one object during a state. The path is searched from the animator's object as
/// <see cref="ViewObjectSearch.Find"/> does; an empty one means that object itself.
/// </summary>
public abstract class Track
{
    private Track(string path, float length) => (Path, Length) = (path, length);

    public string Path { get; }
    public float Length { get; }

    public static Track Scale(string path, AnimationCurve curve) => new Typed<Vector2>(
        path, curve.Length, time => new Vector2(curve.Evaluate(time)), view => view.RectTransform.LocalScale, (view, scale) => view.RectTransform.LocalScale = scale);

    /// <summary>The anchored position along one axis.</summary>
    public static Track Position(string path, Axis axis, AnimationCurve curve) => Value(
        path,
        curve,
        view => view.RectTransform.AnchoredPosition[(int)axis],
        (view, value) => view.RectTransform.AnchoredPosition = view.RectTransform.AnchoredPosition.WithElement((int)axis, value));

    public static Track Rotation(string path, AnimationCurve curve) =>
        Value(path, curve, view => view.RectTransform.Rotation, (view, degrees) => view.RectTransform.Rotation = degrees);

    /// <summary>Fades the object and everything under it through a canvas group, which is added if it has none.</summary>
    public static Track Alpha(string path, AnimationCurve curve) =>
        Value(path, curve, view => view.GetOrAdd<CanvasGroup>().Alpha, (view, alpha) => view.GetOrAdd<CanvasGroup>().Alpha = alpha);

    /// <summary>The colour of the object's graphic, passing through the gradient in the given time.</summary>
    public static Track Color(string path, Gradient gradient, float seconds) => new Typed<Color>(
        path, seconds, time => gradient.Evaluate(time / seconds), view => GraphicOf(view).Color, (view, color) => GraphicOf(view).Color = color);

    public static Track Value(string path, AnimationCurve curve, Func<ViewObject, float> read, Action<ViewObject, float> write) =>
        new Typed<float>(path, curve.Length, curve.Evaluate, read, write);

    internal abstract void Apply(ViewObject target, float time);

    /// <summary>Returns what puts the target's present value back.</summary>
    internal abstract Action Remember(ViewObject target);

    private static Graphic GraphicOf(ViewObject view) =>
        view.GetComponent<Graphic>() ?? throw new InvalidOperationException($"{view} has no graphic to colour.");

    private sealed class Typed<T>(string path, float length, Func<float, T> sample, Func<ViewObject, T> read, Action<ViewObject, T> write)
        : Track(path, length)
    {
        internal override void Apply(ViewObject target, float time) => write(target, sample(time));

        internal override Action Remember(ViewObject target)
        {
            var value = read(target);
            return () => write(target, value);
        }
    }
}
