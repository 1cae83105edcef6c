namespace Vorl;

/// <summary>
/// The base of every view model. Views reach its public members by dotted paths such as "Stores.3.Name";
/// a member <c>Name</c> announces its changes when its value lives in a <see cref="Property"/> field <c>nameProperty</c>.
/// </summary>
public abstract class Context
{
    public const char PathSeparator = '.';

    private DataNode? root;

    /// <summary>Returns the current value at the path; the listener is passed every later one.</summary>
    public object? RegisterListener(string path, ValueChangedDelegate onValueChanged)
    {
        var node = FindNode(path);
        node.ValueChanged += onValueChanged;
        return node.Value;
    }

    public void RemoveListener(string path, ValueChangedDelegate onValueChanged) => FindNode(path).ValueChanged -= onValueChanged;

    public object? GetValue(string path) => FindNode(path).Value;

    public void SetValue(string path, object? value) => FindNode(path).SetValue(value);

    private DataNode FindNode(string path) =>
        (root ??= new DataNode(this)).FindDescendant(path)
        ?? throw new ArgumentException($"Invalid path '{path}' for type {GetType().FullName}", nameof(path));
}
