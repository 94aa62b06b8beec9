using System.Numerics;
using Raylib_cs;
using SkullStudy.Platform;
using Camera = SkullStudy.Platform.Camera;
using EngineColor = SkullStudy.Platform.Color;
using Material = SkullStudy.Platform.Material;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;

namespace SkullStudy.Desktop;

/// <summary>
/// Draws the 3D world for every camera that draws this frame, by depth: its viewport and scissor, its background,
/// then every shown, enabled mesh renderer, lit; transparent materials after the opaque ones, back to front, blended
/// and without depth writes. The engine is left-handed and raylib right-handed: z is mirrored here (positions,
/// normals, the camera pose, the winding) and nowhere else.
/// <para>
/// A renderer's first material colours its mesh. Each further material is drawn over the mesh again as a
/// see-through overlay when it is transparent; an opaque further material only sits in the list and tints nothing.
/// </para>
/// Call <see cref="Draw"/> on the main thread inside BeginDrawing, before the user interface; make it after the
/// window exists. It allocates nothing per frame once the meshes are uploaded.
/// </summary>
internal sealed class Renderer3D : IDrawPass
{
    private static readonly RlColor SlateTop = new(38, 44, 56, 255);
    private static readonly RlColor SlateBottom = new(18, 21, 28, 255);

    // Toward the key light in camera space (engine convention: +z ahead): above, in front, a little left.
    private static readonly Vector3 KeyFromCamera = Vector3.Normalize(new Vector3(-0.35f, 0.65f, -0.68f));
    private static readonly Vector3 FillFromCamera = Vector3.Normalize(new Vector3(0.6f, -0.25f, -0.3f));

    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly LitShader shader;
    private Renderer3DMeshCache meshes = new();
    private readonly List<Camera> cameras = new();
    private readonly TransparentByDepth transparentOrder = new();
    private RlMaterial material;
    private TransparentItem[] transparent = new TransparentItem[128];
    private int transparentCount;
    private Matrix4x4 viewProjection;

    private struct TransparentItem
    {
        public Renderer3DMeshCache.Entry mesh;
        public Material material;
        public Matrix4x4 model;
        public float depth;
    }

    private sealed class TransparentByDepth : IComparer<TransparentItem>
    {
        public int Compare(TransparentItem x, TransparentItem y) => y.depth.CompareTo(x.depth);
    }

    public Renderer3D()
    {
        shader = new LitShader();
        material = Raylib.LoadMaterialDefault();
        if (shader.IsValid) material.Shader = shader.Shader;
    }

    /// <summary>Whether big meshes draw as reduced copies (software rasterizers; see <see cref="RenderDetail"/>).</summary>
    public bool LowDetail { get; private set; }

    public void Attach(Engine engine)
    {
        LowDetail = RenderDetail.UseLowDetail(out string renderer);
        meshes.Dispose();
        meshes = new Renderer3DMeshCache(LowDetail);
        engine.Log.Write($"Renderer3D : {(renderer.Length > 0 ? renderer : "unknown GL renderer")} : {(LowDetail ? "low" : "high")} detail");
    }

    /// <summary>Meshes that have a copy on the GPU now.</summary>
    public int UploadedMeshCount => meshes.Count;

