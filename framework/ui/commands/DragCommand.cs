namespace Vorl;

/// <summary>Calls its method with the pointer event for every movement of a drag on its object.</summary>
public sealed class DragCommand : Command, IDragHandler
{
    public void OnDrag(PointerEvent pointer) => InvokeCommand(pointer);
}
