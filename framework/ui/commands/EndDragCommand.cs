namespace Vorl;

/// <summary>Calls its method with the pointer event when a drag ends on its object.</summary>
public sealed class EndDragCommand : Command, IEndDragHandler
{
    public void OnEndDrag(PointerEvent pointer) => InvokeCommand(pointer);
}
