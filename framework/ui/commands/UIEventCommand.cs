namespace Vorl;

/// <summary>A command for a control's event without arguments.</summary>
public abstract class UIEventCommand<T> : UIHandlerCommand<T, Action> where T : class
{
    private protected override Action Handler => OnEvent;

    protected abstract override UIEvent<Action> GetEvent(T target);
}

/// <summary>A command that passes on the argument of a control's event.</summary>
public abstract class UIEventCommand<T, TEventData> : UIHandlerCommand<T, Action<TEventData>> where T : class
{
    private protected override Action<TEventData> Handler => OnEvent;

    protected virtual void OnEvent(TEventData arg) => InvokeCommand([arg]);
}

/// <summary>A command that passes on both arguments of a control's event.</summary>
public abstract class UIEventCommand<T, TEventData1, TEventData2> : UIHandlerCommand<T, Action<TEventData1, TEventData2>> where T : class
{
    private protected override Action<TEventData1, TEventData2> Handler => OnEvent;

    protected virtual void OnEvent(TEventData1 arg1, TEventData2 arg2) => InvokeCommand(arg1, arg2);
}
