namespace Vorl;

/// <summary>Holds the view model for everything at and below its view object.</summary>
public class ContextHolder : Component
{
    private object? context;

    public delegate void ContextChangedDelegate(object? newContext);

    /// <summary>Raised after all operators below have been told.</summary>
    public event ContextChangedDelegate? ContextChanged;

    [NotCopied]
    public object? Context { get => context; set => SetContext(value, null); }

    /// <summary>Where the view model sits in the context above; its segments count as depth for the bindings below.</summary>
    public string? Path { get; set; }

    /// <summary>Whether a holder that is created empty makes itself a <see cref="ContextType"/>.</summary>
    public bool CreateContext { get; set; }

    public string? ContextTypeName { get; set; }

    [NotCopied]
    public Type? ContextType { get => FindContextType(ContextTypeName, this); set => ContextTypeName = value?.FullName; }

    public void SetContext(object? newContext, string? path)
    {
        if (ReferenceEquals(newContext, context) && path == Path) return;

        (context, Path) = (newContext, path);
        OnContextChanged();
    }

    internal static Type? FindContextType(string? name, Component source)
    {
        try { return ReflectionUtils.FindType(name); }
        catch (TypeLoadException)
        {
            Log.Error($"Can't find context type '{name}'.", source);
            return null;
        }
    }

    protected override void OnCreated()
    {
        if (context is null && ContextType is { } type && CreateContext) Context = Activator.CreateInstance(type);
    }

    protected virtual void OnContextChanged()
    {
        // An object initializer sets the context before the holder has a view object.
        foreach (var contextOperator in ViewObject?.GetComponentsInChildren<IContextOperator>() ?? [])
        {
            if (contextOperator is not Component { IsDestroyed: true }) contextOperator.OnContextChanged();
        }

        ContextChanged?.Invoke(context);
    }
}
