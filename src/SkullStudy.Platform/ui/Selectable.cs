namespace SkullStudy.Platform;

/// <summary>
/// Base of the interactive controls. Tints its target graphic by state (normal, highlighted under the mouse,
/// pressed, selected, disabled); the tint multiplies the graphic's own colour, so code that sets the colour keeps
/// working. A control that is not interactable ignores the pointer and the keyboard.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool interactableValue = true;
    private Graphic? targetGraphicValue;

    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.96f, 0.96f, 0.96f, 1f);
    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color selectedColor = new(0.96f, 0.96f, 0.96f, 1f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Off: the target graphic is never tinted.</summary>
    public bool useColorTint = true;

    internal bool hovered;
    internal bool pressed;

    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value) return;
            interactableValue = value;
            if (!value) pressed = false;
            UpdateTint();
        }
    }

    /// <summary>The graphic tinted by state; the first graphic on the same object unless set.</summary>
    public Graphic? targetGraphic
    {
        get => targetGraphicValue ??= sceneObject.GetComponent<Graphic>();
        set
        {
            if (targetGraphicValue != null && targetGraphicValue != value) targetGraphicValue.tintColor = Color.white;
            targetGraphicValue = value;
            UpdateTint();
        }
    }

    public RectTransform rectTransform => sceneObject.rectTransform;

    /// <summary>The image this control tints, when its target is one.</summary>
    public Image? image => targetGraphic as Image;

    public SelectionState currentSelectionState
    {
        get
        {
            if (!interactableValue) return SelectionState.Disabled;
            if (pressed) return SelectionState.Pressed;
            if (hovered) return SelectionState.Highlighted;
            if (IsSelected()) return SelectionState.Selected;
            return SelectionState.Normal;
        }
    }

    /// <summary>Interactable, enabled and shown.</summary>
    public bool IsInteractable() => interactableValue && enabled && !destroyedFlag && sceneObject.activeInHierarchy;

    /// <summary>Makes this control the event system's selected object.</summary>
    public void Select()
    {
        var engine = sceneObject.engine ?? Engine.Current;
        if (engine != null) EventSystem.For(engine).SetSelectedGameObject(sceneObject);
    }

    public bool IsSelected()
    {
        var engine = sceneObject.engine;
        return engine != null && engine.Services.Get<EventSystem>()?.currentSelectedGameObject == sceneObject;
    }

    internal void UpdateTint()
    {
        var g = targetGraphicValue ?? (sceneObject == null ? null : sceneObject.GetComponent<Graphic>());
        if (g == null) return;
        if (!useColorTint)
        {
            g.tintColor = Color.white;
            return;
        }
        g.tintColor = currentSelectionState switch
        {
            SelectionState.Disabled => disabledColor,
            SelectionState.Pressed => pressedColor,
            SelectionState.Highlighted => highlightedColor,
            SelectionState.Selected => selectedColor,
            _ => normalColor,
        };
    }

    protected override void Awake()
    {
        var engine = sceneObject.engine ?? Engine.Current;
        if (engine != null) EventSystem.For(engine).Register(this);
    }

    protected override void OnDestroy()
    {
        var engine = sceneObject.engine;
        if (engine != null) EventSystem.For(engine).Unregister(this);
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        pressed = true;
        Select();
        OnPressed(e);
        UpdateTint();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData e)
    {
        pressed = false;
        UpdateTint();
    }

    /// <summary>Called when the primary button or a finger goes down on this control.</summary>
    internal virtual void OnPressed(PointerEventData e)
    {
    }

    /// <summary>Called when the control stops being the selected object.</summary>
    internal virtual void OnDeselected()
    {
    }
}
