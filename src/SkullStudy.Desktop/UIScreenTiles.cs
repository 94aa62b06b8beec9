namespace SkullStudy.Desktop;

/// <summary>
/// The screen tiles that a frame's interface calls touch, as a few rectangles of whole tiles that never overlap
/// (runs of tiles along a row, joined with the run below when it spans the same columns), so that compositing
/// covers every pixel the interface may have drawn exactly once and leaves the rest of the frame alone.
/// </summary>
internal sealed class UIScreenTiles
{
    public const int TileSize = 32;

    private bool[] marks = Array.Empty<bool>();
    private int width, height, columns, rows;
    private readonly List<Run> runs = new();

    /// <summary>Columns [c0, c1) and rows [r0, r1) of tiles, rows from the top.</summary>
    private struct Run
    {
        public int c0, c1, r0, r1;
    }

    public int Count => runs.Count;

    /// <summary>The i-th rectangle in Raylib pixels (origin top left), clipped to the screen.</summary>
    public (int x, int y, int w, int h) this[int i]
    {
        get
        {
            var run = runs[i];
            int x = run.c0 * TileSize, y = run.r0 * TileSize;
            return (x, y, Math.Min(run.c1 * TileSize, width) - x, Math.Min(run.r1 * TileSize, height) - y);
        }
    }

    /// <summary>Finds the tiles of a screen of the given size that the calls' clipped rectangles touch.</summary>
    public void Mark(ReadOnlySpan<UIDrawOp> ops, int screenWidth, int screenHeight)
    {
        (width, height) = (screenWidth, screenHeight);
        columns = (screenWidth + TileSize - 1) / TileSize;
        rows = (screenHeight + TileSize - 1) / TileSize;
        if (marks.Length < columns * rows) marks = new bool[columns * rows];
        Array.Clear(marks);
        foreach (ref readonly var op in ops)
        {
            int x1 = Math.Min(op.x1, screenWidth), y1 = Math.Min(op.y1, screenHeight);
            if (x1 <= op.x0 || y1 <= op.y0) continue;
            int c0 = op.x0 / TileSize, c1 = (x1 - 1) / TileSize, r0 = op.y0 / TileSize, r1 = (y1 - 1) / TileSize;
            if (op.hx1 <= op.hx0 || op.hy1 <= op.hy0)
            {
                for (int r = r0; r <= r1; r++) Array.Fill(marks, true, r * columns + c0, c1 - c0 + 1);
                continue;
            }
            // An outline: the tiles wholly inside its untouched middle stay unmarked.
            for (int r = r0; r <= r1; r++)
            {
                bool rowInside = r * TileSize >= op.hy0 && (r + 1) * TileSize <= op.hy1;
                for (int c = c0; c <= c1; c++)
                    if (!rowInside || c * TileSize < op.hx0 || (c + 1) * TileSize > op.hx1) marks[r * columns + c] = true;
            }
        }
        runs.Clear();
        for (int r = 0; r < rows; r++)
        {
            int c = 0;
            while (c < columns)
            {
                if (!marks[r * columns + c])
                {
                    c++;
                    continue;
                }
                int start = c;
                while (c < columns && marks[r * columns + c]) c++;
                Add(start, c, r);
            }
        }
    }

    private void Add(int c0, int c1, int r)
    {
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.r1 == r && run.c0 == c0 && run.c1 == c1)
            {
                run.r1 = r + 1;
                runs[i] = run;
                return;
            }
        }
        runs.Add(new Run { c0 = c0, c1 = c1, r0 = r, r1 = r + 1 });
    }
}
