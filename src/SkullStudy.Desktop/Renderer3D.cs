using System.Numerics;
using Raylib_cs;
using SkullStudy.Platform;
using Camera = SkullStudy.Platform.Camera;
using EngineColor = SkullStudy.Platform.Color;
using Material = SkullStudy.Platform.Material;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using Transform = SkullStudy.Platform.Transform;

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
/// <para>
/// Opaque pieces are drawn merged per model root, with their colours in the vertices (<see cref="Renderer3DBatches"/>),
/// and so are see-through ones (the region tints), in merged meshes of their own sorted with the transparent items;
/// in low detail every piece draws the coarsest reduced copy that stays within a couple of pixels of the full mesh
/// (<see cref="MeshLevels"/>).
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
    private readonly Renderer3DBatches batches = new();
    private readonly Renderer3DBatches seeThroughBatches = new();
    private readonly List<Camera> cameras = new();
    // A comparison delegate made once: sorting with an IComparer wraps it in a new delegate on every sort.
    private static readonly Comparison<TransparentItem> FarthestFirst = static (x, y) => y.depth.CompareTo(x.depth);
    private RlMaterial material;
    private TransparentItem[] transparent = new TransparentItem[128];
    private int transparentCount;
    private Matrix4x4 viewProjection;

    private struct TransparentItem
    {
        public Renderer3DMeshCache.Entry? mesh; // null for a part of a merged mesh
        public Raylib_cs.Mesh part;
        public bool indexed;
        public float gloss;
        public int level;
        public Material? material;
        public Matrix4x4 model;
        public float depth;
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
        // The meshes a scene's preparation makes get their reduced copies there, and their uploads before the scene.
        engine.Scenes.AddPreparationMeshStep(meshes.Prepare);
        engine.Log.Write($"Renderer3D : {(renderer.Length > 0 ? renderer : "unknown GL renderer")} : {(LowDetail ? "low" : "high")} detail");
    }

    /// <summary>Draw calls and triangles the last frame gave the GPU (every camera).</summary>
    public int DrawCallsLastFrame { get; private set; }

    public int TrianglesLastFrame { get; private set; }

    private int drawCalls, triangles;

    /// <summary>
    /// For the frame timings' baseline: when set, every camera draws only this mesh (in world space, one call, with the
    /// same camera, lights and shader) over a plain clear, and none of the scene's renderers.
    /// </summary>
    internal Raylib_cs.Mesh? Baseline { get; set; }

    /// <summary>Meshes that have a copy on the GPU now.</summary>
    public int UploadedMeshCount => meshes.Count;

    public void Draw(Engine engine)
    {
        meshes.BeginFrame();
        drawCalls = triangles = 0;
        Camera.CollectDrawing(engine, cameras);
        var screen = engine.Screen;
        int renderW = Math.Max(1, Raylib.GetRenderWidth()), renderH = Math.Max(1, Raylib.GetRenderHeight());
        // Engine pixels to framebuffer pixels (viewport, scissor, background).
        float sx = renderW / (float)screen.width, sy = renderH / (float)screen.height;

        foreach (var cam in cameras)
        {
            var pr = cam.pixelRect;
            if (pr.width < 1 || pr.height < 1) continue;
            int x = (int)MathF.Round(pr.x * sx), y = (int)MathF.Round(pr.y * sy);
            int w = Math.Max(1, (int)MathF.Round(pr.width * sx)), h = Math.Max(1, (int)MathF.Round(pr.height * sy));

            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h); // GL's origin is the bottom left, like the engine's screen
            if (Baseline != null) Raylib.ClearBackground(SlateBottom);
            else DrawBackground(cam, x, y, w, h);

            Rlgl.Viewport(x, y, w, h);
            DrawScene(engine, cam, pr.width / pr.height, h);

            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(0, 0, renderW, renderH);
            Rlgl.DisableScissorTest();
        }
        if (cameras.Count == 0 && !warmedUp) WarmUp();
        cameras.Clear();
        (DrawCallsLastFrame, TrianglesLastFrame) = (drawCalls, triangles);
    }

    private bool warmedUp;

    /// <summary>
    /// A software rasterizer compiles the shader for each vertex layout and each pipeline state at the first draw that
    /// uses them, tens of milliseconds in all: drawn once while a screen without a 3D view shows (the login screen),
    /// they are ready for the model's first frame. The draws touch one pixel, cleared again at once.
    /// </summary>
    private void WarmUp()
    {
        warmedUp = true;
        if (!shader.IsValid) return;
        var triangle = new SkullStudy.Platform.Mesh("warm-up", [new(-1, -1, 0.5f), new(1, -1, 0.5f), new(0, 1, 0.5f)], [0, 2, 1]);
        var plain = Renderer3DMeshCache.Upload(triangle);
        triangle.colors = [new(226, 216, 194, 255), new(226, 216, 194, 255), new(226, 216, 194, 255)];
        var coloured = Renderer3DMeshCache.Upload(triangle);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        Matrix4x4 savedProjection = Rlgl.GetMatrixProjection(), savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        shader.SetView(Vector3.UnitZ, Vector3.UnitY, Vector3.Zero);
        viewProjection = Matrix4x4.Identity;
        shader.Begin();
        // As the opaque pass draws, then as the see-through pass does.
        for (int pass = 0; pass < 2; pass++)
        {
            if (pass == 1)
            {
                Rlgl.DisableDepthMask();
                Rlgl.SetBlendMode(BlendMode.Alpha);
            }
            DrawMesh(plain, Renderer3DMeshCache.IsIndexed(plain), Vector4.One, 0.25f, Matrix4x4.Identity);
            DrawMesh(coloured, Renderer3DMeshCache.IsIndexed(coloured), Vector4.One, 0.25f, Matrix4x4.Identity);
        }
        Rlgl.EnableDepthMask();
        EndScene(savedProjection, savedModelView);
        Raylib.ClearBackground(SlateBottom); // the window's own clear colour, back in the scissored pixel
        Rlgl.DisableScissorTest();
        Raylib.UnloadMesh(plain);
        Raylib.UnloadMesh(coloured);
    }

    /// <summary>Clears the camera's rectangle (framebuffer pixels, origin bottom left) to its background.</summary>
    private static void DrawBackground(Camera cam, int x, int y, int w, int h)
    {
        if (!cam.clearBackground)
        {
            // Depth only: the colour mask keeps what earlier cameras drew.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
            return;
        }
        if (!cam.gradientBackground)
        {
            Raylib.ClearBackground(ToRl(cam.backgroundColor));
            return;
        }
        SlateBackground.Fill(x, y, w, h, SlateTop, SlateBottom);
        // The background leaves the scissor off: the camera's own comes back for its scene.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
    }

    private void DrawScene(Engine engine, Camera cam, float aspect, int viewportHeight)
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

        if (Baseline is { } bare)
        {
            drawCalls++;
            triangles += bare.TriangleCount;
            DrawMesh(bare, Renderer3DMeshCache.IsIndexed(bare), Colour(BaselineMaterial), BaselineMaterial.glossiness, Matrix4x4.Identity);
            EndScene(savedProjection, savedModelView);
            return;
        }

        transparentCount = 0;
        batches.Begin();
        seeThroughBatches.Begin();
        var frustum = Frustum.Of(cam.viewMatrix * EngineProjection(cam, aspect, near, far));
        var renderers = ComponentIndex<MeshRenderer>.Of(engine).Items;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.isVisible || r.materials.Length == 0) continue;
            var first = r.materials[0];
            // Opaque pieces go to the merged meshes, in view or not, so that turning keeps the groups whole; so do
            // see-through ones (the region tints), to merged meshes of their own drawn in the transparent pass.
            bool merged = first != null && DrawsOpaque(first, 0);
            bool seeThrough = first != null && !merged && first.color.a > 1f / 512f;
            // Uploaded (and reduced) when first shown, in view or not, so that turning brings no uploads.
            var entry = meshes.Get(r.mesh!);
            if (entry == null) continue;
            // Highlight shells at rest show nothing: most renderers of a model are such, and need no more work.
            if (!merged && !seeThrough && !ShowsAnOverlay(r.materials)) continue;
            // The piece's place is worked out once: every step up its parents costs a few matrix products, and a
            // model has hundreds of pieces a few levels deep.
            var root = r.transform.root;
            var placement = Renderer3DBatches.Placement(r.transform, root);
            var world = placement * root.localToWorldMatrix;
            // Out of view costs nothing: a software rasterizer would shade every vertex of it first.
            var bounds = Geometry.TransformBounds(r.mesh!.bounds, world);
            bool inView = frustum.MayContain(bounds);
            if (!inView && !merged && !seeThrough) continue;
            int level = 0;
            if (entry.levelCount > 1)
            {
                // The sphere around the mesh, not the world box around it: the box grows and shifts as the piece
                // turns, and merged groups would creep to finer levels (and be rebuilt) while the model turns.
                var (centre, diameter) = MeshLevels.Sphere(r.mesh!.bounds, world);
                float distance = Vector3.Distance(centre, camPos);
                if (merged || seeThrough)
                {
                    // The nearest the piece can come as its model turns about its root: the level then holds while
                    // the model or the camera turns, and is never coarser than the true distance asks for.
                    var rootAt = root.position;
                    distance = Vector3.Distance(rootAt, camPos) - Vector3.Distance(centre, rootAt);
                }
                float drawn = MeshLevels.DiagonalPixels(diameter, distance, viewportHeight, cam.fieldOfView);
                level = MeshLevels.Pick(entry.Errors, drawn);
            }
            if (merged) batches.Add(r, root, placement, entry, level, Colour(first!), first!.glossiness, i, bounds);
            else if (seeThrough) seeThroughBatches.Add(r, root, placement, entry, level, Colour(first!), first!.glossiness, i, bounds);
            if (!inView || ((merged || seeThrough) && r.materials.Length == 1)) continue;
            Matrix4x4 model = ModelMatrix(world);
            var mats = r.materials;
            float depth = float.NaN;
            for (int m = 0; m < mats.Length; m++)
            {
                var mat = mats[m];
                if (mat == null) continue;
                if (DrawsOpaque(mat, m))
                {
                    if (m == 0 && !merged) DrawOne(entry, level, mat, model);
                    continue;
                }
                // A fully transparent material (a highlight shell at rest, a faded-out flash) shows nothing.
                if (mat.color.a <= 1f / 512f || (m == 0 && seeThrough)) continue;
                if (float.IsNaN(depth)) depth = Vector3.Dot(bounds.center - camPos, camForward);
                // Overlays of the same renderer keep their order: a hair nearer for each later material.
                Queue(entry, level, mat, model, depth - m * 1e-4f);
            }
        }

        foreach (ref readonly var item in batches.Resolve())
        {
            if (item.batch is { } batch)
            {
                if (!frustum.MayContain(batch.worldBounds)) continue;
                var rootModel = ModelMatrix(batch.root);
                for (int g = 0; g < batch.gpuCount; g++)
                {
                    drawCalls++;
                    triangles += batch.gpu[g].TriangleCount;
                    // The pieces' colours are in the vertices.
                    DrawMesh(batch.gpu[g], batch.indexed[g], Vector4.One, batch.gloss, rootModel);
                }
                continue;
            }
            var piece = item.piece;
            if (!frustum.MayContain(piece.worldBounds)) continue;
            DrawOne(piece.entry, piece.level, piece.renderer.materials[0], ModelMatrix(piece.renderer.transform));
        }

        foreach (ref readonly var item in seeThroughBatches.Resolve())
        {
            if (item.batch is { } batch)
            {
                if (!frustum.MayContain(batch.worldBounds)) continue;
                var rootModel = ModelMatrix(batch.root);
                float depth = Vector3.Dot(batch.worldBounds.center - camPos, camForward);
                for (int g = 0; g < batch.gpuCount; g++) QueuePart(batch.gpu[g], batch.indexed[g], batch.gloss, rootModel, depth);
                continue;
            }
            var piece = item.piece;
            if (!frustum.MayContain(piece.worldBounds)) continue;
            Queue(piece.entry, piece.level, piece.renderer.materials[0], ModelMatrix(piece.renderer.transform),
                Vector3.Dot(piece.worldBounds.center - camPos, camForward));
        }

        if (transparentCount > 0)
        {
            transparent.AsSpan(0, transparentCount).Sort(FarthestFirst);
            Rlgl.DisableDepthMask();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            for (int i = 0; i < transparentCount; i++)
            {
                ref var item = ref transparent[i];
                if (item.mesh == null)
                {
                    // A merged part: the pieces' colours (and their see-through alpha) are in its vertices.
                    drawCalls++;
                    triangles += item.part.TriangleCount;
                    DrawMesh(item.part, item.indexed, Vector4.One, item.gloss, item.model);
                }
                else DrawOne(item.mesh, item.level, item.material!, item.model);
                item = default;
            }
            Rlgl.EnableDepthMask();
        }

        EndScene(savedProjection, savedModelView);
    }

    private static readonly Material BaselineMaterial = new(EngineColor.FromBytes(226, 216, 194)) { glossiness = 0.25f };

    private void EndScene(Matrix4x4 savedProjection, Matrix4x4 savedModelView)
    {
        if (shader.IsValid) shader.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.DisableDepthTest();
    }

    /// <summary>The engine camera's projection (row vectors) with the clip planes this pass draws with.</summary>
    private static Matrix4x4 EngineProjection(Camera cam, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>The six planes of a view (engine space, inside where the plane is not negative).</summary>
    private readonly struct Frustum
    {
        private readonly Vector4 p0, p1, p2, p3, p4, p5;

        private Frustum(Vector4 a, Vector4 b, Vector4 c, Vector4 d, Vector4 e, Vector4 f) =>
            (p0, p1, p2, p3, p4, p5) = (a, b, c, d, e, f);

        /// <summary>From world-to-clip (row vectors: clip = world * m), by the clip-space inequalities |x|, |y|, |z| ≤ w.</summary>
        public static Frustum Of(Matrix4x4 m)
        {
            var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
            var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
            var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
            var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
            return new Frustum(w + x, w - x, w + y, w - y, w + z, w - z);
        }

        public bool MayContain(Bounds b)
        {
            Vector3 lo = b.min, hi = b.max;
            return Inside(p0, lo, hi) && Inside(p1, lo, hi) && Inside(p2, lo, hi) && Inside(p3, lo, hi)
                && Inside(p4, lo, hi) && Inside(p5, lo, hi);
        }

        // The box corner farthest along the plane's normal decides: when even it is behind, the whole box is.
        private static bool Inside(Vector4 p, Vector3 lo, Vector3 hi)
        {
            float x = p.X >= 0 ? hi.X : lo.X, y = p.Y >= 0 ? hi.Y : lo.Y, z = p.Z >= 0 ? hi.Z : lo.Z;
            return p.X * x + p.Y * y + p.Z * z + p.W >= -1e-4f * (MathF.Abs(p.W) + 1f);
        }
    }

    private void QueuePart(in Raylib_cs.Mesh part, bool indexed, float gloss, Matrix4x4 model, float depth)
    {
        if (transparentCount == transparent.Length) Array.Resize(ref transparent, transparent.Length * 2);
        transparent[transparentCount++] = new TransparentItem { part = part, indexed = indexed, gloss = gloss, model = model, depth = depth };
    }

    private void Queue(Renderer3DMeshCache.Entry entry, int level, Material mat, Matrix4x4 model, float depth)
    {
        if (transparentCount == transparent.Length) Array.Resize(ref transparent, transparent.Length * 2);
        transparent[transparentCount++] = new TransparentItem { mesh = entry, level = level, material = mat, model = model, depth = depth };
    }

    private void DrawOne(Renderer3DMeshCache.Entry entry, int level, Material mat, Matrix4x4 model)
    {
        drawCalls++;
        triangles += entry.At(level).TriangleCount;
        DrawMesh(entry.At(level), entry.IndexedAt(level), Colour(mat), mat.glossiness, model);
    }

    private void DrawMesh(in Raylib_cs.Mesh gpu, bool indexed, Vector4 colour, float glossiness, Matrix4x4 model)
    {
        if (shader.IsValid)
        {
            shader.SetMaterialBound(colour, glossiness);
            shader.DrawDirect(gpu, indexed, model, viewProjection);
            return;
        }
        shader.SetMaterial(colour, glossiness);
        Raylib.DrawMesh(gpu, material, model);
    }

    /// <summary>
    /// Whether a renderer's material draws in the opaque pass. A fading material at full strength looks opaque, so as
    /// the first material it draws there too (written to depth, merged with its like); as an overlay it stays see-through.
    /// </summary>
    private static bool DrawsOpaque(Material mat, int index) => !mat.isTransparent || (index == 0 && mat.color.a >= 1f);

    /// <summary>Whether a material after the first shows anything over the mesh (an opaque one tints nothing).</summary>
    private static bool ShowsAnOverlay(Material?[] mats)
    {
        for (int m = 1; m < mats.Length; m++)
            if (mats[m] is { } mat && !DrawsOpaque(mat, m) && mat.color.a > 1f / 512f) return true;
        return false;
    }

    private static Vector4 Colour(Material mat)
    {
        var c = mat.color;
        return new Vector4(c.r, c.g, c.b, Math.Clamp(c.a, 0f, 1f));
    }

    /// <summary>The engine model matrix carried into the mirrored space: S * L * S (row vectors), in raylib's layout.</summary>
    private static Matrix4x4 ModelMatrix(Transform t) => ModelMatrix(t.localToWorldMatrix);

    private static Matrix4x4 ModelMatrix(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(MirrorZ * localToWorld * MirrorZ);

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static RlColor ToRl(EngineColor c)
    {
        Color32 b = c;
        return new RlColor(b.r, b.g, b.b, b.a);
    }

    public void Dispose()
    {
        batches.Dispose();
        seeThroughBatches.Dispose();
        meshes.Dispose();
        shader.Dispose();
        // The material's own maps are freed; its shader was released above.
        material.Shader = default;
        Raylib.UnloadMaterial(material);
    }
}
