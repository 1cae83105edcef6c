namespace Vorl;

/// <summary>
/// The widget kit. A screen derives from it and declares its view with these methods, in the shape it has on screen;
/// deriving is what lets <c>Label(...)</c> and <c>Button(...)</c> stand beside the types of the same names.
/// </summary>
public abstract partial class Kit
{
    /// <summary>A corner radius that makes a pill or a disc of any rect.</summary>
    public const float Round = 1000;

    private const float DefaultSpacing = 16;

    /// <summary>The value at a path, whose parts are joined by dots.</summary>
    public static Source Bind(params string[] path) => Source.AtPath(PathOf(path));

    public static string PathOf(params string[] parts) => string.Join('.', parts);

    /// <summary>A text that is shown as it stands.</summary>
    public static Source Literal(string text) => Source.Of(text);

    /// <summary>A phrase with its placeholders filled, for widgets that take one text.</summary>
    public static Source Phrase(Source key, params Source[] arguments) => key.Phrase(arguments);

    /// <summary>Calls a view model's method with arguments; plain strings among them stand for themselves.</summary>
    public static ClickAction Call(string path, params Source[] arguments) => Call<ButtonClickCommand>(path, arguments);

    /// <summary>Calls it through another kind of command, such as one that repeats while the button is held.</summary>
    public static ClickAction Call<TCommand>(string path, params Source[] arguments) where TCommand : Command, new() => Call(() => new TCommand(), path, arguments);

    public static ClickAction Call(Func<Command> command, string path, params Source[] arguments) => ClickAction.Of(command, path, arguments);

    /// <summary>Runs code, in a view that has no view model.</summary>
    public static ClickAction Do(Action action) => ClickAction.Of(action);

    /// <summary>A canvas of at least 720 by 1280 units. Layers that are not placed otherwise fill it.</summary>
    public static ViewObject RootCanvas(string name, params ViewObject[] layers) =>
        new ViewObject(name, new Canvas(), new CanvasScaler()).Holding([.. layers.Select(layer => layer.IsPlaced() ? layer : layer.Fill())]);

    /// <summary>Shows a view over everything else until the object that is returned is destroyed.</summary>
    public static ViewObject ShowOnTop(ViewObject view, int sortingOrder = 1000)
    {
        var root = RootCanvas($"{view.Name}Canvas", view).Configure<Canvas>(canvas => canvas.SortingOrder = sortingOrder);
        Scene.Current.Add(root);
        return root;
    }
}
