using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The skull menu of the model scene, at the left of the screen: "Skull Main Menu" holds the wheel "Sub Menu 1"
/// (a scroll view with "Viewport" and "Content") and four breadcrumb tabs, tall columns to the left of the wheel
/// that the wheel's left edge steps past as the levels deepen. Also registers the entry template
/// "Prefabs/SkullContent".
/// </summary>
public static class SkullMenuBuilder
{
    /// <summary>Top of the wheel and the tabs, as a share of the screen height; the strip above stays free for the main menu.</summary>
    public const float MenuTop = 0.88f;

    /// <summary>Right edge of the wheel, as a share of the screen width.</summary>
    public const float MenuRight = 0.36f;

    /// <summary>Left edges of the tab columns 1 to 4 and of the wheel at level 4 (shares of the menu's width).</summary>
    public static readonly float[] TabEdges = [0f, 0.05f, 0.11f, 0.16f, 0.2f];

    public const string ScrollViewTag = "Scroll View";

    public static SceneObject Build(Transform canvas)
    {
        var engine = canvas.sceneObject.engine ?? Engine.Current;
        engine?.Resources.Register(InGameMenuManager.SkullContentTemplate, MakeEntry);

        var root = SceneObject.CreateUI("Skull Main Menu", canvas);
        root.rectTransform.Stretch(0, 0, 1, 1);

        var sub = SceneObject.CreateUI(InGameMenuManager.SkullScrollViewName, root.transform);
        sub.tag = ScrollViewTag;
        sub.rectTransform.Stretch(TabEdges[1], 0, MenuRight, MenuTop);
        var panel = sub.AddComponent<Image>();
        panel.color = Theme.Panel;
        panel.cornerRadius = Theme.CornerRadius;
        panel.outlineColor = Theme.PanelBorder;

        var viewport = SceneObject.CreateUI("Viewport", sub.transform);
        viewport.tag = ScrollViewTag;
        var vr = viewport.rectTransform;
        vr.Stretch(0, 0, 1, 1);
        vr.offsetMin = new Vector2(Theme.SpaceXS, Theme.SpaceS);
        vr.offsetMax = new Vector2(-Theme.SpaceXS, -Theme.SpaceS);

        var content = SceneObject.CreateUI("Content", viewport.transform);
        content.tag = ScrollViewTag;
        var cr = content.rectTransform;
        cr.anchorMin = new Vector2(0, 1);
        cr.anchorMax = new Vector2(1, 1);
        cr.pivot = new Vector2(0.5f, 1);
        cr.anchoredPosition = Vector2.Zero;
        cr.sizeDelta = Vector2.Zero;

        var scroll = sub.AddComponent<ScrollRect>();
        scroll.content = cr;
        scroll.viewport = vr;
        scroll.vertical = true;
        scroll.horizontal = false;

        for (int i = 1; i <= 4; i++) MakeTab(root.transform, canvas, i);
        return root;
    }

    private static void MakeTab(Transform root, Transform canvas, int level)
    {
        float left = TabEdges[level - 1], right = TabEdges[level];

        var tab = SceneObject.CreateUI($"RtnSub{level} Btn", root);
        tab.tag = "Menu UI";
        var tr = tab.rectTransform;
        tr.Stretch(left, 0, right, MenuTop);
        tr.offsetMin = new Vector2(Theme.SpaceXS * 0.5f, 0);
        tr.offsetMax = new Vector2(-Theme.SpaceXS * 0.5f, 0);
        var image = tab.AddComponent<Image>();
        image.color = Theme.PanelRaised;
        image.cornerRadius = Theme.CornerRadius;
        image.outlineColor = Theme.PanelBorder;
        var button = tab.AddComponent<Button>();
        button.targetGraphic = image;
        button.highlightedColor = new Color(1.15f, 1.15f, 1.15f, 1f);
        Action? back = level switch
        {
            1 => () => MenuOf(canvas)?.ReturnToMainSubMenu(),
            2 => () => MenuOf(canvas)?.ReturnToSubMenu2(),
            3 => () => MenuOf(canvas)?.ReturnToSubMenu3(),
            _ => null,
        };
        if (back != null) button.onClick.AddListener(back);

        // The shadow marks the tab of the level on screen: an accent wash with a bar along the edge next to the wheel.
        var shadow = SceneObject.CreateUI($"RtnSub{level} Btn Shadow", tab.transform);
        shadow.rectTransform.Stretch(0, 0, 1, 1);
        var wash = shadow.AddComponent<Image>();
        wash.color = Theme.Accent.WithAlpha(0.22f);
        wash.cornerRadius = Theme.CornerRadius;
        wash.outlineColor = Theme.Accent.WithAlpha(0.8f);
        wash.outlineWidth = 1.5f;
        wash.raycastTarget = false;
        var bar = SceneObject.CreateUI("Bar", shadow.transform);
        bar.rectTransform.Stretch(0.2f, 1, 0.8f, 1);
        bar.rectTransform.offsetMin = new Vector2(0, -Theme.SpaceXS - 3);
        bar.rectTransform.offsetMax = new Vector2(0, -Theme.SpaceXS);
        var barImage = bar.AddComponent<Image>();
        barImage.color = Theme.Accent;
        barImage.cornerRadius = 1.5f;
        barImage.raycastTarget = false;

        var label = SceneObject.CreateUI($"RtnSub{level} Txt", root);
        var lr = label.rectTransform;
        lr.Stretch(left, 0, right, MenuTop);
        lr.offsetMin = new Vector2(Theme.SpaceXS, Theme.SpaceM);
        lr.offsetMax = new Vector2(-Theme.SpaceXS, -Theme.SpaceM);
        var text = label.AddComponent<Text>();
        text.text = "";
        text.color = Theme.TextPrimary;
        text.fontSize = Theme.TextSmall;
        text.alignment = TextAnchor.UpperCenter;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 9;
        text.resizeTextMaxSize = Theme.TextSmall;
        text.raycastTarget = false;
    }

    private static InGameMenuManager? MenuOf(Transform canvas) => canvas.sceneObject.GetComponent<InGameMenuManager>();

    /// <summary>One wheel entry: a rounded button whose child 0 is its label.</summary>
    private static SceneObject MakeEntry(Transform? parent)
    {
        var entry = SceneObject.CreateUI("SkullContent", parent);
        entry.tag = ScrollViewTag;
        var image = entry.AddComponent<Image>();
        image.color = Theme.Button;
        image.cornerRadius = Theme.CornerRadius;
        image.outlineColor = Theme.PanelBorder;
        var button = entry.AddComponent<Button>();
        button.targetGraphic = image;
        button.highlightedColor = new Color(1.2f, 1.2f, 1.2f, 1f);
        button.pressedColor = new Color(0.85f, 0.85f, 0.85f, 1f);

        var label = SceneObject.CreateUI("Text", entry.transform);
        label.tag = ScrollViewTag;
        var lr = label.rectTransform;
        lr.Stretch(0, 0, 1, 1);
        lr.offsetMin = new Vector2(Theme.SpaceS + 2, Theme.SpaceXS);
        lr.offsetMax = new Vector2(-Theme.SpaceS, -Theme.SpaceXS);
        var text = label.AddComponent<Text>();
        text.color = Theme.TextPrimary;
        text.fontSize = Theme.TextBody;
        text.alignment = TextAnchor.MiddleLeft;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 10;
        text.resizeTextMaxSize = Theme.TextBody;
        text.raycastTarget = false;
        return entry;
    }
}
