using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;
using PTexture = SkullStudy.Platform.Texture2D;
using RTexture = Raylib_cs.Texture2D;

namespace SkullStudy.Desktop;

/// <summary>
/// GPU copies of the run-time textures. A texture is uploaded whole when first drawn; after that only the rows
/// its owner marked with Apply are sent (a drawing-board dab sends a band, not the screen). Rows are flipped on
/// the way, since the engine's row 0 is the bottom and the GPU image's row 0 is the top. Copies not drawn for a
/// few seconds are released.
/// </summary>
internal sealed class UITextureCache : IDisposable
{
    private const int KeepFrames = 300;

    private readonly Dictionary<PTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private byte[] scratch = Array.Empty<byte>();
    private long frame;

    /// <summary>Counts every upload: a copy's version is the count at its last upload, so no two contents share one.</summary>
    private int uploads;

    private sealed class Entry
    {
        public RTexture gpu;
        public long lastUsed;
        public int version;
    }

    public void BeginFrame() => frame++;

    public RTexture Get(PTexture tex) => Get(tex, out _);

    /// <summary>The GPU copy of a texture, brought up to date; <paramref name="version"/> changes with every upload of its pixels.</summary>
    public RTexture Get(PTexture tex, out int version)
    {
        if (!entries.TryGetValue(tex, out var e))
        {
            var img = RL.GenImageColor(tex.width, tex.height, new Raylib_cs.Color(0, 0, 0, 0));
            var gpu = RL.LoadTextureFromImage(img);
            RL.UnloadImage(img);
            RL.SetTextureFilter(gpu, Raylib_cs.TextureFilter.Bilinear);
            e = new Entry { gpu = gpu };
            entries[tex] = e;
            tex.TakeDirtyRows(out _, out _);
            Upload(tex, gpu, 0, tex.height - 1);
            e.version = ++uploads;
        }
        else if (tex.TakeDirtyRows(out int yMin, out int yMax))
        {
            Upload(tex, e.gpu, yMin, yMax);
            e.version = ++uploads;
        }
        e.lastUsed = frame;
        version = e.version;
        return e.gpu;
    }

    private void Upload(PTexture tex, RTexture gpu, int yMin, int yMax)
    {
        int w = tex.width, rows = yMax - yMin + 1;
        int rowBytes = w * 4;
        if (scratch.Length < rows * rowBytes) scratch = new byte[rows * rowBytes];
        var src = MemoryMarshal.AsBytes(tex.RawPixels.AsSpan());
        for (int i = 0; i < rows; i++)
        {
            int engineRow = yMax - i;
            src.Slice(engineRow * rowBytes, rowBytes).CopyTo(scratch.AsSpan(i * rowBytes, rowBytes));
        }
        var rec = new Raylib_cs.Rectangle(0, tex.height - 1 - yMax, w, rows);
        RL.UpdateTextureRec(gpu, rec, (ReadOnlySpan<byte>)scratch.AsSpan(0, rows * rowBytes));
    }

    public void EvictUnused()
    {
        List<PTexture>? stale = null;
        foreach (var (tex, e) in entries)
            if (frame - e.lastUsed > KeepFrames) (stale ??= new()).Add(tex);
        if (stale == null) return;
        foreach (var tex in stale)
        {
            RL.UnloadTexture(entries[tex].gpu);
            entries.Remove(tex);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) RL.UnloadTexture(e.gpu);
        entries.Clear();
    }
}
