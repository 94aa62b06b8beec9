/*
 * Tests a world ray against the box in local space, where its faces are axis-aligned, and reports
 * the hit in world space; Physics culls with the bounds computed here before casting.
 */
using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>A box collider: centre and size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    public override bool Raycast(Ray worldRay, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!TryNormalise(worldRay, out var ray)) return false;
        if (!Matrix4x4.Invert(transform.localToWorldMatrix, out var toLocal)) return false;
        var local = ToLocal(ray, toLocal);
        Vector3 h = Vector3.Abs(size) * 0.5f, lo = center - h, hi = center + h;
        Vector3 o = local.origin;
        // The comparisons are strict, so an origin exactly on a face is not inside and goes on to
        // the slab test.
        if (o.X > lo.X && o.X < hi.X && o.Y > lo.Y && o.Y < hi.Y && o.Z > lo.Z && o.Z < hi.Z) return false;
        if (!Bounds.Slab(lo, hi, o, Bounds.Reciprocal(local.direction), maxDistance, out float t)) return false;
        // The face whose plane the hit point lies on gives the normal.
        Vector3 q = (local.GetPoint(t) - center) / Vector3.Max(h, new Vector3(1e-20f));
        Vector3 a = Vector3.Abs(q);
        // With size (2, 4, 2) and a hit offset of (1, 1, 0), q is (1, 0.5, 0), so the normal is
        // +X; ties go to X, then Y.
        Vector3 n = a.X >= a.Y && a.X >= a.Z ? new Vector3(MathF.Sign(q.X), 0, 0)
            : a.Y >= a.Z ? new Vector3(0, MathF.Sign(q.Y), 0) : new Vector3(0, 0, MathF.Sign(q.Z));
        hit = MakeHit(ray.GetPoint(t), NormalToWorld(n, toLocal), t);
        return true;
    }

    internal override Bounds ComputeWorldBounds(in Matrix4x4 localToWorld) =>
        Geometry.TransformBounds(new Bounds(center, Vector3.Abs(size)), localToWorld);
}
