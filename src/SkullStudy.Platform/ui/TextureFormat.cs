namespace SkullStudy.Platform;

/// <summary>Pixel layouts a texture can be asked for; all are kept as 8-bit RGBA in memory.</summary>
public enum TextureFormat
{
    ARGB32,
    RGBA32,
}
