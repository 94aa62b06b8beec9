using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Desktop;

/// <summary>
/// The reduced copies a mesh gets in low detail, and which one a draw uses. A software rasterizer pays for every
/// triangle it is given, whatever its size on screen, so a piece drawn small (a tooth, a foramen marker, the skull
/// zoomed out) draws a coarser copy. Each copy's largest departure from the original is bounded as a fraction of the
/// mesh's diagonal; a draw takes the coarsest copy whose departure stays within <see cref="MaxPixelError"/> on screen.
/// </summary>
internal static class MeshLevels
{
    /// <summary>One reduced copy: about this share of the original's triangles, within this error (of the diagonal).</summary>
    internal readonly record struct Step(float Ratio, float MaxError);

    /// <summary>From fine to coarse; each one is made from the one before it.</summary>
    public static readonly Step[] Steps = [new(0.4f, 0.0005f), new(0.2f, 0.003f), new(0.08f, 0.012f)];

    /// <summary>Meshes of this many triangles or fewer are drawn as they are.</summary>
    public const int ReduceAbove = 300;

    /// <summary>How far, in pixels, a drawn copy may depart from the full mesh.</summary>
    public const float MaxPixelError = 2f;

    /// <summary>
    /// The index into <paramref name="errors"/> (fine to coarse, each a fraction of the diagonal; index 0 is the full
    /// mesh with no error) of the coarsest copy that stays within <see cref="MaxPixelError"/> at a drawn diagonal of
    /// <paramref name="diagonalPixels"/>.
    /// </summary>
    public static int Pick(ReadOnlySpan<float> errors, float diagonalPixels)
    {
        int pick = 0;
        for (int i = 1; i < errors.Length; i++)
            if (errors[i] * diagonalPixels <= MaxPixelError) pick = i;
        return pick;
    }

    /// <summary>
    /// The sphere around a mesh's own bounds, carried into world space by <paramref name="localToWorld"/> (row
    /// vectors): its centre and diameter. Unlike the world box around the turned mesh, it does not grow or shift as
    /// the piece turns, so a level chosen from it holds while the model turns.
    /// </summary>
    public static (Vector3 centre, float diameter) Sphere(Bounds local, Matrix4x4 localToWorld)
    {
        var centre = Vector3.Transform(local.center, localToWorld);
        float scale = MathF.Sqrt(MathF.Max(new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared(),
            MathF.Max(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared(),
                new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared())));
        return (centre, local.size.Length() * scale);
    }

    /// <summary>
    /// About how many pixels a box of this diagonal, centred this far from the eye, spans on a viewport of this height
    /// with this vertical field of view (degrees). Up close (the eye inside the box's sphere) it counts as huge.
    /// </summary>
    public static float DiagonalPixels(float diagonal, float distance, float viewportHeight, float fieldOfView)
    {
        float nearest = distance - diagonal * 0.5f;
        if (nearest <= 1e-4f) return float.PositiveInfinity;
        float tan = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        return diagonal * viewportHeight / (2f * nearest * tan);
    }
}
