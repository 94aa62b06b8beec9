using System.Globalization;
using System.Text;

namespace SkullStudy.Desktop.Tests;

/// <summary>
/// The search and the drawing board in the real window, driven by input scripts (a script is the window's only
/// input while it runs).
/// Screen points are in pixels from the bottom left; screenshot crops from the top left.
/// </summary>
public class SearchAndDrawingWindowTests
{
    private const int ScreenHeight = 768;

    private static (string png, string stderr) RunScript(string name, string script, int frames)
    {
        string dir = AppProcess.TempDir();
        string scriptPath = Path.Combine(dir, name + ".txt");
        string png = Path.Combine(dir, name + ".png");
        File.WriteAllText(scriptPath, script);
        var (code, _, stderr) = AppProcess.Run(TimeSpan.FromSeconds(240), "--scene", "Game Scene", "--input", scriptPath,
            "--screenshot", png, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", dir);
        Assert.True(code == 0, stderr);
        Assert.True(File.Exists(png), stderr);
        return (png, stderr);
    }

    // After the click the pointer leaves, so the control is measured in its own colour rather than its hover tint.
    private static string Click(int frame, float x, float y) =>
        $"{frame} move {x} {y}\n{frame} down 0\n{frame} up 0\n{frame + 1} move 2 2\n";

    [SkippableFact]
    public void TypedSearchListsResultsAndATappedResultLightsUpInOrange()
    {
        Needs.WindowAndImages();
        float barX = 683 + SearchPanelBuilder.CentreOffset;
        float barY = ScreenHeight - SearchPanelBuilder.BarTop - SearchPanelBuilder.BarHeight / 2;
        float listTop = ScreenHeight * SearchPanelBuilder.ListTop - 8;
        float slot = ScreenHeight * (SearchPanelBuilder.ListTop - SearchPanelBuilder.ListBottom) / 7f;
        float fourthY = listTop - slot * 3.5f;
        var script = new StringBuilder()
            .Append(Click(10, 735, 724)) // "Search" on the toolbar
            .Append(Click(14, barX, barY))
            .Append("18 text foramen\n20 key Return\n")
            .Append(Click(26, barX, fourthY))
            // The list folds away after the choice; back in the bar, it opens again with the choice marked.
            .Append(Click(28, barX, barY))
            .ToString();
        var (png, stderr) = RunScript("search", script, 32);

        var row = ImageTool.MeanColour(png, (int)barX - 150, (int)(ScreenHeight - fourthY) - 6, 300, 12);
        Assert.True(row.r > 200 && row.g > 110 && row.g < 190 && row.b < 90, $"result row {row} {stderr}");
        var first = ImageTool.MeanColour(png, (int)barX - 150, (int)(ScreenHeight - (listTop - slot * 0.5f)) - 6, 300, 12);
        Assert.True(first.r > 200 && first.g > 200 && first.b > 200, $"first row {first}");
    }

    [SkippableFact]
    public void DrawingOnTheBoardPaintsRedOverTheModelAndReopeningStartsClean()
    {
        Needs.WindowAndImages();
        var script = new StringBuilder().Append(Click(8, 1205, 724)); // "Draw"
        int f = 12;
        script.Append($"{f} move 600 300\n{f} down 0\n");
        for (int i = 1; i <= 20; i++) script.Append($"{++f} move {600 + i * 10} 300\n");
        script.Append($"{f} up 0\n");
        var (png, _) = RunScript("draw", script.ToString(), f + 4);
        var stroke = ImageTool.MeanColour(png, 640, ScreenHeight - 300 - 5, 120, 10);
        Assert.True(stroke.r > 200 && stroke.g < 60 && stroke.b < 60, $"stroke {stroke}");

        // Closing and opening the board again shows the model without the stroke.
        script.Append(Click(f + 3, 1205, 724)).Append(Click(f + 6, 1205, 724));
        var (again, _) = RunScript("redraw", script.ToString(), f + 10);
        var cleared = ImageTool.MeanColour(again, 640, ScreenHeight - 300 - 5, 120, 10);
        Assert.False(cleared.r > 200 && cleared.g < 60 && cleared.b < 60, $"cleared {cleared}");
    }

    [SkippableFact]
    public void AFastStrokeIsOneUnbrokenLineAndCtrlZTakesItBack()
    {
        Needs.WindowAndImages();
        // Three pointer samples 150 pixels apart: far more than the brush is wide.
        var script = new StringBuilder().Append(Click(8, 1205, 724)) // "Draw"
            .Append("12 move 480 250\n13 move 480 250\n13 down 0\n14 move 630 250\n15 move 780 250\n16 move 930 250\n16 up 0\n");
        var (png, _) = RunScript("fast-stroke", script.ToString(), 20);
        foreach (int x in new[] { 500, 555, 610, 705, 760, 855, 910 })
        {
            var spot = ImageTool.MeanColour(png, x - 3, ScreenHeight - 250 - 3, 6, 6);
            Assert.True(spot.r > 200 && spot.g < 60 && spot.b < 60, $"gap at x = {x}: {spot}");
        }

        script.Append("20 keydown LeftControl\n21 key Z\n23 keyup LeftControl\n");
        var (undone, _) = RunScript("fast-stroke-undone", script.ToString(), 26);
        var middle = ImageTool.MeanColour(undone, 700, ScreenHeight - 250 - 3, 10, 6);
        Assert.False(middle.r > 200 && middle.g < 60 && middle.b < 60, $"after Ctrl+Z {middle}");
    }
}
