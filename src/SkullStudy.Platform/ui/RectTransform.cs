using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// A user-interface rectangle placed in its parent's rectangle by anchors (fractions of the parent, 0 bottom/left,
/// 1 top/right), offsets and a pivot, all in layout units. The anchored position is the pivot's offset from the
/// anchor reference point; offsetMin/offsetMax are the corners' offsets from the anchor corners.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 anchoredPositionValue;
    private Vector2 sizeDeltaValue = new(100, 100);
    private Vector2 pivotValue = new(0.5f, 0.5f);

    /// <summary>How many scroll views use this rectangle as their clipping viewport.</summary>
    internal int clipMarks;

    internal RectTransform(SceneObject owner) : base(owner)
    {
    }

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set { anchorMinValue = value; version++; }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set { anchorMaxValue = value; version++; }
    }

    public Vector2 anchoredPosition
    {
        get => anchoredPositionValue;
        set { anchoredPositionValue = value; version++; }
    }

    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set { sizeDeltaValue = value; version++; }
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set { pivotValue = value; version++; }
    }

    public Vector2 offsetMin
    {
        get => anchoredPositionValue - sizeDeltaValue * pivotValue;
        set
        {
            Vector2 offsetMax = this.offsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    public Vector2 offsetMax
    {
        get => anchoredPositionValue + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            Vector2 offsetMin = this.offsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDeltaValue = max - min;
        anchoredPositionValue = min + sizeDeltaValue * pivotValue;
        version++;
    }

    public RectTransform? parentRect => parent as RectTransform;

    /// <summary>This rectangle inside a parent rectangle (both in layout units, y up): x, y of the lower left, then size.</summary>
    public Rect RectIn(Rect parentRect)
    {
        float ax0 = parentRect.x + parentRect.width * anchorMinValue.X;
        float ay0 = parentRect.y + parentRect.height * anchorMinValue.Y;
        float ax1 = parentRect.x + parentRect.width * anchorMaxValue.X;
        float ay1 = parentRect.y + parentRect.height * anchorMaxValue.Y;
        Vector2 min = offsetMin;
        Vector2 max = offsetMax;
        return Rect.MinMax(ax0 + min.X, ay0 + min.Y, ax1 + max.X, ay1 + max.Y);
    }

    /// <summary>Sets both anchors and zero offsets: the rectangle fills that fraction of its parent.</summary>
    public void Stretch(float xMin, float yMin, float xMax, float yMax)
    {
        anchorMinValue = new Vector2(xMin, yMin);
        anchorMaxValue = new Vector2(xMax, yMax);
        anchoredPositionValue = Vector2.Zero;
        sizeDeltaValue = Vector2.Zero;
        version++;
    }
}
