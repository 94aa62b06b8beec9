namespace SkullStudy.Platform;

/// <summary>
/// An on/off control. A click flips <see cref="isOn"/>; every change of it raises <see cref="onValueChanged"/>
/// with the new state, except through <see cref="SetIsOnWithoutNotify"/>. The check mark <see cref="graphic"/>
/// is shown exactly when the toggle is on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool isOnValue;
    private Graphic? graphicValue;
    private ToggleGroup? groupValue;

    public UIEvent<bool> onValueChanged { get; } = new();

    public bool isOn
    {
        get => isOnValue;
        set => Set(value, true);
    }

    /// <summary>The check mark.</summary>
    public Graphic? graphic
    {
        get => graphicValue;
        set
        {
            graphicValue = value;
            UpdateGraphic();
        }
    }

    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            if (groupValue == value) return;
            groupValue?.Remove(this);
            groupValue = value;
            if (value == null) return;
            value.Add(this);
            if (isOnValue) value.NotifyToggleOn(this, true);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <summary>The group switching this one off for another.</summary>
    internal void SetOffFromGroup(bool notify) => Set(false, notify, fromGroup: true);

    private void Set(bool value, bool notify, bool fromGroup = false)
    {
        if (isOnValue == value) return;
        // The last toggle on in a group that must keep one on stays on.
        if (!value && !fromGroup && groupValue != null && !groupValue.allowSwitchOff) return;
        isOnValue = value;
        if (value) groupValue?.NotifyToggleOn(this, notify);
        UpdateGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    private void UpdateGraphic()
    {
        if (graphicValue != null) graphicValue.enabled = isOnValue;
    }

    protected override void OnDestroy()
    {
        groupValue?.Remove(this);
        base.OnDestroy();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) isOn = !isOn;
    }

    void ISubmitHandler.OnSubmit()
    {
        if (IsInteractable()) isOn = !isOn;
    }
}
