using Raylib_cs;

namespace SkullStudy.Desktop.Tests;

public class SlateBackgroundTests
{
    private static readonly Color Top = new(38, 44, 56, 255), Bottom = new(18, 21, 28, 255);

    [Theory]
    [InlineData(384)] // the window's upper half at 1366 x 768
    [InlineData(540)]
    [InlineData(100)]
    [InlineData(13)] // fewer rows than levels
    [InlineData(1)]
    public void TheBandsAreTheGradientsRowsInRunsOfOneColour(int rows)
    {
        int next = 0, count = 0;
        Color? before = null;
        foreach (var band in SlateBackground.Bands(rows, Top, Bottom))
        {
            Assert.Equal(next, band.from);
            Assert.True(band.rows >= 1);
            for (int r = band.from; r < band.from + band.rows; r++)
                Assert.Equal(SlateBackground.RowColour(r, rows, Top, Bottom), band.colour);
            if (before is { } b)
            {
                Assert.NotEqual(b, band.colour);
                // Darker downwards, a level a step where the rows allow it.
                int most = rows >= 28 ? 1 : 255;
                Assert.InRange(b.R - band.colour.R, 0, most);
                Assert.InRange(b.G - band.colour.G, 0, most);
                Assert.InRange(b.B - band.colour.B, 0, most);
            }
            before = band.colour;
            next = band.from + band.rows;
            count++;
        }
        Assert.Equal(rows, next);
        // No more bands than the levels the channels step through, and every level at a tall enough gradient.
        Assert.InRange(count, 1, 20 + 23 + 28 + 1);
        if (rows >= 100) Assert.True(count > 28, $"{count} bands");
    }

    [Fact]
    public void WalkingTheBandsAllocatesNothing()
    {
        // Drawn every frame: a boxed comparison per row would be tens of kilobytes a frame.
        static int Walk()
        {
            int n = 0;
            foreach (var band in SlateBackground.Bands(384, Top, Bottom)) n += band.rows;
            return n;
        }
        Walk();
        int rows = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) rows += Walk();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(3840, rows);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void NoRowsNoBands()
    {
        foreach (var _ in SlateBackground.Bands(0, Top, Bottom)) Assert.Fail("a band of no rows");
    }

    [Fact]
    public void OneColourIsOneBand()
    {
        int count = 0;
        foreach (var band in SlateBackground.Bands(384, Bottom, Bottom))
        {
            Assert.Equal((0, 384), (band.from, band.rows));
            count++;
        }
        Assert.Equal(1, count);
    }
}
