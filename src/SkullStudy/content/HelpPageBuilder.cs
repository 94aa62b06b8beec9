using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The help page: how to turn, zoom and select with a mouse or a finger, every keyboard shortcut with the ten
/// number-key views, what the toolbar does, and the colour code of the marks on the model. Two columns of short
/// sections and a legend of swatches below them, so it all fits a 768-unit-high screen.
/// </summary>
public static class HelpPageBuilder
{
    /// <summary>The sections of the left column: using the model with the mouse or by touch.</summary>
    public static readonly (string heading, string body)[] ModelSections =
    {
        ("Turn the skull",
            "Mouse: hold the left button on the model and drag.\nTouch: drag one finger across the model."),
        ("Zoom",
            "Mouse: roll the wheel over the model.\nTouch: pinch two fingers together or apart.\nOr the slider and its - and + at the bottom right."),
        ("Select a piece",
            "Mouse: right-click it.   Touch: tap it.\nTap empty space to clear the selection. Its name and\n" +
            "description appear at the top right. Rest the pointer\non a piece to see its name."),
        ("Find a piece",
            "Choose it in the menu on the left, or press Search and\ntype part of its name. The model turns to it, centres it\n" +
            "and pins its name beside it."),
        ("Isolate, highlight, remove",
            "Isolate shows the piece alone (Deisolate brings the skull\nback), Highlight keeps it glowing after you move on,\n" +
            "Remove hides it. Show removed and Clear highlights\nundo them all."),
    };

    /// <summary>The sections of the right column: the keyboard and the toolbar.</summary>
    public static readonly (string heading, string body)[] KeySections =
    {
        ("Views: the number keys",
            "1 the skull   2 its other side   3 top   4 bottom\n5 bottom from behind   6 left   7 right   8 front\n9 back   0 the transverse cut"),
        ("Keys",
            "Arrow keys  turn the skull      + and -  zoom\nCtrl+Z  undo an isolate, remove, highlight or view\nCtrl+Shift+Z or Ctrl+Y  redo\n" +
            "Esc  closes the panel on top (help, search, videos,\ndrawing board, log out)\nReturn or keypad Enter  searches"),
        ("The toolbar",
            "Explode pulls the bones apart, Videos opens the\nanimations, Reset brings everything back, Save keeps\n" +
            "a picture of the view, Quiz tests what you know, Draw\nlets you sketch over the screen (there Ctrl+Z takes\nback the last stroke)."),
    };

    /// <summary>The colour code of the marks, as the model draws them.</summary>
    public static readonly (string label, Color colour)[] Legend =
    {
        ("Points", Theme.LandmarkPoint),
        ("Sutures", Theme.LandmarkSuture),
        ("Foramina and canals", Theme.LandmarkForamen),
        ("Regions", Theme.LandmarkRegion.WithAlpha(1f)),
        ("Selected", Theme.Accent),
    };

    /// <summary>Every text of the page, for reading it back.</summary>
    public static string AllText =>
        string.Join("\n\n", ModelSections.Concat(KeySections).Select(s => s.heading + "\n" + s.body)) + "\n\n" +
        string.Join("\n", Legend.Select(l => l.label));

    private const float Width = 960, Height = 660, LineHeight = 20f;

    public static SceneObject Build(Transform root, Action close)
    {
        // A full-screen veil that dims the model and takes every press, with the page in the middle.
        var veil = UiKit.Scrim("Help Box", root);
        var box = UiKit.Panel("Help Page", veil.transform, Theme.PanelRaised.WithAlpha(0.98f));
        UiKit.PlaceBox(box.sceneObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -12), new Vector2(Width, Height));
        var title = UiKit.Label("Help Title", box.transform, "How to use SkullStudy", Theme.TextHeading, TextAnchor.MiddleLeft, FontStyle.Bold);
        UiKit.TopStrip(title.sceneObject, Theme.SpaceM, 40, Theme.SpaceL, 120);
        var closeBtn = UiKit.Button("Close Btn", box.transform, "Close", close, UiButtonKind.Primary);
        UiKit.PlaceBox(closeBtn.sceneObject, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-Theme.SpaceM, -Theme.SpaceM), new Vector2(96, Theme.ButtonHeight));

        var body = UiKit.Group("Help Txt", box.transform);
        UiKit.Place(body, Vector2.Zero, Vector2.One, new Vector2(Theme.SpaceL, Theme.SpaceL + 44), new Vector2(-Theme.SpaceL, -68));
        Column(body.transform, "Mouse and Touch", ModelSections, 0f, 0.5f);
        Column(body.transform, "Keyboard and Toolbar", KeySections, 0.5f, 1f);
        LegendRow(box.transform);
        return veil.sceneObject;
    }

    private static void Column(Transform parent, string name, (string heading, string body)[] sections, float from, float to)
    {
        var column = UiKit.Group(name, parent);
        UiKit.Place(column, new Vector2(from, 0), new Vector2(to, 1), new Vector2(from > 0 ? Theme.SpaceM : 0, 0), Vector2.Zero);
        float y = 0;
        foreach (var (heading, text) in sections)
        {
            var h = UiKit.Label("Heading", column.transform, heading, Theme.TextBody, TextAnchor.MiddleLeft, FontStyle.Bold, Theme.Accent);
            UiKit.TopStrip(h.sceneObject, y, 22);
            y += 24;
            int lines = text.Split('\n').Length;
            var b = UiKit.Label("Body", column.transform, text, Theme.TextSmall + 1, TextAnchor.UpperLeft, FontStyle.Normal, Theme.TextPrimary);
            b.horizontalOverflow = HorizontalWrapMode.Overflow;
            UiKit.TopStrip(b.sceneObject, y, lines * LineHeight, Theme.SpaceS);
            y += lines * LineHeight + Theme.SpaceS + 4;
        }
    }

    /// <summary>"Colours on the model" and a swatch with its name for each kind of mark.</summary>
    private static void LegendRow(Transform page)
    {
        var row = UiKit.Group("Colour Code", page);
        UiKit.Place(row, Vector2.Zero, new Vector2(1, 0), new Vector2(Theme.SpaceL, Theme.SpaceM), new Vector2(-Theme.SpaceL, Theme.SpaceM + 32));
        var caption = UiKit.Label("Caption", row.transform, "Colours on the model:", Theme.TextSmall + 1, TextAnchor.MiddleLeft, FontStyle.Bold, Theme.TextSecondary);
        UiKit.Place(caption.sceneObject, Vector2.Zero, new Vector2(0, 1), Vector2.Zero, new Vector2(170, 0));
        float x = 178;
        foreach (var (label, colour) in Legend)
        {
            var swatch = UiKit.Overlay("Swatch", row.transform, colour);
            swatch.shape = ImageShape.Ellipse;
            UiKit.PlaceBox(swatch.sceneObject, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(14, 14));
            var text = UiKit.Label(label, row.transform, label, Theme.TextSmall + 1, TextAnchor.MiddleLeft, FontStyle.Normal, Theme.TextPrimary);
            float w = 12 + label.Length * 7.6f;
            UiKit.PlaceBox(text.sceneObject, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(x + 20, 0), new Vector2(w, 24));
            x += 20 + w + Theme.SpaceM;
        }
    }
}
