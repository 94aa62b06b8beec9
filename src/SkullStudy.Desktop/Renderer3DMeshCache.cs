using System.Numerics;
using Raylib_cs;
using EngineMesh = SkullStudy.Platform.Mesh;
using MeshSimplifier = SkullStudy.Platform.MeshSimplifier;

namespace SkullStudy.Desktop;

/// <summary>
/// GPU copies of engine meshes, uploaded once per mesh version and mirrored into the backend's right-handed space
/// (z negated, winding flipped). Meshes of up to 65 535 vertices are drawn indexed (raylib's indices are 16-bit);
/// larger ones are unrolled into one vertex per triangle corner. Copies unused for a while are released, so that
/// models rebuilt on a scene load do not pile up on the GPU.
/// <para>
/// In low detail a mesh of more than a few hundred triangles also gets reduced copies (<see cref="MeshLevels"/>, by
/// <see cref="MeshSimplifier"/>) made on the thread pool at its first upload; the full copy draws until they are
/// ready. Only drawing uses them: picking and every other reader keep the engine's full mesh.
/// </para>
/// </summary>
internal sealed unsafe class Renderer3DMeshCache : IDisposable
{
    private const int EvictAfterFrames = 300;

    internal sealed class Entry
    {
        public int version;
        public Vector3[]? vertices;
        public int[]? triangles;
        public Vector3[]? normals;
        public Platform.Color32[]? colors;
        public int lastUsedFrame;
        public Task<EngineMesh?[]>? reducing;

        // Level 0 is the full mesh; the reduced copies follow, fine to coarse, once they are on the GPU.
        private readonly Mesh[] levels = new Mesh[1 + MeshLevels.Steps.Length];
        private readonly bool[] indexed = new bool[1 + MeshLevels.Steps.Length];
        private readonly float[] errors = new float[1 + MeshLevels.Steps.Length];
        private readonly EngineMesh?[] sources = new EngineMesh?[1 + MeshLevels.Steps.Length];
        public int levelCount;

        public bool uploaded => levelCount > 0;

        /// <summary>Each copy's bound on its departure from the full mesh, as a fraction of its diagonal.</summary>
        public ReadOnlySpan<float> Errors => errors.AsSpan(0, levelCount);

        public ref readonly Mesh At(int level) => ref levels[level];

        public bool IndexedAt(int level) => indexed[level];

        /// <summary>The engine mesh a level was uploaded from (the merged meshes are made from it), or null.</summary>
        public EngineMesh? SourceAt(int level) => level < levelCount ? sources[level] : null;

        public void Add(Mesh gpu, float error, EngineMesh source)
        {
            levels[levelCount] = gpu;
            sources[levelCount] = source;
            indexed[levelCount] = IsIndexed(gpu);
            errors[levelCount] = error;
            levelCount++;
        }

        public void Release()
        {
            // A reduction still running finishes on its own; its result is dropped.
            reducing = null;
            for (int i = 0; i < levelCount; i++)
            {
                Raylib.UnloadMesh(levels[i]);
                levels[i] = default;
                sources[i] = null;
            }
            levelCount = 0;
        }
    }

    private readonly bool lowDetail;

    public Renderer3DMeshCache(bool lowDetail = false) => this.lowDetail = lowDetail;

    private readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> evictScratch = new(512); // sized ahead: a scene change evicts the last scene's meshes
    private int frame;

    public int Count => entries.Count;

