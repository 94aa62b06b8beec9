/*
 * Drives the open drawing board with simulated mouse input and reads back its brush state and
 * texture. Each test calls Open, which builds a fresh harness, finds an empty screen point and
 * then clicks the board open. The tests then move, tap, scroll or drag through the host and
 * compare brush scale, brush colour, zoom, rotation or painted pixels with what they expect. Open
 * hands the harness to its caller, so each test disposes it.
 */
using System.Numerics;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Scene;

/// <summary>
/// The open drawing board under quick hands: the wheel and drags over its tools, quick taps on them. The model
/// under the painting stays as it is, the tools change only on a click, and paint goes only where a stroke went.
/// </summary>
[Collection(RegistryStatics.Name)]
public class DrawingToolsPointerTests
{
    /// <summary>
    /// Expected colour of a stroke made with the brush the board opens with; it is compared
    /// exactly, alpha included.
    /// </summary>
    private static readonly Color32 Red = new(255, 0, 0, 255);

    /// <summary>The scene with the board open, and a point of the board over empty model space.</summary>
    private static (GameSceneHarness s, TextureDrawManager board, Vector2 space) Open()
    {
        var s = new GameSceneHarness();
        var board = s.Engine.FindAllComponents<TextureDrawManager>(includeHidden: true).Single();
        // EmptySpace rejects a point with a UI hit, so it has to run before the click puts the
        // board over the model.
        var space = s.EmptySpace();
        s.ClickUi("Draw Btn");
        Assert.True(board.isOpen);
        return (s, board, space);
    }

    /// <summary>
    /// A pixel counts as painted once its alpha is not zero, so the count rests on an untouched
    /// board being fully transparent.
    /// </summary>
    private static int PaintedPixels(TextureDrawManager board) =>
        board.drawingBoard!.sprite!.texture.GetPixels32().Count(p => p.a != 0);

    [Theory]
    [InlineData("Size Fine")]
    [InlineData("Colour White")]
    [InlineData(null)] // the board itself, over the model
    public void AFastWheelOverTheToolsOrTheBoardNeitherZoomsNorPaintsNorChangesTheBrush(string? over)
    {
        var (s, board, space) = Open();
        using var _ = s;
        var p = over == null ? space : s.CentreOf(s.Ui(over));
        float zoom = s.Slider.value;
        s.Host.MoveMouse(p.X, p.Y);
        for (int i = 0; i < 12; i++)
        {
            // Two turns of +3 and one of -3 per round sum to 8 * 3 - 4 * 3 = +12 over the 12
            // frames, so turns that reached the zoom would not simply cancel out.
            s.Host.Wheel(i % 3 == 2 ? -3 : 3);
            s.Host.Step();
        }
        Assert.Equal(zoom, s.Slider.value);
        Assert.Equal(0, PaintedPixels(board));
        Assert.Equal((1f, TextureDrawManager.BrushColor), (board.brushScale, board.brushColor));
    }

    [Fact]
    public void ADragFromOneToolToAnotherChoosesNeitherAndPaintsNothing()
    {
        var (s, board, space) = Open();
        using var _ = s;
        float yaw = s.Zoom.rotationYAxis;
        // Neither drag is released on the control it was pressed on, so no click results. The
        // second ends over the board, where a stroke would show if the press on a tool could start
        // one.
        s.Host.Drag(s.CentreOf(s.Ui("Size Fine")), s.CentreOf(s.Ui("Colour Blue")), frames: 2);
        s.Host.Drag(s.CentreOf(s.Ui("Colour White")), space, frames: 2);

        Assert.Equal((1f, TextureDrawManager.BrushColor), (board.brushScale, board.brushColor));
        Assert.Equal(0, PaintedPixels(board));
        Assert.Equal(yaw, s.Zoom.rotationYAxis);
    }

    [Fact]
    public void AStrokeThatEndsOnAToolPaintsUpToItAndLeavesTheToolAlone()
    {
        var (s, board, space) = Open();
        using var _ = s;
        var from = space;
        var tool = s.CentreOf(s.Ui("Colour Blue"));
        s.Host.Drag(from, tool, frames: 3);

        var tex = board.drawingBoard!.sprite!.texture;
        // The midpoint's screen coordinates serve directly as texel indices, so the check relies
        // on the board's texture and the screen sharing size and origin.
        var mid = Vector2.Lerp(from, tool, 0.5f);
        Assert.Equal(Red, tex.GetPixel((int)mid.X, (int)mid.Y));
        Assert.Equal(TextureDrawManager.BrushColor, board.brushColor);
    }

    [Fact]
    public void QuickTapsOnTheToolsEachCountAndTheNextStrokeUsesTheLast()
    {
        var (s, board, space) = Open();
        using var _ = s;
        foreach (string tool in new[] { "Size Fine", "Colour Blue", "Size Medium", "Colour White" })
        {
            var p = s.CentreOf(s.Ui(tool));
            s.Host.MoveMouse(p.X, p.Y);
            // Press and release each get their own frame, which makes the shortest tap that still
            // shows both changes of the button.
            s.Host.SetMouseButton(0, true);
            s.Host.Step();
            s.Host.SetMouseButton(0, false);
            s.Host.Step();
        }
        // Sizes and colours alternate, so the last of each kind must win: "Size Medium" is index 1
        // of BrushScales, "Colour White" index 2 of BrushColors.
        Assert.Equal((TextureDrawManager.BrushScales[1], TextureDrawManager.BrushColors[2]), (board.brushScale, board.brushColor));

        var q = space;
        s.Host.Click(q.X, q.Y);
        Assert.Equal((Color32)TextureDrawManager.BrushColors[2], board.drawingBoard!.sprite!.texture.GetPixel((int)q.X, (int)q.Y));
    }
}
