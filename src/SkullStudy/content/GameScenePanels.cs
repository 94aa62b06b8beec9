using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The panels of the model scene under "Canvas", in layout units of 1366 × 768: the toolbar ("Main Menu") at the
/// top right, the skull menu down the left, the info box and context menus in the right column, the zoom controls
/// at the bottom right, so the middle of the screen stays free for the model. The help page and the animations
/// panel open over the middle. Buttons call the components through the references the components find at start.
/// </summary>
public static class GameScenePanels
{
    public const float Margin = Theme.SpaceM;
    public const float ColumnWidth = 360f;
    public const float ToolbarHeight = 56f;

    public static readonly string[] ToolbarButtons =
        { "Help Btn", "Explode Btn", "Search Btn", "Video Btn", "Save Btn", "Reset Btn", "Quiz Btn", "Draw Btn", "Log Out Btn" };

    private static readonly string[] ToolbarLabels =
        { "Help", "Explode", "Search", "Videos", "Save", "Reset", "Quiz", "Draw", "Log out" };

    /// <summary>Builds every panel under the canvas and wires its buttons.</summary>
    public static void Build(SceneObject canvas, InGameMenuManager menu, Func<ZoomAndRotationManager?> camera)
    {
        var root = canvas.transform;

        var subtitle = Title(root);
        BlurObjects(root);
        SkullMenuBuilder.Build(root);
        ShadeSkullMenu(root);
        Toolbar(root, menu, subtitle);
        BackButton(root, menu);
        InfoBox(root);
        ContextMenus(root, menu);
        SearchPanelBuilder.Build(root, (SkullMenuBuilder.LeftMargin + SkullMenuBuilder.MenuWidth + Margin, ColumnWidth + 2 * Margin + Margin));
        ZoomControls(root, camera);
        StatusBar(root);
        Hint(root);
        DrawingTools(root, menu);
        HelpBox(root, menu);
        SkullAnimations(root, menu);
    }

    // Where the title and the subtitle end (layout units from the left), for the toolbar to keep clear of.
    private const float TitleEnd = Margin + 170f, SubtitleEnd = Margin + 170f + 190f;

    /// <summary>The app's title and its subtitle; returns the subtitle, which gives way to the toolbar on narrow screens.</summary>
    private static SceneObject Title(Transform root)
    {
        var title = UiKit.Label("App Title", root, "SkullStudy", Theme.TextHeading, TextAnchor.MiddleLeft, FontStyle.Bold);
        UiKit.PlaceBox(title.sceneObject, new Vector2(0, 1), new Vector2(0, 1), new Vector2(Margin + 4, -Margin), new Vector2(300, ToolbarHeight));
        var sub = UiKit.Label("App Subtitle", root, "Anatomy of the human skull", Theme.TextSmall, TextAnchor.MiddleLeft,
            FontStyle.Normal, Theme.TextSecondary);
        UiKit.PlaceBox(sub.sceneObject, new Vector2(0, 1), new Vector2(0, 1), new Vector2(Margin + 170, -Margin - 4), new Vector2(260, ToolbarHeight));
        return sub.sceneObject;
    }

    /// <summary>Objects the menu blur flips: soft veils over the side columns, shown only while the blur is on.</summary>
    private static void BlurObjects(Transform root)
    {
        var left = UiKit.Overlay("Menu Blur", root, Theme.BackgroundBottom.WithAlpha(0.55f));
        left.sceneObject.tag = InGameMenuManager.BlurEffectTag;
        left.cornerRadius = Theme.CornerRadius;
        UiKit.Place(left.sceneObject, Vector2.Zero, new Vector2(SkullMenuBuilder.MenuRight, SkullMenuBuilder.MenuTop), Vector2.Zero, Vector2.Zero);
        var right = UiKit.Overlay("Panel Blur", root, Theme.BackgroundBottom.WithAlpha(0.55f));
        right.sceneObject.tag = InGameMenuManager.BlurEffectTag;
        UiKit.Place(right.sceneObject, new Vector2(1, 0), new Vector2(1, 1), new Vector2(-ColumnWidth - 2 * Margin, 0),
            new Vector2(0, -ToolbarHeight - Margin));
    }

