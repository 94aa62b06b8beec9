using System.Numerics;

namespace SkullStudy;

/// <summary>A point on a piece's surface and the unit normal of the face it lies on (world space).</summary>
public readonly record struct SurfaceSample(Vector3 point, Vector3 normal);
