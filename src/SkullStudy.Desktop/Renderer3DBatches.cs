using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkullStudy.Platform;
using EngineMesh = SkullStudy.Platform.Mesh;
using RlMesh = Raylib_cs.Mesh;
using Transform = SkullStudy.Platform.Transform;

namespace SkullStudy.Desktop;

/// <summary>
/// Draws the opaque pieces of a model (bones, foramina, processes, marks) as a few merged meshes: one per root object
/// and gloss, in the root's space and with each piece's colour in its vertices, so that turning the model or the camera
/// keeps them. Every draw call costs a software rasterizer about as much as a few hundred triangles, and a model has
/// more than a hundred opaque pieces.
/// <para>
/// A piece whose colour changed in the last <see cref="StableFrames"/> frames (a flash, a highlight coming on) draws on
/// its own; so do the pieces of a group whose set (which meshes, their versions, their detail levels, colours and
/// places under the root) has not stayed the same for <see cref="StableFrames"/> frames, until it has. A merged piece
/// keeps the detail level it was merged at while the one it should draw is that or one coarser, so that a turn across
/// a level's threshold does not merge again and again. Nothing is allocated per frame in the steady state.
/// </para>
/// </summary>
internal sealed class Renderer3DBatches : IDisposable
{
    public const int StableFrames = 10;
    private const int EvictAfterFrames = 120;

    internal struct Piece
    {
        public MeshRenderer renderer;
        public Renderer3DMeshCache.Entry entry;
        public int level;
        public Transform root;
        public int rootHash;
        public Vector4 colour;
        public float gloss;
        public int order;
        public bool steady;
        public Matrix4x4 placement; // the renderer's mesh space to its root's space
        public Bounds worldBounds;
    }

    /// <summary>What to draw next: a merged mesh (<see cref="batch"/> set) or a single piece.</summary>
    internal struct Item
    {
        public Batch? batch;
        public Piece piece;
    }

    internal sealed class Batch
    {
        public Transform root = null!;
        public float gloss;
        public Bounds worldBounds;
        /// <summary>The merged mesh in parts of at most 65 535 vertices, so that each draws indexed.</summary>
        public RlMesh[] gpu = new RlMesh[2];
        public bool[] indexed = new bool[2];
        public int gpuCount;
        public bool built;
        internal Signature[] signature = new Signature[16];
        internal int signatureCount, stable, lastFrame;

        public void Release(Action<RlMesh> unload)
        {
            for (int i = 0; i < gpuCount; i++)
            {
                unload(gpu[i]);
                gpu[i] = default;
            }
            gpuCount = 0;
            built = false;
        }
    }

    internal struct Signature
    {
        public EngineMesh mesh;
        public int version, level;
        public Vector4 colour;
        public Matrix4x4 placement;
    }

    private struct Look
    {
        public Vector4 colour;
        public int changed, seen;
    }

    private readonly record struct Key(Transform Root, float Gloss);

    // Steady pieces first, grouped by root and gloss, in the renderers' order within a group.
    private static readonly Comparison<Piece> ByGroup = static (a, b) =>
    {
        int c = b.steady.CompareTo(a.steady);
        if (c != 0) return c;
        c = a.rootHash.CompareTo(b.rootHash);
        if (c != 0) return c;
        c = a.gloss.CompareTo(b.gloss);
        return c != 0 ? c : a.order.CompareTo(b.order);
    };

    private readonly Func<EngineMesh, RlMesh> upload;
    private readonly Action<RlMesh> unload;
    private readonly Dictionary<Key, Batch> batches = new();
    private readonly Dictionary<Key, (int first, int last)> pending = new();
    private readonly List<Key> evictScratch = new(64); // sized ahead: a scene change evicts the last scene's groups
    private readonly List<(EngineMesh mesh, Matrix4x4 placement, Vector4 colour)> mergeScratch = new();
    private readonly Dictionary<MeshRenderer, Look> looks = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> lookScratch = new(512);
    private Piece[] pieces = new Piece[256];
    private int pieceCount;
    private Item[] items = new Item[64];
    private int itemCount, frame;

    /// <summary>The GPU steps can be swapped, so that the grouping can be checked without a window.</summary>
    public Renderer3DBatches(Func<EngineMesh, RlMesh>? upload = null, Action<RlMesh>? unload = null)
    {
        this.upload = upload ?? Renderer3DMeshCache.Upload;
        this.unload = unload ?? Raylib.UnloadMesh;
    }

