using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The skull menu of the model scene, down the left of the screen: "Skull Main Menu" holds the wheel "Sub Menu 1"
/// (a scroll view with "Viewport" and "Content") and four breadcrumb tabs. The tabs are nested folders: tab k
/// spans from its own left edge to the right of the menu, and each deeper tab lies over the one before, lower and
/// further right, so each shows a spine to the left of the wheel and a row at the top with its label (the list one
/// level below it). The wheel's left edge steps past the spines as the levels deepen. Also registers the entry
/// template "Prefabs/SkullContent".
/// </summary>
public static class SkullMenuBuilder
{
    /// <summary>Width of the menu in layout units; the tab edges and the wheel's left edge are shares of it.</summary>
    public const float MenuWidth = 400f;

    public const float LeftMargin = 6f;

    /// <summary>Right edge of the menu as a share of the reference width (1366 layout units).</summary>
    public const float MenuRight = (LeftMargin + MenuWidth) / 1366f;

    /// <summary>Top of the tallest tab as a share of the screen height: the whole menu lies below it.</summary>
    public static float MenuTabsTop => TabTop(1) / 768f;

    /// <summary>Top of the wheel in layout units: the strip above holds the breadcrumb rows.</summary>
    public const float ListTopUnits = 572f;

    /// <summary>Top of the wheel as a share of the screen height.</summary>
    public const float MenuTop = ListTopUnits / 768f;

    public const float RowHeight = 30f;
    public const float CaptionHeight = 22f;

    /// <summary>Left edges of the tab columns 1 to 4 and of the wheel at level 4 (shares of the menu's width).</summary>
    public static readonly float[] TabEdges = [0f, 0.05f, 0.11f, 0.16f, 0.2f];

    public const string ScrollViewTag = "Scroll View";

    /// <summary>Top of tab k (1 to 4) in layout units: tab 4 shows a lip over the wheel, each tab above it a row more.</summary>
    public static float TabTop(int level) => level switch
    {
        4 => ListTopUnits + 8f,
        3 => ListTopUnits + 8f + RowHeight,
        2 => ListTopUnits + 8f + 2 * RowHeight,
        _ => ListTopUnits + 8f + 3 * RowHeight + CaptionHeight,
    };

    public static SceneObject Build(Transform canvas)
    {
        var engine = canvas.sceneObject.engine ?? Engine.Current;
        var frame = EntryFrame();
        engine?.Resources.Register(InGameMenuManager.SkullContentTemplate, parent => MakeEntry(parent, frame));

        // Full height, so that the wheel's share of it times 768 is its height in layout units.
        var root = SceneObject.CreateUI("Skull Main Menu", canvas);
        var rr = root.rectTransform;
        rr.Stretch(0, 0, 0, 1);
        rr.offsetMin = new Vector2(LeftMargin, 0);
        rr.offsetMax = new Vector2(LeftMargin + MenuWidth, 0);

        // Tabs first, each label after its tab, the wheel last: deeper tabs over shallower ones, the wheel over all.
        for (int i = 1; i <= 4; i++) MakeTab(root.transform, canvas, i);

        var sub = SceneObject.CreateUI(InGameMenuManager.SkullScrollViewName, root.transform);
        sub.tag = ScrollViewTag;
        sub.rectTransform.Stretch(TabEdges[1], 0, 1, MenuTop);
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
        return root;
    }

    private static void MakeTab(Transform root, Transform canvas, int level)
    {
        float left = TabEdges[level - 1];
        float top = TabTop(level) / 768f;

        var tab = SceneObject.CreateUI($"RtnSub{level} Btn", root);
        tab.tag = "Menu UI";
        tab.rectTransform.Stretch(left, 0, 1, top);
        // The tab's own image is its border and the area it answers to; it fills nothing, since a deeper tab and the
        // wheel lie over most of it. What shows is filled by two opaque children: the face from the tab's top down
        // to the wheel (its row, under the deeper tabs' rows) and the spine left of the wheel below it.
        var image = tab.AddComponent<Image>();
        image.color = new Color(0, 0, 0, 0.001f);
        image.cornerRadius = Theme.CornerRadius;
        image.outlineColor = Theme.PanelBorder;
        float wheelTop = ListTopUnits / TabTop(level), overlap = Theme.CornerRadius / TabTop(level);
        var face = TabFill("Face", tab.transform, Vector2.Zero + new Vector2(0, wheelTop - overlap), Vector2.One);
        float spineRight = (TabEdges[level] - left) / (1f - left);
        TabFill("Spine", tab.transform, Vector2.Zero, new Vector2(spineRight, wheelTop));
        var button = tab.AddComponent<Button>();
        button.targetGraphic = face;
        UiKit.Tint(button);
        Action? back = level switch
        {
            1 => () => MenuOf(canvas)?.ReturnToMainSubMenu(),
            2 => () => MenuOf(canvas)?.ReturnToSubMenu2(),
            3 => () => MenuOf(canvas)?.ReturnToSubMenu3(),
            _ => null,
        };
        if (back != null) button.onClick.AddListener(back);

        // The shadow marks the tab of the level on screen: an accent rim around the wheel, a border with no fill of
        // its own (a second panel over the tab would cost a blend of every pixel the tab covers).
        var shadow = SceneObject.CreateUI($"RtnSub{level} Btn Shadow", tab.transform);
        shadow.rectTransform.Stretch(0, 0, 1, 1);
        var wash = shadow.AddComponent<Image>();
        wash.color = Theme.Accent.WithAlpha(0f);
        wash.cornerRadius = Theme.CornerRadius;
        wash.outlineColor = Theme.Accent.WithAlpha(0.85f);
        wash.outlineWidth = 1.5f;
        wash.raycastTarget = false;

        if (level == 1)
        {
            var caption = UiKit.Label("Caption", tab.transform, "SKULL MENU", Theme.TextSmall - 2, TextAnchor.MiddleLeft,
                FontStyle.Bold, Theme.Accent);
            UiKit.TopStrip(caption.sceneObject, 4, CaptionHeight - 4, Theme.SpaceM, Theme.SpaceS);
            // Sits in the rows of tabs 2 and 3, which cover it once a group is open.
            var hint = UiKit.Label("Hint", tab.transform, "Choose a group, then a structure to see it on the model.",
                Theme.TextSmall, TextAnchor.UpperLeft, FontStyle.Normal, Theme.TextSecondary);
            UiKit.TopStrip(hint.sceneObject, CaptionHeight + RowHeight + 2, 2 * RowHeight - 4, TabEdges[1] * MenuWidth + Theme.SpaceS, Theme.SpaceS);
        }

        var label = SceneObject.CreateUI($"RtnSub{level} Txt", root);
        float rowTop = level == 1 ? TabTop(1) - CaptionHeight : TabTop(level);
        float rowBottom = level == 4 ? TabTop(4) : TabTop(level + 1);
        var lr = label.rectTransform;
        lr.Stretch(left, rowBottom / 768f, 1, rowTop / 768f);
        lr.offsetMin = new Vector2(Theme.SpaceM, 0);
        lr.offsetMax = new Vector2(-Theme.SpaceS, 0);
        var text = label.AddComponent<Text>();
        text.text = "";
        text.color = Theme.TextPrimary;
        text.fontSize = Theme.TextBody;
        text.fontStyle = FontStyle.Bold;
        text.alignment = TextAnchor.MiddleLeft;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 11;
        text.resizeTextMaxSize = Theme.TextBody;
        text.raycastTarget = false;
    }

