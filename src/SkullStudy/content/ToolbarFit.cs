using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Keeps the toolbar clear of the app's title on screens narrower than 16:9 (16:10 laptops, 4:3 projectors): the
/// bar, anchored top right with buttons that share its width, narrows to the room the title leaves, down to
/// <see cref="minWidth"/>; the subtitle shows only while it fits between the title and the bar.
/// </summary>
public sealed class ToolbarFit : Component
{
    public RectTransform? bar;
    public SceneObject? subtitle;

    /// <summary>The bar's width when there is room (layout units).</summary>
    public float fullWidth;

    public float minWidth;

    /// <summary>Where the title ends, and where the subtitle ends, from the canvas's left edge (layout units).</summary>
    public float titleEnd, subtitleEnd;

    /// <summary>The bar's distance from the right edge, and the gap it keeps to the title.</summary>
    public float margin;

    private float fittedFor = float.NaN;

    protected override void Update() => Fit();

    public void Fit()
    {
        if (bar == null || transform is not RectTransform canvas) return;
        float width = UILayout.GetLayoutRect(canvas).width;
        if (width == fittedFor) return;
        fittedFor = width;
        float room = width - margin - titleEnd - margin;
        float barWidth = Math.Clamp(room, minWidth, fullWidth);
        bar.sizeDelta = new System.Numerics.Vector2(barWidth, bar.sizeDelta.Y);
        subtitle?.SetActive(width - margin - barWidth - margin >= subtitleEnd);
    }
}
