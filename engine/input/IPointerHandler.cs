namespace Vorl.Engine;

/// <summary>
/// A component that hears the pointer. An event rises from the graphic that was hit to the nearest object with an active
/// handler for it, and goes to every such handler there. Exit, up and end of drag follow even if the object was hidden meanwhile.
/// </summary>
public interface IPointerHandler
{
    /// <summary>False lets events of these kinds rise past this component.</summary>
    bool Accepts(PointerEventKind kinds, PointerEvent pointer) => true;
}

public interface IPointerEnterHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler : IPointerHandler
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>The press is over: the button was released anywhere, or another object took it over as a drag.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Either button went down and up on the object with no drag in between.</summary>
public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IBeginDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>Only the primary button drags.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>When false, the slightest move is a drag.</summary>
    bool UsesDragThreshold => true;

    void OnDrag(PointerEvent pointer);
}

public interface IEndDragHandler : IPointerHandler
{
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>A drag was let go over the object.</summary>
public interface IDropHandler : IPointerHandler
{
    void OnDrop(PointerEvent pointer);
}

public interface IScrollHandler : IPointerHandler
{
    void OnScroll(PointerEvent pointer);
}
