namespace Vorl;

/// <summary>Calls its method with the pointer event when a drag starts on its object.</summary>
public sealed class BeginDragCommand : Command, IBeginDragHandler
{
    public void OnBeginDrag(PointerEvent pointer) => InvokeCommand(pointer);
}
