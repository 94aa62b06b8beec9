using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// How much of a model piece a camera shows: points spread evenly over the piece's drawn surface, each counted
/// visible when the ray from the eye to it meets nothing opaque before it (and, for a camera, when it lies inside
/// the camera's view). See-through surfaces (tinted regions) do not hide what lies behind them. A closed piece
/// shows at most about half its surface, its front; a piece on both sides of the skull about a quarter.
/// </summary>
public static class PieceVisibility
{
    /// <summary>Points sampled on each piece for a careful measure.</summary>
    public const int Samples = 600;

    /// <summary>
    /// The least share of its surface a piece must show to count as clearly in view: below it a student sees a
    /// sliver at best.
    /// </summary>
    public const float ClearShare = 0.15f;

    /// <summary>How far before the point a hit still counts as the point itself (model units).</summary>
    private const float Tolerance = 0.004f;

    /// <summary>The share (0 to 1) of the piece's sampled surface that the camera sees first.</summary>
    public static float VisibleShare(Camera camera, SceneObject piece) => VisibleShare(camera, piece, SurfacePoints(piece));

    /// <summary>The share of the given surface points of the piece that the camera sees first.</summary>
    public static float VisibleShare(Camera camera, SceneObject piece, IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0) return 0f;
        var scene = RaySnapshot.Take(camera.Engine);
        var view = camera.pixelRect;
        Vector3 eye = camera.transform.position;
        int seen = 0;
        foreach (var point in points)
        {
            var screen = camera.WorldToScreenPoint(point);
            if (screen.Z <= camera.nearClipPlane || !view.Contains(screen.X, screen.Y)) continue;
            if (SeenFirst(scene, eye, point, piece)) seen++;
        }
        return seen / (float)points.Count;
    }

    /// <summary>
    /// The points an eye at <paramref name="eye"/> sees on the piece itself: its ray meets the piece there before
    /// anything opaque, and no other surface lying at the same place is met first. Where a pin can point.
    /// </summary>
    public static List<Vector3> PointsOnTop(RaySnapshot scene, Vector3 eye, SceneObject piece, IReadOnlyList<Vector3> points) =>
        points.Where(p => SeenFirst(scene, eye, p, piece, onPieceItself: true)).ToList();

    /// <summary>
    /// How much of the samples an eye sees, and how squarely: <c>share</c> counts the seen samples, <c>facing</c>
    /// counts each by how directly its face turns to the eye (1 face on, 0 edge on). A plate seen face on has a
    /// facing share of about a half, seen edge on nearly none; a rounded piece seen from one side about a quarter.
    /// </summary>
    public static (float share, float facing) SeenFrom(RaySnapshot scene, Vector3 eye, SceneObject piece,
        IReadOnlyList<SurfaceSample> samples)
    {
        if (samples.Count == 0) return (0f, 0f);
        int seen = 0;
        float facing = 0f;
        foreach (var (point, normal) in samples)
        {
            if (!SeenFirst(scene, eye, point, piece)) continue;
            seen++;
            var toEye = eye - point;
            float length = toEye.Length();
            if (length > 0) facing += MathF.Abs(Vector3.Dot(normal, toEye / length));
        }
        return (seen / (float)samples.Count, facing / samples.Count);
    }

    private static bool SeenFirst(RaySnapshot scene, Vector3 eye, Vector3 point, SceneObject piece, bool onPieceItself = false)
    {
        Vector3 dir = Vector3.Normalize(point - eye);
        float target = Vector3.Distance(eye, point);
        Vector3 origin = eye;
        float travelled = 0f;
        for (int layer = 0; layer < 8; layer++)
        {
            if (!scene.Raycast(new Ray(origin, dir), out var hit, target - travelled + Tolerance)) return !onPieceItself;
            float at = travelled + hit.distance;
            if (at >= target - Tolerance) return !onPieceItself || IsWithin(hit.sceneObject, piece);
            if (IsWithin(hit.sceneObject, piece) || !SeeThrough(hit.sceneObject)) return false;
            travelled = at + 1e-4f;
            origin = eye + dir * travelled;
        }
        return false;
    }

    private static bool IsWithin(SceneObject obj, SceneObject piece)
    {
        for (var t = obj.transform; t != null; t = t.parent)
            if (t.sceneObject == piece) return true;
        return false;
    }

    private static bool SeeThrough(SceneObject obj)
    {
        var r = obj.GetComponent<MeshRenderer>();
        return r == null || !r.isVisible || r.materials.Length == 0 || r.materials[0].color.a < 0.99f;
    }

    /// <summary>
    /// Area-weighted points on every drawn, hittable mesh of the piece, the same points for the same piece each
    /// time. Points on its far side are hidden by its own near side, so no face orientation is needed.
    /// </summary>
    public static List<Vector3> SurfacePoints(SceneObject piece, int samples = Samples) =>
        SurfaceSamples(piece, samples).Select(s => s.point).ToList();

    /// <summary>The points of <see cref="SurfacePoints"/> with the unit normals of the faces they lie on.</summary>
    public static List<SurfaceSample> SurfaceSamples(SceneObject piece, int samples = Samples)
    {
        var triangles = new List<(Vector3 a, Vector3 b, Vector3 c)>();
        foreach (var r in piece.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.isVisible || r.mesh == null) continue;
            var collider = r.GetComponent<Collider>();
            if (collider == null || !collider.enabled) continue;
            var m = r.transform.localToWorldMatrix;
            var v = r.mesh.vertices;
            var idx = r.mesh.triangles;
            for (int i = 0; i + 2 < idx.Length; i += 3)
                triangles.Add((Vector3.Transform(v[idx[i]], m), Vector3.Transform(v[idx[i + 1]], m), Vector3.Transform(v[idx[i + 2]], m)));
        }
        var result = new List<SurfaceSample>(samples);
        if (triangles.Count == 0) return result;
        var cumulative = new double[triangles.Count];
        double total = 0;
        for (int i = 0; i < triangles.Count; i++)
        {
            var (a, b, c) = triangles[i];
            total += Vector3.Cross(b - a, c - a).Length() * 0.5;
            cumulative[i] = total;
        }
        if (total <= 0) return result;
        var random = new Random(1234);
        for (int k = 0; k < samples; k++)
        {
            double u = (k + random.NextDouble()) / samples * total;
            int i = Array.BinarySearch(cumulative, u);
            if (i < 0) i = ~i;
            i = Math.Min(i, triangles.Count - 1);
            var (a, b, c) = triangles[i];
            float s = (float)random.NextDouble(), t = (float)random.NextDouble();
            if (s + t > 1f) (s, t) = (1f - s, 1f - t);
            var normal = Vector3.Cross(b - a, c - a);
            float length = normal.Length();
            result.Add(new SurfaceSample(a + (b - a) * s + (c - a) * t, length > 0 ? normal / length : Vector3.UnitY));
        }
        return result;
    }
}