    /// <summary>Starts a camera's collection.</summary>
    public void Begin()
    {
        pieceCount = 0;
        itemCount = 0;
    }

    /// <summary>Adds an opaque piece drawn at this detail level of its entry, in this colour and gloss.</summary>
    public void Add(MeshRenderer renderer, Renderer3DMeshCache.Entry entry, int level, Vector4 colour, float gloss, int order, Bounds worldBounds)
    {
        var root = renderer.transform.root;
        Add(renderer, root, Placement(renderer.transform, root), entry, level, colour, gloss, order, worldBounds);
    }

    /// <summary>The same, with the renderer's root and its <see cref="Placement"/> under it already worked out.</summary>
    public void Add(MeshRenderer renderer, Transform root, in Matrix4x4 placement, Renderer3DMeshCache.Entry entry, int level,
        Vector4 colour, float gloss, int order, Bounds worldBounds)
    {
        if (pieceCount == pieces.Length) Array.Resize(ref pieces, pieces.Length * 2);
        ref var look = ref CollectionsMarshal.GetValueRefOrAddDefault(looks, renderer, out bool known);
        // A piece met for the first time is taken as it is; one whose colour changes waits until it has settled.
        if (!known) (look.colour, look.changed) = (colour, frame - StableFrames);
        else if (look.colour != colour) (look.colour, look.changed) = (colour, frame);
        look.seen = frame;
        pieces[pieceCount++] = new Piece
        {
            renderer = renderer, entry = entry, level = level, root = root, rootHash = RuntimeHelpers.GetHashCode(root),
            colour = colour, gloss = gloss, order = order, placement = placement,
            worldBounds = worldBounds, steady = frame - look.changed >= StableFrames,
        };
    }

    /// <summary>Groups what was added since <see cref="Begin"/>, merging where a group has been steady; read <see cref="Items"/> after.</summary>
    public ReadOnlySpan<Item> Resolve()
    {
        var span = pieces.AsSpan(0, pieceCount);
        span.Sort(ByGroup);
        int start = 0;
        while (start < span.Length)
        {
            int end = start + 1;
            if (span[start].steady)
                while (end < span.Length && span[end].steady && SameGroup(span[start], span[end])) end++;
            if (end - start == 1) PushPiece(span[start]);
            else Group(span.Slice(start, end - start));
            start = end;
        }
        if (++frame % EvictAfterFrames == 0) Evict();
        return items.AsSpan(0, itemCount);
    }

    private void Group(ReadOnlySpan<Piece> group)
    {
        var first = group[0];
        var key = new Key(first.root, first.gloss);
        if (!batches.TryGetValue(key, out var batch))
        {
            // A look that changes every frame (a group of pieces flashing together) would make a batch per frame:
            // a look gets one only once it has lasted. Until then its pieces draw one by one.
            ref var seen = ref CollectionsMarshal.GetValueRefOrAddDefault(pending, key, out bool known);
            if (!known || seen.last != frame - 1) seen.first = frame;
            seen.last = frame;
            if (frame - seen.first < StableFrames)
            {
                foreach (var p in group) PushPiece(p);
                return;
            }
            pending.Remove(key);
            batch = new Batch { root = first.root, gloss = first.gloss };
            batches.Add(key, batch);
        }
        batch.lastFrame = frame;
        if (Matches(batch, group))
        {
            if (batch.stable < StableFrames) batch.stable++;
        }
        else
        {
            batch.Release(unload);
            Remember(batch, group);
            batch.stable = 0;
        }
        if (!batch.built && batch.stable >= StableFrames) Build(batch, group);
        if (!batch.built)
        {
            foreach (var p in group) PushPiece(p);
            return;
        }
        var bounds = group[0].worldBounds;
        for (int i = 1; i < group.Length; i++) bounds = bounds.Encapsulate(group[i].worldBounds);
        batch.worldBounds = bounds;
        if (itemCount == items.Length) Array.Resize(ref items, items.Length * 2);
        items[itemCount++] = new Item { batch = batch };
    }

    private void PushPiece(in Piece p)
    {
        if (itemCount == items.Length) Array.Resize(ref items, items.Length * 2);
        items[itemCount++] = new Item { piece = p };
    }

