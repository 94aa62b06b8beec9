using System.Numerics;

namespace SkullStudy;

/// <summary>
/// Everything the procedural model is made of, engine-free: the pieces by path below their model's root
/// ("individual_bones/...", "cranial_landmarks/...", "sacrum/...", "cut/..."), and where the exploded view moves
/// each bone.
/// </summary>
public sealed class SkullModelData
{
    private readonly Dictionary<string, ModelPiece> byPath;

    public SkullModelData(IReadOnlyList<ModelPiece> pieces, IReadOnlyDictionary<string, Vector3> explodeOffsets)
    {
        Pieces = pieces;
        ExplodeOffsets = explodeOffsets;
        byPath = new Dictionary<string, ModelPiece>(StringComparer.Ordinal);
        foreach (var p in pieces) byPath[p.Path] = p;
    }

    public IReadOnlyList<ModelPiece> Pieces { get; }

    /// <summary>Offset of each bone (by its key, e.g. "maxilla_l") in the exploded view.</summary>
    public IReadOnlyDictionary<string, Vector3> ExplodeOffsets { get; }

    /// <summary>Height of the transverse cut, just above the orbits.</summary>
    public float CutHeight => CraniumRegions.CutHeight;

    public ModelPiece? Find(string path) => byPath.TryGetValue(path, out var p) ? p : null;

    public Vector3 OffsetOf(string bone) => ExplodeOffsets.TryGetValue(bone, out var o) ? o : Vector3.Zero;
}
