using SkullStudy.Platform;

namespace SkullStudy.Tests.Search;

public class DrawingBoardTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);

    private static Texture2D Blank(int width, int height)
    {
        var tex = new Texture2D(width, height, TextureFormat.ARGB32, false);
        tex.TakeDirtyRows(out _, out _);
        return tex;
    }

    private static List<(int x, int y)> Painted(Texture2D tex)
    {
        var list = new List<(int, int)>();
        for (int y = 0; y < tex.height; y++)
        for (int x = 0; x < tex.width; x++)
            if (tex.GetPixel(x, y) == Red) list.Add((x, y));
        return list;
    }

    [Theory]
    [InlineData(1920, 1080, 400f, 2f, 10)]
    [InlineData(1080, 1920, 400f, 2f, 10)]
    [InlineData(250, 100, 100f, 1f, 2)]
    [InlineData(350, 100, 100f, 1f, 4)]
    [InlineData(1366, 768, 96f, 2f, 28)]
    public void TheBrushRadiusIsTheLongerSideInInchesTimesTheBrushSizeRoundedHalfToEven(int w, int h, float dpi,
        float brush, int expected) =>
        Assert.Equal(expected, TextureDrawManager.BrushRadius(w, h, dpi, brush));

    [Fact]
    public void ADabOfRadiusZeroPaintsOnePixelAndUploadsOneRow()
    {
        var tex = Blank(8, 8);
        TextureDrawManager.Circle(tex, 3, 5, 0, Color.red);

        Assert.Equal([(3, 5)], Painted(tex));
        Assert.Equal((5, 5), tex.pendingRows);
    }

    [Fact]
    public void ADabOfRadiusTwoPaintsItsDiscAndUploadsOnlyItsRows()
    {
        var tex = Blank(20, 20);
        TextureDrawManager.Circle(tex, 10, 10, 2, Color.red);

        // Columns 9 to 11 run from row 8 to 12; columns 8 and 12 hold only the centre row.
        var expected = new List<(int, int)>();
        for (int y = 8; y <= 12; y++)
        for (int x = 8; x <= 12; x++)
            if (y == 10 || (x >= 9 && x <= 11)) expected.Add((x, y));
        Assert.Equal(expected, Painted(tex));
        Assert.Equal((8, 12), tex.pendingRows);
    }

    [Theory]
    [InlineData(0, 5)]  // the left edge: (-1, 5) would be the last pixel of row 4
    [InlineData(9, 5)]  // the right edge: (10, 5) would be the first pixel of row 6
    [InlineData(0, 0)]  // a corner: rows below the board are left out too
    public void ADabOverAnEdgeIsCutOffThereAndNeverShowsAtTheOppositeSide(int x, int y)
    {
        var tex = Blank(10, 10);
        TextureDrawManager.Circle(tex, x, y, 1, Color.red);
        var painted = Painted(tex);
        var expected = new[] { (x, y), (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) }
            .Where(p => p.Item1 is >= 0 and < 10 && p.Item2 is >= 0 and < 10).OrderBy(p => p.Item2).ThenBy(p => p.Item1);
        Assert.Equal(expected, painted.OrderBy(p => p.Item2).ThenBy(p => p.Item1));
        Assert.Equal((Math.Max(0, y - 1), y + 1), tex.pendingRows);
    }

    private static (HeadlessHost host, TextureDrawManager board) Board()
    {
        var host = new HeadlessHost(200, 100, dpi: 100f);
        TextureDrawManager board = null!;
        host.Engine.Scenes.Register("Board", _ => board = DrawingBoardBuilder.Build());
        host.Load("Board");
        host.Step();
        return (host, board);
    }

    [Fact]
    public void TheBoardStartsClosedAtTheScreenSizeWithOneLayoutUnitPerPixel()
    {
        var (host, board) = Board();
        using var _ = host;

        Assert.False(board.sceneObject.activeSelf);
        Assert.Equal(new System.Numerics.Vector2(200, 100), board.GetComponent<CanvasScaler>()!.referenceResolution);
        Assert.Equal(4, board.adjustedBushSize);
        Assert.Same(board.spriteRef, board.drawingBoard!.sprite);
        Assert.Equal((200, 100), (board.spriteRef!.texture.width, board.spriteRef.texture.height));
    }

    [Fact]
    public void PressingAndDraggingOnTheOpenBoardPaintsAndReopeningClearsIt()
    {
        var (host, board) = Board();
        using var _ = host;
        board.ToggleDrawingBoard();
        host.Step();
        Assert.True(board.sceneObject.activeSelf);
        var first = board.drawingBoard!.sprite!.texture;
        Assert.NotSame(board.spriteRef!.texture, first);

        host.Drag(new(50, 40), new(120, 40), frames: 7);
        Assert.Equal(Red, first.GetPixel(50, 40));
        Assert.Equal(Red, first.GetPixel(120, 40));
        Assert.Equal(Red, first.GetPixel(54, 40));
        Assert.NotEqual(Red, first.GetPixel(50, 45));

        board.ToggleDrawingBoard();
        Assert.False(board.sceneObject.activeSelf);
        board.ToggleDrawingBoard();
        var second = board.drawingBoard.sprite!.texture;
        Assert.NotSame(first, second);
        Assert.Empty(Painted(second));
        Assert.Empty(Painted(board.spriteRef.texture));
    }

    [Fact]
    public void OnPhonesTheFirstTouchPaints()
    {
        var (host, board) = Board();
        using var _ = host;
        host.Input.platform = PlatformKind.Android;
        board.ToggleDrawingBoard();
        host.Step();

        host.Tap(30.7f, 60.2f);
        Assert.Equal(Red, board.drawingBoard!.sprite!.texture.GetPixel(30, 60));
    }

    [Fact]
    public void AToggleBeforeTheFirstFrameOpensTheBoard()
    {
        using var host = new HeadlessHost(200, 100, dpi: 100f);
        TextureDrawManager board = null!;
        host.Engine.Scenes.Register("Board", _ => board = DrawingBoardBuilder.Build());
        host.Load("Board");
        board.ToggleDrawingBoard();
        host.Step(2);
        Assert.True(board.sceneObject.activeSelf);
    }
}
