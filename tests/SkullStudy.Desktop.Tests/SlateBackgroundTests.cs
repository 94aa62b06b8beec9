using Raylib_cs;

namespace SkullStudy.Desktop.Tests;

public class SlateBackgroundTests
{
    private static readonly Color Top = new(38, 44, 56, 255), Bottom = new(18, 21, 28, 255);

    // A column clear of panels and of the model: the login screen's slate is the interface's, the Game Scene's the camera's.
    [SkippableTheory]
    [InlineData(null, 100, 0, 768)]
    [InlineData("Game Scene", 1100, 80, 690)]
    public void TheSlateIsASmoothGradientDownToTheLowerColour(string? scene, int x, int fromY, int toY)
    {
        Needs.WindowAndImages();
        string dir = AppProcess.TempDir();
        string png = Path.Combine(dir, "slate.png");
        string[] args = scene == null
            ? ["--screenshot", png, "--frames", "10", "--data-dir", dir]
            : ["--scene", scene, "--screenshot", png, "--frames", "10", "--data-dir", dir];
        var (code, _, stderr) = AppProcess.Run(TimeSpan.FromSeconds(90), args);
        Assert.True(code == 0, stderr);
        var column = ImageTool.Column(png, x, fromY, toY);
        int rows = SlateBackground.GradientRows(768);
        for (int i = 0; i < column.Length; i++)
        {
            int row = fromY + i;
            var want = row < rows ? SlateBackground.RowColour(row, rows, Top, Bottom) : Bottom;
            var got = column[i];
            Assert.True(Math.Abs(got.r - want.R) <= 1 && Math.Abs(got.g - want.G) <= 1 && Math.Abs(got.b - want.B) <= 1,
                $"row {row}: {got} where the gradient has ({want.R}, {want.G}, {want.B})");
            if (i == 0) continue;
            // Darker downwards, never by more than a level a row: no band shows.
            var above = column[i - 1];
            Assert.InRange(above.r - got.r, 0, 1);
            Assert.InRange(above.g - got.g, 0, 1);
            Assert.InRange(above.b - got.b, 0, 1);
        }
    }
}
