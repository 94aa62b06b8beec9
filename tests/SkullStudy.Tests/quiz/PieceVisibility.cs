using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Quiz;

/// <summary>
/// How much of a model piece a camera shows: points spread evenly over the piece's drawn surface, each counted
/// visible when it lies inside the camera's viewport and the ray from the camera to it meets nothing opaque
/// before it. See-through surfaces (tinted regions) do not hide what lies behind them. A closed piece shows at
/// most about half its surface, its front.
/// </summary>
internal static class PieceVisibility
{
    /// <summary>Points sampled on each piece.</summary>
    public const int Samples = 600;

    /// <summary>How far before the point a hit still counts as the point itself (model units).</summary>
    private const float Tolerance = 0.004f;

    /// <summary>The share (0 to 1) of the piece's sampled surface that the camera sees first.</summary>
    public static float VisibleShare(Camera camera, SceneObject piece) => VisibleShare(camera, piece, SurfacePoints(piece));

    /// <summary>The share of the given surface points of the piece that the camera sees first.</summary>
    public static float VisibleShare(Camera camera, SceneObject piece, IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0) return 0f;
        var engine = camera.Engine;
        var view = camera.pixelRect;
        Vector3 eye = camera.transform.position;
        int seen = 0;
        foreach (var point in points)
        {
            var screen = camera.WorldToScreenPoint(point);
            if (screen.Z <= camera.nearClipPlane || !view.Contains(screen.X, screen.Y)) continue;
            if (SeenFirst(engine, eye, point, piece)) seen++;
        }
        return seen / (float)points.Count;
    }

    private static bool SeenFirst(Engine engine, Vector3 eye, Vector3 point, SceneObject piece)
    {
        Vector3 dir = Vector3.Normalize(point - eye);
        float target = Vector3.Distance(eye, point);
        Vector3 origin = eye;
        float travelled = 0f;
        for (int layer = 0; layer < 8; layer++)
        {
            if (!Physics.Raycast(engine, new Ray(origin, dir), out var hit, target - travelled + Tolerance)) return true;
            float at = travelled + hit.distance;
            if (at >= target - Tolerance) return true;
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
    /// Area-weighted points on every drawn, hittable mesh of the piece. Points on its far side are hidden by its
    /// own near side, so no face orientation is needed.
    /// </summary>
    public static List<Vector3> SurfacePoints(SceneObject piece, int samples = Samples)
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
        var result = new List<Vector3>(samples);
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
            result.Add(a + (b - a) * s + (c - a) * t);
        }
        return result;
    }
}
