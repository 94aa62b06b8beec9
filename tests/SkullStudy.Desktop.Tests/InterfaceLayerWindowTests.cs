using System.Text.RegularExpressions;

namespace SkullStudy.Desktop.Tests;

/// <summary>
/// The interface is shown from a texture while it draws what it drew the frame before. These tests run the same
/// frames with the texture and with the interface drawn straight onto every frame, and compare the pictures: at
/// most rounding may differ, and a change (a hover, a caret, a stroke on the drawing board, a dim layer) shows at once.
/// </summary>
public class InterfaceLayerWindowTests
{
    private const int Rounding = 2;

    // Coordinates: origin bottom left, 1366 x 768; each press and release sets the pointer in its own frame.
    private const string GameScript = """
        100 screenshot {out}/rest.png
        # The menu's "Individual Bones".
        110 move 232 442
        111 move 232 442
        111 down 0
        112 move 232 442
        113 move 232 442
        113 up 0
        160 screenshot {out}/menu.png
        # A piece selected with the right button: its info box.
        270 move 680 384
        271 move 680 384
        271 down 1
        272 move 680 384
        273 move 680 384
        273 up 1
        360 screenshot {out}/selected.png
        # The pointer over an empty place, then onto "Help".
        370 move 1000 100
        399 screenshot {out}/before-hover.png
        400 move 547 724
        400 screenshot {out}/hover.png
        # The drawing board: one stroke.
        420 move 1205 724
        421 move 1205 724
        421 down 0
        422 move 1205 724
        423 move 1205 724
        423 up 0
        440 move 560 420
        441 move 560 420
        441 down 0
        442 move 600 430
        443 move 640 440
        444 move 680 450
        445 move 720 455
        446 up 0
        446 screenshot {out}/draw.png
        460 move 1205 724
        461 move 1205 724
        461 down 0
        462 move 1205 724
        463 move 1205 724
        463 up 0
        # Log out asks first, over a dim layer.
        480 move 1299 724
        481 move 1299 724
        481 down 0
        482 move 1299 724
        483 move 1299 724
        483 up 0
        500 screenshot {out}/log-out.png
        505 quit
        """;

    private static readonly string[] GameShots = ["rest", "menu", "selected", "before-hover", "hover", "draw", "log-out"];

    private static readonly Lazy<(string cached, string direct)> GameRuns = new(() =>
        (RunGameScene(direct: false), RunGameScene(direct: true)));

    [SkippableFact]
    public void TheGameScenesInterfaceFromItsTextureIsThePictureDrawnStraightOntoTheFrame()
    {
        Needs.WindowAndImages();
        var (cached, direct) = GameRuns.Value;
        foreach (string shot in GameShots) AssertSamePicture(Path.Combine(cached, shot + ".png"), Path.Combine(direct, shot + ".png"));
    }

    [SkippableFact]
    public void AHoverShowsOnTheFrameThePointerArrives()
    {
        Needs.WindowAndImages();
        var (cached, _) = GameRuns.Value;
        // The button's fill above its caption: the hover lightens it.
        var before = ImageTool.MeanColour(Path.Combine(cached, "before-hover.png"), 508, 27, 78, 8);
        var after = ImageTool.MeanColour(Path.Combine(cached, "hover.png"), 508, 27, 78, 8);
        Assert.True(after.r + after.g + after.b > before.r + before.g + before.b + 15, $"The Help button did not light up under the pointer: {before} then {after}");
    }

    [SkippableTheory]
    [InlineData("Login Screen")]
    [InlineData("Quiz Scene")]
    public void AScreenFromTheTextureIsThePictureDrawnStraightOntoTheFrame(string scene)
    {
        Needs.WindowAndImages();
        string Shot(bool direct)
        {
            string dir = AppProcess.TempDir();
            string png = Path.Combine(dir, "screen.png");
            var (code, stdout, stderr) = AppProcess.Run(Environment(direct), TimeSpan.FromSeconds(120), "--data-dir", dir, "--scene", scene,
                "--screenshot", png, "--frames", "90");
            Assert.True(code == 0 && File.Exists(png), stderr + stdout);
            if (!direct) AssertTheTextureServed(stdout + stderr);
            return png;
        }
        AssertSamePicture(Shot(direct: false), Shot(direct: true));
    }

