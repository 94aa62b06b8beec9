/*
 * Casts rays from a camera into small scenes and checks which collider answers, where and with
 * what normal. World supplies a headless host with a camera at z = -5 looking along +Z, and Ball
 * adds spheres whose renderer and collider use one mesh. Tests go from pixel to ray to hit,
 * covering visibility, layers, parents and meshes edited in place. The last one compares a
 * snapshot of the scene with the live cast over a grid of pixels.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Platform;

public class PhysicsRaycastTests
{
    private const int W = 800, H = 600;

    /// <summary>
    /// Creates the host first: SceneObject is not told which host it belongs to, yet the camera
    /// must be found through this host's engine. The caller disposes the host.
    /// </summary>
    private static (HeadlessHost host, Camera cam) World()
    {
        var host = new HeadlessHost(W, H);
        var camObj = new SceneObject("Main Camera") { tag = "MainCamera" };
        camObj.transform.position = new Vector3(0, 0, -5);
        var cam = camObj.AddComponent<Camera>();
        return (host, cam);
    }

    private static SceneObject Ball(string name, Vector3 at, float radius, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        // Set after parenting and in world space, so a moved parent does not shift the ball: at x
        // = 1.5 under a holder at x = 1, its local x is 0.5.
        obj.transform.position = at;
        var r = obj.AddComponent<MeshRenderer>();
        r.mesh = Primitives.Sphere(radius, 48);
        // Collider and renderer hold the same mesh object, so a change to its vertices concerns
        // both.
        obj.AddComponent<MeshCollider>().sharedMesh = r.mesh;
        return obj;
    }

    [Fact]
    public void ObjectsOnPlusXAndPlusYAppearRightAndUp()
    {
        var (host, cam) = World();
        using var scope = host;
        Assert.Same(cam, Camera.Main(host.Engine));
        // Worked by hand: x = 400 + 1 / (5 * tan 30 * 4/3) * 400.
        var p = cam.WorldToScreenPoint(new Vector3(1, 0, 0));
        // The fraction is 1 / 3.849 = 0.2598, which is 103.92 pixels right of the centre. Z
        // carries the depth in front of the camera, not a screen value.
        Assert.Equal(503.92f, p.X, 0.05f);
        Assert.Equal(300f, p.Y, 0.01f);
        Assert.Equal(5f, p.Z, 1e-4f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 1, 0)).Y > H / 2f);

        var ray = cam.ScreenPointToRay(new Vector3(503.92f, 300, 0));
        // Goes along the ray until z = 0, the plane of the projected point, to show that the two
        // conversions undo each other.
        var at = ray.GetPoint((0 - ray.origin.Z) / ray.direction.Z);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), at) < 1e-3f, $"ray passes {at}");
    }

    [Fact]
    public void ScreenRayHitsTheNearestShownEnabledCollider()
    {
        var (host, cam) = World();
        using var scope = host;
        var near = Ball("near", new Vector3(0, 0, 0), 1f);
        // The balls overlap: the front of "near" is at z = -1 and that of "far" at z = -0.4, so
        // the centre ray meets "near" first by 0.6.
        var far = Ball("far", new Vector3(0, 0, 0.6f), 1f);
        var centre = new Vector3(W / 2f, H / 2f, 0);

        Assert.True(Physics.Raycast(cam, centre, out var hit));
        Assert.Same(near, hit.sceneObject);
        Assert.Equal(new Vector3(0, 0, -1).Z, hit.point.Z, 0.01f);
        Assert.True(hit.normal.Z < -0.99f, $"normal {hit.normal}");
        Assert.InRange(hit.triangleIndex, 0, near.GetComponent<MeshRenderer>()!.mesh!.triangleCount - 1);

        // From here one obstacle is removed at a time, and each later check relies on the state
        // left by the earlier ones.
        near.SetActive(false);
        Assert.True(Physics.Raycast(cam, centre, out hit));
        Assert.Same(far, hit.sceneObject);

        far.GetComponent<MeshCollider>()!.enabled = false;
        Assert.False(Physics.Raycast(cam, centre, out _));

        // Switched on again first, so that the next miss comes from the distance: the front of
        // "far" is 4.6 from the camera, beyond the limit of 3.
        far.GetComponent<MeshCollider>()!.enabled = true;
        Assert.False(Physics.Raycast(cam, centre, out _, maxDistance: 3f));
        // The default mask passes over this layer; the last cast names all layers and finds the
        // same ball again.
        far.layer = Physics.IgnoreRaycastLayer;
        Assert.False(Physics.Raycast(cam, centre, out _));
        Assert.True(Physics.Raycast(cam, centre, out _, layerMask: Physics.AllLayers));
    }

    [Fact]
    public void OffCentrePixelHitsTheObjectDrawnThere()
    {
        var (host, cam) = World();
        using var scope = host;
        var parent = new SceneObject("holder");
        parent.transform.position = new Vector3(1, 0, 0);
        var right = Ball("right", new Vector3(1.5f, 0.5f, 0), 0.3f, parent.transform);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), right.transform.localPosition);
        Ball("centre", Vector3.Zero, 0.5f);
        var box = new SceneObject("box");
        box.transform.position = new Vector3(-1.5f, -1, 0);
        box.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);

        var px = cam.WorldToScreenPoint(right.transform.position);
        Assert.True(px.X > W / 2f && px.Y > H / 2f);
        Assert.True(Physics.Raycast(cam, px, out var hit));
        Assert.Same(right, hit.sceneObject);
        // A ray aimed at the ball's centre enters one radius before it: √27.5 - 0.3 = 4.944. The
        // tolerance takes up the flat facets of the mesh.
        Assert.Equal(MathF.Sqrt(1.5f * 1.5f + 0.5f * 0.5f + 25f) - 0.3f, Vector3.Distance(cam.transform.position, hit.point), 0.01f);

        Assert.True(Physics.Raycast(cam, cam.WorldToScreenPoint(box.transform.position), out hit));
        Assert.Same(box, hit.sceneObject);
        // The box is 0.5 deep around z = 0, so the face towards the camera lies at -0.25.
        Assert.Equal(-0.25f, hit.point.Z, 1e-3f);
        Assert.Equal(-1f, hit.normal.Z, 1e-4f);

        Assert.False(Physics.Raycast(cam, new Vector3(5, 5, 0), out _));
    }

    [Fact]
    public void AChangedMeshIsCastAgainstItsNewShape()
    {
        var (host, cam) = World();
        using var scope = host;
        var ball = Ball("ball", Vector3.Zero, 0.5f);
        var mesh = ball.GetComponent<MeshRenderer>()!.mesh!;
        var centre = new Vector3(W / 2f, H / 2f, 0);
        Assert.True(Physics.Raycast(cam, centre, out _));

        // Edits the existing array, so neither the mesh nor the array becomes a new object.
        // RecalculateBounds is the one call that follows, and the next cast must already use the
        // moved triangles rather than a hierarchy built by the first cast.
        for (int i = 0; i < mesh.vertices.Length; i++) mesh.vertices[i] += new Vector3(3, 0, 0);
        mesh.RecalculateBounds();
        Assert.False(Physics.Raycast(cam, centre, out _));
        Assert.True(Physics.Raycast(cam, cam.WorldToScreenPoint(new Vector3(3, 0, 0)), out var hit));
        Assert.Same(ball, hit.sceneObject);
    }

    [Fact]
    public void ASnapshotHitsWhatTheSceneCastHitsAlongEveryRay()
    {
        var (host, cam) = World();
        using var scope = host;
        var holder = new SceneObject("holder");
        holder.transform.position = new Vector3(0.4f, -0.2f, 0.3f);
        // Rotation together with unequal scale turns the ball into a tilted ellipsoid, where a
        // normal merely rotated along with the object would come out wrong.
        holder.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.3f, 0.1f);
        holder.transform.localScale = new Vector3(1.2f, 0.8f, 1f);
        Ball("turned", new Vector3(0.2f, 0.3f, 0), 0.5f, holder.transform);
        var open = Ball("open", new Vector3(-0.8f, 0.1f, 0.5f), 0.4f);
        open.GetComponent<MeshCollider>()!.hitBackFaces = true;
        Ball("behind", new Vector3(0, 0, 1.2f), 1.1f);
        // This ball and the next two sit towards the camera but must not be hit: one is inactive,
        // one has its collider off, one is on the ignored layer. A snapshot that took them in
        // would report them as nearest on some rays.
        Ball("hidden", new Vector3(0.9f, 0.6f, -0.5f), 0.3f).SetActive(false);
        Ball("switched off", new Vector3(-0.5f, -0.6f, -0.6f), 0.3f).GetComponent<MeshCollider>()!.enabled = false;
        Ball("ignored", new Vector3(0.6f, -0.7f, -0.4f), 0.3f).layer = Physics.IgnoreRaycastLayer;
        var box = new SceneObject("box");
        box.transform.position = new Vector3(-1.2f, -0.8f, 0);
        box.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.4f, 0.5f);
        var sphere = new SceneObject("sphere");
        sphere.transform.position = new Vector3(1.3f, 0.9f, 0.2f);
        sphere.AddComponent<SphereCollider>().radius = 0.35f;

        // Taken once everything is in place; the scene stays unchanged while both casts are
        // compared.
        var snapshot = RaySnapshot.Take(host.Engine);
        int hits = 0;
        // 41 columns by 31 rows give 1271 pixels with two rays each, borders included.
        for (int x = 0; x <= W; x += 20)
        for (int y = 0; y <= H; y += 20)
        {
            var ray = cam.ScreenPointToRay(new Vector3(x, y, 0));
            // Also from inside the open ball, where only its back faces stand between the ray and the rest.
            foreach (var r in new[] { ray, new Ray(open.transform.position, ray.direction) })
            {
                bool expected = Physics.Raycast(host.Engine, r, out var want, 6f);
                Assert.Equal(expected, snapshot.Raycast(r, out var got, 6f));
                // After a shared miss there is no hit to compare.
                if (!expected) continue;
                hits++;
                Assert.Same(want.collider, got.collider);
                Assert.Equal(want.distance, got.distance, 1e-4f);
                Assert.Equal(want.triangleIndex, got.triangleIndex);
                Assert.True(Vector3.Distance(want.normal, got.normal) < 1e-4f);
            }
        }
        // Makes sure the comparison did not pass on misses alone.
        Assert.True(hits > 100, hits + " hits");
    }
}
