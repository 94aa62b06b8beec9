using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Why the editor did not take what was typed, shown where it was typed: the field's outline turns to the
/// refusal colour and the reason stands in its label beside it, until the text changes or an edit goes through.
/// </summary>
internal sealed class FieldRefusal
{
    private readonly Func<SceneObject?> field;
    private readonly Func<SceneObject?> label;
    private readonly Func<Color> color;
    private Color? keptOutline;
    private float keptWidth;
    private bool shown;

    public FieldRefusal(Func<SceneObject?> field, Func<SceneObject?> label, Func<Color> color)
    {
        this.field = field;
        this.label = label;
        this.color = color;
    }

    public string? Reason { get; private set; }

    public void Show(string reason)
    {
        Reason = reason;
        var text = label()?.GetComponent<Text>();
        if (text != null)
        {
            text.text = reason;
            label()!.SetActive(true);
        }
        var outline = field()?.GetComponent<Image>();
        if (outline == null) return;
        if (!shown)
        {
            keptOutline = outline.outlineColor;
            keptWidth = outline.outlineWidth;
        }
        outline.outlineColor = color();
        outline.outlineWidth = Math.Max(2f, keptWidth);
        shown = true;
    }

    public void Clear()
    {
        Reason = null;
        label()?.SetActive(false);
        if (!shown) return;
        shown = false;
        var outline = field()?.GetComponent<Image>();
        if (outline == null) return;
        outline.outlineColor = keptOutline;
        outline.outlineWidth = keptWidth;
    }
}
