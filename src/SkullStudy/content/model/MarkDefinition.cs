using System.Numerics;

namespace SkullStudy;

/// <summary>
/// One marker or structure of the model: where it sits (guessed points, walked onto the bone's surface), how it is
/// drawn, and which bone carries it. Points are given for the left side (+x) or the midline; a pair is mirrored.
/// A host bone written as "maxilla_*" takes the side's suffix.
/// </summary>
internal sealed record MarkDefinition(string path, PieceKind kind, MarkShape shape, string bone, bool pair, Vector3[] points, float size = 0f)
{
    /// <summary>The opening's axis, for rings (outward).</summary>
    public Vector3 axis { get; init; } = Vector3.UnitY;

    /// <summary>Second radius of an elliptic ring, along the axis's other cross direction.</summary>
    public float size2 { get; init; }

    /// <summary>The surface walked onto: the mandible's instead of the cranium's.</summary>
    public bool onMandible { get; init; }

    /// <summary>Where along a tube the tap centre lies, 0 at its first point.</summary>
    public float centreAt { get; init; } = 0.5f;

    /// <summary>Patches keep only triangles facing this way (when not zero).</summary>
    public Vector3 facing { get; init; }

    /// <summary>Patches: the tap centre is the patch's point nearest this one (left side; mirrored for the right).</summary>
    public Vector3? centreNear { get; init; }

    /// <summary>A pair's tap centre is on its left member (seen across the midline), not the right.</summary>
    public bool centreOnLeft { get; init; }

    /// <summary>Balls and tubes stand exactly at their points instead of being walked onto the surface.</summary>
    public bool fixedPoints { get; init; }

    /// <summary>
    /// For a suture: the bone across it from <see cref="bone"/> (a side's "_*" resolved as for the host); the tube is
    /// drawn along the border where the two bones meet, found near the points given.
    /// </summary>
    public string? border { get; init; }

    /// <summary>A patch's own region (negative inside) instead of balls or capsules round the points.</summary>
    public Func<Vector3, float>? region { get; init; }
}
