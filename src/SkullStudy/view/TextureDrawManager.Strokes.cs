using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Strokes: the pointer is sampled once a frame, so a fast drag moves the brush far between two samples. The brush
/// is stamped along the segment from the last sample to the new one, and each row of the segment is filled in one
/// span between the stamps' outer edges, so the line has no gaps and no scalloped rim. A segment marks its rows for
/// upload once. Each stroke (and each wipe of a painted board) is one step that undo takes back.
/// </summary>
public sealed partial class TextureDrawManager
{
    /// <summary>The most steps undo keeps.</summary>
    public const int UndoDepth = 40;

    /// <summary>The most pixels the kept steps may hold together; the oldest steps go first beyond it.</summary>
    public const long UndoPixelBudget = 16_000_000;

    /// <summary>Stamps along a segment this far apart, as a share of the radius.</summary>
    private const float StampSpacing = 0.25f;

    private readonly List<BoardEdit> undoEdits = new();
    private readonly List<BoardEdit> redoEdits = new();
    private BoardEdit? stroke;
    private (int x, int y)? strokeEnd;

    /// <summary>Steps that undo and redo can take now.</summary>
    public int UndoCount => undoEdits.Count;
    public int RedoCount => redoEdits.Count;

    /// <summary>Whether the board shows strokes that a wipe would take away.</summary>
    private bool HasStrokes => undoEdits.Count > 0 && !undoEdits[^1].isWipe;

    /// <summary>A press on the board: the next paint starts a new stroke where the pointer is.</summary>
    public void BeginStroke()
    {
        EndStroke();
    }

    /// <summary>The pointer left the board: the next paint does not join on to this stroke.</summary>
    public void EndStroke()
    {
        stroke = null;
        strokeEnd = null;
    }

    /// <summary>Paints from the end of the current stroke (a single dab when there is none) to (x, y).</summary>
    private void PaintTo(Texture2D texture, int x, int y)
    {
        if (stroke == null || stroke.texture != texture)
        {
            stroke = BoardEdit.Painted(texture);
            strokeEnd = null;
            Record(stroke);
        }
        var (fromX, fromY) = strokeEnd ?? (x, y);
        Segment(texture, fromX, fromY, x, y, BrushRadiusNow, brushColor, stroke);
        strokeEnd = (x, y);
        Trim();
    }

    /// <summary>Takes back the last stroke or wipe; returns its name, or null when there is nothing to undo.</summary>
    public string? UndoStroke() => Step(undoEdits, redoEdits);

    /// <summary>Paints again the last stroke taken back; returns its name, or null when there is nothing to redo.</summary>
    public string? RedoStroke() => Step(redoEdits, undoEdits);

    private string? Step(List<BoardEdit> from, List<BoardEdit> to)
    {
        EndStroke();
        if (from.Count == 0 || drawingBoard == null) return null;
        var edit = from[^1];
        from.RemoveAt(from.Count - 1);
        edit.Swap(drawingBoard);
        to.Add(edit);
        return edit.isWipe ? "Clear" : "Stroke";
    }

    private void Record(BoardEdit edit)
    {
        undoEdits.Add(edit);
        redoEdits.Clear();
        Trim();
    }

    /// <summary>Drops the oldest steps beyond the depth or the pixel budget; the step being painted stays.</summary>
    private void Trim()
    {
        long kept = 0;
        foreach (var e in undoEdits) kept += e.keptPixels;
        while (undoEdits.Count > 1 && (undoEdits.Count > UndoDepth || kept > UndoPixelBudget))
        {
            kept -= undoEdits[0].keptPixels;
            undoEdits.RemoveAt(0);
        }
    }

    private void ForgetEdits()
    {
        undoEdits.Clear();
        redoEdits.Clear();
    }

    /// <summary>
    /// Paints the brush of radius <paramref name="r"/> along the segment from (x0, y0) to (x1, y1) (one dab when
    /// they are the same point) and marks the changed rows for upload once. Each dab is the board's disc: column
    /// offset i reaches ⌈√(r² − i²)⌉ rows up and down. What lies beyond an edge of the board is left out.
    /// <paramref name="keep"/>, when given, keeps every row as it was before its first change.
    /// </summary>
    public static void Segment(Texture2D tex, int x0, int y0, int x1, int y1, int r, Color col, BoardEdit? keep = null)
    {
        if (r < 0) r = 0;
        int width = tex.width, height = tex.height;
        int yLo = Math.Max(0, Math.Min(y0, y1) - r), yHi = Math.Min(height - 1, Math.Max(y0, y1) + r);
        if (yLo > yHi) return;

        // halfWidth[d]: how far the disc reaches sideways d rows from its centre.
        Span<int> halfWidth = r < 1024 ? stackalloc int[r + 1] : new int[r + 1];
        for (int i = 0; i <= r; i++)
        {
            int h = (int)MathF.Ceiling(MathF.Sqrt(r * r - i * i));
            for (int d = 0; d <= h && d <= r; d++) halfWidth[d] = i;
        }

        int rows = yHi - yLo + 1;
        Span<int> left = rows <= 4096 ? stackalloc int[rows] : new int[rows];
        Span<int> right = rows <= 4096 ? stackalloc int[rows] : new int[rows];
        left.Fill(int.MaxValue);
        right.Fill(int.MinValue);

        float dx = x1 - x0, dy = y1 - y0;
        int stamps = (int)MathF.Ceiling(MathF.Sqrt(dx * dx + dy * dy) / MathF.Max(1f, r * StampSpacing));
        for (int k = 0; k <= stamps; k++)
        {
            int cx = stamps == 0 ? x0 : x0 + (int)MathF.Round(dx * k / stamps);
            int cy = stamps == 0 ? y0 : y0 + (int)MathF.Round(dy * k / stamps);
            int from = Math.Max(yLo, cy - r), to = Math.Min(yHi, cy + r);
            for (int y = from; y <= to; y++)
            {
                int w = halfWidth[Math.Abs(y - cy)];
                int row = y - yLo;
                if (cx - w < left[row]) left[row] = cx - w;
                if (cx + w > right[row]) right[row] = cx + w;
            }
        }

        Color32 c = col;
        int changedMin = int.MaxValue, changedMax = -1;
        for (int row = 0; row < rows; row++)
        {
            int a = Math.Max(0, left[row]), b = Math.Min(width - 1, right[row]);
            if (a > b) continue;
            int y = yLo + row;
            keep?.Keep(tex, y);
            tex.Row(y)[a..(b + 1)].Fill(c);
            if (y < changedMin) changedMin = y;
            changedMax = y;
        }
        if (changedMax >= changedMin) tex.Apply(changedMin, changedMax);
    }
}
