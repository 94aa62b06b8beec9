using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class InGameMenuManager
{
    /// <summary>The bar of drawing tools the model scene shows while the board is open.</summary>
    public const string DrawingToolsName = "Drawing Tools";

    private TextureDrawManager? Board => Engine.FindAllComponents<TextureDrawManager>(includeHidden: true).FirstOrDefault();

    /// <summary>The "Draw" button: opens or closes the scene's drawing board (its canvas is hidden while closed).</summary>
    public void ToggleDrawingBoard()
    {
        var board = Board;
        if (board == null)
        {
            Debug.Log("InGameMenuManager : ToggleDrawingBoard : no drawing board");
            return;
        }
        board.ToggleDrawingBoard();
        ShowDrawingState(board);
    }

    public void ClearDrawing() => Board?.Clear();

    /// <summary>Chooses brush size k of <see cref="TextureDrawManager.BrushScales"/> (0 fine, 1 medium, 2 bold).</summary>
    public void SetBrushSize(int k)
    {
        var board = Board;
        if (board == null || k < 0 || k >= TextureDrawManager.BrushScales.Length) return;
        board.brushScale = TextureDrawManager.BrushScales[k];
        ShowDrawingState(board);
    }

    /// <summary>Chooses brush colour k of <see cref="TextureDrawManager.BrushColors"/> (0 red, 1 blue, 2 white).</summary>
    public void SetBrushColour(int k)
    {
        var board = Board;
        if (board == null || k < 0 || k >= TextureDrawManager.BrushColors.Length) return;
        board.brushColor = TextureDrawManager.BrushColors[k];
        ShowDrawingState(board);
    }

    /// <summary>
    /// While the board is open the Draw button is lit, the tools replace the hint (a drag paints now, it does not
    /// turn the skull), and the chosen size and colour are outlined.
    /// </summary>
    private void ShowDrawingState(TextureDrawManager board)
    {
        bool open = board.isOpen;
        LightButton("Draw Btn", open);
        var tools = FindBelow(sceneObject, DrawingToolsName);
        tools?.SetActive(open);
        FindBelow(sceneObject, "Hint Txt")?.SetActive(!open);
        if (tools == null) return;
        LiftStatusOver(tools, open);
        for (int k = 0; k < 3; k++)
        {
            Mark(tools, "Size ", k, board.brushScale == TextureDrawManager.BrushScales[k]);
            Mark(tools, "Colour ", k, board.brushColor == TextureDrawManager.BrushColors[k]);
        }
    }

    private (System.Numerics.Vector2 min, System.Numerics.Vector2 max)? statusHome;

    /// <summary>
    /// The status line shares the strip at the bottom with the tools: while they show it stands just above them,
    /// so what Ctrl+Z took back is read, not hidden under the tools.
    /// </summary>
    private void LiftStatusOver(SceneObject tools, bool open)
    {
        var bar = statusTxt?.transform.parent;
        if (bar == null || bar.sceneObject.name != "Status Bar") return;
        var rect = bar.sceneObject.rectTransform;
        var home = statusHome ??= (rect.offsetMin, rect.offsetMax);
        float lift = open ? tools.rectTransform.offsetMax.Y + Theme.SpaceS - home.min.Y : 0f;
        rect.offsetMin = home.min + new System.Numerics.Vector2(0, lift);
        rect.offsetMax = home.max + new System.Numerics.Vector2(0, lift);
    }

    /// <summary>Lights a toolbar button while what it opens is open (the drawing board, the search bar).</summary>
    private void LightButton(string name, bool on)
    {
        var button = mainMenu?.transform.Find(name)?.sceneObject ?? FindBelow(sceneObject, name);
        var image = button?.GetComponent<Image>();
        if (image != null) image.color = on ? Theme.Accent : Theme.Button;
        var label = button == null ? null : UiKit.ButtonText(button);
        if (label != null) label.color = on ? Theme.TextOnAccent : Theme.TextPrimary;
    }

    private static readonly string[] SizeNames = ["Fine", "Medium", "Bold"];
    private static readonly string[] ColourNames = ["Red", "Blue", "White"];

    private static void Mark(SceneObject tools, string kind, int k, bool chosen)
    {
        string name = kind + (kind == "Size " ? SizeNames[k] : ColourNames[k]);
        var image = tools.transform.Find(name)?.sceneObject.GetComponent<Image>();
        if (image == null) return;
        image.outlineColor = chosen ? Theme.Accent : Theme.PanelBorder;
        image.outlineWidth = chosen ? 2.5f : 1f;
    }
}
