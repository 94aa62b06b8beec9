using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>Small shared geometry steps of rendering and physics.</summary>
internal static class Geometry
{
    /// <summary>The axis-aligned box holding a local box moved by a matrix (row vectors).</summary>
    public static Bounds TransformBounds(Bounds local, in Matrix4x4 m)
    {
        Vector3 c = Vector3.Transform(local.center, m);
        Vector3 e = local.extents;
        // Extent of the moved box along each world axis: sum of |column| times local extents.
        var ext = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(c, ext * 2f);
    }
}
