using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Everything the skull model costs before its scene can show it, done off the main thread: the geometry, the shared
/// meshes and highlight shells (made by building the model once in a private engine on the worker thread and
/// dropping it) and the ray-cast hierarchies that picking walks, so that the first tap finds them ready.
/// </summary>
public static class SkullModelPreparation
{
    public const string Caption = "Preparing the skull model";

    // The geometry is most of the work; the meshes, shells and hierarchies the rest.
    private const float GeometryShare = 0.85f;
    private const float MeshesShare = 0.95f;

    /// <summary>
    /// Does the work, reporting progress from 0 to 1, and returns the distinct meshes the model shows at rest. Safe on
    /// any thread; a second run finds it all made.
    /// </summary>
    public static IReadOnlyList<Mesh> Run(Action<float> report)
    {
        var geometry = Task.Run(() => SkullModelFactory.Data);
        while (!geometry.Wait(25)) report(GeometryShare * ModelBuildProgress.Value);
        _ = geometry.Result;
        report(GeometryShare);

        // Scene objects belong to the engine of their thread: this one sees no other and is thrown away.
        var previous = Engine.Current;
        var scratch = new Engine(new Log { echoToStandardError = false });
        Engine.Current = scratch;
        try
        {
            SkullModelFactory.BuildCranium(null);
            report(MeshesShare);
            var seen = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
            var picked = new List<Mesh>();
            foreach (var collider in scratch.FindAllComponents<MeshCollider>(includeHidden: true))
                if (collider.EffectiveMesh is { } mesh && seen.Add(mesh)) picked.Add(mesh);
            // Each hierarchy is its own mesh's: they are built side by side, the largest first.
            picked.Sort((a, b) => b.triangleCount.CompareTo(a.triangleCount));
            int built = 0;
            Parallel.ForEach(picked, mesh =>
            {
                MeshBvh.For(mesh);
                report(MeshesShare + (1f - MeshesShare) * Interlocked.Increment(ref built) / picked.Count);
            });
            // What the scene shows at rest: not the exploded sets (hidden) nor the highlight shells (clear until a
            // piece flashes), which are handled when first drawn.
            seen.Clear();
            var drawn = new List<Mesh>();
            foreach (var r in scratch.FindAllComponents<MeshRenderer>())
                if (r.mesh is { } mesh && r.materials.Length > 0 && r.materials[0] is { } m && m.color.a > 1f / 512f && seen.Add(mesh))
                    drawn.Add(mesh);
            report(1f);
            return drawn;
        }
        finally
        {
            Engine.Current = previous;
        }
    }
}
