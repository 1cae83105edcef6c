namespace Vorl;

/// <summary>One input of a view component. A binding with nothing set has the empty value.</summary>
public sealed class DataBinding : ICopiedWithOwner
{
    private ContextNode? contextNode;
    private DataProvider? followedProvider;
    private ViewObject? viewObject;
    private ValueListeners listeners;
    private object? value;

    /// <summary>Carries the first value and every different one after it.</summary>
    public event ValueChangedDelegate? ValueChanged { add => listeners.Add(value); remove => listeners.Remove(value); }

    public DataBindingType Type { get; set; }

    /// <summary>See <see cref="ContextNode"/>; the empty text names the context itself.</summary>
    public string? Path { get; set; }

    public string? Constant { get; set; }
    public DataProvider? Provider { get; set; }
    public object? Reference { get; set; }

    /// <summary>True once a first value, possibly the empty one, has arrived.</summary>
    public bool IsInitialized { get; private set; }

    [NotCopied]
    public object? Value
    {
        get => value;
        set
        {
            if (!Equals(this.value, value)) Publish(value);
        }
    }

    public static DataBinding ToPath(string path) => new() { Type = DataBindingType.Context, Path = path };

    public static DataBinding ToConstant(string? text) => new() { Type = DataBindingType.Constant, Constant = text };

    public static DataBinding ToProvider(DataProvider? provider) => new() { Type = DataBindingType.Provider, Provider = provider };

    public static DataBinding ToReference(object? reference) => new() { Type = DataBindingType.Reference, Reference = reference };

    public void Init(ViewObject viewObject)
    {
        Deinit();
        this.viewObject = viewObject;
        switch (Type)
        {
            case DataBindingType.Context when Path is not null: FollowPath(viewObject); break;
            case DataBindingType.Provider when Provider is not null: Follow(Provider); break;
            case DataBindingType.Constant: OnTargetValueChanged(Constant); break;
            case DataBindingType.Reference: OnTargetValueChanged(Reference); break;
            default: OnTargetValueChanged(null); break;
        }
    }

    /// <summary>Stops following; the last value stays.</summary>
    public void Deinit()
    {
        followedProvider?.ValueChanged -= OnTargetValueChanged;
        contextNode?.SetValueListener(null);
        (followedProvider, contextNode) = (null, null);
    }

    public void OnContextChanged() => contextNode?.OnHierarchyChanged();

    public void OnTargetValueChanged(object? newValue)
    {
        if (IsInitialized && Equals(value, newValue)) return;

        IsInitialized = true;
        Publish(newValue);
    }

    /// <summary>The value converted to the type, or as it is when it does not convert; the type's default when it is empty.</summary>
    public object? GetValue(Type type)
    {
        if (value is null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        return ReflectionUtils.TryConvertValue(value, type, out var converted) ? converted : value;
    }

    /// <exception cref="InvalidCastException">The value does not convert.</exception>
    public T? GetValue<T>() => value switch
    {
        null => default,
        T typed => typed,
        _ when GetValue(typeof(T)) is T converted => converted,
        _ => throw new InvalidCastException($"Can't cast value '{value}' of binding '{Path}' to type '{typeof(T)}'"),
    };

    private void FollowPath(ViewObject view)
    {
        contextNode = new ContextNode(view, Path);
        OnTargetValueChanged(contextNode.SetValueListener(OnTargetValueChanged));
    }

    private void Follow(DataProvider provider)
    {
        followedProvider = provider;
        provider.ValueChanged += OnTargetValueChanged;
        if (provider.IsInitialized) OnTargetValueChanged(provider.Value);
        else provider.IsAwaited = true;
    }

    private void Publish(object? newValue)
    {
        value = newValue;
        listeners.Notify(newValue, viewObject);
    }
}
