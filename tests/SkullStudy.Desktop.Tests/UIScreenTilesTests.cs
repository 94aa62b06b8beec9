/*
 * Checks how UIScreenTiles turns a recorded draw list into the rectangles to composite. Both tests
 * take the same path: begin a UIDrawList at the window size, record shapes, pass its Ops to Mark,
 * then read the rectangles through Count and the indexer. The first compares them pixel by pixel
 * with tiles worked out from the boxes, the second probes chosen points on and inside an outline.
 */
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace SkullStudy.Desktop.Tests;

/// <summary>Compositing covers every tile the interface touched, each pixel once, in few rectangles.</summary>
public class UIScreenTilesTests
{
    private const int W = 1366, H = 768;

    /// <summary>
    /// The last value is the exact number of rectangles expected. The overlapping boxes give three:
    /// the rows of the first box alone, the rows both share, and the rows of the second alone; the
    /// small box lies inside the first and adds none.
    /// </summary>
    public static TheoryData<string, (int x, int y, int w, int h)[], int> Layouts => new()
    {
        { "nothing", [], 0 },
        { "a full-screen dim layer", [(0, 0, W, H)], 1 },
        { "a panel", [(5, 75, 400, 690)], 1 },
        { "a panel and a toolbar", [(5, 75, 400, 690), (495, 15, 855, 57)], 2 },
        // Two boxes side by side on the same rows are one run per row band.
        { "an L shape", [(0, 0, 320, 64), (0, 64, 64, 256)], 2 },
        { "a box past the right and bottom edges", [(1300, 700, 200, 200)], 1 },
        { "overlapping boxes", [(100, 100, 200, 200), (150, 150, 200, 200), (120, 120, 10, 10)], 3 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheRectanglesCoverTheTouchedTilesOnceAndNothingElse(string layout, (int x, int y, int w, int h)[] boxes, int rectangles)
    {
        var list = new UIDrawList();
        list.Begin(W, H);
        // Slate counts y from the bottom, so the box is flipped: y 75 with height 690 is passed as
        // 768 - 75 - 690 = 3.
        foreach (var b in boxes) list.Slate(b.x, H - b.y - b.h, b.w, b.h, RColor.White, RColor.White);
        var tiles = new UIScreenTiles();
        tiles.Mark(list.Ops, W, H);

        // One counter per pixel, so a pixel composited twice shows as 2 and fails just as a missed
        // one does.
        var cover = new int[W * H];
        for (int i = 0; i < tiles.Count; i++)
        {
            var (x, y, w, h) = tiles[i];
            Assert.True(x >= 0 && y >= 0 && w > 0 && h > 0 && x + w <= W && y + h <= H, $"{layout}: {tiles[i]} leaves the screen");
            for (int py = y; py < y + h; py++)
                for (int px = x; px < x + w; px++) cover[py * W + px]++;
        }
        Assert.Equal(rectangles, tiles.Count);
        int t = UIScreenTiles.TileSize;
        for (int py = 0; py < H; py++)
            for (int px = 0; px < W; px++)
            {
                // A pixel counts as touched when its tile lies between the tiles of a box's first
                // and last pixels. The last pixel is clamped to the screen: 1300 + 200 is cut to
                // 1366, so it is 1365.
                bool touched = boxes.Any(b =>
                    px / t >= b.x / t && px / t <= (Math.Min(b.x + b.w, W) - 1) / t && py / t >= b.y / t && py / t <= (Math.Min(b.y + b.h, H) - 1) / t);
                Assert.True(cover[py * W + px] == (touched ? 1 : 0), $"{layout}: pixel ({px}, {py}) is composited {cover[py * W + px]} times");
            }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOutlineCompositesTheTilesAlongItsEdgesNotItsMiddle(bool rounded)
    {
        var list = new UIDrawList();
        list.Begin(W, H);
        var box = new Rectangle(5, 75, 400, 690);
        if (rounded) list.RoundedRectangleLines(box, 0.05f, 8, 1.5f, RColor.White);
        else list.RectangleLines(box, 2, RColor.White);
        var tiles = new UIScreenTiles();
        tiles.Mark(list.Ops, W, H);

        bool Covered(int px, int py)
        {
            for (int i = 0; i < tiles.Count; i++)
            {
                var (x, y, w, h) = tiles[i];
                if (px >= x && px < x + w && py >= y && py < y + h) return true;
            }
            return false;
        }
        // Every corner and edge midpoint of the line, just inside and just outside it.
        foreach (var (px, py) in new[] { (4, 74), (6, 76), (404, 764), (200, 76), (200, 764), (6, 400), (404, 400), (12, 82), (398, 758) })
            Assert.True(Covered(px, py), $"({px}, {py}) on the outline is not composited");
        // One rectangle around the whole outline would pass every point above; only this check
        // rules it out.
        Assert.False(Covered(200, 400), "the outline's middle is composited");
    }
}
