using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The drawing board's own canvas: a full-screen image "Drawing Board" that a press or a drag paints on, the
/// canvas scaler that the board sets to one layout unit per pixel, and the <see cref="TextureDrawManager"/>.
/// The board draws under the scene's main canvas, so the menus (and the button that closes the board) stay on
/// top and usable while it is open.
/// </summary>
public static class DrawingBoardBuilder
{
    public const string CanvasName = "Drawing Board Canvas";
    public const string BoardName = "Drawing Board";

    /// <summary>Below the main canvas's order (0), above the model view.</summary>
    public const int SortingOrder = -10;

    public static TextureDrawManager Build()
    {
        var root = UiKit.Canvas(CanvasName, SortingOrder);

        var board = SceneObject.CreateUI(BoardName, root.transform);
        board.tag = "Menu UI";
        board.rectTransform.Stretch(0, 0, 1, 1);
        var image = board.AddComponent<Image>();
        image.color = Color.white;

        var manager = root.AddComponent<TextureDrawManager>();
        manager.drawingBoard = image;

        var pointer = board.AddComponent<EventTrigger>();
        pointer.onPointerDown.AddListener(_ =>
        {
            manager.BeginStroke();
            manager.Draw();
        });
        pointer.onDrag.AddListener(_ => manager.Draw());
        pointer.onPointerUp.AddListener(_ => manager.EndStroke());
        return manager;
    }
}
