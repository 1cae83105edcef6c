namespace Vorl;

/// <summary>Calls its method with the context of the object that was dropped on its own.</summary>
public sealed class DropCommand : Command, IDropHandler
{
    public void OnDrop(PointerEvent pointer) => InvokeCommand([pointer.Dragged?.GetComponent<ContextHolder>()?.Context]);
}
