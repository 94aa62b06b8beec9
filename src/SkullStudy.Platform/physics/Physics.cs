using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// Ray casts against the colliders of an engine. Colliders take part when enabled, on a shown object whose layer is
/// in the mask. Candidates are culled by their world bounds and tried nearest entry first; each mesh is searched
/// through its hierarchy, never triangle by triangle.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but 2 (the layer that ray casts ignore).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int IgnoreRaycastLayer = 2;
    public const int AllLayers = ~0;

    /// <summary>The nearest hit along the ray within maxDistance.</summary>
    public static bool Raycast(Engine engine, Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        if (!Collider.TryNormalise(ray, out var r) || float.IsNaN(maxDistance) || maxDistance < 0) return false;
        var world = engine.Services.Get<Scratch>();
        if (world == null)
        {
            world = new Scratch(engine);
            engine.Services.Set(world);
        }
        return world.Cast(r, maxDistance, layerMask, out hit);
    }

    /// <summary>The nearest hit along the camera's ray through a screen point (pixels, origin bottom left).</summary>
    public static bool Raycast(Camera camera, Vector3 screenPoint, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        Raycast(camera.Engine, camera.ScreenPointToRay(screenPoint), out hit, maxDistance, layerMask);

    /// <summary>Per-engine candidate buffers, reused by every cast.</summary>
    private sealed class Scratch
    {
        private readonly ComponentIndex<Collider> colliders;
        private float[] entry = new float[64];
        private Collider[] candidates = new Collider[64];

        public Scratch(Engine engine) => colliders = ComponentIndex<Collider>.Of(engine);

        public bool Cast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
        {
            hit = default;
            var all = colliders.Items;
            if (entry.Length < all.Count)
            {
                entry = new float[all.Count * 2];
                candidates = new Collider[all.Count * 2];
            }
            Vector3 inv = Bounds.Reciprocal(ray.direction);
            int n = 0;
            for (int i = 0; i < all.Count; i++)
            {
                var c = all[i];
                if (!c.enabled || (layerMask & (1 << c.sceneObject.layer)) == 0 || !c.isActiveAndEnabled) continue;
                var b = c.ComputeWorldBounds(c.transform.localToWorldMatrix);
                if (!Bounds.Slab(b.min, b.max, ray.origin, inv, maxDistance, out float t)) continue;
                entry[n] = t;
                candidates[n++] = c;
            }
            if (n == 0) return false;
            if (n > 1) Array.Sort(entry, candidates, 0, n);
            float best = maxDistance;
            bool found = false;
            for (int i = 0; i < n; i++)
            {
                if (entry[i] > best) break;
                if (candidates[i].Raycast(ray, best, out var h) && h.distance <= best)
                {
                    best = h.distance;
                    hit = h;
                    found = true;
                }
            }
            Array.Clear(candidates, 0, n);
            return found;
        }
    }
}
