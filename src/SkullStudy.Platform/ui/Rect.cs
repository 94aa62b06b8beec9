/*
 * Stores a corner and size, deriving edges on demand; MinMax converts edges back, without sorting
 * them.
 */
namespace SkullStudy.Platform;

/// <summary>An axis-aligned rectangle: x, y of its lower left corner, then width and height.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public float xMin => x;
    public float yMin => y;
    public float centerX => x + width * 0.5f;
    public float centerY => y + height * 0.5f;

    public static Rect MinMax(float x0, float y0, float x1, float y1) => new(x0, y0, x1 - x0, y1 - y0);

    /// <summary>
    /// Half-open: left and bottom edges count, right and top don't, so zero-size rectangles contain
    /// nothing.
    /// </summary>
    public bool Contains(float px, float py) => px >= x && px < x + width && py >= y && py < y + height;

    public Rect Intersect(Rect o)
    {
        float x0 = MathF.Max(x, o.x), y0 = MathF.Max(y, o.y);
        float x1 = MathF.Min(xMax, o.xMax), y1 = MathF.Min(yMax, o.yMax);
        // Disjoint or merely touching inputs collapse to zero size: x spans 0..2 and 5..8 give
        // x0=5, x1=2, hence width 0.
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0, 0) : MinMax(x0, y0, x1, y1);
    }
}
