using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>One touch in one frame: screen pixels with the origin at the bottom left.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
    public int tapCount;
    public float pressure;
}
