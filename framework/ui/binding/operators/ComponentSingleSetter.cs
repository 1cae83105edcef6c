namespace Vorl;

/// <summary>A setter for a component, by default the one on its own view object. Without one it does nothing.</summary>
public abstract class ComponentSingleSetter<TComponent, TData> : SingleSetter<TData> where TComponent : class
{
    /// <summary>Never missing when a value arrives.</summary>
    public TComponent Target { get; set; } = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        Target ??= GetComponent<TComponent>()!;
    }

    protected override void OnObjectValueChanged(object? newValue)
    {
        if (Target is not (null or Component { IsDestroyed: true })) base.OnObjectValueChanged(newValue);
    }
}