    private static bool SameGroup(in Piece a, in Piece b) => ReferenceEquals(a.root, b.root) && a.gloss == b.gloss;

    private static bool Matches(Batch batch, ReadOnlySpan<Piece> group)
    {
        if (batch.signatureCount != group.Length) return false;
        for (int i = 0; i < group.Length; i++)
        {
            ref var s = ref batch.signature[i];
            ref readonly var p = ref group[i];
            var mesh = p.renderer.mesh!;
            if (!ReferenceEquals(s.mesh, mesh) || s.version != mesh.version || s.placement != p.placement || s.colour != p.colour)
                return false;
            // Finer detail is always taken; coarser only once it is two steps away.
            if (p.level < s.level || p.level > s.level + 1) return false;
        }
        return true;
    }

    private static void Remember(Batch batch, ReadOnlySpan<Piece> group)
    {
        if (batch.signature.Length < group.Length) batch.signature = new Signature[Math.Max(group.Length, batch.signature.Length * 2)];
        Array.Clear(batch.signature);
        for (int i = 0; i < group.Length; i++)
        {
            ref readonly var p = ref group[i];
            var mesh = p.renderer.mesh!;
            batch.signature[i] = new Signature { mesh = mesh, version = mesh.version, placement = p.placement, colour = p.colour, level = p.level };
        }
        batch.signatureCount = group.Length;
    }

    private void Build(Batch batch, ReadOnlySpan<Piece> group)
    {
        // Pieces are taken in order into parts of at most 65 535 vertices: a larger mesh would draw unindexed, one
        // vertex per triangle corner, and a software rasterizer shades every one of them.
        mergeScratch.Clear();
        int vertices = 0;
        foreach (var p in group)
        {
            var mesh = p.entry.SourceAt(p.level) ?? p.renderer.mesh!;
            if (vertices > 0 && vertices + mesh.vertexCount > ushort.MaxValue) UploadPart(batch, ref vertices);
            mergeScratch.Add((mesh, p.placement, p.colour));
            vertices += mesh.vertexCount;
        }
        UploadPart(batch, ref vertices);
        batch.built = batch.gpuCount > 0;
    }

    private void UploadPart(Batch batch, ref int vertices)
    {
        var merged = Merge(mergeScratch);
        mergeScratch.Clear();
        vertices = 0;
        if (merged.triangleCount == 0) return;
        if (batch.gpuCount == batch.gpu.Length)
        {
            Array.Resize(ref batch.gpu, batch.gpuCount * 2);
            Array.Resize(ref batch.indexed, batch.gpuCount * 2);
        }
        batch.gpu[batch.gpuCount] = upload(merged);
        batch.indexed[batch.gpuCount] = Renderer3DMeshCache.IsIndexed(batch.gpu[batch.gpuCount]);
        batch.gpuCount++;
    }

    private void Evict()
    {
        evictScratch.Clear();
        foreach (var (key, batch) in batches)
            if (frame - batch.lastFrame > EvictAfterFrames) evictScratch.Add(key);
        foreach (var key in evictScratch)
        {
            batches[key].Release(unload);
            batches.Remove(key);
        }
        evictScratch.Clear();
        foreach (var (key, seen) in pending)
            if (frame - seen.last > EvictAfterFrames) evictScratch.Add(key);
        foreach (var key in evictScratch) pending.Remove(key);
        evictScratch.Clear();
        lookScratch.Clear();
        foreach (var (renderer, look) in looks)
            if (frame - look.seen > EvictAfterFrames) lookScratch.Add(renderer);
        foreach (var renderer in lookScratch) looks.Remove(renderer);
        lookScratch.Clear();
    }

    /// <summary>A transform's placement under its root (row vectors), from the local values alone.</summary>
    internal static Matrix4x4 Placement(Transform t, Transform root)
    {
        // Multiplying the local steps (rather than dividing world matrices) gives the same bits for as long as the
        // pieces stay put, however the root turns; the signature compares them exactly.
        var m = Matrix4x4.Identity;
        for (var x = t; x != null && !ReferenceEquals(x, root); x = x.parent)
            m *= Matrix4x4.CreateScale(x.localScale) * Matrix4x4.CreateFromQuaternion(x.localRotation)
                 * Matrix4x4.CreateTranslation(x.localPosition);
        return m;
    }