    /// <summary>The skull menu's own veil ("Temp Blur Effect"), lifted when the menu is first built.</summary>
    private static void ShadeSkullMenu(Transform root)
    {
        var shade = UiKit.Overlay("Skull Menu Shade", root, Theme.BackgroundBottom.WithAlpha(0.35f));
        shade.sceneObject.tag = InGameMenuManager.TempBlurEffectTag;
        shade.cornerRadius = Theme.CornerRadius;
        UiKit.Place(shade.sceneObject, Vector2.Zero, new Vector2(SkullMenuBuilder.MenuRight, SkullMenuBuilder.MenuTop), Vector2.Zero, Vector2.Zero);
    }

    private static void Toolbar(Transform root, InGameMenuManager menu, SceneObject subtitle)
    {
        const float buttonWidth = 86f, gap = Theme.SpaceS;
        int n = ToolbarButtons.Length;
        float width = n * buttonWidth + (n - 1) * gap + 2 * gap;
        var bar = UiKit.Panel("Main Menu", root);
        UiKit.PlaceBox(bar.sceneObject, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-Margin, -Margin), new Vector2(width, ToolbarHeight));
        var fit = root.sceneObject.AddComponent<ToolbarFit>();
        (fit.bar, fit.subtitle, fit.fullWidth, fit.minWidth) = (bar.rectTransform, subtitle, width, n * 62f);
        (fit.titleEnd, fit.subtitleEnd, fit.margin) = (TitleEnd, SubtitleEnd, Margin);

