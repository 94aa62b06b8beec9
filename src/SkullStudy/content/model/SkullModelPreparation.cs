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

    /// <summary>Does the work, reporting progress from 0 to 1. Safe on any thread; a second run finds it all made.</summary>
    public static void Run(Action<float> report)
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
            var colliders = scratch.FindAllComponents<MeshCollider>(includeHidden: true);
            var seen = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
            for (int i = 0; i < colliders.Count; i++)
            {
                if (colliders[i].EffectiveMesh is { } mesh && seen.Add(mesh)) MeshBvh.For(mesh);
                if (i % 32 == 0) report(GeometryShare + (1f - GeometryShare) * i / colliders.Count);
            }
        }
        finally
        {
            Engine.Current = previous;
        }
        report(1f);
    }
}
