using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The wheel behaviour of one skull-menu entry: the nearer the entry is to the middle of the view, the larger it
/// is drawn and the further it bulges to the left; the entry in the middle is highlighted and reported to the menu.
/// The menu build sets the fields; every change of the scroll position recomputes the whole list
/// (<see cref="RepositionBulge"/>).
/// </summary>
public sealed class Content : Component
{
    /// <summary>Lower edge of the highlight band of <see cref="currentPos"/>.</summary>
    public const float HighlightBandMin = 0.93333334f;

    /// <summary>Upper edge of the highlight band of <see cref="currentPos"/>.</summary>
    public const float HighlightBandMax = 1.05f;

    public float xRightBound;
    public float scaleAmount;
    public float angularity;
    public float minY;
    public float maxY;
    public RectTransform? parentObj;
    public float currentPos;
    public RectTransform? thisObj;
    public Color32 highlightClr = new(255, 255, 255, 255);
    public Color32 normalClr = new(49, 49, 49, 255);
    public Color32 txtNormalClr = new(49, 49, 29, 150);

    protected override void Awake() => thisObj ??= sceneObject.transform as RectTransform;

    /// <summary>Runs <see cref="CheckIfOnScreen"/> on the entry behaviour of each object, in list order.</summary>
    public static void RepositionBulge(IEnumerable<SceneObject> dexEntries)
    {
        foreach (var entry in dexEntries)
        {
            if (!SceneObject.Exists(entry)) continue;
            entry.GetComponent<Content>()?.CheckIfOnScreen();
        }
    }

    /// <summary>Recomputes this entry's place on the wheel from the content's scroll position.</summary>
    public void CheckIfOnScreen()
    {
        if (parentObj == null) return;
        float y = parentObj.anchoredPosition.Y;
        // Outside its window (edges included) the entry keeps its last shape and colour.
        if (!(y > minY && y < maxY)) return;
        currentPos = 1f - MathF.Abs((0.5f - (y - minY) / (maxY - minY)) * 2f);

        var image = GetComponent<Image>();
        var label = transform.childCount > 0 ? transform.GetChild(0).sceneObject.GetComponent<Text>() : null;
        if (currentPos >= HighlightBandMin && currentPos <= HighlightBandMax)
        {
            if (image != null) image.color = highlightClr;
            if (label != null) label.color = highlightClr;
            var menu = FindMenu();
            if (menu != null) menu.currentMiddleBtn = sceneObject;
        }
        else
        {
            if (image != null) image.color = normalClr;
            if (label != null) label.color = txtNormalClr;
        }
        ChangeScale(currentPos);
        ChangeX(currentPos);
    }

    /// <summary>Scales x and z from 1 at the window's edge to <see cref="scaleAmount"/> in the middle.</summary>
    public void ChangeScale(float amount)
    {
        float s = (scaleAmount - 1f) * amount + 1f;
        var scale = transform.localScale;
        transform.localScale = new Vector3(s, scale.Y, s);
    }

    /// <summary>The right edge of every entry, as a share of the list's width, wherever it is on the wheel.</summary>
    public const float RightEdge = 0.985f;

    /// <summary>
    /// Moves the entry's left edge out by the square root of its closeness to the middle, while its right edge stays
    /// inside the list: the anchors are set so that the entry, drawn wider by its scale about its centre, spans
    /// from the bulged left edge to <see cref="RightEdge"/>.
    /// </summary>
    public void ChangeX(float amount)
    {
        var rect = thisObj ?? sceneObject.rectTransform;
        float sx = MathF.Max(0.01f, transform.localScale.X);
        float r = MathF.Sqrt(Math.Clamp(amount, 0f, 1f));
        float left = xRightBound + r * xRightBound * angularity;
        float centre = (left + RightEdge) / 2f, half = (RightEdge - left) / (2f * sx);
        rect.anchorMin = new Vector2(centre - half, rect.anchorMin.Y);
        rect.anchorMax = new Vector2(centre + half, rect.anchorMax.Y);
        rect.offsetMin = Vector2.Zero;
        rect.offsetMax = Vector2.Zero;
    }

    /// <summary>
    /// The menu component: on the entry's fifth ancestor (content, viewport, scroll view, skull menu, menu canvas);
    /// further up when a scene nests the menu deeper.
    /// </summary>
    private InGameMenuManager? FindMenu()
    {
        for (var t = transform.parent; t != null; t = t.parent)
        {
            var menu = t.sceneObject.GetComponent<InGameMenuManager>();
            if (menu != null) return menu;
        }
        return null;
    }
}
