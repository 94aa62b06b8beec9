/*
 * Checks what happens to a child's placement when it moves under a shifted, turned and doubled
 * parent, with the world placement kept or the local values kept. One theory covers both modes,
 * comparing position, forward and scale within a small tolerance, and follows the child out of the
 * engine's roots and back.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Platform;

public class TransformParentingTests
{
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) <= 1e-4f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(true, 5, 0, 0, 0, 0, 1)]     // world placement kept
    [InlineData(false, 1, 2, -7, 1, 0, 0)]   // local values kept: (1,2,3) + Ry(90) * 2 * (5,0,0); forward turned to +x
    public void ReparentingKeepsOrDropsTheWorldPlacement(bool keepWorld, float px, float py, float pz, float fx, float fy, float fz)
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(1, 2, 3);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child");
        child.transform.position = new Vector3(5, 0, 0);

        child.transform.SetParent(parent.transform, keepWorld);

        Assert.Same(parent.transform, child.transform.parent);
        Near(new Vector3(px, py, pz), child.transform.position);
        Near(new Vector3(fx, fy, fz), child.transform.forward);
        Near(keepWorld ? Vector3.One : new Vector3(2, 2, 2), child.transform.lossyScale);
        Assert.DoesNotContain(child, host.Engine.Roots);

        // Detaching with the world placement kept must leave the child where the first move put
        // it, so both modes reuse their expected position.
        child.transform.SetParent(null, true);
        Near(new Vector3(px, py, pz), child.transform.position);
        Assert.Contains(child, host.Engine.Roots);
    }
}
