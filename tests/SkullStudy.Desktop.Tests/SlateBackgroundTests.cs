using Raylib_cs;

namespace SkullStudy.Desktop.Tests;

public class SlateBackgroundTests
{
    private static readonly Color Top = new(38, 44, 56, 255), Bottom = new(18, 21, 28, 255);

    [Theory]
    [InlineData(384)] // the window's upper half at 1366 x 768
    [InlineData(540)]
    [InlineData(100)]
    [InlineData(13)] // fewer rows than levels: one band a row
    public void TheBandsCoverTheGradientOneLevelApart(int rows)
    {
        int bands = SlateBackground.Bands(rows, Top, Bottom);
        Assert.InRange(bands, 1, rows);
        int next = 0;
        Color? before = null;
        for (int i = 0; i < bands; i++)
        {
            var (from, count) = SlateBackground.Band(i, bands, rows);
            Assert.Equal(next, from);
            Assert.True(count >= 1);
            next = from + count;
            var c = SlateBackground.BandColour(i, bands, Top, Bottom);
            if (before is { } b && rows > 28)
            {
                Assert.InRange(b.R - c.R, 0, 1);
                Assert.InRange(b.G - c.G, 0, 1);
                Assert.InRange(b.B - c.B, 0, 1);
            }
            before = c;
        }
        Assert.Equal(rows, next);
        // The ends are the colours the gradient runs between.
        Assert.Equal(Top, SlateBackground.BandColour(0, bands, Top, Bottom));
        Assert.Equal(Bottom, SlateBackground.BandColour(bands - 1, bands, Top, Bottom));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void NoRowsNoBands(int rows) => Assert.Equal(0, SlateBackground.Bands(rows, Top, Bottom));

    [Fact]
    public void OneColourNeedsNoBands() => Assert.Equal(0, SlateBackground.Bands(384, Bottom, Bottom));
}
