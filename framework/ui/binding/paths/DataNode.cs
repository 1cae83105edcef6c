/*
 * Nodes form a tree whose root holds a context object and whose other nodes each read one member
 * of their parent's value. The first listener on a node subscribes it to its parent, and so on up
 * to the root; when the last one leaves, that chain is undone. While followed, a node caches its
 * value and refreshes it when the parent's value or the member's Property changes; otherwise
 * reading it goes up the tree afresh.
 */
namespace Vorl;

/// <summary>
/// One segment of a path in a context's member tree. It follows its member only while somebody listens to it or to a node
/// below it, so an object that outlives a view model does not keep that view model alive.
/// </summary>
internal sealed class DataNode
{
    private List<DataNode>? children;
    private ValueListeners listeners;
    private object? value;
    private ValueChangedDelegate? propertyHeard;
    private ValueChangedDelegate? parentHeard;

    public DataNode(object context) => (TypeInfo, Name, value) = (new NodeTypeInfo(context.GetType()), "", context);

    private DataNode(DataNode parent, string name, NodeTypeInfo typeInfo) => (ParentNode, Name, TypeInfo) = (parent, name, typeInfo);

    /// <summary>Carries the new value; a list that changed is announced again as it is.</summary>
    public event ValueChangedDelegate ValueChanged
    {
        add
        {
            // Following starts while there is still no listener, so the first value is stored
            // without being announced to the newcomer.
            if (listeners.IsEmpty) StartFollowing();
            listeners.Add(value);
        }
        remove
        {
            listeners.Remove(value);
            if (listeners.IsEmpty) StopFollowing();
        }
    }

    public object? Value => ParentNode is not null && listeners.IsEmpty ? Read(ParentNode.Value) : value;

    // Made once, where each subscription would make a delegate.
    private ValueChangedDelegate PropertyHeard => propertyHeard ??= OnPropertyChanged;
    private ValueChangedDelegate ParentHeard => parentHeard ??= UpdateContent;

    private string Name { get; }
    private DataNode? ParentNode { get; }
    private NodeTypeInfo TypeInfo { get; }

    private Property? Property
    {
        get;
        set
        {
            if (field == value) return;

            field?.ValueChanged -= PropertyHeard;
            field = value;
            field?.ValueChanged += PropertyHeard;
        }
    }

    /// <summary>
    /// For "Items.0" it takes the child "Items" and asks that one for "0"; the result is null as
    /// soon as a segment names no member.
    /// </summary>
    public DataNode? FindDescendant(ReadOnlySpan<char> path)
    {
        var end = path.IndexOf(Context.PathSeparator);
        return end < 0 ? GetChild(path) : GetChild(path[..end])?.FindDescendant(path[(end + 1)..]);
    }

    public void SetValue(object? newValue)
    {
        var parentValue = ParentNode?.Value;
        TypeInfo.SetValue(parentValue, newValue);

        // Read back, because the setter may have stored something else than it was given.
        if (!listeners.IsEmpty) UpdateContent(ParentNode?.Value);
    }

    private DataNode? GetChild(ReadOnlySpan<char> name)
    {
        // Nodes are reused, so listeners of the same path share one node and its subscriptions.
        foreach (var child in children ??= [])
        {
            if (name.SequenceEqual(child.Name)) return child;
        }

        return CreateChild(name.ToString());
    }

    private DataNode? CreateChild(string name)
    {
        // Looked up in the type recorded for this node, not in that of its present value, so a
        // child can be made while the value is null.
        if (MemberCache.GetChildTypeInfo(TypeInfo.Type, name) is not { } typeInfo) return null;

        var child = new DataNode(this, name, typeInfo);
        children!.Add(child);
        return child;
    }

    private void StartFollowing()
    {
        if (ParentNode is null) return;

        ParentNode.ValueChanged += ParentHeard;
        UpdateContent(ParentNode.Value);
    }

    private void StopFollowing()
    {
        if (ParentNode is null) return;

        ParentNode.ValueChanged -= ParentHeard;
        // A null parent drops the Property, the list subscriptions and the cached value, which
        // would otherwise keep the old objects reachable.
        UpdateContent(null);
    }

    private void UpdateContent(object? parentValue)
    {
        Property = parentValue is null ? null : MemberCache.GetProperty(parentValue, Name);
        Take(Read(parentValue));
    }

    private object? Read(object? parentValue)
    {
        if (parentValue is null) return null;

        try { return TypeInfo.GetValue(parentValue); }
        catch (Exception error)
        {
            Log.Warning($"Couldn't read '{Name}' of {parentValue.GetType().FullName}: {error}");
            return null;
        }
    }

    private void Take(object? newValue)
    {
        // Compared by reference: the same object again is no news, but two boxes holding an equal
        // number count as a change.
        if (ReferenceEquals(value, newValue)) return;

        if (value is Collection oldList) Unwatch(oldList);
        value = newValue;
        if (value is Collection newList) Watch(newList);
        Announce();
    }

    private void Watch(Collection list)
    {
        list.ItemAdded += OnItemChanged;
        list.ItemRemoved += OnItemChanged;
        list.Cleared += Announce;
    }

    private void Unwatch(Collection list)
    {
        list.ItemAdded -= OnItemChanged;
        list.ItemRemoved -= OnItemChanged;
        list.Cleared -= Announce;
    }

    /// <summary>
    /// A Property passes its old value, so the new one is read from it.
    /// </summary>
    private void OnPropertyChanged(object? oldValue) => Take(Property!.Value);

    /// <summary>
    /// The list is still the same object, which Take would ignore, so it is announced directly.
    /// </summary>
    private void OnItemChanged(object? item) => Announce();

    private void Announce() => listeners.Notify(value, Name);
}
