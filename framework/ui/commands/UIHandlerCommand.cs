namespace Vorl;

/// <summary>A command that puts one handler on some events of its control, whatever their arguments.</summary>
public abstract class UIHandlerCommand<T, THandler> : UIEventCommandBase<T> where T : class where THandler : Delegate
{
    private protected abstract THandler Handler { get; }

    /// <summary>Override this or <see cref="GetEvents"/>.</summary>
    protected virtual UIEvent<THandler> GetEvent(T target) => throw new NotSupportedException($"{GetType().Name} names no event of its control.");

    protected virtual IEnumerable<UIEvent<THandler>> GetEvents(T target) => [GetEvent(target)];

    protected override void RegisterListeners(T target)
    {
        foreach (var controlEvent in GetEvents(target)) controlEvent.Add(Handler);
    }

    protected override void RemoveListeners(T target)
    {
        foreach (var controlEvent in GetEvents(target)) controlEvent.Remove(Handler);
    }
}
