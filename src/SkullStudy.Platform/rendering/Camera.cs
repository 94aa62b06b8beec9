using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// A view of the world from its object's pose, looking along the object's +Z with +Y up (left-handed).
/// The viewport is a rectangle of screen fractions with its origin at the bottom left; screen points are pixels
/// with the same origin. Cameras draw in order of <see cref="depth"/>, lowest first.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.05f;
    public float farClipPlane = 100f;
    public Rect rect = new(0, 0, 1, 1);
    public int depth;
    public Color backgroundColor = new(38 / 255f, 44 / 255f, 56 / 255f, 1f);
    public bool clearBackground = true;

    /// <summary>Fills the viewport with the soft vertical slate gradient instead of the flat background colour.</summary>
    public bool gradientBackground = true;

    /// <summary>The viewport in screen pixels (origin bottom left), from the engine's screen size.</summary>
    public Rect pixelRect
    {
        get
        {
            var screen = Engine.Screen;
            float x0 = Math.Clamp(rect.x, 0f, 1f), y0 = Math.Clamp(rect.y, 0f, 1f);
            float x1 = Math.Clamp(rect.x + rect.width, 0f, 1f), y1 = Math.Clamp(rect.y + rect.height, 0f, 1f);
            return Rect.MinMax(x0 * screen.width, y0 * screen.height, x1 * screen.width, y1 * screen.height);
        }
    }

    public float aspect
    {
        get
        {
            var r = pixelRect;
            return r.height > 0 ? r.width / r.height : 1f;
        }
    }

    /// <summary>World to camera space (row vectors: v * M); camera space looks along +Z with +Y up.</summary>
    public Matrix4x4 viewMatrix =>
        Matrix4x4.CreateTranslation(-transform.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(transform.rotation));

    /// <summary>
    /// Camera space to clip space (row vectors): x right, y up, the depth from -1 at the near plane to +1 at the far
    /// plane after the divide by w, which is the camera-space z.
    /// </summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float f = 1f / MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
            float n = nearClipPlane, fa = farClipPlane;
            return new Matrix4x4(
                f / aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (fa + n) / (fa - n), 1,
                0, 0, -2f * fa * n / (fa - n), 0);
        }
    }

    /// <summary>A ray from the near plane through a screen point (pixels, origin bottom left; z is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint)
    {
        var r = pixelRect;
        float nx = r.width > 0 ? (screenPoint.X - r.x) / r.width * 2f - 1f : 0f;
        float ny = r.height > 0 ? (screenPoint.Y - r.y) / r.height * 2f - 1f : 0f;
        float tan = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        var local = new Vector3(nx * tan * aspect, ny * tan, 1f);
        var rot = transform.rotation;
        Vector3 dir = Vector3.Normalize(Vector3.Transform(local, rot));
        Vector3 origin = transform.position + Vector3.Transform(local * nearClipPlane, rot);
        return new Ray(origin, dir);
    }

    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(new Vector3(screenPoint, 0f));

    /// <summary>The screen pixel (origin bottom left) of a world point; z is its depth along the camera's forward.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 local = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        var r = pixelRect;
        float tan = MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        float z = local.Z;
        float w = MathF.Abs(z) < 1e-12f ? 1e-12f : z;
        float nx = local.X / (w * tan * aspect);
        float ny = local.Y / (w * tan);
        return new Vector3(r.x + (nx + 1f) * 0.5f * r.width, r.y + (ny + 1f) * 0.5f * r.height, z);
    }

    /// <summary>Whether this camera draws this frame: enabled, on a shown, live object.</summary>
    public bool isActiveAndEnabled => enabled && !sceneObject.destroyed && sceneObject.activeInHierarchy;

    /// <summary>The first enabled camera on a shown object tagged "MainCamera", or absent.</summary>
    public static Camera? Main(Engine engine)
    {
        var cams = ComponentIndex<Camera>.Of(engine).Items;
        for (int i = 0; i < cams.Count; i++)
        {
            var c = cams[i];
            if (c.isActiveAndEnabled && c.sceneObject.tag == MainCameraTag) return c;
        }
        return null;
    }

    /// <summary>Every camera that draws this frame, by depth (stable for equal depths), into a list the caller owns.</summary>
    public static void CollectDrawing(Engine engine, List<Camera> into)
    {
        into.Clear();
        var cams = ComponentIndex<Camera>.Of(engine).Items;
        for (int i = 0; i < cams.Count; i++)
        {
            var c = cams[i];
            if (!c.isActiveAndEnabled) continue;
            int at = into.Count;
            while (at > 0 && into[at - 1].depth > c.depth) at--;
            into.Insert(at, c);
        }
    }
}
