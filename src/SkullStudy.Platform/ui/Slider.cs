/*
 * Keeps one number within a range and translates between it, screen points and anchors. The value
 * and range setters end in Set, which limits the number, stores it, redraws and then notifies. A
 * press or drag goes through UpdateDrag, which turns the point into a share of the Container
 * rectangle and assigns normalizedValue. UpdateVisuals reads that share back and places the fill
 * and handle anchors, and Update repeats this.
 */
using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, set by code or by pressing and dragging
/// with the primary button or a finger. Every change of <see cref="value"/> raises <see cref="onValueChanged"/>,
/// except through <see cref="SetValueWithoutNotify"/>. The fill rectangle's anchors span the filled share and the
/// handle's anchors sit at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValueField;
    private float maxValueField = 1f;
    private float valueField;
    private bool wholeNumbersField;
    private RectTransform? fillRectField;
    private RectTransform? handleRectField;
    /// <summary>
    /// Pointer position minus handle centre at the press, in screen pixels; zero when the press
    /// missed the handle.
    /// </summary>
    private Vector2 dragOffset;

    public UIEvent<float> onValueChanged { get; } = new();

    /// <summary>
    /// A plain field, so a new direction reaches the anchors only when UpdateVisuals next runs.
    /// </summary>
    public SliderDirection direction = SliderDirection.LeftToRight;

    public float minValue
    {
        get => minValueField;
        // Set returns early when the number is unchanged, yet its share may have moved: 5 in 0..10
        // is 0.5, but in -10..10 it is 0.75. Hence the separate redraw.
        set { minValueField = value; Set(valueField, true); UpdateVisuals(); }
    }

    public float maxValue
    {
        get => maxValueField;
        set { maxValueField = value; Set(valueField, true); UpdateVisuals(); }
    }

    public bool wholeNumbers
    {
        get => wholeNumbersField;
        set { wholeNumbersField = value; Set(valueField, true); UpdateVisuals(); }
    }

    public float value
    {
        get => wholeNumbersField ? MathF.Round(valueField) : valueField;
        set => Set(value, true);
    }

    /// <summary>The value as a share of the range (0 when the range is empty).</summary>
    public float normalizedValue
    {
        get => maxValueField == minValueField ? 0f : Math.Clamp((value - minValueField) / (maxValueField - minValueField), 0f, 1f);
        // The bare value is the incoming share and this.value the property, so 0.25 in 10..20
        // stores 12.5.
        set => this.value = minValueField + (maxValueField - minValueField) * Math.Clamp(value, 0f, 1f);
    }

    public RectTransform? fillRect
    {
        get => fillRectField;
        set { fillRectField = value; UpdateVisuals(); }
    }

    public RectTransform? handleRect
    {
        get => handleRectField;
        set { handleRectField = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    private void Set(float input, bool notify)
    {
        // Sorted because Math.Clamp throws when its minimum exceeds its maximum, and minValue may
        // be set above maxValue.
        float lo = MathF.Min(minValueField, maxValueField), hi = MathF.Max(minValueField, maxValueField);
        float v = float.IsNaN(input) ? lo : Math.Clamp(input, lo, hi);
        if (wholeNumbersField) v = MathF.Round(v);
        if (v == valueField) return;
        // Stored before the listeners run, so they read the new number, and one that assigns it
        // again stops at the equality test above.
        valueField = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    protected override void Update() => UpdateVisuals();

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Vertical ? 1 : 0;
        if (fillRectField != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // A reversed fill grows from the far end: at a share of 0.25 it spans 0.75 to 1.
            if (Reversed) SetAxis(ref min, axis, 1 - n);
            else SetAxis(ref max, axis, n);
            if (fillRectField.anchorMin != min) fillRectField.anchorMin = min;
            if (fillRectField.anchorMax != max) fillRectField.anchorMax = max;
        }
        if (handleRectField != null)
        {
            float at = Reversed ? 1 - n : n;
            var min = Vector2.Zero;
            var max = Vector2.One;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            if (handleRectField.anchorMin != min) handleRectField.anchorMin = min;
            if (handleRectField.anchorMax != max) handleRectField.anchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x;
        else v.Y = x;
    }

    /// <summary>The rectangle the handle or fill moves in.</summary>
    private RectTransform Container =>
        (handleRectField?.parent as RectTransform) ?? (fillRectField?.parent as RectTransform) ?? rectTransform;

    internal override void OnPressed(PointerEventData e)
    {
        dragOffset = Vector2.Zero;
        // Grabbing the handle leaves the value alone and remembers the grip point, so the handle
        // does not jump to centre on the pointer. Pressing elsewhere moves the value there at
        // once.
        if (handleRectField != null && UILayout.Contains(handleRectField, e.position))
        {
            var h = UILayout.GetScreenRect(handleRectField);
            dragOffset = e.position - new Vector2(h.centerX, h.centerY);
        }
        else UpdateDrag(e.position);
    }

    private void UpdateDrag(Vector2 screenPoint)
    {
        var r = UILayout.GetScreenRect(Container);
        var p = screenPoint - dragOffset;
        // A container without size gives 0 instead of dividing by zero. With RightToLeft, x 150 in
        // a container from 100 to 300 gives 0.25, flipped below to 0.75.
        float n = Vertical
            ? (r.height > 0 ? (p.Y - r.y) / r.height : 0)
            : (r.width > 0 ? (p.X - r.x) / r.width : 0);
        n = Math.Clamp(n, 0f, 1f);
        if (Reversed) n = 1 - n;
        normalizedValue = n;
    }

    bool IDragHandler.dragsImmediately => true;

    void IDragHandler.OnBeginDrag(PointerEventData e)
    {
    }

    void IDragHandler.OnDrag(PointerEventData e)
    {
        if (IsInteractable()) UpdateDrag(e.position);
    }

    void IDragHandler.OnEndDrag(PointerEventData e)
    {
    }
}
