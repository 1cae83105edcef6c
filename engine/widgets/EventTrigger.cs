/*
 * Hands pointer events of the kinds set in Kinds to the listeners of one event. Accepts answers
 * whether an event is wanted here, and each handler passes its own kind to Raise, which checks it
 * again before calling Triggered.
 */
namespace Vorl.Engine;

/// <summary>Raises one event for the chosen kinds of pointer event on its object; the other kinds rise past it.</summary>
public sealed class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    public event Action<PointerEventKind, PointerEvent>? Triggered;

    /// <summary>
    /// Zero until set, which matches no kind, so Accepts refuses everything.
    /// </summary>
    public PointerEventKind Kinds { get; set; }

    /// <summary>
    /// One shared kind is enough: with Kinds at Click, a question about Down and Click together is
    /// accepted.
    /// </summary>
    bool IPointerHandler.Accepts(PointerEventKind kinds, PointerEvent pointer) => (Kinds & kinds) != 0;

    void IPointerEnterHandler.OnPointerEnter(PointerEvent pointer) => Raise(PointerEventKind.Enter, pointer);

    void IPointerExitHandler.OnPointerExit(PointerEvent pointer) => Raise(PointerEventKind.Exit, pointer);

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => Raise(PointerEventKind.Down, pointer);

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => Raise(PointerEventKind.Up, pointer);

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer) => Raise(PointerEventKind.Click, pointer);

    void IBeginDragHandler.OnBeginDrag(PointerEvent pointer) => Raise(PointerEventKind.BeginDrag, pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Raise(PointerEventKind.Drag, pointer);

    void IEndDragHandler.OnEndDrag(PointerEvent pointer) => Raise(PointerEventKind.EndDrag, pointer);

    void IDropHandler.OnDrop(PointerEvent pointer) => Raise(PointerEventKind.Drop, pointer);

    void IScrollHandler.OnScroll(PointerEvent pointer) => Raise(PointerEventKind.Scroll, pointer);

    private void Raise(PointerEventKind kind, PointerEvent pointer)
    {
        // Drops a kind that Accepts let through only in company with another. The button is not
        // checked, so a listener that wants the primary one must test for it.
        if (Kinds.HasFlag(kind)) Triggered?.Invoke(kind, pointer);
    }
}