    [SkippableFact]
    public void AfterAResizeTheInterfaceIsDrawnAnewAtTheNewSize()
    {
        Needs.Session();
        string Resized(bool direct)
        {
            string dir = AppProcess.TempDir();
            using var app = RunningApp.Start(dir, Environment(direct), "--scene", "Game Scene", "--size", "1000x600");
            app.WaitForLine("First frame of scene \"Game Scene\" drawn", Scenario.Start);
            var window = XDoTool.FindWindow("SkullStudy", Scenario.Start) ?? throw new InvalidOperationException("No window");
            window.MoveTo(980, 300);
            string png = Path.Combine(dir, "resized.png");
            Settled(window, png);
            // Larger: a texture kept from the smaller window would leave the new right and bottom edges bare.
            window.Resize(1300, 740);
            Settled(window, png);
            Assert.Equal((1300, 740), PngFile.Size(png));
            return png;
        }
        AssertSamePicture(Resized(direct: false), Resized(direct: true));
    }

    /// <summary>Takes pictures of the window until two in a row are the same: the frames after a change are drawn.</summary>
    private static void Settled(XDoTool window, string png)
    {
        string before = png + ".before.png";
        window.Screenshot(before);
        var until = DateTime.UtcNow + Scenario.Start;
        while (true)
        {
            Thread.Sleep(500);
            window.Screenshot(png);
            if (PngFile.Size(png) == PngFile.Size(before) && ImageTool.MaxChannelDifference(before, png) == 0) return;
            Assert.True(DateTime.UtcNow < until, "The window did not settle after a change");
            File.Copy(png, before, overwrite: true);
        }
    }

    private static string RunGameScene(bool direct)
    {
        string dir = AppProcess.TempDir();
        string script = Path.Combine(dir, "frames.input");
        File.WriteAllText(script, GameScript.Replace("{out}", dir, StringComparison.Ordinal));
        var (code, stdout, stderr) = AppProcess.Run(Environment(direct), TimeSpan.FromSeconds(180), "--data-dir", Path.Combine(dir, "data"),
            "--scene", "Game Scene", "--input", script);
        Assert.True(code == 0, stderr + stdout);
        foreach (string shot in GameShots) Assert.True(File.Exists(Path.Combine(dir, shot + ".png")), $"No {shot}.png: " + stderr + stdout);
        if (!direct) AssertTheTextureServed(stdout + stderr);
        return dir;
    }

    /// <summary>
    /// Both runs draw the full meshes without multisampling: the reduced copies are made in the background and take
    /// over at a frame that depends on the machine's load, which would make the two runs' models differ.
    /// </summary>
    private static Dictionary<string, string> Environment(bool direct) => new()
    {
        ["SKULLSTUDY_UI_DIRECT"] = direct ? "1" : "0", ["SKULLSTUDY_DETAIL"] = "high", ["SKULLSTUDY_MSAA"] = "0",
    };

    /// <summary>The comparison means something only if most frames were shown from the texture.</summary>
    private static void AssertTheTextureServed(string log)
    {
        var m = Regex.Match(log, @"UIRenderer : Cache : (\d+) frames, drawn into the texture (\d+), straight onto the frame (\d+)");
        Assert.True(m.Success, "The interface's cache said nothing: " + log);
        long frames = long.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        long redrawn = long.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture)
            + long.Parse(m.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(redrawn * 2 < frames, m.Value);
    }

    private static void AssertSamePicture(string cached, string direct)
    {
        int worst = ImageTool.MaxChannelDifference(cached, direct);
        Assert.True(worst <= Rounding, $"{Path.GetFileName(cached)} differs by up to {worst}/255 from the picture drawn directly ({cached}, {direct})");
    }
}
