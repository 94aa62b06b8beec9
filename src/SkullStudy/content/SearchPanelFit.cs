using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Keeps the search bar and its result list in the gap between the skull menu and the right-hand column on any
/// screen shape (16:9, 16:10, 5:4, 4:3): as wide as the bar likes when there is room, narrower when there is not,
/// centred in the gap, so it never covers the menu, the info box or the context menu.
/// </summary>
public sealed class SearchPanelFit : Component
{
    public RectTransform? bar;
    public RectTransform? box;

    /// <summary>Where the gap starts from the canvas's left edge, and ends from its right edge (layout units).</summary>
    public float left, rightInset;

    /// <summary>The widest the bar and list get.</summary>
    public float maxWidth = SearchPanelBuilder.Width;

    private float fittedFor = float.NaN;

    protected override void Update() => Fit();

    public void Fit()
    {
        if (bar == null || box == null || transform is not RectTransform canvas) return;
        float width = UILayout.GetLayoutRect(canvas).width;
        if (width == fittedFor) return;
        fittedFor = width;
        var (x, w) = Span(width);
        // The bar is anchored at the canvas's top centre; the box spans the canvas's height.
        bar.sizeDelta = new Vector2(w, bar.sizeDelta.Y);
        bar.anchoredPosition = new Vector2(x + w / 2f - width / 2f, bar.anchoredPosition.Y);
        box.offsetMin = new Vector2(x - width / 2f, box.offsetMin.Y);
        box.offsetMax = new Vector2(x + w - width / 2f, box.offsetMax.Y);
    }

    /// <summary>The left edge and width of the bar on a canvas of this width (layout units).</summary>
    public (float x, float width) Span(float canvasWidth)
    {
        float gapLeft = left, gapRight = canvasWidth - rightInset;
        float w = Math.Clamp(gapRight - gapLeft, 0f, maxWidth);
        return ((gapLeft + gapRight) / 2f - w / 2f, w);
    }
}
