using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Which bone a piece of the procedural model lies on and what kind of piece it is, kept on its scene object so
/// that the markers on a bone can go wherever the bone goes (removed, isolated).
/// </summary>
public sealed class PieceBone : Component
{
    public string bone = "";
    public PieceKind kind;
}
