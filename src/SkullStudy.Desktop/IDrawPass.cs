using SkullStudy.Platform;

namespace SkullStudy.Desktop;

/// <summary>One stage of drawing a frame (the 3D views, then the user interface).</summary>
internal interface IDrawPass : IDisposable
{
    void Draw(Engine engine);
}
