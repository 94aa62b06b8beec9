namespace SkullStudy.Platform;

/// <summary>The window's drawable size in pixels and its dots per inch, as the host reports them.</summary>
public sealed class Screen
{
    public int width { get; internal set; } = 1366;
    public int height { get; internal set; } = 768;
    public float dpi { get; internal set; } = 96f;

    public void Set(int width, int height, float dpi)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        this.dpi = dpi > 0 ? dpi : 96f;
    }
}
