/*
 * Finds a landmark that can be clicked, then runs the app twice with scripted input and compares
 * colours in the two screenshots, one without and one with a right click. VisibleLandmark picks
 * the point in a headless copy of the scene, and Shot runs the app and returns the picture's path.
 * The headless size of 1366 by 768 has to match the window, since the point is used there
 * unchanged.
 */
using System.Globalization;
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Desktop.Tests.Scene;

/// <summary>The model scene in the real window: what a student sees after right-clicking a landmark.</summary>
public class GameSceneWindowTests
{
    /// <summary>A landmark with a description whose centre the default view shows unobstructed, in screen pixels (origin bottom left).</summary>
    private static Vector2 VisibleLandmark()
    {
        using var host = new HeadlessHost(1366, 768);
        AppScenes.RegisterAll(host.Engine);
        host.Load(AppScenes.GameScene);
        host.Step(2);
        var camera = Camera.Main(host.Engine)!;
        var registry = host.Engine.FindComponent<The3VAvud>()!;
        var events = EventSystem.For(host.Engine);
        foreach (string group in new[] { "lateral_cranial_landmarks", "anterior_cranial_landmarks", "superior_cranial_landmarks" })
        {
            foreach (var child in host.Engine.FindByPath("/cranium_overview/cranial_landmarks/" + group)!.transform.Children)
            {
                var piece = child.sceneObject;
                var renderer = piece.GetComponent<MeshRenderer>();
                var page = registry.FindExactModelInfo(piece)?.modelInfo;
                // A landmark without a mesh or page, or with "?" for its text, is passed over.
                if (renderer == null || page == null || page.myInfo == "?") continue;
                var p = camera.WorldToScreenPoint(renderer.worldBounds.center);
                var point = new Vector2(p.X, p.Y);
                // Something of the interface lies over this point and would take the click.
                if (events.RaycastAll(point).Count > 0) continue;
                // The first thing the ray meets must be this very piece; a bone in front of it
                // would be selected instead.
                if (Physics.Raycast(camera, new Vector3(point, 0), out var hit) && hit.sceneObject == piece) return point;
            }
        }
        throw new InvalidOperationException("No landmark is visible in the default view");
    }

    private static string Shot(string dir, string name, string script)
    {
        string png = Path.Combine(dir, name + ".png");
        string input = Path.Combine(dir, name + ".txt");
        File.WriteAllText(input, script);
        var (code, _, stderr) = AppProcess.Run(TimeSpan.FromSeconds(120), "--scene", "Game Scene", "--screenshot", png,
            "--frames", "84", "--input", input, "--data-dir", dir);
        // On failure the app's error output becomes the assertion message.
        Assert.True(code == 0 && File.Exists(png), stderr);
        return png;
    }

    /// <summary>
    /// Green has to lead red by more than 50 and exceed 110, so grey (150, 150, 150) fails and (40,
    /// 150, 140) passes. Blue is not tested.
    /// </summary>
    private static bool Teal((double r, double g, double b) c) => c.g > c.r + 50 && c.g > 110;

    [SkippableFact]
    public void ARightClickedLandmarkFlashesWithItsInfoBoxAndContextMenu()
    {
        Needs.WindowAndImages();
        var at = VisibleLandmark();
        string x = at.X.ToString("0", CultureInfo.InvariantCulture), y = at.Y.ToString("0", CultureInfo.InvariantCulture);
        string dir = AppProcess.TempDir();
        // Both runs end with the pointer at the same place, so only the click sets the pictures
        // apart.
        string away = "77 move 1100 500\n";
        string before = Shot(dir, "before", away);
        string after = Shot(dir, "after", $"75 move {x} {y}\n75 down 1\n76 move {x} {y}\n76 up 1\n" + away);

        // Pixels from the top left: the landmark itself, and the teal bar down the left edge of the info box.
        int px = (int)at.X, py = 768 - (int)at.Y;
        var bar = (x: 998, y: 84 + 24, w: 4, h: 60);
        Assert.False(Teal(ImageTool.MeanColour(before, bar.x, bar.y, bar.w, bar.h)), "No info box before the click");
        Assert.True(Teal(ImageTool.MeanColour(after, bar.x, bar.y, bar.w, bar.h)), "The info box shows after the click");
        Assert.True(Teal(ImageTool.MeanColour(after, px - 1, py - 1, 3, 3)), "The landmark flashes in the highlight colour");

        // The context menu's buttons sit under the info box: lighter than the background behind the column.
        var menu = ImageTool.MeanColour(after, 1000, 84 + 130, 340, 150);
        var empty = ImageTool.MeanColour(before, 1000, 84 + 130, 340, 150);
        // The same box is compared in both pictures: its summed channels must rise by more than
        // 20.
        Assert.True(menu.r + menu.g + menu.b > empty.r + empty.g + empty.b + 20, "The context menu shows after the click");
    }
}
