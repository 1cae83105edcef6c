/*
 * Walks up the parents from the object that was hit to choose a receiver, then calls the handlers
 * on it. Find chooses by handler interface and Accepts, Send delivers to one known object, and
 * Bubble does both in turn. Pointer keeps the result of Find for hovering, so that exit goes to
 * the object that had enter. Intercept is a separate walk that does not stop at the first object.
 * No state is kept between calls.
 */
namespace Vorl.Engine;

/// <summary>Finds the object that a pointer event is for and calls its handlers.</summary>
internal static class PointerRouter
{
    /// <summary>
    /// These end something a component was told had begun, so Listens lets them through to inactive
    /// objects.
    /// </summary>
    private const PointerEventKind Closing = PointerEventKind.Exit | PointerEventKind.Up | PointerEventKind.EndDrag;

    /// <summary>The nearest object, from the start upwards, that wants any of these kinds.</summary>
    public static ViewObject? Find(ViewObject? start, PointerEventKind kinds, in PointerEvent pointer)
    {
        // One component that wants one of the kinds settles the search. For Hovering, an object
        // with just an exit handler is the answer, and an enter handler on its parent hears
        // nothing.
        for (var view = start; view is not null; view = view.Parent)
        {
            foreach (var component in view.Components)
            {
                if (component.IsActiveAndEnabled && Wants(component, kinds, pointer)) return view;
            }
        }

        return null;
    }

    /// <summary>
    /// Accepts is asked in Find alone; Send then reaches the object's other handlers of this kind
    /// without asking them.
    /// </summary>
    public static void Bubble(ViewObject? start, PointerEventKind kind, in PointerEvent pointer) => Send(Find(start, kind, pointer), kind, pointer);

    public static void Send(ViewObject? target, PointerEventKind kind, in PointerEvent pointer)
    {
        if (target is null) return;

        // A handler may hide its object or change its components; the others there still hear of the event.
        foreach (var component in target.Components.Where(component => Listens(component, kind)).ToArray())
        {
            // Caught for each component, so one that throws does not keep the event from the rest.
            try
            {
                // Checked at the moment of the call, because an earlier handler may have destroyed
                // a component that is already in the array.
                if (!component.IsDestroyed) Call(component, kind, pointer);
            }
            catch (Exception error) { Log.Exception(error, component); }
        }
    }

    /// <summary>Tells every interceptor from the start upwards; true when any of them takes the press.</summary>
    public static bool Intercept(ViewObject? start)
    {
        var taken = false;
        for (var view = start; view is not null; view = view.Parent)
        {
            foreach (var component in view.Components)
            {
                // The |= calls InterceptPress even when the press is already taken, so
                // interceptors higher up still hear of it.
                if (component is IPressInterceptor interceptor && component.IsActiveAndEnabled) taken |= interceptor.InterceptPress();
            }
        }

        return taken;
    }

    /// <summary>
    /// The flags are compared first, so Accepts is not asked about foreign kinds: a click handler
    /// (16) against Hovering (1 | 2) gives 0. Accepts gets the whole set that was asked for.
    /// </summary>
    private static bool Wants(Component component, PointerEventKind kinds, in PointerEvent pointer) =>
        component is IPointerHandler handler && (KindsOf(handler) & kinds) != 0 && handler.Accepts(kinds, pointer);

    /// <summary>
    /// Up reaches a component whose object was hidden, Drag does not; one that is itself disabled
    /// gets neither. The interface for the kind is not checked here but in Call.
    /// </summary>
    private static bool Listens(Component component, PointerEventKind kind) =>
        component is IPointerHandler && (component.IsActiveAndEnabled || (Closing.HasFlag(kind) && component is { IsCreated: true, Enabled: true }));

    /// <summary>
    /// A new handler interface needs its flag here for Find and a case in Call for delivery.
    /// </summary>
    private static PointerEventKind KindsOf(IPointerHandler handler) =>
        (handler is IPointerEnterHandler ? PointerEventKind.Enter : 0)
        | (handler is IPointerExitHandler ? PointerEventKind.Exit : 0)
        | (handler is IPointerDownHandler ? PointerEventKind.Down : 0)
        | (handler is IPointerUpHandler ? PointerEventKind.Up : 0)
        | (handler is IPointerClickHandler ? PointerEventKind.Click : 0)
        | (handler is IBeginDragHandler ? PointerEventKind.BeginDrag : 0)
        | (handler is IDragHandler ? PointerEventKind.Drag : 0)
        | (handler is IEndDragHandler ? PointerEventKind.EndDrag : 0)
        | (handler is IDropHandler ? PointerEventKind.Drop : 0)
        | (handler is IScrollHandler ? PointerEventKind.Scroll : 0);

    private static void Call(Component component, PointerEventKind kind, in PointerEvent pointer)
    {
        // Kind and interface must both match. There is no default, so a component without the
        // interface is passed over silently, which Send relies on; a combined kind such as
        // Hovering would match no case.
        switch (kind, component)
        {
            case (PointerEventKind.Enter, IPointerEnterHandler handler): handler.OnPointerEnter(pointer); break;
            case (PointerEventKind.Exit, IPointerExitHandler handler): handler.OnPointerExit(pointer); break;
            case (PointerEventKind.Down, IPointerDownHandler handler): handler.OnPointerDown(pointer); break;
            case (PointerEventKind.Up, IPointerUpHandler handler): handler.OnPointerUp(pointer); break;
            case (PointerEventKind.Click, IPointerClickHandler handler): handler.OnPointerClick(pointer); break;
            case (PointerEventKind.BeginDrag, IBeginDragHandler handler): handler.OnBeginDrag(pointer); break;
            case (PointerEventKind.Drag, IDragHandler handler): handler.OnDrag(pointer); break;
            case (PointerEventKind.EndDrag, IEndDragHandler handler): handler.OnEndDrag(pointer); break;
            case (PointerEventKind.Drop, IDropHandler handler): handler.OnDrop(pointer); break;
            case (PointerEventKind.Scroll, IScrollHandler handler): handler.OnScroll(pointer); break;
        }
    }
}
