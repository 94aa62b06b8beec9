using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Factories for the usual controls in the one look of <see cref="Theme"/>: builders place what these return and
/// never pick their own colours or sizes.
/// </summary>
public static class ThemeControls
{
    /// <summary>The dim layer behind a dialog.</summary>
    public static readonly Color Scrim = Color.FromBytes(8, 10, 14, 150);

    /// <summary>The outline of a text field at rest.</summary>
    public static readonly Color FieldOutline = Color.FromBytes(96, 110, 126);

    public const float ControlHeight = Theme.ButtonHeight;

    // ---- Factories ----

    /// <summary>A screen-covering canvas that scales with the screen height (1366 × 768 reference).</summary>
    public static SceneObject MakeCanvas(string name, int sortingOrder = 0)
    {
        var obj = SceneObject.CreateUI(name);
        obj.AddComponent(new Canvas { sortingOrder = sortingOrder });
        obj.AddComponent(new CanvasScaler());
        return obj;
    }

    /// <summary>The calm slate behind everything, as a full-size soft vertical gradient.</summary>
    public static Image MakeBackdrop(string name, Transform parent)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.rectTransform.Stretch(0, 0, 1, 1);
        return obj.AddComponent(new Image { color = Theme.BackgroundTop, gradientBottomColor = Theme.BackgroundBottom, raycastTarget = false });
    }

    /// <summary>A full-size dim layer that also keeps clicks from reaching what lies under a dialog.</summary>
    public static Image MakeScrim(string name, Transform parent)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.rectTransform.Stretch(0, 0, 1, 1);
        return obj.AddComponent(new Image { color = Scrim });
    }

    /// <summary>A dark translucent rounded panel of a fixed size, centred in its parent.</summary>
    public static Image MakePanel(string name, Transform parent, float width, float height)
    {
        var obj = SceneObject.CreateUI(name, parent);
        var rt = obj.rectTransform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(width, height);
        return obj.AddComponent(new Image
        {
            color = Theme.Panel,
            cornerRadius = Theme.CornerRadius,
            outlineColor = Theme.PanelBorder,
            outlineWidth = 1,
        });
    }

    /// <summary>An invisible full-size container, for grouping states of a dialog.</summary>
    public static SceneObject MakeGroup(string name, Transform parent)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.rectTransform.Stretch(0, 0, 1, 1);
        return obj;
    }

    public static Text MakeText(string name, Transform parent, string text, int size = Theme.TextBody,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var obj = SceneObject.CreateUI(name, parent);
        return obj.AddComponent(new Text
        {
            text = text,
            fontSize = size,
            alignment = alignment,
            color = color ?? Theme.TextPrimary,
            raycastTarget = false,
        });
    }

    /// <summary>A button with a centred label ("Label" below it); the primary one is teal, others slate.</summary>
    public static Button MakeButton(string name, Transform parent, string label, bool primary = true)
    {
        var obj = SceneObject.CreateUI(name, parent);
        var image = obj.AddComponent(new Image { color = primary ? Theme.Accent : Theme.Button, cornerRadius = Theme.CornerRadius * 0.8f });
        var button = obj.AddComponent(new Button());
        button.targetGraphic = image;
        button.highlightedColor = new Color(1.08f, 1.08f, 1.08f, 1f);
        button.selectedColor = new Color(1.04f, 1.04f, 1.04f, 1f);
        button.pressedColor = new Color(0.82f, 0.82f, 0.82f, 1f);
        var text = MakeText("Label", obj.transform, label, Theme.TextBody, TextAnchor.MiddleCenter, primary ? Theme.TextOnAccent : Theme.TextPrimary);
        text.fontStyle = FontStyle.Bold;
        text.rectTransform.Stretch(0, 0, 1, 1);
        return button;
    }

    /// <summary>A one-line text field with a muted placeholder ("Text" and "Placeholder" below it).</summary>
    public static InputField MakeInputField(string name, Transform parent, string placeholder, bool password = false)
    {
        var obj = SceneObject.CreateUI(name, parent);
        var image = obj.AddComponent(new Image
        {
            color = Theme.Field,
            cornerRadius = Theme.CornerRadius * 0.6f,
            outlineColor = FieldOutline,
            outlineWidth = 1,
        });
        var text = MakeText("Text", obj.transform, "", Theme.TextBody, TextAnchor.MiddleLeft);
        Inset(text.rectTransform, Theme.SpaceS + Theme.SpaceXS, 0);
        var hint = MakeText("Placeholder", obj.transform, placeholder, Theme.TextBody, TextAnchor.MiddleLeft, Theme.TextSecondary);
        Inset(hint.rectTransform, Theme.SpaceS + Theme.SpaceXS, 0);
        var field = obj.AddComponent(new InputField());
        field.targetGraphic = image;
        field.textComponent = text;
        field.placeholder = hint;
        if (password) field.contentType = InputContentType.Password;
        field.selectedColor = new Color(1.15f, 1.15f, 1.15f, 1f);
        return field;
    }

    // ---- Placement ----

    /// <summary>Fills the parent less a margin on each side.</summary>
    public static void Inset(RectTransform rt, float horizontal, float vertical)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.offsetMin = new Vector2(horizontal, vertical);
        rt.offsetMax = new Vector2(-horizontal, -vertical);
    }

    /// <summary>A full-width row (less side margins) whose top edge is <paramref name="top"/> below the parent's top.</summary>
    public static void PlaceRow(RectTransform rt, float top, float height, float sideMargin = Theme.SpaceL)
    {
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.anchoredPosition = new Vector2(0, -top);
        rt.sizeDelta = new Vector2(-2 * sideMargin, height);
    }

    /// <summary>A fixed-size rectangle whose bottom edge sits <paramref name="bottom"/> above the parent's bottom,
    /// its centre at a fraction <paramref name="xFraction"/> of the parent's width.</summary>
    public static void PlaceBottom(RectTransform rt, float xFraction, float bottom, float width, float height = ControlHeight)
    {
        rt.anchorMin = rt.anchorMax = new Vector2(xFraction, 0);
        rt.pivot = new Vector2(0.5f, 0);
        rt.anchoredPosition = new Vector2(0, bottom);
        rt.sizeDelta = new Vector2(width, height);
    }
}
