using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The search panels of a canvas: "Search Bar" (a text field whose child "Text" shows the text) and "Search Box"
/// with the result list "Search Scroll View" (child 0 the viewport, its child 0 the content) and the spare
/// "Search Dropdown"; plus the result entry template "Prefabs/Search Content Btn". Both scenes use it. The bar
/// sits under the toolbar, between the skull menu and the right-hand column, with the list below it.
/// </summary>
public static class SearchPanelBuilder
{
    public const string SearchBarName = "Search Bar";
    public const string SearchBoxName = "Search Box";
    public const string ScrollViewName = "Search Scroll View";
    public const string DropdownName = "Search Dropdown";

    /// <summary>Width of the bar and the list, and the horizontal offset of their centre from the canvas's centre.</summary>
    public const float Width = 470f, CentreOffset = 58f;

    /// <summary>Top of the bar below the canvas's top, and its height (layout units).</summary>
    public const float BarTop = 84f, BarHeight = 52f;

    /// <summary>The list's band as fractions of the canvas height: just under the bar, down to below the middle.</summary>
    public const float ListTop = (768f - BarTop - BarHeight - Theme.SpaceS) / 768f, ListBottom = 0.3f;

    /// <summary>The label beside the typed text that says why a search found nothing.</summary>
    public const string MessageName = "Search Message";

    /// <summary>
    /// Builds the bar and the box under <paramref name="canvas"/> and registers the result entry template. With
    /// <paramref name="between"/> (the gap's left edge and its distance from the right edge, layout units) both
    /// keep to the gap between two side columns on any screen width.
    /// </summary>
    public static void Build(Transform canvas, (float left, float rightInset)? between = null)
    {
        var engine = canvas.sceneObject.engine ?? Engine.Current
            ?? throw new InvalidOperationException("The search panels need an engine.");
        engine.Resources.Register(InGameMenuManager.SearchContentTemplate, MakeResultEntry);

        var field = UiKit.InputField(SearchBarName, canvas, "Search a landmark or bone…");
        UiKit.PlaceBox(field.sceneObject, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(CentreOffset, -BarTop),
            new Vector2(Width, BarHeight));
        var text = field.textComponent!;
        text.alignment = TextAnchor.MiddleLeft;
        var message = UiKit.FittedLabel(MessageName, field.transform, "", Theme.TextSmall, TextAnchor.MiddleRight, FontStyle.Bold, Theme.Warning);
        UiKit.Place(message.sceneObject, new Vector2(0.45f, 0), Vector2.One, Vector2.Zero, new Vector2(-Theme.SpaceM / 1.5f, 0));

        // The box spans the canvas's full height, so that 768 times the list's anchor height is the list's height.
        var box = SceneObject.CreateUI(SearchBoxName, canvas);
        UiKit.Place(box, new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(CentreOffset - Width / 2, 0),
            new Vector2(CentreOffset + Width / 2, 0));

        var scroll = UiKit.ScrollView(ScrollViewName, box.transform, Theme.Panel);
        // A drag on the results is not a turn of the skull menu's wheel.
        scroll.sceneObject.tag = UiKit.MenuTag;
        scroll.viewport!.sceneObject.tag = UiKit.MenuTag;
        UiKit.Place(scroll.sceneObject, new Vector2(0, ListBottom), new Vector2(1, ListTop), Vector2.Zero, Vector2.Zero);
        var frame = scroll.sceneObject.GetComponent<Image>()!;
        frame.outlineColor = Theme.PanelBorder;
        UiKit.Fill(scroll.viewport.sceneObject, Theme.SpaceS);

        if (between is { } gap)
        {
            var fit = canvas.sceneObject.AddComponent<SearchPanelFit>();
            (fit.bar, fit.box, fit.left, fit.rightInset) = (field.rectTransform, box.rectTransform, gap.left, gap.rightInset);
            fit.Fit();
        }

        // Filled only on request (nothing in the app asks for it yet), so it stays hidden.
        var dropdown = UiKit.Dropdown(DropdownName, box.transform);
        UiKit.Place(dropdown.sceneObject, new Vector2(0, ListBottom), new Vector2(1, ListBottom), new Vector2(0, -44), new Vector2(0, -Theme.SpaceS));
        dropdown.sceneObject.SetActive(false);
    }

    /// <summary>A result entry: a light card (the search's own colours) with its label text as child 0.</summary>
    private static SceneObject MakeResultEntry(Transform? parent)
    {
        var button = UiKit.Button("Search Content Btn", parent!, "", null, UiButtonKind.Normal, Theme.TextBody);
        var image = button.sceneObject.GetComponent<Image>()!;
        image.color = Theme.White;
        var label = UiKit.ButtonText(button.sceneObject)!;
        label.color = Theme.BackgroundBottom;
        label.alignment = TextAnchor.MiddleLeft;
        label.fontStyle = FontStyle.Normal;
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = Theme.TextBody;
        label.resizeTextMinSize = Theme.TextSmall - 2;
        UiKit.Fill(label.sceneObject, Theme.SpaceXS);
        label.rectTransform.offsetMin = new Vector2(Theme.SpaceM, Theme.SpaceXS);
        return button.sceneObject;
    }
}
