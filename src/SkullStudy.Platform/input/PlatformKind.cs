/*
 * Tells apart the platforms named here; Other is the zero default.
 */
namespace SkullStudy.Platform;

public enum PlatformKind
{
    Other,
    IPhonePlayer,
    Android,
    OSXPlayer,
}
