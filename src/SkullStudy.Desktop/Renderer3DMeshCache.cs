using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.CompilerServices;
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
/// <see cref="MeshSimplifier"/>). A scene's preparation makes them ahead for the meshes it makes (<see cref="Prepare"/>,
/// on the thread pool), and those meshes are then uploaded a few per frame while the login or loading screen shows, so
/// that the scene's first frame finds them on the GPU, coarse copies included. Any other mesh gets its copies made on
/// the thread pool at its first upload, and its full copy draws until they are ready. Only drawing uses them: picking
/// and every other reader keep the engine's full mesh.
/// </para>
/// </summary>
internal sealed unsafe class Renderer3DMeshCache : IDisposable
{
    private const int EvictAfterFrames = 300;

    // Triangles uploaded ahead per frame (about a couple of milliseconds), so that the screen shown meanwhile keeps
    // its pace.
    private const int AheadTrianglesPerFrame = 80_000;

    // A mesh uploaded ahead stays on the GPU this long unused (ten minutes at 60 frames per second) for its scene to
    // come.
    private const int AheadHoldFrames = 36_000;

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

        public void Release(Action<Mesh> unload)
        {
            // A reduction still running finishes on its own; its result is dropped.
            reducing = null;
            for (int i = 0; i < levelCount; i++)
            {
                unload(levels[i]);
                levels[i] = default;
                sources[i] = null;
            }
            levelCount = 0;
        }
    }

    /// <summary>
    /// The reduced copies of one state of a mesh (these very arrays), made once, by whichever thread needs them first;
    /// another that needs them meanwhile waits for that one.
    /// </summary>
    private sealed class Reduction
    {
        private readonly Vector3[] vertices, normals;
        private readonly int[] triangles;
        private readonly Platform.Color32[]? colors;
        private readonly int version;
        private readonly Lazy<EngineMesh?[]> copies;

        public Reduction(EngineMesh mesh)
        {
            (vertices, triangles, normals, colors, version) = (mesh.vertices, mesh.triangles, mesh.normals, mesh.colors, mesh.version);
            // A snapshot of the arrays: the thread pool only reads them, and a later change of the mesh makes a new one.
            var snapshot = new EngineMesh
            {
                name = mesh.name, vertices = vertices, normals = normals, triangles = triangles, colors = colors, bounds = mesh.bounds,
            };
            copies = new Lazy<EngineMesh?[]>(() => Reduce(snapshot), LazyThreadSafetyMode.ExecutionAndPublication);
        }

        public bool IsCurrentFor(EngineMesh m) => m.version == version && ReferenceEquals(m.vertices, vertices)
            && ReferenceEquals(m.triangles, triangles) && ReferenceEquals(m.normals, normals) && ReferenceEquals(m.colors, colors);

        public bool IsReady => copies.IsValueCreated;

        /// <summary>Whether some thread has begun making the copies (the preparation's step, or an upload's task).</summary>
        public bool Started => Volatile.Read(ref started) != 0;

        /// <summary>Completes once the copies are made, by whichever thread makes them; nothing waits blocked on it.</summary>
        public Task<EngineMesh?[]> Made => made.Task;

        /// <summary>The copies, made now unless they were (or waited for, while another thread makes them).</summary>
        public EngineMesh?[] Copies
        {
            get
            {
                Volatile.Write(ref started, 1);
                try
                {
                    var value = copies.Value;
                    made.TrySetResult(value);
                    return value;
                }
                catch (Exception ex)
                {
                    made.TrySetException(ex);
                    throw;
                }
            }
        }

        private int started;
        private readonly TaskCompletionSource<EngineMesh?[]> made = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    // Reductions started at an upload run a few at a time: hundreds of them queued on the thread pool at once would
    // stand in front of everything else it runs, a signal's handler among them (a Ctrl+C then waits for them all).
    private static readonly TaskScheduler ReductionScheduler =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount - 1)).ConcurrentScheduler;

    private readonly bool lowDetail;

    // Shared with the thread pool (the preparation's steps, the reductions started at an upload).
    private readonly ConditionalWeakTable<EngineMesh, Reduction> reductions = new();
    private readonly ConcurrentQueue<EngineMesh> ahead = new();

    private readonly Func<EngineMesh, Mesh> upload;
    private readonly Action<Mesh> unload;

    /// <summary>The GPU steps can be swapped, so that what is uploaded when can be checked without a window.</summary>
    public Renderer3DMeshCache(bool lowDetail = false, Func<EngineMesh, Mesh>? upload = null, Action<Mesh>? unload = null)
    {
        this.lowDetail = lowDetail;
        this.upload = upload ?? Upload;
        this.unload = unload ?? Raylib.UnloadMesh;
    }

    private readonly Dictionary<EngineMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> evictScratch = new(512); // sized ahead: a scene change evicts the last scene's meshes
    private int frame;

    public int Count => entries.Count;

    /// <summary>
    /// Makes a mesh ready ahead of its first draw: its reduced copies (in low detail), here, and its upload, queued for
    /// the coming frames. Any thread; the mesh's arrays must not change meanwhile (a change later uploads it again).
    /// </summary>
    public void Prepare(EngineMesh mesh)
    {
        if (mesh.vertices.Length == 0 || mesh.triangles.Length < 3) return;
        if (Reduces(mesh)) _ = ReductionOf(mesh).Copies;
        ahead.Enqueue(mesh);
    }

    /// <summary>Meshes prepared ahead that still wait for their upload.</summary>
    public int WaitingAhead => ahead.Count;

    /// <summary>Marks the start of a frame: uploads some of the meshes prepared ahead, now and then releases copies no renderer drew for a while.</summary>
    public void BeginFrame()
    {
        frame++;
        UploadAhead();
        if (frame % EvictAfterFrames != 0) return;
        evictScratch.Clear();
        foreach (var kv in entries)
            if (frame - kv.Value.lastUsedFrame > EvictAfterFrames) evictScratch.Add(kv.Key);
        foreach (var m in evictScratch)
        {
            entries[m].Release(unload);
            entries.Remove(m);
        }
        evictScratch.Clear();
    }

    /// <summary>The GPU copy of a mesh, uploading it first when it is new or has changed; null for an empty mesh.</summary>
    public Entry? Get(EngineMesh mesh)
    {
        var e = Current(mesh);
        if (e == null) return null;
        e.lastUsedFrame = frame;
        if (e.reducing is { IsCompleted: true } done)
        {
            e.reducing = null;
            if (done.IsCompletedSuccessfully) AddReduced(e, done.Result);
        }
        return e;
    }

    /// <summary>The entry of a mesh, uploaded (with the reduced copies made so far) unless its copy is current.</summary>
    private Entry? Current(EngineMesh mesh)
    {
        if (mesh.vertices.Length == 0 || mesh.triangles.Length < 3) return null;
        if (!entries.TryGetValue(mesh, out var e))
        {
            e = new Entry();
            entries.Add(mesh, e);
        }
        if (!e.uploaded || e.version != mesh.version || !ReferenceEquals(e.vertices, mesh.vertices)
            || !ReferenceEquals(e.triangles, mesh.triangles) || !ReferenceEquals(e.normals, mesh.normals)
            || !ReferenceEquals(e.colors, mesh.colors))
        {
            e.Release(unload);
            e.Add(upload(mesh), 0f, mesh);
            e.version = mesh.version;
            e.vertices = mesh.vertices;
            e.triangles = mesh.triangles;
            e.normals = mesh.normals;
            e.colors = mesh.colors;
            if (Reduces(mesh))
            {
                // Made ahead, or being made (then watched), or made now on the thread pool; the full
                // copy draws until they are ready. A change of the mesh releases the entry and forgets the task, so a
                // result for older data is never drawn.
                var reduction = ReductionOf(mesh);
                if (reduction.IsReady) AddReduced(e, reduction.Copies);
                else
                {
                    // One being made already (by the preparation's step) is watched, not waited for on a thread.
                    if (!reduction.Started)
                        _ = Task.Factory.StartNew(() => reduction.Copies, CancellationToken.None, TaskCreationOptions.None, ReductionScheduler);
                    e.reducing = reduction.Made;
                }
            }
        }
        return e;
    }

    private void UploadAhead()
    {
        int budget = AheadTrianglesPerFrame;
        while (budget > 0 && ahead.TryDequeue(out var mesh))
        {
            if (entries.ContainsKey(mesh)) continue; // drawn already: its scene came first
            var e = Current(mesh);
            if (e == null) continue;
            e.lastUsedFrame = frame + AheadHoldFrames;
            for (int i = 0; i < e.levelCount; i++) budget -= e.At(i).TriangleCount;
        }
    }

    // Each copy is made from the one before, so the bounds on their departures add up.
    private void AddReduced(Entry e, EngineMesh?[] copies)
    {
        float error = 0f;
        for (int i = 0; i < copies.Length; i++)
        {
            var copy = copies[i];
            if (copy == null) continue;
            error += MeshLevels.Steps[i].MaxError;
            e.Add(upload(copy), error, copy);
        }
    }

    private bool Reduces(EngineMesh mesh) => lowDetail && mesh.triangleCount > MeshLevels.ReduceAbove;

    private Reduction ReductionOf(EngineMesh mesh)
    {
        lock (reductions)
        {
            if (reductions.TryGetValue(mesh, out var r) && r.IsCurrentFor(mesh)) return r;
            r = new Reduction(mesh);
            reductions.AddOrUpdate(mesh, r);
            return r;
        }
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
        foreach (var e in entries.Values) e.Release(unload);
        entries.Clear();
    }
}
