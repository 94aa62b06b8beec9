using SkullStudy.Platform;

namespace SkullStudy.Desktop;

/// <summary>One stage of drawing a frame (the 3D views, then the user interface).</summary>
internal interface IDrawPass : IDisposable
{
    /// <summary>Called once the window exists, before the first scene is built (fonts, metrics).</summary>
    void Attach(Engine engine)
    {
    }

    void Draw(Engine engine);
}