    /// <summary>Marks the start of a frame; now and then releases copies no renderer drew for a while.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % EvictAfterFrames != 0) return;
        evictScratch.Clear();
        foreach (var kv in entries)
            if (frame - kv.Value.lastUsedFrame > EvictAfterFrames) evictScratch.Add(kv.Key);
        foreach (var m in evictScratch)
        {
            entries[m].Release();
            entries.Remove(m);
        }
        evictScratch.Clear();
    }

    /// <summary>The GPU copy of a mesh, uploading it first when it is new or has changed; null for an empty mesh.</summary>
    public Entry? Get(EngineMesh mesh)
    {
        if (mesh.vertices.Length == 0 || mesh.triangles.Length < 3) return null;
        if (!entries.TryGetValue(mesh, out var e))
        {
            e = new Entry();
            entries.Add(mesh, e);
        }
        e.lastUsedFrame = frame;
        if (!e.uploaded || e.version != mesh.version || !ReferenceEquals(e.vertices, mesh.vertices)
            || !ReferenceEquals(e.triangles, mesh.triangles) || !ReferenceEquals(e.normals, mesh.normals)
            || !ReferenceEquals(e.colors, mesh.colors))
        {
            e.Release();
            e.Add(Upload(mesh), 0f, mesh);
            e.version = mesh.version;
            e.vertices = mesh.vertices;
            e.triangles = mesh.triangles;
            e.normals = mesh.normals;
            e.colors = mesh.colors;
            if (lowDetail && mesh.triangleCount > MeshLevels.ReduceAbove) e.reducing = StartReducing(mesh);
        }
        if (e.reducing is { IsCompleted: true } done)
        {
            e.reducing = null;
            if (done.IsCompletedSuccessfully)
            {
                float error = 0f;
                for (int i = 0; i < done.Result.Length; i++)
                {
                    var reduced = done.Result[i];
                    if (reduced == null) continue;
                    // Each copy is made from the one before, so the bounds add up.
                    error += MeshLevels.Steps[i].MaxError;
                    e.Add(Upload(reduced), error, reduced);
                }
            }
        }
        return e;
    }

    private static Task<EngineMesh?[]> StartReducing(EngineMesh mesh)
    {
        // A snapshot of the arrays: the thread pool only reads them, and a later change of the mesh uploads again.
        var snapshot = new EngineMesh
        {
            name = mesh.name, vertices = mesh.vertices, normals = mesh.normals, triangles = mesh.triangles,
            colors = mesh.colors, bounds = mesh.bounds,
        };
        // A change of the mesh releases the entry (and forgets this task), so a result for older data is never drawn.
        return Task.Run(() => Reduce(snapshot));
    }

    /// <summary>
    /// The reduced copies of <see cref="MeshLevels.Steps"/>, each made from the last one kept; a step that would keep
    /// nearly every triangle of the copy before it (its error bound stopped it) is left out as null.
    /// </summary>
    internal static EngineMesh?[] Reduce(EngineMesh mesh)
    {
        var steps = MeshLevels.Steps;
        var result = new EngineMesh?[steps.Length];
        float diagonal = mesh.bounds.size.Length();
        var from = mesh;
        for (int i = 0; i < steps.Length; i++)
        {
            float ratio = steps[i].Ratio * mesh.triangleCount / Math.Max(1, from.triangleCount);
            if (ratio >= 1f) continue;
            var reduced = MeshSimplifier.SimplifyToRatio(from, ratio, diagonal * steps[i].MaxError);
            if (reduced.triangleCount == 0 || reduced.triangleCount > from.triangleCount * 0.85f) continue;
            result[i] = reduced;
            from = reduced;
        }
        return result;
    }

    internal static bool IsIndexed(in Mesh gpu) => gpu.Indices != null;

    internal static Mesh Upload(EngineMesh m)
    {
        var verts = m.vertices;
        var tris = m.triangles;
        int triCount = tris.Length / 3;
        var normals = m.normals.Length == verts.Length ? m.normals : SmoothNormals(verts, tris);
        var colors = m.colors != null && m.colors.Length == verts.Length ? m.colors : null;
        bool indexed = verts.Length <= ushort.MaxValue;
        int count = indexed ? verts.Length : triCount * 3;

        var gpu = new Mesh { VertexCount = count, TriangleCount = triCount };
        gpu.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        gpu.Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        if (colors != null) gpu.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        if (indexed) gpu.Indices = (ushort*)Raylib.MemAlloc((uint)(triCount * 3 * sizeof(ushort)));

        if (indexed)
        {
            for (int i = 0; i < verts.Length; i++) Put(gpu, i, verts[i], normals[i], colors?[i]);
            for (int t = 0; t < triCount; t++)
            {
                int a = tris[3 * t], b = tris[3 * t + 1], c = tris[3 * t + 2];
                if (!Valid(a, b, c, verts.Length)) a = b = c = 0; // a bad triangle collapses, the rest still draws
                // Mirroring z reverses the turn of every triangle, so the winding is flipped back.
                gpu.Indices[3 * t] = (ushort)a;
                gpu.Indices[3 * t + 1] = (ushort)c;
                gpu.Indices[3 * t + 2] = (ushort)b;
            }
        }
        else
        {
            for (int t = 0; t < triCount; t++)
            {
                int a = tris[3 * t], b = tris[3 * t + 1], c = tris[3 * t + 2];
                if (!Valid(a, b, c, verts.Length)) a = b = c = 0;
                Put(gpu, 3 * t, verts[a], normals[a], colors?[a]);
                Put(gpu, 3 * t + 1, verts[c], normals[c], colors?[c]);
                Put(gpu, 3 * t + 2, verts[b], normals[b], colors?[b]);
            }
        }

        Raylib.UploadMesh(ref gpu, false);
        // The GPU holds the data now. Indices stay: raylib decides between indexed and plain drawing by that pointer.
        Raylib.MemFree(gpu.Vertices);
        gpu.Vertices = null;
        Raylib.MemFree(gpu.Normals);
        gpu.Normals = null;
        if (gpu.Colors != null)
        {
            Raylib.MemFree(gpu.Colors);
            gpu.Colors = null;
        }
        return gpu;
    }

    private static bool Valid(int a, int b, int c, int n) => (uint)a < (uint)n && (uint)b < (uint)n && (uint)c < (uint)n;

    private static void Put(Mesh gpu, int i, Vector3 p, Vector3 n, Platform.Color32? c)
    {
        gpu.Vertices[3 * i] = p.X;
        gpu.Vertices[3 * i + 1] = p.Y;
        gpu.Vertices[3 * i + 2] = -p.Z;
        gpu.Normals[3 * i] = n.X;
        gpu.Normals[3 * i + 1] = n.Y;
        gpu.Normals[3 * i + 2] = -n.Z;
        if (c is { } col)
        {
            gpu.Colors[4 * i] = col.r;
            gpu.Colors[4 * i + 1] = col.g;
            gpu.Colors[4 * i + 2] = col.b;
            gpu.Colors[4 * i + 3] = col.a;
        }
    }

    /// <summary>Normals for a mesh that came without them; the mesh itself is left as it is.</summary>
    internal static Vector3[] SmoothNormals(Vector3[] verts, int[] tris)
    {
        var n = new Vector3[verts.Length];
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if (!Valid(a, b, c, verts.Length)) continue;
            var f = Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]);
            n[a] += f;
            n[b] += f;
            n[c] += f;
        }
        for (int i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) e.Release();
        entries.Clear();
    }
}
