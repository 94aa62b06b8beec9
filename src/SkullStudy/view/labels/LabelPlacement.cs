using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Where a pinned name goes: beside its piece, up and away from the middle of the model area so it does not cover
/// the model, kept inside the area between the side columns. All in layout units, origin bottom left.
/// </summary>
public static class LabelPlacement
{
    /// <summary>How far up and sideways a label stands from its piece.</summary>
    public static readonly Vector2 Offset = new(56, 64);

    /// <summary>
    /// The label's rectangle for a piece seen at <paramref name="anchor"/>, given the label's size and the area it
    /// must stay in; and the point of the label the leader line runs to (its lower corner nearest the piece).
    /// </summary>
    public static (Rect label, Vector2 lineEnd) Place(Vector2 anchor, Vector2 size, Rect area)
    {
        bool left = anchor.X < area.centerX;
        float x = left ? anchor.X - Offset.X - size.X : anchor.X + Offset.X;
        float y = anchor.Y + Offset.Y;
        // Near the top of the area the label goes below the piece instead.
        if (y + size.Y > area.yMax) y = anchor.Y - Offset.Y - size.Y;
        x = Math.Clamp(x, area.x, MathF.Max(area.x, area.xMax - size.X));
        y = Math.Clamp(y, area.y, MathF.Max(area.y, area.yMax - size.Y));
        var rect = new Rect(x, y, size.X, size.Y);
        float endX = Math.Clamp(anchor.X, rect.x, rect.xMax);
        if (endX > rect.x && endX < rect.xMax) endX = left ? rect.xMax : rect.x;
        float endY = anchor.Y < rect.centerY ? rect.y : rect.yMax;
        return (rect, new Vector2(endX, endY));
    }
}
