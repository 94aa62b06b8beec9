using System.Numerics;

namespace SkullStudy;

/// <summary>
/// One named piece of the procedural model: its path below the model's root (as "individual_bones/vault/frontal/
/// frontal_bone"), its mesh, the bone it belongs to (which decides where the exploded view moves it) and its kind.
/// </summary>
public sealed class ModelPiece
{
    public ModelPiece(string path, ModelMesh mesh, string bone, PieceKind kind, Vector3 centre)
    {
        Path = path;
        Mesh = mesh;
        Bone = bone;
        Kind = kind;
        Centre = centre;
    }

    public string Path { get; }
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];
    public ModelMesh Mesh { get; }
    public string Bone { get; }
    public PieceKind Kind { get; }

    /// <summary>Where a tap finds the piece: its marker centre, on the side the views look at.</summary>
    public Vector3 Centre { get; }

    /// <summary>For a piece spread over bones that move apart (a marker on both sides): its exploded mesh, in place.</summary>
    public ModelMesh? ExplodedMesh { get; init; }
}
