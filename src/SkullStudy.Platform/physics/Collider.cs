using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// A shape that ray casts can hit. Casts measure distances along the ray's direction; a ray that starts inside a
/// box or sphere does not hit it, and a mesh is hit only on the faces the renderer draws (turned toward the ray).
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The nearest hit of this collider alone within maxDistance, whatever its enabled and shown state.</summary>
    public abstract bool Raycast(Ray worldRay, float maxDistance, out RaycastHit hit);

    /// <summary>A world-space box holding the shape.</summary>
    public Bounds worldBounds => ComputeWorldBounds(transform.localToWorldMatrix);

    internal abstract Bounds ComputeWorldBounds(in Matrix4x4 localToWorld);

    /// <summary>Takes part in casts: enabled, on a shown, live object.</summary>
    public bool isActiveAndEnabled => enabled && !sceneObject.destroyed && sceneObject.activeInHierarchy;

    /// <summary>A world ray carried into local space, its direction left unnormalised so that distances agree.</summary>
    internal static Ray ToLocal(Ray worldRay, in Matrix4x4 worldToLocal) =>
        new(Vector3.Transform(worldRay.origin, worldToLocal), Vector3.TransformNormal(worldRay.direction, worldToLocal));

    /// <summary>A local normal carried to world space (inverse transpose), unit length.</summary>
    internal static Vector3 NormalToWorld(Vector3 localNormal, in Matrix4x4 worldToLocal)
    {
        // For row vectors a normal moves with the transpose of the inverse: n_w = (M^-1 * n_l^T)^T.
        var n = new Vector3(
            worldToLocal.M11 * localNormal.X + worldToLocal.M12 * localNormal.Y + worldToLocal.M13 * localNormal.Z,
            worldToLocal.M21 * localNormal.X + worldToLocal.M22 * localNormal.Y + worldToLocal.M23 * localNormal.Z,
            worldToLocal.M31 * localNormal.X + worldToLocal.M32 * localNormal.Y + worldToLocal.M33 * localNormal.Z);
        float len = n.Length();
        return len > 0 ? n / len : localNormal;
    }

    /// <summary>The ray with a unit direction; false for a zero or broken direction.</summary>
    internal static bool TryNormalise(Ray r, out Ray unit)
    {
        float len = r.direction.Length();
        bool ok = len > 0 && float.IsFinite(len) && float.IsFinite(r.origin.X + r.origin.Y + r.origin.Z);
        unit = ok ? new Ray(r.origin, r.direction / len) : r;
        return ok;
    }

    protected RaycastHit MakeHit(Vector3 point, Vector3 normal, float distance, int triangleIndex = -1) => new()
    {
        collider = this,
        point = point,
        normal = normal,
        distance = distance,
        triangleIndex = triangleIndex,
    };
}