        Action[] actions =
        {
            menu.ToggleHelpMenu,
            menu.ToggleExplodedView,
            menu.ToggleSearchBar,
            menu.ToggleSkullAnimations,
            menu.SaveView,
            menu.ResetView,
            menu.LoadQuizScene,
            menu.ToggleDrawingBoard,
            menu.RequestLogOut,
        };
        for (int i = 0; i < n; i++)
        {
            var button = UiKit.Button(ToolbarButtons[i], bar.transform, ToolbarLabels[i], actions[i], UiButtonKind.Normal, Theme.TextSmall);
            // Equal shares of the bar with equal gaps, whatever width the bar is given.
            UiKit.Place(button.sceneObject, new Vector2(i / (float)n, 0.5f), new Vector2((i + 1) / (float)n, 0.5f),
                new Vector2(gap * (1 - i / (float)n), -Theme.ButtonHeight / 2f), new Vector2(-gap * (i + 1) / n, Theme.ButtonHeight / 2f));
        }
    }

    /// <summary>"Back Btn" takes the toolbar's place while the animations panel is open; stored hidden.</summary>
    private static void BackButton(Transform root, InGameMenuManager menu)
    {
        var back = UiKit.Button("Back Btn", root, "Back to the model", menu.ToggleSkullAnimations, UiButtonKind.Primary);
        UiKit.PlaceBox(back.sceneObject, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-Margin, -Margin - 8), new Vector2(200, Theme.ButtonHeight));
        back.sceneObject.SetActive(false);
    }

    /// <summary>The selected piece's name and description, at the top of the right column.</summary>
    private static void InfoBox(Transform root)
    {
        var box = UiKit.Panel("Info Box", root, Theme.PanelRaised);
        UiKit.PlaceBox(box.sceneObject, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-Margin, -Margin - ToolbarHeight - 12),
            new Vector2(ColumnWidth, 212));
        var accent = UiKit.Overlay("Accent", box.transform, Theme.Accent);
        accent.cornerRadius = 2;
        UiKit.Place(accent.sceneObject, new Vector2(0, 0), new Vector2(0, 1), new Vector2(Theme.SpaceS, Theme.SpaceM), new Vector2(Theme.SpaceS + 4, -Theme.SpaceM));

        var caption = UiKit.Label("Caption", box.transform, "SELECTED", Theme.TextSmall - 2, TextAnchor.MiddleLeft, FontStyle.Bold, Theme.Accent);
        UiKit.TopStrip(caption.sceneObject, Theme.SpaceS + 2, 18, 24, Theme.SpaceM);
        var name = UiKit.FittedLabel("Name Txt", box.transform, "", Theme.TextTitle + 4, TextAnchor.MiddleLeft, FontStyle.Bold);
        UiKit.TopStrip(name.sceneObject, 28, 34, 24, Theme.SpaceM);
        var info = UiKit.FittedLabel("Info Txt", box.transform, "", Theme.TextBody, TextAnchor.UpperLeft, FontStyle.Normal, Theme.TextPrimary);
        info.lineSpacing = 1.15f;
        UiKit.Place(info.sceneObject, new Vector2(0, 0), new Vector2(1, 1), new Vector2(24, Theme.SpaceM), new Vector2(-Theme.SpaceM, -70));
    }

    private static void ContextMenus(Transform root, InGameMenuManager menu)
    {
        float top = Margin + ToolbarHeight + 12 + 212 + Theme.SpaceS;
        var context = UiKit.Panel("Context Menu", root);
        UiKit.PlaceBox(context.sceneObject, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-Margin, -top), new Vector2(ColumnWidth, 56));
        float slot = (ColumnWidth - 4 * Theme.SpaceS) / 3f;
        void Slot(Button b, int i) => UiKit.PlaceBox(b.sceneObject, new Vector2(0, 0.5f), new Vector2(0, 0.5f),
            new Vector2(Theme.SpaceS + i * (slot + Theme.SpaceS), 0), new Vector2(slot, Theme.ButtonHeight));

        Slot(UiKit.Button("Isolate Btn", context.transform, "Isolate", () => menu.mouseManRef?.IsolateSelectedObj()), 0);
        Slot(UiKit.Button("Highlight Btn", context.transform, "Highlight", () => menu.mouseManRef?.EnablePermHighlight()), 1);
        Slot(UiKit.Button("Unhighlight Btn", context.transform, "Unhighlight", () => menu.mouseManRef?.DisablePermHighlight()), 1);
        Slot(UiKit.Button("Remove Btn", context.transform, "Remove", () => menu.mouseManRef?.RemoveSelectedObj()), 2);

        // The reset buttons' holder has no look of its own: it is shown only while one of them is.
        var context2 = SceneObject.CreateUI("Context Menu 2", root);
        UiKit.PlaceBox(context2, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-Margin, -top - 56 - Theme.SpaceS), new Vector2(ColumnWidth, Theme.ButtonHeight));
        float half = (ColumnWidth - Theme.SpaceS) / 2f;
        var removeReset = UiKit.Button("Remove Reset Btn", context2.transform, "Show removed", () => menu.mouseManRef?.ReturnRemovedObjs());
        UiKit.PlaceBox(removeReset.sceneObject, new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(half, Theme.ButtonHeight));
        var highlightReset = UiKit.Button("Highlight Reset Btn", context2.transform, "Clear highlights", () => menu.mouseManRef?.ResetAllPermHighlight());
        UiKit.PlaceBox(highlightReset.sceneObject, new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(half, Theme.ButtonHeight));
    }

    private static void ZoomControls(Transform root, Func<ZoomAndRotationManager?> camera)
    {
        var bar = UiKit.Panel("Zoom Bar", root);
        UiKit.PlaceBox(bar.sceneObject, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-Margin, Margin), new Vector2(ColumnWidth, 56));
        bar.rectTransform.pivot = new Vector2(1, 0);
        bar.rectTransform.anchoredPosition = new Vector2(-Margin, Margin);
        var label = UiKit.Label("Zoom Label", bar.transform, "Zoom", Theme.TextSmall, TextAnchor.MiddleLeft, FontStyle.Bold, Theme.TextSecondary);
        UiKit.Place(label.sceneObject, Vector2.Zero, new Vector2(0, 1), new Vector2(Theme.SpaceM, 0), new Vector2(60, 0));

        // The slider and the buttons are children of the canvas itself, drawn over the bar.
        float y = Margin + 28;
        var zoomOut = UiKit.Button("Zoom Out Btn", root, "-", () => camera()?.ZoomOut(), UiButtonKind.Normal, Theme.TextTitle);
        UiKit.PlaceBox(zoomOut.sceneObject, new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-Margin - ColumnWidth + 88, y), new Vector2(40, 40));
        var slider = UiKit.Slider("Zoom Slider", root, -4.4f, -2f, -4.2f);
        UiKit.PlaceBox(slider.sceneObject, new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-Margin - ColumnWidth + 88 + 20 + 110 + 4, y), new Vector2(220, 36));
        var zoomIn = UiKit.Button("Zoom In Btn", root, "+", () => camera()?.ZoomIn(), UiButtonKind.Normal, Theme.TextTitle);
        UiKit.PlaceBox(zoomIn.sceneObject, new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-Margin - 8 - 20, y), new Vector2(40, 40));
    }

    /// <summary>Brief messages (where a saved view went); hidden until there is one.</summary>
    private static void StatusBar(Transform root)
    {
        var bar = UiKit.Panel("Status Bar", root, Theme.PanelRaised);
        BetweenTheColumns(bar.sceneObject, Margin + 36, 40);
        bar.raycastTarget = false;
        var text = UiKit.FittedLabel("Status Txt", bar.transform, "", Theme.TextBody, TextAnchor.MiddleCenter);
        UiKit.Fill(text.sceneObject, Theme.SpaceS);
        bar.sceneObject.SetActive(false);
    }

    /// <summary>
    /// What the drawing board offers while it is open, where the hint usually stands: what a drag does, the three
    /// brush sizes and colours, and Clear. The buttons share the bar's width, so it fits the gap on any screen.
    /// </summary>
    private static void DrawingTools(Transform root, InGameMenuManager menu)
    {
        var bar = UiKit.Panel(InGameMenuManager.DrawingToolsName, root, Theme.PanelRaised);
        BetweenTheColumns(bar.sceneObject, Margin, 92);
        var hint = UiKit.FittedLabel("Drawing Hint", bar.transform, "Drag on the screen to paint", Theme.TextBody, TextAnchor.MiddleLeft, FontStyle.Bold);
        UiKit.Place(hint.sceneObject, new Vector2(0, 0.5f), new Vector2(0.68f, 1), new Vector2(Theme.SpaceM, 0), new Vector2(0, -Theme.SpaceXS));
        var clear = UiKit.Button("Clear Btn", bar.transform, "Clear", menu.ClearDrawing, UiButtonKind.Normal, Theme.TextSmall);
        UiKit.Place(clear.sceneObject, new Vector2(0.7f, 0.5f), new Vector2(1, 1), new Vector2(0, Theme.SpaceXS), new Vector2(-Theme.SpaceS, -Theme.SpaceS));

        string[] sizes = { "Fine", "Medium", "Bold" };
        string[] colours = { "Red", "Blue", "White" };
        for (int i = 0; i < 6; i++)
        {
            int k = i % 3;
            bool size = i < 3;
            var b = UiKit.Button((size ? "Size " : "Colour ") + (size ? sizes[k] : colours[k]), bar.transform,
                size ? sizes[k] : "", size ? () => menu.SetBrushSize(k) : () => menu.SetBrushColour(k), UiButtonKind.Normal, Theme.TextSmall);
            UiKit.Place(b.sceneObject, new Vector2(i / 6f, 0), new Vector2((i + 1) / 6f, 0.5f),
                new Vector2(Theme.SpaceS, Theme.SpaceS), new Vector2(i == 5 ? -Theme.SpaceS : 0, -Theme.SpaceXS));
            if (size) continue;
            var swatch = UiKit.Overlay("Swatch", b.transform, TextureDrawManager.BrushColors[k]);
            swatch.shape = ImageShape.Ellipse;
            UiKit.PlaceBox(swatch.sceneObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(18, 18));
        }
        bar.sceneObject.SetActive(false);
    }

    private static void Hint(Transform root)
    {
        var hint = UiKit.FittedLabel("Hint Txt", root, "Drag to turn  ·  Right-click or tap to select  ·  Wheel or pinch to zoom",
            Theme.TextSmall, TextAnchor.MiddleCenter, FontStyle.Normal, Theme.TextSecondary);
        // Tall enough for two lines, for narrow screens; one line sits where it always did.
        BetweenTheColumns(hint.sceneObject, Margin + 4, 40);
    }

    /// <summary>
    /// A strip at the bottom spanning the gap between the skull menu and the right column: on narrow screens it
    /// narrows with the gap rather than running under the zoom bar.
    /// </summary>
    private static void BetweenTheColumns(SceneObject obj, float bottom, float height)
    {
        UiKit.Place(obj, Vector2.Zero, new Vector2(1, 0), new Vector2(SkullMenuBuilder.LeftMargin + SkullMenuBuilder.MenuWidth + Margin, bottom),
            new Vector2(-(ColumnWidth + 2 * Margin), bottom + height));
    }

    private static void HelpBox(Transform root, InGameMenuManager menu)
    {
        var box = HelpPage(root, menu.ToggleHelpMenu);
        box.SetActive(true);
    }

    /// <summary>The help page ("Help Box" with its "Close Btn"), centred; shared with the start page.</summary>
    public static SceneObject HelpPage(Transform root, Action close) => HelpPageBuilder.Build(root, close);

    /// <summary>
    /// The animations panel with its <see cref="VideoManager"/>: children 0 to 2 are the title, the close button and
    /// the holder of the animation buttons; the animations themselves go into "Animation Holder".
    /// </summary>
    private static void SkullAnimations(Transform root, InGameMenuManager menu)
    {
        var panel = UiKit.Panel("Skull Animations", root, Theme.PanelRaised.WithAlpha(0.98f));
        // Left of the right column: the selected piece's name and its buttons stay readable beside it.
        UiKit.Place(panel.sceneObject, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(Margin, -310),
            new Vector2(-(2 * Margin + ColumnWidth), 270));
        var title = UiKit.Label("Animations Title", panel.transform, "Animations", Theme.TextHeading, TextAnchor.MiddleLeft, FontStyle.Bold);
        UiKit.TopStrip(title.sceneObject, Theme.SpaceM, 40, Theme.SpaceL, 120);
        var close = UiKit.Button("Close Btn", panel.transform, "Close", menu.ToggleSkullAnimations, UiButtonKind.Primary);
        UiKit.PlaceBox(close.sceneObject, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-Theme.SpaceM, -Theme.SpaceM), new Vector2(96, Theme.ButtonHeight));
        var buttons = SceneObject.CreateUI("Anim Btns Holder", panel.transform);
        UiKit.Place(buttons, new Vector2(0, 0), new Vector2(1, 0), new Vector2(Theme.SpaceL, Theme.SpaceM), new Vector2(-Theme.SpaceL, Theme.SpaceM + 48));
        var holder = SceneObject.CreateUI("Animation Holder", panel.transform);
        UiKit.Place(holder, Vector2.Zero, Vector2.One, new Vector2(Theme.SpaceL, Theme.SpaceM + 48 + Theme.SpaceM), new Vector2(-Theme.SpaceL, -72));

        var videos = panel.sceneObject.AddComponent<VideoManager>();
        videos.animBtnsHolder = buttons;
        videos.animationHolder = holder;
        SkullAnimationsBuilder.Build(videos, keepInPanel: true);
    }
}
