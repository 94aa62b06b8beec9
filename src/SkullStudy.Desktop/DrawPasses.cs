namespace SkullStudy.Desktop;

/// <summary>The passes that draw a frame, in order.</summary>
internal static class DrawPasses
{
    public static List<IDrawPass> Create() => new() { new UIRenderer() };
}
