namespace SkullStudy.Platform;

/// <summary>
/// Pointer events on a plain graphic (a drawing board, say): press, release, click and drag, each with the
/// event's data. Drags start at the press. The trigger must sit on the object hit or one of its ancestors.
/// </summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    public UIEvent<PointerEventData> onPointerDown { get; } = new();
    public UIEvent<PointerEventData> onPointerUp { get; } = new();
    public UIEvent<PointerEventData> onPointerClick { get; } = new();
    public UIEvent<PointerEventData> onBeginDrag { get; } = new();
    public UIEvent<PointerEventData> onDrag { get; } = new();
    public UIEvent<PointerEventData> onEndDrag { get; } = new();

    void IPointerDownHandler.OnPointerDown(PointerEventData e) => onPointerDown.Invoke(e);

    void IPointerUpHandler.OnPointerUp(PointerEventData e) => onPointerUp.Invoke(e);

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => onPointerClick.Invoke(e);

    bool IDragHandler.dragsImmediately => true;

    void IDragHandler.OnBeginDrag(PointerEventData e) => onBeginDrag.Invoke(e);

    void IDragHandler.OnDrag(PointerEventData e) => onDrag.Invoke(e);

    void IDragHandler.OnEndDrag(PointerEventData e) => onEndDrag.Invoke(e);
}
