using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>A half line from an origin along a direction. <see cref="Make"/> normalises the direction.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    /// <summary>A ray whose direction has unit length (a zero direction stays zero).</summary>
    public static Ray Make(Vector3 origin, Vector3 direction)
    {
        float len = direction.Length();
        return new Ray(origin, len > 0f ? direction / len : direction);
    }

    public Vector3 GetPoint(float distance) => origin + direction * distance;
}