    public void Draw(Engine engine)
    {
        meshes.BeginFrame();
        Camera.CollectDrawing(engine, cameras);
        var screen = engine.Screen;
        int renderW = Math.Max(1, Raylib.GetRenderWidth()), renderH = Math.Max(1, Raylib.GetRenderHeight());
        // Engine pixels to framebuffer pixels (viewport, scissor) and to raylib's 2D units (the gradient).
        float sx = renderW / (float)screen.width, sy = renderH / (float)screen.height;
        float lx = Raylib.GetScreenWidth() / (float)screen.width, ly = Raylib.GetScreenHeight() / (float)screen.height;

        foreach (var cam in cameras)
        {
            var pr = cam.pixelRect;
            if (pr.width < 1 || pr.height < 1) continue;
            int x = (int)MathF.Round(pr.x * sx), y = (int)MathF.Round(pr.y * sy);
            int w = Math.Max(1, (int)MathF.Round(pr.width * sx)), h = Math.Max(1, (int)MathF.Round(pr.height * sy));

            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h); // GL's origin is the bottom left, like the engine's screen
            DrawBackground(cam, new Rect(pr.x * lx, pr.y * ly, pr.width * lx, pr.height * ly), Raylib.GetScreenHeight());

            Rlgl.Viewport(x, y, w, h);
            DrawScene(engine, cam, pr.width / pr.height);

            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(0, 0, renderW, renderH);
            Rlgl.DisableScissorTest();
        }
        cameras.Clear();
    }

    /// <summary>Clears the camera's rectangle (given in raylib's 2D units, origin bottom left) to its background.</summary>
    private static void DrawBackground(Camera cam, Rect pr, int screenHeight)
    {
        if (!cam.clearBackground)
        {
            // Depth only: the colour mask keeps what earlier cameras drew.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
            return;
        }
        Raylib.ClearBackground(cam.gradientBackground ? SlateBottom : ToRl(cam.backgroundColor));
        if (cam.gradientBackground)
        {
            int top = (int)MathF.Floor(screenHeight - (pr.y + pr.height));
            Raylib.DrawRectangleGradientV((int)MathF.Floor(pr.x), top, (int)MathF.Ceiling(pr.width) + 1, (int)MathF.Ceiling(pr.height) + 1,
                SlateTop, SlateBottom);
            Rlgl.DrawRenderBatchActive();
        }
    }

    private void DrawScene(Engine engine, Camera cam, float aspect)
    {
        var t = cam.transform;
        Quaternion rot = t.rotation;
        Vector3 eye = Mirror(t.position);
        Vector3 forward = Mirror(Vector3.Transform(Vector3.UnitZ, rot));
        Vector3 up = Mirror(Vector3.Transform(Vector3.UnitY, rot));
        Vector3 camPos = t.position, camForward = Vector3.Transform(Vector3.UnitZ, rot);

        // Set the matrices directly and restore them after: rlgl's push and pop share one stack between the
        // projection and the model-view, and a model-view push redirects later changes to its transform matrix.
        Matrix4x4 savedProjection = Rlgl.GetMatrixProjection(), savedModelView = Rlgl.GetMatrixModelview();
        float near = Math.Max(1e-4f, cam.nearClipPlane), far = Math.Max(near + 1e-3f, cam.farClipPlane);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(cam.fieldOfView * MathF.PI / 180f, aspect, near, far));
        Rlgl.SetMatrixModelView(Raymath.MatrixLookAt(eye, eye + forward, up));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        shader.SetView(Mirror(Vector3.Transform(KeyFromCamera, rot)), Mirror(Vector3.Transform(FillFromCamera, rot)), eye);
        viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        if (shader.IsValid) shader.Begin();

        transparentCount = 0;
        var renderers = ComponentIndex<MeshRenderer>.Of(engine).Items;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.isVisible || r.materials.Length == 0) continue;
            var entry = meshes.Get(r.mesh!);
            if (entry == null) continue;
            // Engine model matrix carried into the mirrored space: S * L * S (row vectors), then raylib's layout.
            Matrix4x4 model = Matrix4x4.Transpose(MirrorZ * r.transform.localToWorldMatrix * MirrorZ);
            var mats = r.materials;
            float depth = float.NaN;
            for (int m = 0; m < mats.Length; m++)
            {
                var mat = mats[m];
                if (mat == null) continue;
                if (!mat.isTransparent)
                {
                    if (m == 0) DrawOne(entry, mat, model);
                    continue;
                }
                // A fully transparent material (a highlight shell at rest, a faded-out flash) shows nothing.
                if (mat.color.a <= 1f / 512f) continue;
                if (float.IsNaN(depth)) depth = Vector3.Dot(r.worldBounds.center - camPos, camForward);
                // Overlays of the same renderer keep their order: a hair nearer for each later material.
                Queue(entry, mat, model, depth - m * 1e-4f);
            }
        }

        if (transparentCount > 0)
        {
            Array.Sort(transparent, 0, transparentCount, transparentOrder);
            Rlgl.DisableDepthMask();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            for (int i = 0; i < transparentCount; i++)
            {
                ref var item = ref transparent[i];
                DrawOne(item.mesh, item.material, item.model);
                item = default;
            }
            Rlgl.EnableDepthMask();
        }

        if (shader.IsValid) shader.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.DisableDepthTest();
    }

    private void Queue(Renderer3DMeshCache.Entry entry, Material mat, Matrix4x4 model, float depth)
    {
        if (transparentCount == transparent.Length) Array.Resize(ref transparent, transparent.Length * 2);
        transparent[transparentCount++] = new TransparentItem { mesh = entry, material = mat, model = model, depth = depth };
    }

    private void DrawOne(Renderer3DMeshCache.Entry entry, Material mat, Matrix4x4 model)
    {
        var c = mat.color;
        var colour = new Vector4(c.r, c.g, c.b, Math.Clamp(c.a, 0f, 1f));
        if (shader.IsValid)
        {
            shader.SetMaterialBound(colour, mat.glossiness);
            shader.DrawDirect(entry.Draw, entry.DrawIndexed, model, viewProjection);
            return;
        }
        shader.SetMaterial(colour, mat.glossiness);
        Raylib.DrawMesh(entry.Draw, material, model);
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static RlColor ToRl(EngineColor c)
    {
        Color32 b = c;
        return new RlColor(b.r, b.g, b.b, b.a);
    }

    public void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
        // The material's own maps are freed; its shader was released above.
        material.Shader = default;
        Raylib.UnloadMaterial(material);
    }
}
