namespace SkullStudy.Platform;

/// <summary>
/// A texture made at run time: width × height 8-bit RGBA pixels, pixel (x, y) at index x + y × width, row 0 at
/// the bottom. Writes change the pixel array only; <see cref="Apply()"/> marks the whole texture for upload and
/// <see cref="Apply(int, int)"/> only a band of rows, which the renderer then uploads and clears.
/// A new texture is fully transparent.
/// </summary>
public sealed class Texture2D
{
    private readonly Color32[] pixels;
    private int dirtyMin = int.MaxValue;
    private int dirtyMax = -1;

    public Texture2D(int width, int height) : this(width, height, TextureFormat.ARGB32, false)
    {
    }

    public Texture2D(int width, int height, TextureFormat format, bool mipChain)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture size {width} x {height} is not positive.");
        this.width = width;
        this.height = height;
        this.format = format;
        pixels = new Color32[width * height];
        dirtyMin = 0;
        dirtyMax = height - 1;
        _ = mipChain;
    }

    public int width { get; }
    public int height { get; }
    public TextureFormat format { get; }

    /// <summary>Counts the uploads asked for; the renderer compares it to what it holds.</summary>
    public int version { get; private set; }

    /// <summary>A copy of the pixels.</summary>
    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    /// <summary>The pixel array itself, for readers that must not copy a screen-sized texture.</summary>
    internal Color32[] RawPixels => pixels;

    public void SetPixels32(Color32[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length != pixels.Length)
            throw new ArgumentException($"SetPixels32 needs {pixels.Length} pixels, got {colors.Length}.", nameof(colors));
        Array.Copy(colors, pixels, pixels.Length);
    }

    public Color32 GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        return pixels[x + y * width];
    }

    /// <summary>Writes one pixel; points outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        pixels[x + y * width] = color;
    }

    /// <summary>Row <paramref name="y"/> of the pixel array itself, for painters that write whole spans at once.</summary>
    public Span<Color32> Row(int y)
    {
        if ((uint)y >= (uint)height) throw new ArgumentOutOfRangeException(nameof(y), $"Row {y} is outside 0..{height - 1}.");
        return pixels.AsSpan(y * width, width);
    }

    /// <summary>Marks every row for upload.</summary>
    public void Apply() => Apply(0, height - 1);

    /// <summary>Marks rows yMin..yMax (inclusive, clamped to the texture) for upload.</summary>
    public void Apply(int yMin, int yMax)
    {
        if (yMin > yMax) (yMin, yMax) = (yMax, yMin);
        yMin = Math.Max(0, yMin);
        yMax = Math.Min(height - 1, yMax);
        if (yMin > yMax) return;
        dirtyMin = Math.Min(dirtyMin, yMin);
        dirtyMax = Math.Max(dirtyMax, yMax);
        version++;
    }

    /// <summary>True when rows wait for upload; gives their range and clears it.</summary>
    public bool TakeDirtyRows(out int yMin, out int yMax)
    {
        yMin = dirtyMin;
        yMax = dirtyMax;
        if (dirtyMax < dirtyMin) return false;
        dirtyMin = int.MaxValue;
        dirtyMax = -1;
        return true;
    }

    /// <summary>The rows waiting for upload, without clearing them (yMax &lt; yMin when none).</summary>
    public (int yMin, int yMax) pendingRows => (dirtyMin, dirtyMax);
}
