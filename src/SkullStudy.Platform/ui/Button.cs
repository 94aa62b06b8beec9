namespace SkullStudy.Platform;

/// <summary>A control that raises <see cref="onClick"/> when pressed and released over it, or on Enter while selected.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UIEvent onClick { get; } = new();

    void IPointerClickHandler.OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    void ISubmitHandler.OnSubmit()
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
