using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Small factories for the themed controls every screen is built from: panels, labels, buttons (an image with a
/// child "Text"), input fields, sliders, toggles, scroll views and dropdowns. Everything takes its colours, sizes
/// and corners from <see cref="Theme"/>. Controls come out filling their parent; place them with
/// <see cref="Place"/> or <see cref="PlaceBox"/>. Graphics that take the pointer carry the tag "Menu UI", so that
/// presses on them neither orbit the camera nor select a model piece.
/// </summary>
public static class UiKit
{
    public const string MenuTag = "Menu UI";
    public const string ScrollViewTag = "Scroll View";

    /// <summary>The state tints of every control: brighter under the pointer, darker while pressed.</summary>
    public static readonly Color HoverTint = new(1.28f, 1.28f, 1.28f, 1f);
    public static readonly Color PressedTint = new(0.8f, 0.8f, 0.8f, 1f);
    public static readonly Color DisabledTint = new(0.7f, 0.7f, 0.7f, 0.5f);

    /// <summary>The dim layer behind a dialog.</summary>
    public static readonly Color ScrimColor = Color.FromBytes(8, 10, 14, 150);

    /// <summary>The outline of a text field at rest.</summary>
    public static readonly Color FieldOutline = Color.FromBytes(96, 110, 126);

    // ---- Layout ----

    /// <summary>Anchors (fractions of the parent) and corner offsets (layout units).</summary>
    public static RectTransform Place(SceneObject obj, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var r = obj.rectTransform;
        r.anchorMin = anchorMin;
        r.anchorMax = anchorMax;
        r.offsetMin = offsetMin;
        r.offsetMax = offsetMax;
        return r;
    }

    /// <summary>A box of a fixed size whose pivot sits at <paramref name="position"/> from the anchor point.</summary>
    public static RectTransform PlaceBox(SceneObject obj, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var r = obj.rectTransform;
        r.anchorMin = anchor;
        r.anchorMax = anchor;
        r.pivot = pivot;
        r.sizeDelta = size;
        r.anchoredPosition = position;
        return r;
    }

    /// <summary>Fills the parent, inset on every side.</summary>
    public static RectTransform Fill(SceneObject obj, float inset = 0f) =>
        Place(obj, Vector2.Zero, Vector2.One, new Vector2(inset, inset), new Vector2(-inset, -inset));

    /// <summary>Fills the parent less a margin on each side.</summary>
    public static RectTransform Inset(SceneObject obj, float horizontal, float vertical) =>
        Place(obj, Vector2.Zero, Vector2.One, new Vector2(horizontal, vertical), new Vector2(-horizontal, -vertical));

    /// <summary>A full-width row (less side margins) whose top edge is <paramref name="top"/> below the parent's top.</summary>
    public static RectTransform Row(SceneObject obj, float top, float height, float sideMargin = Theme.SpaceL)
    {
        var r = PlaceBox(obj, new Vector2(0, 1), new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(-2 * sideMargin, height));
        r.anchorMax = new Vector2(1, 1);
        return r;
    }

    /// <summary>
    /// A fixed-size box whose bottom edge sits <paramref name="bottom"/> above the parent's bottom, its centre at a
    /// fraction <paramref name="xFraction"/> of the parent's width.
    /// </summary>
    public static RectTransform BottomBox(SceneObject obj, float xFraction, float bottom, float width, float height = Theme.ButtonHeight) =>
        PlaceBox(obj, new Vector2(xFraction, 0), new Vector2(0.5f, 0), new Vector2(0, bottom), new Vector2(width, height));

    /// <summary>A strip across the parent's top, <paramref name="height"/> tall, inset from the top by <paramref name="top"/>.</summary>
    public static RectTransform TopStrip(SceneObject obj, float top, float height, float left = 0f, float right = 0f) =>
        Place(obj, new Vector2(0, 1), new Vector2(1, 1), new Vector2(left, -top - height), new Vector2(-right, -top));

    // ---- Plain objects ----

    /// <summary>A screen-covering canvas that scales with the screen height (1366 × 768 reference).</summary>
    public static SceneObject Canvas(string name, int sortingOrder = 0)
    {
        var obj = SceneObject.CreateUI(name);
        obj.AddComponent<Canvas>().sortingOrder = sortingOrder;
        obj.AddComponent<CanvasScaler>();
        return obj;
    }

    /// <summary>The calm slate behind everything, as a full-size soft vertical gradient.</summary>
    public static Image Backdrop(string name, Transform parent)
    {
        var image = Overlay(name, parent, Theme.BackgroundTop);
        image.gradientBottomColor = Theme.BackgroundBottom;
        return image;
    }

    /// <summary>A full-size dim layer that also keeps presses from reaching what lies under a dialog.</summary>
    public static Image Scrim(string name, Transform parent)
    {
        var image = Panel(name, parent, ScrimColor, outline: false);
        image.cornerRadius = 0;
        return image;
    }

    /// <summary>A dialog's panel: <see cref="Panel"/> of a fixed size, centred in its parent.</summary>
    public static Image Dialog(string name, Transform parent, float width, float height)
    {
        var image = Panel(name, parent);
        PlaceBox(image.sceneObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));
        return image;
    }

    /// <summary>An empty user-interface object that fills its parent (a holder for other controls).</summary>
    public static SceneObject Group(string name, Transform parent)
    {
        var obj = SceneObject.CreateUI(name, parent);
        Fill(obj);
        return obj;
    }

    /// <summary>A rounded, slightly translucent dark panel that takes the pointer.</summary>
    public static Image Panel(string name, Transform parent, Color? color = null, bool outline = true)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.tag = MenuTag;
        Fill(obj);
        var image = obj.AddComponent<Image>();
        image.color = color ?? Theme.Panel;
        image.cornerRadius = Theme.CornerRadius;
        if (outline)
        {
            image.outlineColor = Theme.PanelBorder;
            image.outlineWidth = 1f;
        }
        return image;
    }

    /// <summary>A see-through overlay that does not take the pointer (dims or frames what lies behind).</summary>
    public static Image Overlay(string name, Transform parent, Color color)
    {
        var obj = SceneObject.CreateUI(name, parent);
        Fill(obj);
        var image = obj.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A text that does not take the pointer; it fills its parent until placed.</summary>
    public static Text Label(string name, Transform parent, string text, int size = Theme.TextBody,
        TextAnchor alignment = TextAnchor.MiddleLeft, FontStyle style = FontStyle.Normal, Color? color = null)
    {
        var obj = SceneObject.CreateUI(name, parent);
        Fill(obj);
        var label = obj.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.fontStyle = style;
        label.color = color ?? Theme.TextPrimary;
        label.raycastTarget = false;
        label.resizeTextForBestFit = false;
        return label;
    }

    /// <summary>A label that shrinks (down to the smallest size of the scale) when its text does not fit.</summary>
    public static Text FittedLabel(string name, Transform parent, string text, int maxSize, TextAnchor alignment,
        FontStyle style = FontStyle.Normal, Color? color = null)
    {
        var label = Label(name, parent, text, maxSize, alignment, style, color);
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = maxSize;
        label.resizeTextMinSize = Math.Min(Theme.TextSmall - 2, maxSize);
        return label;
    }

    /// <summary>
    /// Draws best-fit labels of one list at one size, the one its longest label needs (at most
    /// <paramref name="maxSize"/>), so the entries of a list never mix text sizes.
    /// </summary>
    public static void EqualiseFittedSizes(IReadOnlyList<Text> labels, int maxSize)
    {
        int smallest = maxSize;
        foreach (var label in labels)
        {
            label.resizeTextMaxSize = maxSize;
            smallest = Math.Min(smallest, label.bestFitSize);
        }
        foreach (var label in labels) label.resizeTextMaxSize = smallest;
    }

    // ---- Controls ----

    /// <summary>A button: a rounded image with a <see cref="Button"/>, and its label in the child "Text" (child 0).</summary>
    public static Button Button(string name, Transform parent, string label, Action? onClick = null,
        UiButtonKind kind = UiButtonKind.Normal, int textSize = Theme.TextBody)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.tag = MenuTag;
        Fill(obj);
        var image = obj.AddComponent<Image>();
        image.cornerRadius = Theme.CornerRadius * 0.8f;
        image.color = kind switch
        {
            UiButtonKind.Primary => Theme.Accent,
            UiButtonKind.Quiet => new Color(1f, 1f, 1f, 0.001f),
            _ => Theme.Button,
        };
        if (kind == UiButtonKind.Normal)
        {
            image.outlineColor = Theme.PanelBorder;
            image.outlineWidth = 1f;
        }
        var button = obj.AddComponent<Button>();
        Tint(button);
        if (kind == UiButtonKind.Quiet) button.useColorTint = false;
        var text = Label("Text", obj.transform, label, textSize, TextAnchor.MiddleCenter, FontStyle.Bold,
            kind == UiButtonKind.Primary ? Theme.TextOnAccent : Theme.TextPrimary);
        Fill(text.sceneObject, Theme.SpaceXS);
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>The label text of a button made by <see cref="Button"/>.</summary>
    public static Text? ButtonText(SceneObject button) => button.transform.Find("Text")?.sceneObject.GetComponent<Text>();

    /// <summary>A one-line text entry with its child "Text" and a dimmed child "Placeholder".</summary>
    public static InputField InputField(string name, Transform parent, string placeholder = "", bool password = false)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.tag = MenuTag;
        Fill(obj);
        var image = obj.AddComponent<Image>();
        image.color = Theme.Field;
        image.cornerRadius = Theme.CornerRadius * 0.8f;
        image.outlineColor = FieldOutline;
        var field = obj.AddComponent<InputField>();
        Tint(field);
        if (password) field.contentType = InputContentType.Password;
        var hint = Label("Placeholder", obj.transform, placeholder, Theme.TextBody, TextAnchor.MiddleLeft, FontStyle.Normal,
            Theme.TextSecondary);
        Place(hint.sceneObject, Vector2.Zero, Vector2.One, new Vector2(Theme.SpaceM / 1.5f, 0), new Vector2(-Theme.SpaceS, 0));
        var text = Label("Text", obj.transform, "", Theme.TextBody);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        Place(text.sceneObject, Vector2.Zero, Vector2.One, new Vector2(Theme.SpaceM / 1.5f, 0), new Vector2(-Theme.SpaceS, 0));
        field.textComponent = text;
        field.placeholder = hint;
        return field;
    }

    /// <summary>The root of a composite control: fills its parent and catches the pointer over all of it.</summary>
    private static SceneObject ControlRoot(string name, Transform parent)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.tag = MenuTag;
        Fill(obj);
        obj.AddComponent<Image>().color = new Color(0, 0, 0, 0.001f);
        return obj;
    }

    /// <summary>A horizontal slider: a track ("Background"), a teal "Fill" and a round "Handle".</summary>
    public static Slider Slider(string name, Transform parent, float min, float max, float value)
    {
        var obj = ControlRoot(name, parent);

        var track = SceneObject.CreateUI("Background", obj.transform);
        track.tag = MenuTag;
        Place(track, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(Theme.SpaceS, -3), new Vector2(-Theme.SpaceS, 3));
        var trackImage = track.AddComponent<Image>();
        trackImage.color = Theme.Field;
        trackImage.cornerRadius = 3;
        trackImage.outlineColor = Theme.PanelBorder;

        var fillArea = SceneObject.CreateUI("Fill Area", obj.transform);
        Place(fillArea, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(Theme.SpaceS, -3), new Vector2(-Theme.SpaceS, 3));
        var fill = SceneObject.CreateUI("Fill", fillArea.transform);
        fill.tag = MenuTag;
        Fill(fill);
        var fillImage = fill.AddComponent<Image>();
        fillImage.color = Theme.Accent;
        fillImage.cornerRadius = 3;

        var handleArea = SceneObject.CreateUI("Handle Slide Area", obj.transform);
        Place(handleArea, Vector2.Zero, Vector2.One, new Vector2(Theme.SpaceS, 0), new Vector2(-Theme.SpaceS, 0));
        var handle = SceneObject.CreateUI("Handle", handleArea.transform);
        handle.tag = MenuTag;
        var hr = handle.rectTransform;
        hr.anchorMin = new Vector2(0, 0);
        hr.anchorMax = new Vector2(0, 1);
        hr.sizeDelta = new Vector2(18, -8);
        hr.anchoredPosition = Vector2.Zero;
        var handleImage = handle.AddComponent<Image>();
        handleImage.shape = ImageShape.Ellipse;
        handleImage.color = Theme.TextPrimary;
        handleImage.outlineColor = Theme.AccentDark;
        handleImage.outlineWidth = 2;

        var slider = obj.AddComponent<Slider>();
        slider.targetGraphic = handleImage;
        Tint(slider);
        slider.fillRect = fill.rectTransform;
        slider.handleRect = hr;
        slider.minValue = min;
        slider.maxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A check box ("Background" with its "Checkmark") and its "Label" to the right.</summary>
    public static Toggle Toggle(string name, Transform parent, string label, bool isOn = false)
    {
        var obj = ControlRoot(name, parent);

        var box = SceneObject.CreateUI("Background", obj.transform);
        box.tag = MenuTag;
        PlaceBox(box, new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(22, 22));
        var boxImage = box.AddComponent<Image>();
        boxImage.color = Theme.Field;
        boxImage.cornerRadius = 5;
        boxImage.outlineColor = Theme.Accent;
        boxImage.outlineWidth = 1.5f;

        var mark = SceneObject.CreateUI("Checkmark", box.transform);
        Fill(mark, 3);
        var markImage = mark.AddComponent<Image>();
        markImage.shape = ImageShape.CheckMark;
        markImage.color = Theme.Accent;
        markImage.raycastTarget = false;

        var text = Label("Label", obj.transform, label, Theme.TextBody);
        Place(text.sceneObject, Vector2.Zero, Vector2.One, new Vector2(30, 0), Vector2.Zero);

        var toggle = obj.AddComponent<Toggle>();
        toggle.targetGraphic = boxImage;
        Tint(toggle);
        toggle.graphic = markImage;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>
    /// A vertical scroll view tagged "Scroll View": child 0 is the clipping "Viewport", whose child 0 is the
    /// "Content", anchored to the viewport's top with its pivot at the top (0 layout units tall until filled).
    /// </summary>
    public static ScrollRect ScrollView(string name, Transform parent, Color? background = null)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.tag = ScrollViewTag;
        Fill(obj);
        var image = obj.AddComponent<Image>();
        image.color = background ?? new Color(0, 0, 0, 0.001f);
        image.cornerRadius = Theme.CornerRadius;

        var viewport = SceneObject.CreateUI("Viewport", obj.transform);
        viewport.tag = ScrollViewTag;
        Fill(viewport);
        var viewportImage = viewport.AddComponent<Image>();
        viewportImage.color = new Color(0, 0, 0, 0.001f);
        viewport.AddComponent<RectMask2D>();

        var content = SceneObject.CreateUI("Content", viewport.transform);
        var cr = content.rectTransform;
        cr.anchorMin = new Vector2(0, 1);
        cr.anchorMax = new Vector2(1, 1);
        cr.pivot = new Vector2(0.5f, 1);
        cr.sizeDelta = Vector2.Zero;
        cr.anchoredPosition = Vector2.Zero;

        var scroll = obj.AddComponent<ScrollRect>();
        scroll.viewport = viewport.rectTransform;
        scroll.content = cr;
        scroll.vertical = true;
        scroll.horizontal = false;
        return scroll;
    }

    /// <summary>A dropdown with its caption in the child "Label" and the theme's list colours.</summary>
    public static Dropdown Dropdown(string name, Transform parent, IEnumerable<string>? options = null)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.tag = MenuTag;
        Fill(obj);
        var image = obj.AddComponent<Image>();
        image.color = Theme.Button;
        image.cornerRadius = Theme.CornerRadius * 0.8f;
        image.outlineColor = Theme.PanelBorder;
        var caption = Label("Label", obj.transform, "", Theme.TextBody);
        Place(caption.sceneObject, Vector2.Zero, Vector2.One, new Vector2(Theme.SpaceM / 1.5f, 0), new Vector2(-32, 0));
        var dropdown = obj.AddComponent<Dropdown>();
        Tint(dropdown);
        dropdown.captionText = caption;
        dropdown.listColor = Theme.PanelRaised.WithAlpha(0.98f);
        dropdown.itemTextColor = Theme.TextPrimary;
        dropdown.itemHighlightColor = Theme.Accent.WithAlpha(0.35f);
        dropdown.listCornerRadius = Theme.CornerRadius * 0.6f;
        dropdown.arrowColor = Theme.TextSecondary;
        if (options != null) dropdown.AddOptions(options.ToList());
        dropdown.RefreshShownValue();
        return dropdown;
    }

    /// <summary>The theme's state tints on any control.</summary>
    public static void Tint(Selectable control)
    {
        control.normalColor = Color.white;
        control.highlightedColor = HoverTint;
        control.selectedColor = Color.white;
        control.pressedColor = PressedTint;
        control.disabledColor = DisabledTint;
    }
}
