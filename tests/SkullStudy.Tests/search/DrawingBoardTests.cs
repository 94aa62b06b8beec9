/*
 * Checks the drawing board at two levels. The first tests paint straight onto a blank texture with
 * Circle and Segment and compare pixels and the rows waiting for upload. The later ones load a
 * scene with a board on a 200 by 100 headless screen and go through real input, covering opening
 * and closing, strokes, clearing, undo and redo. Painted collects the red pixels for both kinds,
 * so they rely on red being the brush colour. Tests that build a host dispose it themselves.
 */
using SkullStudy.Platform;

namespace SkullStudy.Tests.Search;

public class DrawingBoardTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);

    private static Texture2D Blank(int width, int height)
    {
        var tex = new Texture2D(width, height, TextureFormat.ARGB32, false);
        // A new texture may already have rows marked for upload. Taking them here means that
        // pendingRows later reports only what the test painted.
        tex.TakeDirtyRows(out _, out _);
        return tex;
    }

    /// <summary>
    /// Lists pixels row by row upwards and from left to right within a row. Tests that compare the
    /// list directly must build their expectation in the same order.
    /// </summary>
    private static List<(int x, int y)> Painted(Texture2D tex)
    {
        var list = new List<(int, int)>();
        for (int y = 0; y < tex.height; y++)
        for (int x = 0; x < tex.width; x++)
            if (tex.GetPixel(x, y) == Red) list.Add((x, y));
        return list;
    }

    /// <summary>
    /// The longer side divided by the dpi gives inches: 1920 / 400 = 4.8, times 2 is 9.6, so the
    /// radius is 10. Two cases fall on a half: 2.5 becomes 2 and 3.5 becomes 4, which shows that
    /// halves go to the even number.
    /// </summary>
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
        // The pair holds the first and last row waiting for upload, both inclusive, so a single
        // row gives the same number twice.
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
        // A dab of radius 1 is a plus of five pixels. Those off the board are filtered out, so the
        // corner (0, 0) keeps three: itself, (1, 0) and (0, 1).
        var expected = new[] { (x, y), (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) }
            .Where(p => p.Item1 is >= 0 and < 10 && p.Item2 is >= 0 and < 10).OrderBy(p => p.Item2).ThenBy(p => p.Item1);
        Assert.Equal(expected, painted.OrderBy(p => p.Item2).ThenBy(p => p.Item1));
        Assert.Equal((Math.Max(0, y - 1), y + 1), tex.pendingRows);
    }

    /// <summary>Distance from the centre of pixel (x, y) to the segment (x0, y0)–(x1, y1).</summary>
    private static double DistanceToSegment(int x, int y, int x0, int y0, int x1, int y1)
    {
        // Projects the pixel onto the line and clamps the result to the segment, so pixels beyond
        // an end are measured to that end. For (10, 30) to (110, 30) and pixel (60, 33), t is 0.5,
        // the nearest point is (60, 30) and the distance is 3. A segment of zero length would
        // divide by zero, so t is 0 there.
        double dx = x1 - x0, dy = y1 - y0, len2 = dx * dx + dy * dy;
        double t = len2 == 0 ? 0 : Math.Clamp(((x - x0) * dx + (y - y0) * dy) / len2, 0, 1);
        double px = x0 + t * dx - x, py = y0 + t * dy - y;
        return Math.Sqrt(px * px + py * py);
    }

    [Theory]
    [InlineData(10, 30, 110, 30)]  // a fast horizontal sweep
    [InlineData(10, 10, 110, 50)]  // a diagonal
    [InlineData(60, 2, 60, 58)]    // a vertical one, touching the bottom and top rows
    [InlineData(20, 20, 23, 45)]   // steep and short
    [InlineData(-30, 30, 30, 40)]  // entering over the left edge
    public void ASegmentIsOneUnbrokenLineEndingInTheBrushDiscAndUploadedOnce(int x0, int y0, int x1, int y1)
    {
        const int r = 4, w = 120, h = 60;
        var tex = Blank(w, h);
        int version = tex.version;
        TextureDrawManager.Segment(tex, x0, y0, x1, y1, r, Color.red);
        var painted = Painted(tex).ToHashSet();

        // Draws the two end discs on a texture of their own, as a reference for the stroke.
        var ends = Blank(w, h);
        TextureDrawManager.Circle(ends, x0, y0, r, Color.red);
        TextureDrawManager.Circle(ends, x1, y1, r, Color.red);
        // The first argument is the larger set: every pixel of the end discs must also be painted
        // in the stroke.
        Assert.Subset(painted, Painted(ends).ToHashSet());
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            double d = DistanceToSegment(x, y, x0, y0, x1, y1);
            // With r = 4, pixels up to 3 from the line must be painted and those beyond 5.5 must
            // not be. Between the two either is accepted, since a disc made of whole pixels has an
            // uneven rim.
            if (d <= r - 1) Assert.True(painted.Contains((x, y)), $"gap at ({x}, {y})");
            // The brush's pixel disc reaches a little past r, and stamps sit on whole pixels.
            if (d > r + 1.5) Assert.False(painted.Contains((x, y)), $"paint beside the line at ({x}, {y})");
        }
        // The version rises by one for the whole segment, so the stamps along it are uploaded
        // together and not one by one.
        Assert.Equal(version + 1, tex.version);
        Assert.Equal((painted.Min(p => p.Item2), painted.Max(p => p.Item2)), tex.pendingRows);
    }

    private static (HeadlessHost host, TextureDrawManager board) Board()
    {
        var host = new HeadlessHost(200, 100, dpi: 100f);
        // Filled by the builder while the scene loads, so the variable holds no board before Load
        // has returned.
        TextureDrawManager board = null!;
        host.Engine.Scenes.Register("Board", _ => board = DrawingBoardBuilder.Build());
        host.Load("Board");
        host.Step();
        return (host, board);
    }

    /// <summary>The board opened, with the texture it paints on.</summary>
    private static (HeadlessHost host, TextureDrawManager board, Texture2D tex) OpenBoard()
    {
        var (host, board) = Board();
        board.ToggleDrawingBoard();
        host.Step();
        return (host, board, board.drawingBoard!.sprite!.texture);
    }

    [Fact]
    public void TheBoardStartsClosedAtTheScreenSizeWithOneLayoutUnitPerPixel()
    {
        var (host, board) = Board();
        using var _ = host;

        Assert.False(board.sceneObject.activeSelf);
        Assert.Equal(new System.Numerics.Vector2(200, 100), board.GetComponent<CanvasScaler>()!.referenceResolution);
        // 200 pixels at 100 dpi are 2 inches, and times a brush size of 2 that gives a radius of
        // 4.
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
        // An open board paints on a texture of its own. The one in spriteRef stays blank, as the
        // end of the test confirms.
        Assert.NotSame(board.spriteRef!.texture, first);

        host.Drag(new(50, 40), new(120, 40), frames: 7);
        Assert.Equal(Red, first.GetPixel(50, 40));
        Assert.Equal(Red, first.GetPixel(120, 40));
        // With a radius of 4 the stroke reaches x = 54 beside its start at 50, while y = 45, five
        // rows above the line, stays unpainted.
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
    public void AFastDragLeavesAnUnbrokenLineAndANewPressStartsANewStroke()
    {
        var (host, board, tex) = OpenBoard();
        using var _ = host;

        // 160 pixels in three frames: each frame moves the pointer many brush widths.
        host.Drag(new(20, 30), new(180, 30), frames: 3);
        for (int x = 20; x <= 180; x++) Assert.True(tex.GetPixel(x, 30) == Red, $"gap at x = {x}");

        // The next press, far from where the last stroke ended, is not joined to it.
        host.Drag(new(20, 80), new(40, 80), frames: 2);
        Assert.Equal(Red, tex.GetPixel(20, 80));
        // The point (100, 55) lies halfway between the end of the first stroke at (180, 30) and
        // the start of the second at (20, 80), so a line joining the two would cross it.
        Assert.NotEqual(Red, tex.GetPixel(100, 55));
        Assert.Equal(2, board.UndoCount);
    }

    [Fact]
    public void StrokesAndAClearAreUndoneAndRedoneOneAtATimeAndReopeningForgetsThem()
    {
        var (host, board, tex) = OpenBoard();
        using var _ = host;
        host.Drag(new(20, 30), new(80, 30), frames: 2);
        // Full copies of the pixels are kept after each stroke, so undo and redo can be compared
        // over the whole board and not just at a few points.
        var afterFirst = tex.GetPixels32();
        host.Drag(new(50, 10), new(50, 90), frames: 2);
        var afterSecond = tex.GetPixels32();

        Assert.Equal("Stroke", board.UndoStroke());
        Assert.Equal(afterFirst, tex.GetPixels32());
        Assert.Equal("Stroke", board.RedoStroke());
        Assert.Equal(afterSecond, tex.GetPixels32());

        board.Clear();
        Assert.Empty(Painted(board.drawingBoard!.sprite!.texture));
        board.Clear(); // nothing left to wipe: not a step of its own
        // Undoing returns the name of the step it reversed. Getting Clear here, and Stroke only on
        // the next call, shows that the second, empty clear was not recorded.
        Assert.Equal("Clear", board.UndoStroke());
        // Undoing a clear must put the very texture used before back on the board, with both
        // strokes still on it.
        Assert.Same(tex, board.drawingBoard.sprite!.texture);
        Assert.Equal(afterSecond, tex.GetPixels32());

        Assert.Equal("Stroke", board.UndoStroke());
        Assert.Equal("Stroke", board.UndoStroke());
        Assert.Empty(Painted(tex));
        // With no steps left, undo returns null instead of throwing.
        Assert.Null(board.UndoStroke());

        // Painting after an undo drops what could be redone.
        host.Drag(new(150, 50), new(160, 50), frames: 1);
        Assert.Null(board.RedoStroke());

        board.ToggleDrawingBoard();
        board.ToggleDrawingBoard();
        Assert.Equal((0, 0), (board.UndoCount, board.RedoCount));
    }

    [Fact]
    public void OnPhonesTheFirstTouchPaints()
    {
        var (host, board) = Board();
        using var _ = host;
        // The platform is switched before the board opens, so opening and the first tap both run
        // as on a phone.
        host.Input.platform = PlatformKind.Android;
        board.ToggleDrawingBoard();
        host.Step();

        host.Tap(30.7f, 60.2f);
        // The tap at (30.7, 60.2) falls within pixel (30, 60), which must be painted by this
        // single touch without a drag.
        Assert.Equal(Red, board.drawingBoard!.sprite!.texture.GetPixel(30, 60));
    }

    [Fact]
    public void AToggleBeforeTheFirstFrameOpensTheBoard()
    {
        using var host = new HeadlessHost(200, 100, dpi: 100f);
        TextureDrawManager board = null!;
        host.Engine.Scenes.Register("Board", _ => board = DrawingBoardBuilder.Build());
        host.Load("Board");
        // No frame has passed since loading, so the board's own start-up is still to come. That
        // start-up normally leaves the board closed, and it must not undo a toggle made before it.
        board.ToggleDrawingBoard();
        host.Step(2);
        Assert.True(board.sceneObject.activeSelf);
    }
}
