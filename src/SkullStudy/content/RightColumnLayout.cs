using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Keeps a column of top-anchored panels tidy (the model scene's right column, the quiz scene's set-up corner):
/// the info box grows with its description, and the context menus sit right under whatever is shown above them.
/// Only the vertical places change; each panel keeps its own horizontal place. Runs after the selection component
/// each frame, so a new selection is laid out before it is drawn.
/// </summary>
public sealed class RightColumnLayout : Component
{
    public RectTransform? infoBox;
    public Text? infoText;
    public RectTransform? contextMenu;
    public RectTransform? contextMenu2;

    /// <summary>Layout units from the top of the screen to the top of the column.</summary>
    public float top = GameScenePanels.Margin + GameScenePanels.ToolbarHeight + 12;
    public float gap = Theme.SpaceS;

    /// <summary>When set, the column starts <see cref="gap"/> below this panel's bottom instead, wherever the
    /// screen's shape puts it.</summary>
    public RectTransform? under;

    /// <summary>Room above and below the description: the name (and any caption) on top, a margin below.</summary>
    public float infoChrome = 70 + Theme.SpaceM;
    public float minInfoHeight = 120;
    public float maxInfoHeight = 330;

    protected override void Update() => Arrange();

    public void Arrange()
    {
        float y = under != null && infoBox != null ? Below(under, infoBox) + gap : top;
        if (infoBox != null && infoBox.sceneObject.activeSelf)
        {
            float text = DescriptionHeight();
            float height = Math.Clamp(infoChrome + text, minInfoHeight, maxInfoHeight);
            if (infoBox.sizeDelta.Y != height) infoBox.sizeDelta = new Vector2(infoBox.sizeDelta.X, height);
            Put(infoBox, y);
            y += height + gap;
        }
        if (contextMenu != null)
        {
            Put(contextMenu, y);
            if (contextMenu.sceneObject.activeSelf) y += contextMenu.sizeDelta.Y + gap;
        }
        if (contextMenu2 != null) Put(contextMenu2, y);
    }

    private string? measuredText;
    private float measuredHeight;

    /// <summary>The description's wrapped height, measured again only when the text changes.</summary>
    private float DescriptionHeight()
    {
        if (infoText == null) return 0;
        if (!ReferenceEquals(measuredText, infoText.text))
        {
            measuredText = infoText.text;
            measuredHeight = infoText.preferredHeight;
        }
        return measuredHeight;
    }

    /// <summary>Layout units from the top of the column's parent down to the bottom of <paramref name="panel"/>.</summary>
    private static float Below(RectTransform panel, RectTransform column)
    {
        var parent = column.parent as RectTransform ?? column;
        float scale = MathF.Max(0.0001f, UILayout.GetPixelScale(parent));
        return (UILayout.GetScreenRect(parent).yMax - UILayout.GetScreenRect(panel).yMin) / scale;
    }

    private void Put(RectTransform rect, float fromTop)
    {
        var p = new Vector2(rect.anchoredPosition.X, -fromTop);
        if (rect.anchoredPosition != p) rect.anchoredPosition = p;
    }
}
