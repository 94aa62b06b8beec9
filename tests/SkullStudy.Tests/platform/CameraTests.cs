/*
 * Checks how Camera maps between its viewport and the world, and which cameras the engine picks as
 * main and for drawing. Each test creates its own HeadlessHost before any scene object and
 * disposes of it at the end.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Platform;

public class CameraTests
{
    [Fact]
    public void ViewportFractionsGiveThePixelRectangleAndItsRays()
    {
        using var host = new HeadlessHost(1000, 500);
        var obj = new SceneObject("Inset");
        obj.transform.position = new Vector3(0, 0, -5);
        var cam = obj.AddComponent<Camera>();
        cam.rect = new Rect(0.5f, 0.5f, 0.5f, 0.5f);

        // Half of 1000 by 500 is 500 by 250, starting at (500, 250), so the inset's centre is
        // (750, 375).
        Assert.Equal(new Rect(500, 250, 500, 250), cam.pixelRect);
        // The centre of the inset, not of the screen, looks straight ahead.
        var ray = cam.ScreenPointToRay(new Vector3(750, 375, 0));
        Assert.True(Vector3.Distance(Vector3.UnitZ, ray.direction) < 1e-5f);
        Assert.Equal(-5f + cam.nearClipPlane, ray.origin.Z, 1e-5f);
        // Screen point and ray agree both ways, off centre too.
        var p = new Vector3(0.7f, -0.4f, 2f);
        // Going along the ray by the distance from its origin to p must end at p again.
        var s = cam.WorldToScreenPoint(p);
        var r = cam.ScreenPointToRay(s);
        Assert.True(Vector3.Distance(p, r.GetPoint(Vector3.Distance(r.origin, p))) < 1e-3f);
    }

    [Fact]
    public void MainIsTheFirstEnabledTaggedCameraOnAShownObject()
    {
        using var host = new HeadlessHost();
        // The first three cameras each lack one condition (shown, enabled, tagged) and are created
        // before "d", so taking the first camera found would give the wrong one.
        var hidden = new SceneObject("a") { tag = "MainCamera" };
        hidden.AddComponent<Camera>();
        hidden.SetActive(false);
        var off = new SceneObject("b") { tag = "MainCamera" };
        off.AddComponent<Camera>().enabled = false;
        var untagged = new SceneObject("c");
        var drawsFirst = untagged.AddComponent<Camera>();
        drawsFirst.depth = -1;
        var main = new SceneObject("d") { tag = "MainCamera" }.AddComponent<Camera>();

        Assert.Same(main, Camera.Main(host.Engine));
        // Drawing needs no tag: the camera of "c" is collected too, ahead of main with its depth
        // of -1.
        var drawing = new List<Camera>();
        Camera.CollectDrawing(host.Engine, drawing);
        Assert.Equal(new[] { drawsFirst, main }, drawing);

        SceneObject.DestroyImmediate(main.sceneObject);
        Assert.Null(Camera.Main(host.Engine));
    }
}