    /// <summary>
    /// One mesh of the given meshes, each carried by its placement (row vectors): positions moved, normals turned by
    /// the inverse transpose and renormalised, winding flipped where a placement mirrors, and each part's colour in its
    /// vertices (times the mesh's own vertex colours where it has them).
    /// </summary>
    internal static EngineMesh Merge(IReadOnlyList<(EngineMesh mesh, Matrix4x4 placement, Vector4 colour)> parts)
    {
        int vertexCount = 0, indexCount = 0;
        foreach (var (mesh, _, _) in parts)
        {
            vertexCount += mesh.vertices.Length;
            indexCount += mesh.triangles.Length / 3 * 3;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colours = new Color32[vertexCount];
        var triangles = new int[indexCount];
        int v0 = 0, t0 = 0;
        foreach (var (mesh, placement, colour) in parts)
        {
            var verts = mesh.vertices;
            var ns = mesh.normals.Length == verts.Length ? mesh.normals : Renderer3DMeshCache.SmoothNormals(verts, mesh.triangles);
            var own = mesh.colors != null && mesh.colors.Length == verts.Length ? mesh.colors : null;
            Matrix4x4.Invert(placement, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            Color32 flat = new Platform.Color(colour.X, colour.Y, colour.Z, colour.W);
            for (int i = 0; i < verts.Length; i++)
            {
                vertices[v0 + i] = Vector3.Transform(verts[i], placement);
                var n = Vector3.TransformNormal(ns[i], normalMatrix);
                normals[v0 + i] = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
                colours[v0 + i] = own == null ? flat : Times(own[i], flat);
            }
            bool mirrored = placement.GetDeterminant() < 0;
            var tris = mesh.triangles;
            int n3 = tris.Length / 3 * 3;
            for (int i = 0; i < n3; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                // An index outside its mesh collapses that triangle instead of reaching into a neighbour's vertices.
                if ((uint)a >= (uint)verts.Length || (uint)b >= (uint)verts.Length || (uint)c >= (uint)verts.Length) a = b = c = 0;
                triangles[t0 + i] = v0 + a;
                triangles[t0 + i + 1] = v0 + (mirrored ? c : b);
                triangles[t0 + i + 2] = v0 + (mirrored ? b : c);
            }
            v0 += verts.Length;
            t0 += n3;
        }
        int kept = Weld(vertices, normals, colours, triangles);
        if (kept < vertexCount)
        {
            Array.Resize(ref vertices, kept);
            Array.Resize(ref normals, kept);
            Array.Resize(ref colours, kept);
        }
        var merged = new EngineMesh { name = "merged", vertices = vertices, normals = normals, triangles = triangles, colors = colours };
        merged.RecalculateBounds();
        return merged;
    }

    /// <summary>
    /// Merges vertices that are exactly alike (position, normal and colour), moving the kept ones to the front and
    /// pointing the triangles at them; returns how many are kept. Pieces are built with their cut and seam vertices
    /// repeated, and a software rasterizer shades each vertex it is given: the picture stays the same bit for bit.
    /// </summary>
    internal static int Weld(Vector3[] vertices, Vector3[] normals, Color32[] colours, int[] triangles)
    {
        var first = new Dictionary<(Vector3, Vector3, Color32), int>(vertices.Length);
        var remap = new int[vertices.Length];
        int kept = 0;
        for (int i = 0; i < vertices.Length; i++)
        {
            var key = (vertices[i], normals[i], colours[i]);
            if (first.TryGetValue(key, out int at))
            {
                remap[i] = at;
                continue;
            }
            first.Add(key, kept);
            (vertices[kept], normals[kept], colours[kept]) = key;
            remap[i] = kept++;
        }
        for (int i = 0; i < triangles.Length; i++) triangles[i] = remap[triangles[i]];
        return kept;
    }

    private static Color32 Times(Color32 a, Color32 b) =>
        new((byte)(a.r * b.r / 255), (byte)(a.g * b.g / 255), (byte)(a.b * b.b / 255), (byte)(a.a * b.a / 255));

    public void Dispose()
    {
        foreach (var batch in batches.Values) batch.Release(unload);
        batches.Clear();
    }
}
