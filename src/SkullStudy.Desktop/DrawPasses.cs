namespace SkullStudy.Desktop;

/// <summary>The passes that draw a frame, in order: the 3D views, then the user interface on top.</summary>
internal static class DrawPasses
{
    public static List<IDrawPass> Create() => new() { new Renderer3D(), new UIRenderer() };
}
