using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// One step of the drawing board that undo can take back: a stroke, kept as the rows it changed as they were
/// before it, or a wipe, kept as the painted board it replaced. Undo and redo are the same swap: the kept rows (or
/// board) trade places with what is shown, so the step can go back and forth.
/// </summary>
public sealed class BoardEdit
{
    private readonly Dictionary<int, Color32[]> rows = new();
    private Sprite? otherSprite;

    private BoardEdit(Texture2D? texture, Sprite? otherSprite)
    {
        this.texture = texture;
        this.otherSprite = otherSprite;
    }

    /// <summary>The board texture a stroke painted on (null for a wipe).</summary>
    public Texture2D? texture { get; }

    public bool isWipe => texture == null;

    /// <summary>The pixels this step holds on to.</summary>
    public long keptPixels { get; private set; }

    public static BoardEdit Painted(Texture2D texture) => new(texture, null);

    /// <summary>A wipe: <paramref name="painted"/> was shown before it.</summary>
    public static BoardEdit Wiped(Sprite painted) => new(null, painted)
    {
        keptPixels = (long)painted.texture.width * painted.texture.height,
    };

    /// <summary>Keeps row <paramref name="y"/> of the stroke's texture as it is now, unless it is kept already.</summary>
    public void Keep(Texture2D tex, int y)
    {
        if (tex != texture || rows.ContainsKey(y)) return;
        rows[y] = tex.Row(y).ToArray();
        keptPixels += tex.width;
    }

    /// <summary>Puts what was kept on the board and keeps what was shown instead.</summary>
    public void Swap(Image board)
    {
        if (texture == null)
        {
            var shown = board.sprite;
            board.sprite = otherSprite;
            otherSprite = shown;
            return;
        }
        if (rows.Count == 0) return;
        int min = int.MaxValue, max = -1;
        foreach (var (y, kept) in rows)
        {
            var row = texture.Row(y);
            for (int x = 0; x < kept.Length; x++) (row[x], kept[x]) = (kept[x], row[x]);
            min = Math.Min(min, y);
            max = Math.Max(max, y);
        }
        texture.Apply(min, max);
    }
}
