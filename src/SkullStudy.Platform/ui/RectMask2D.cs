namespace SkullStudy.Platform;

/// <summary>Clips the drawing and the hit testing of everything below this rectangle to it.</summary>
public sealed class RectMask2D : Component
{
}
