using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Keeps the right column of the model scene tidy: the info box grows with its description, and the context
/// menus sit right under whatever is shown above them. Runs after the selection component each frame, so a new
/// selection is laid out before it is drawn.
/// </summary>
public sealed class RightColumnLayout : Component
{
    public RectTransform? infoBox;
    public Text? infoText;
    public RectTransform? contextMenu;
    public RectTransform? contextMenu2;

    /// <summary>Layout units from the top of the screen to the top of the column.</summary>
    public float top = GameScenePanels.Margin + GameScenePanels.ToolbarHeight + 12;
    public float rightMargin = GameScenePanels.Margin;
    public float gap = Theme.SpaceS;

    /// <summary>Room above and below the description: the caption and the name on top, a margin below.</summary>
    public float infoChrome = 70 + Theme.SpaceM;
    public float minInfoHeight = 120;
    public float maxInfoHeight = 330;

    protected override void Update() => Arrange();

    public void Arrange()
    {
        float y = top;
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

    private void Put(RectTransform rect, float fromTop)
    {
        var p = new Vector2(-rightMargin, -fromTop);
        if (rect.anchoredPosition != p) rect.anchoredPosition = p;
    }
}
