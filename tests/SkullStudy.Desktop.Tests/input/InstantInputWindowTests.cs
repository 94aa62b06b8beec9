namespace SkullStudy.Desktop.Tests.Input;

/// <summary>
/// Clicks, right clicks and wheel steps as fast as X can send them, while every frame takes a quarter of a
/// second: each press and release arrives between two frames, and each must still count, once.
/// </summary>
public class InstantInputWindowTests
{
    private static readonly Dictionary<string, string> SlowFrames = new() { [DesktopHost.FrameDelayVariable] = "250" };

    /// <summary>Where the zoom slider's handle stands: the middle of the brightest run of its middle row.</summary>
    private static double HandleX(string png, (int x, int y, int w, int h) slider)
    {
        var row = ImageTool.Row(png, slider.y + slider.h / 2, slider.x, slider.x + slider.w);
        var bright = Enumerable.Range(0, row.Length).Where(i => row[i].r + row[i].g + row[i].b > 600).ToList();
        Assert.True(bright.Count > 0, "No handle on the zoom slider in " + png);
        return slider.x + bright.Average();
    }

    [SkippableFact]
    public void InstantClicksDoubleClicksRightClicksAndWheelStepsEachCountOnceWhileFramesAreSlow()
    {
        Needs.Session();
        var map = ScreenMap.Of(AppScenes.GameScene, frames: 90);
        using var s = Scenario.Begin("instant-input", SlowFrames, "--scene", AppScenes.GameScene);
        var searchBtn = map.Centre("Main Menu", "Search Btn");
        var bar = map.Box("Canvas/Search Bar");
        string closed = s.Shot("01-closed");

        s.X.Tap(searchBtn);
        string open = s.ShotWhenChangedFrom("02-one-click-opens", closed, bar, 0.2);

        // Two clicks 30 ms apart: closed and opened again. Merged into one, the bar would stay closed.
        s.X.Tap(searchBtn, times: 2);
        Thread.Sleep(3000);
        string afterDouble = s.Shot("03-double-click");
        Assert.True(ImageTool.ChangedShare(open, afterDouble, bar) < 0.1, "After a double click the bar is open again");
        s.X.Tap(searchBtn);
        s.ShotWhenChangedFrom("04-one-more-closes", afterDouble, bar, 0.2);

        // The right button, tapped on a piece, selects it: the info box appears.
        var piece = map.PieceNear(683, 384);
        Assert.True(piece != null, "No piece in the middle of the view");
        var info = map.Box("Canvas/Info Box");
        string unselected = s.Shot("05-unselected");
        s.X.Tap((piece!.Value.x, piece.Value.y), button: 3);
        s.ShotWhenChangedFrom("06-right-tap-selects", unselected, info, 0.05);

        // Six wheel steps in one burst move the zoom slider six steps, not one.
        var slider = map.Box("Canvas/Zoom Slider");
        string before = s.Shot("07-before-wheel");
        double from = HandleX(before, slider);
        s.X.WheelBurst((683, 600), 6);
        double perStep = slider.width * 0.1 / 2.4 * 0.9;
        s.App.WaitUntil(() => HandleX(s.Shot("08-after-wheel"), slider) - from > 5 * perStep, Scenario.Reply,
            "the zoom slider to take all six wheel steps");
    }
}
