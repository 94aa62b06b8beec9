using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The search panels of a canvas: "Search Bar" (a text field whose child "Text" shows the text) and "Search Box"
/// with the result list "Search Scroll View" (child 0 the viewport, its child 0 the content) and the spare
/// "Search Dropdown"; plus the result entry template "Prefabs/Search Content Btn". Both scenes use it.
/// </summary>
public static class SearchPanelBuilder
{
    public const string SearchBarName = "Search Bar";
    public const string SearchBoxName = "Search Box";
    public const string ScrollViewName = "Search Scroll View";
    public const string DropdownName = "Search Dropdown";

    /// <summary>Left and right edges of both panels, as fractions of the canvas width.</summary>
    public const float Left = 0.70f, Right = 0.985f;

    /// <summary>The bar's band and the list's band, as fractions of the canvas height.</summary>
    public const float BarBottom = 0.885f, BarTop = 0.945f, ListBottom = 0.10f, ListTop = 0.87f;

    /// <summary>Builds the bar and the box under <paramref name="canvas"/> and registers the result entry template.</summary>
    public static void Build(Transform canvas)
    {
        var engine = canvas.sceneObject.engine ?? Engine.Current
            ?? throw new InvalidOperationException("The search panels need an engine.");
        engine.Resources.Register(InGameMenuManager.SearchContentTemplate, MakeResultEntry);
        BuildBar(canvas);
        BuildBox(canvas);
    }

    private static void BuildBar(Transform canvas)
    {
        var bar = SceneObject.CreateUI(SearchBarName, canvas);
        bar.tag = "Menu UI";
        bar.rectTransform.Stretch(Left, BarBottom, Right, BarTop);
        var background = bar.AddComponent<Image>();
        background.color = Theme.Field;
        background.cornerRadius = Theme.CornerRadius;
        background.outlineColor = Theme.PanelBorder;

        var text = SceneObject.CreateUI("Text", bar.transform);
        Inset(text.rectTransform, Theme.SpaceM, Theme.SpaceXS);
        var label = text.AddComponent<Text>();
        label.fontSize = Theme.TextBody;
        label.color = Theme.TextPrimary;
        label.alignment = TextAnchor.MiddleLeft;
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.raycastTarget = false;

        var hint = SceneObject.CreateUI("Placeholder", bar.transform);
        Inset(hint.rectTransform, Theme.SpaceM, Theme.SpaceXS);
        var hintText = hint.AddComponent<Text>();
        hintText.text = "Search structures";
        hintText.fontSize = Theme.TextBody;
        hintText.color = Theme.TextSecondary;
        hintText.alignment = TextAnchor.MiddleLeft;
        hintText.raycastTarget = false;

        var field = bar.AddComponent<InputField>();
        field.textComponent = label;
        field.placeholder = hintText;
        field.targetGraphic = background;
    }

    private static void BuildBox(Transform canvas)
    {
        // The box spans the canvas's full height, so that 768 times the list's anchor height is the list's height.
        var box = SceneObject.CreateUI(SearchBoxName, canvas);
        box.rectTransform.Stretch(Left, 0, Right, 1);

        var scrollView = SceneObject.CreateUI(ScrollViewName, box.transform);
        scrollView.tag = "Menu UI";
        scrollView.rectTransform.Stretch(0, ListBottom, 1, ListTop);
        var panel = scrollView.AddComponent<Image>();
        panel.color = Theme.Panel;
        panel.cornerRadius = Theme.CornerRadius;
        panel.outlineColor = Theme.PanelBorder;

        var viewport = SceneObject.CreateUI("Viewport", scrollView.transform);
        Inset(viewport.rectTransform, Theme.SpaceS, Theme.SpaceS);
        viewport.AddComponent<RectMask2D>();

        var content = SceneObject.CreateUI("Content", viewport.transform);
        var crt = content.rectTransform;
        crt.anchorMin = new Vector2(0, 1);
        crt.anchorMax = new Vector2(1, 1);
        crt.pivot = new Vector2(0.5f, 1);
        crt.anchoredPosition = Vector2.Zero;
        crt.sizeDelta = Vector2.Zero;

        var scroll = scrollView.AddComponent<ScrollRect>();
        scroll.viewport = viewport.rectTransform;
        scroll.content = crt;
        scroll.horizontal = false;

        // Filled only on request; kept hidden until something shows it.
        var dropdownObj = SceneObject.CreateUI(DropdownName, box.transform);
        dropdownObj.tag = "Menu UI";
        dropdownObj.rectTransform.Stretch(0, ListTop + 0.005f, 1, BarBottom - 0.005f);
        var dropdownImage = dropdownObj.AddComponent<Image>();
        dropdownImage.color = Theme.Button;
        dropdownImage.cornerRadius = Theme.CornerRadius;
        var caption = SceneObject.CreateUI("Label", dropdownObj.transform);
        Inset(caption.rectTransform, Theme.SpaceM, 0);
        var captionText = caption.AddComponent<Text>();
        captionText.fontSize = Theme.TextSmall;
        captionText.color = Theme.TextPrimary;
        captionText.alignment = TextAnchor.MiddleLeft;
        captionText.raycastTarget = false;
        var dropdown = dropdownObj.AddComponent<Dropdown>();
        dropdown.captionText = captionText;
        dropdownObj.SetActive(false);
    }

    /// <summary>A result entry: a button with an image, its label text as child 0.</summary>
    private static SceneObject MakeResultEntry(Transform? parent)
    {
        var entry = SceneObject.CreateUI("Search Content Btn", parent);
        entry.tag = "Menu UI";
        var image = entry.AddComponent<Image>();
        image.color = Theme.White;
        image.cornerRadius = Theme.CornerRadius * 0.6f;
        var button = entry.AddComponent<Button>();
        button.targetGraphic = image;

        var text = SceneObject.CreateUI("Text", entry.transform);
        Inset(text.rectTransform, Theme.SpaceM, Theme.SpaceXS);
        var label = text.AddComponent<Text>();
        label.fontSize = Theme.TextBody;
        label.color = Theme.BackgroundBottom;
        label.alignment = TextAnchor.MiddleLeft;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 10;
        label.resizeTextMaxSize = Theme.TextBody;
        label.raycastTarget = false;
        return entry;
    }

    private static void Inset(RectTransform rect, float x, float y)
    {
        rect.Stretch(0, 0, 1, 1);
        rect.offsetMin = new Vector2(x, y);
        rect.offsetMax = new Vector2(-x, -y);
    }
}