    /// <summary>An opaque, pointer-blind fill of part of a tab, between anchors (shares of the tab).</summary>
    private static Image TabFill(string name, Transform tab, Vector2 anchorMin, Vector2 anchorMax)
    {
        var obj = SceneObject.CreateUI(name, tab);
        UiKit.Place(obj, anchorMin, anchorMax, Vector2.Zero, Vector2.Zero);
        var fill = obj.AddComponent<Image>();
        fill.color = Theme.PanelRaised;
        fill.cornerRadius = Theme.CornerRadius;
        fill.raycastTarget = false;
        return fill;
    }

    private static InGameMenuManager? MenuOf(Transform canvas) => canvas.sceneObject.GetComponent<InGameMenuManager>();

    /// <summary>
    /// One wheel entry: a button whose child 0 is its label. The wheel gives the entry's image and its label the
    /// same colour, so the image is a frame (a rounded outline over a faint fill) that the colour tints; the
    /// template's wheel behaviour carries the theme's colours: the accent in the middle, quiet greys elsewhere.
    /// </summary>
    private static SceneObject MakeEntry(Transform? parent, Sprite frame)
    {
        var entry = SceneObject.CreateUI("SkullContent", parent);
        entry.tag = ScrollViewTag;
        var image = entry.AddComponent<Image>();
        image.sprite = frame;
        image.color = EntryNormal;
        var button = entry.AddComponent<Button>();
        button.targetGraphic = image;
        UiKit.Tint(button);

        var label = SceneObject.CreateUI("Text", entry.transform);
        label.tag = ScrollViewTag;
        var lr = label.rectTransform;
        lr.Stretch(0, 0, 1, 1);
        lr.offsetMin = new Vector2(Theme.SpaceM, Theme.SpaceXS);
        lr.offsetMax = new Vector2(-Theme.SpaceS, -Theme.SpaceXS);
        var text = label.AddComponent<Text>();
        text.color = EntryText;
        text.fontSize = Theme.TextBody;
        text.fontStyle = FontStyle.Bold;
        text.alignment = TextAnchor.MiddleLeft;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 10;
        text.resizeTextMaxSize = Theme.TextBody;
        text.raycastTarget = false;

        var wheel = entry.AddComponent<Content>();
        wheel.highlightClr = Theme.Accent;
        wheel.normalClr = EntryNormal;
        wheel.txtNormalClr = EntryText;
        return entry;
    }

    private static readonly Color EntryNormal = Color.FromBytes(118, 130, 152);
    private static readonly Color EntryText = Color.FromBytes(206, 212, 224);

    /// <summary>A white rounded outline with a faint white fill, tinted by the entry's colour when drawn.</summary>
    private static Sprite EntryFrame()
    {
        const int w = 320, h = 64;
        const float radius = 16f, border = 2f;
        var tex = new Texture2D(w, h);
        var pixels = new Color32[w * h];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            // Signed distance from the rounded rectangle's edge, negative inside.
            float px = MathF.Abs(x + 0.5f - w / 2f) - (w / 2f - radius);
            float py = MathF.Abs(y + 0.5f - h / 2f) - (h / 2f - radius);
            float outside = MathF.Sqrt(MathF.Max(px, 0) * MathF.Max(px, 0) + MathF.Max(py, 0) * MathF.Max(py, 0));
            float d = outside + MathF.Min(MathF.Max(px, py), 0) - radius;
            float edge = Math.Clamp(0.5f - d, 0f, 1f);
            float ring = Math.Clamp(border + 0.5f - MathF.Abs(d + border), 0f, 1f);
            float a = edge * (0.1f + 0.9f * ring);
            pixels[y * w + x] = new Color32(255, 255, 255, (byte)MathF.Round(a * 255));
        }
        tex.SetPixels32(pixels);
        tex.Apply();
        return Sprite.Create(tex, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f));
    }
}
