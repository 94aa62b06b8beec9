namespace SkullStudy.Platform;

// What the event system looks for on the objects under the pointer, walking up from the one hit.

internal interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

internal interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

internal interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

internal interface IDragHandler
{
    /// <summary>Drags start at the press (sliders) instead of after the drag threshold (scroll views).</summary>
    bool dragsImmediately { get; }

    void OnBeginDrag(PointerEventData e);

    void OnDrag(PointerEventData e);

    void OnEndDrag(PointerEventData e);
}

internal interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}

/// <summary>Enter (Return or keypad Enter) on the selected control.</summary>
internal interface ISubmitHandler
{
    void OnSubmit();
}
