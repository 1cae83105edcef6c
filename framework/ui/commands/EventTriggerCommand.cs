namespace Vorl;

/// <summary>Calls its method, without arguments, for every kind of pointer event that an event trigger reports.</summary>
public sealed class EventTriggerCommand : UIEventCommand<EventTrigger, PointerEventKind, PointerEvent>
{
    protected override UIEvent<Action<PointerEventKind, PointerEvent>> GetEvent(EventTrigger target) =>
        new(handler => target.Triggered += handler, handler => target.Triggered -= handler);

    protected override void OnEvent(PointerEventKind kind, PointerEvent pointer) => InvokeCommand();
}
