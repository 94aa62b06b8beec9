using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The small models that the animations add to the skull's own pieces (the atlas, the hyoid and a newborn's vault),
/// built once per process on first use and shared by every scene. <see cref="Prepare"/> builds them ahead, off the
/// main thread, with the skull.
/// </summary>
public static class AnimationModels
{
    private const float Cell = 0.01f;

    private static readonly Lazy<Mesh> atlas = new(() => Polygonise("atlas", AtlasShape.Field, AtlasShape.Min, AtlasShape.Max));
    private static readonly Lazy<Mesh> hyoid = new(() => Polygonise("hyoid", HyoidShape.Field, HyoidShape.Min, HyoidShape.Max));
    private static readonly Lazy<Vault> vault = new(() => new Vault(NewbornVault.Build()));

    /// <summary>The first cervical vertebra, its origin midway between its upper facets.</summary>
    public static Mesh Atlas => atlas.Value;

    /// <summary>The hyoid, its origin at the middle of its body.</summary>
    public static Mesh Hyoid => hyoid.Value;

    internal static Vault NewbornVaultModel => vault.Value;

    /// <summary>Builds the three models at once; safe on any thread, and a second call finds them made.</summary>
    public static void Prepare() => Parallel.Invoke(() => _ = Atlas, () => _ = Hyoid, () => _ = NewbornVaultModel);

    private static Mesh Polygonise(string name, Func<Vector3, float> field, Vector3 min, Vector3 max) =>
        SkullModelFactory.ToMesh(name, SurfaceNets.Build(field, min, max, Cell, 2));

    /// <summary>The newborn vault's meshes, made from its model once.</summary>
    internal sealed class Vault
    {
        public Vault(NewbornVault.Model model)
        {
            Model = model;
            Bones = model.bones.Select(b => (b.name, SkullModelFactory.ToMesh("newborn " + b.name, b.mesh))).ToArray();
            Membrane = SkullModelFactory.ToMesh("newborn membrane", model.membrane);
            Patches = model.patches.Select(p => SkullModelFactory.ToMesh("newborn " + p.fontanelle.Label, p.mesh)).ToArray();
        }

        public NewbornVault.Model Model { get; }
        public (string name, Mesh mesh)[] Bones { get; }
        public Mesh Membrane { get; }
        public Mesh[] Patches { get; }
    }
}
