using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>One pointer event as controls receive it; positions and movement in screen pixels (origin bottom left).</summary>
public sealed class PointerEventData
{
    public Vector2 position;

    /// <summary>Movement since the last event of this press.</summary>
    public Vector2 delta;

    public Vector2 pressPosition;

    /// <summary>Wheel notches of this frame (positive: away from the user, towards the top of a list).</summary>
    public float scrollDelta;

    public bool dragging;

    /// <summary>True for a one-finger touch, false for the mouse.</summary>
    public bool isTouch;

    /// <summary>The object hit at the pointer, when any.</summary>
    public SceneObject? pointerCurrentRaycast;
}
