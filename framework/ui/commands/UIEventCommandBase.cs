namespace Vorl;

/// <summary>A command that listens to a control while it is active.</summary>
public abstract class UIEventCommandBase<T> : Command where T : class
{
    /// <summary>The control; by default the one on the command's own object.</summary>
    public T? Target { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Target ??= GetComponent<T>();
    }

    protected override void OnActivated()
    {
        if (Target is not null) RegisterListeners(Target);
    }

    protected override void OnDeactivated()
    {
        if (Target is not null) RemoveListeners(Target);
    }

    protected virtual void OnEvent() => InvokeCommand();

    protected abstract void RegisterListeners(T target);

    protected abstract void RemoveListeners(T target);
}
