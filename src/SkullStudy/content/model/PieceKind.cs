namespace SkullStudy;

/// <summary>What a piece of the procedural model shows; it decides the piece's material.</summary>
public enum PieceKind
{
    Bone,
    Structure,
    Point,
    Suture,
    Foramen,
    Region,
    Cut,
}
