using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// The physics scene held still for many casts in one step: the colliders that take part, their world bounds and
/// (for meshes) their world-to-local matrices are taken once, so each cast only tests boxes and searches meshes.
/// Casts give what <see cref="Physics.Raycast(Engine, Ray, out RaycastHit, float, int)"/> gives as long as nothing
/// moves, shows or hides meanwhile; take a new snapshot after any such change.
/// </summary>
public sealed class RaySnapshot
{
    private readonly Collider[] colliders;
    private readonly Vector3[] min, max;
    private readonly MeshBvh?[] meshes;
    private readonly Matrix4x4[] toLocal;
    private readonly float[] entry;
    private readonly int[] order;

    private RaySnapshot(List<Collider> taken)
    {
        int n = taken.Count;
        colliders = taken.ToArray();
        min = new Vector3[n];
        max = new Vector3[n];
        meshes = new MeshBvh?[n];
        toLocal = new Matrix4x4[n];
        entry = new float[n];
        order = new int[n];
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i];
            var toWorld = c.transform.localToWorldMatrix;
            var b = c.ComputeWorldBounds(toWorld);
            min[i] = b.min;
            max[i] = b.max;
            var mesh = (c as MeshCollider)?.EffectiveMesh;
            if (mesh != null && mesh.triangles.Length >= 3 && Matrix4x4.Invert(toWorld, out var inv))
            {
                meshes[i] = MeshBvh.For(mesh);
                toLocal[i] = inv;
            }
        }
    }

    /// <summary>The colliders of the engine that casts would try now: enabled, on shown objects, in the mask.</summary>
    public static RaySnapshot Take(Engine engine, int layerMask = Physics.DefaultRaycastLayers)
    {
        var taken = new List<Collider>();
        foreach (var c in ComponentIndex<Collider>.Of(engine).Items)
            if (c.enabled && (layerMask & (1 << c.sceneObject.layer)) != 0 && c.isActiveAndEnabled) taken.Add(c);
        return new RaySnapshot(taken);
    }

    /// <summary>The nearest hit along the ray within maxDistance.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!Collider.TryNormalise(ray, out var r) || float.IsNaN(maxDistance) || maxDistance < 0) return false;
        Vector3 inv = Bounds.Reciprocal(r.direction);
        int n = 0;
        for (int i = 0; i < colliders.Length; i++)
        {
            if (!Bounds.Slab(min[i], max[i], r.origin, inv, maxDistance, out float t)) continue;
            entry[n] = t;
            order[n++] = i;
        }
        if (n == 0) return false;
        if (n > 1) Array.Sort(entry, order, 0, n);
        float best = maxDistance;
        bool found = false;
        for (int k = 0; k < n; k++)
        {
            if (entry[k] > best) break;
            if (CastOne(order[k], r, best, out var h) && h.distance <= best)
            {
                best = h.distance;
                hit = h;
                found = true;
            }
        }
        return found;
    }

    private bool CastOne(int i, Ray ray, float maxDistance, out RaycastHit hit)
    {
        var c = colliders[i];
        var bvh = meshes[i];
        if (bvh == null) return c.Raycast(ray, maxDistance, out hit);
        hit = default;
        var local = Collider.ToLocal(ray, toLocal[i]);
        bool backFaces = c is MeshCollider { hitBackFaces: true };
        if (!bvh.Raycast(local, maxDistance, backFaces, out float t, out int tri, out Vector3 normal)) return false;
        hit = new RaycastHit
        {
            collider = c,
            point = ray.GetPoint(t),
            normal = Collider.NormalToWorld(normal, toLocal[i]),
            distance = t,
            triangleIndex = tri,
        };
        return true;
    }
}
