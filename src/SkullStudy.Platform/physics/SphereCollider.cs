/*
 * Casts rays against a sphere and reports its world box. Both rest on WorldRadius, read afresh
 * from the transform on each call.
 */
using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>A sphere collider: centre in local space, radius scaled by the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    public override bool Raycast(Ray worldRay, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!TryNormalise(worldRay, out var ray)) return false;
        Vector3 c = transform.TransformPoint(center);
        float r = WorldRadius;
        Vector3 oc = ray.origin - c;
        float b = Vector3.Dot(oc, ray.direction);
        // Because the direction has unit length, the quadratic reduces to b and cc: from 5 units
        // before a radius 1 sphere, b = -5, cc = 24, disc = 1, t = 4.
        float cc = oc.LengthSquared() - r * r;
        if (cc <= 0) return false; // starts inside
        float disc = b * b - cc;
        if (disc < 0) return false;
        float t = -b - MathF.Sqrt(disc);
        if (t < 0 || t > maxDistance) return false;
        Vector3 p = ray.GetPoint(t);
        // A zero radius would divide by zero, so the normal then faces back along the ray.
        hit = MakeHit(p, r > 0 ? (p - c) / r : -ray.direction, t);
        return true;
    }

    public float WorldRadius
    {
        get
        {
            Vector3 s = Vector3.Abs(transform.lossyScale);
            return MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    internal override Bounds ComputeWorldBounds(in Matrix4x4 localToWorld)
    {
        // The radius ignores the matrix passed in, so that matrix must belong to this transform.
        float r = WorldRadius;
        return new Bounds(Vector3.Transform(center, localToWorld), new Vector3(2 * r));
    }
}
