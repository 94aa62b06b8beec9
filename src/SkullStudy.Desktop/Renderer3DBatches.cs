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
/// Draws the many small opaque pieces of a model (foramina, processes, spines, marks) as a few merged meshes: one per
/// root object and material look (colour and gloss), in the root's space, so that turning the model or the camera
/// keeps them. Every draw call costs a software rasterizer about as much as a few hundred triangles, and these pieces
/// are mostly smaller than that.
/// <para>
/// A merged mesh is made only once its look and its set of pieces (which meshes, their versions, where they sit under
/// the root) have stayed the same for <see cref="StableFrames"/> frames each; until then, and for a look only one
/// piece has, the pieces draw one by one. Nothing is allocated per frame in the steady state.
/// </para>
/// </summary>
internal sealed class Renderer3DBatches : IDisposable
{
    /// <summary>Meshes of at most this many triangles are merged.</summary>
    public const int MaxTriangles = MeshLevels.ReduceAbove;

    public const int StableFrames = 10;
    private const int EvictAfterFrames = 120;

    internal struct Piece
    {
        public MeshRenderer renderer;
        public Renderer3DMeshCache.Entry entry;
        public Transform root;
        public int rootHash;
        public Vector4 colour;
        public float gloss;
        public int order;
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
        public Vector4 colour;
        public float gloss;
        public Bounds worldBounds;
        public RlMesh gpu;
        public bool built, indexed;
        internal Signature[] signature = new Signature[16];
        internal int signatureCount, stable, lastFrame;

        public void Release(Action<RlMesh> unload)
        {
            if (built) unload(gpu);
            gpu = default;
            built = false;
        }
    }

    internal struct Signature
    {
        public EngineMesh mesh;
        public int version;
        public Matrix4x4 placement;
    }

    private readonly record struct Key(Transform Root, Vector4 Colour, float Gloss);

    private static readonly Comparison<Piece> ByLook = static (a, b) =>
    {
        int c = a.rootHash.CompareTo(b.rootHash);
        if (c != 0) return c;
        c = a.colour.X.CompareTo(b.colour.X);
        if (c != 0) return c;
        c = a.colour.Y.CompareTo(b.colour.Y);
        if (c != 0) return c;
        c = a.colour.Z.CompareTo(b.colour.Z);
        if (c != 0) return c;
        c = a.colour.W.CompareTo(b.colour.W);
        if (c != 0) return c;
        c = a.gloss.CompareTo(b.gloss);
        return c != 0 ? c : a.order.CompareTo(b.order);
    };

    private readonly Func<EngineMesh, RlMesh> upload;
    private readonly Action<RlMesh> unload;
    private readonly Dictionary<Key, Batch> batches = new();
    private readonly Dictionary<Key, (int first, int last)> pending = new();
    private readonly List<Key> evictScratch = new(64); // sized ahead: a scene change evicts the last scene's groups
    private readonly List<(EngineMesh mesh, Matrix4x4 placement)> mergeScratch = new();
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

    /// <summary>Whether a renderer's first material and mesh make it a piece to merge.</summary>
    public static bool Takes(EngineMesh mesh) => mesh.triangleCount <= MaxTriangles;

    /// <summary>Starts a camera's collection.</summary>
    public void Begin()
    {
        pieceCount = 0;
        itemCount = 0;
    }

    public void Add(MeshRenderer renderer, Renderer3DMeshCache.Entry entry, Vector4 colour, float gloss, int order, Bounds worldBounds)
    {
        if (pieceCount == pieces.Length) Array.Resize(ref pieces, pieces.Length * 2);
        var root = renderer.transform.root;
        pieces[pieceCount++] = new Piece
        {
            renderer = renderer, entry = entry, root = root, rootHash = RuntimeHelpers.GetHashCode(root),
            colour = colour, gloss = gloss, order = order, placement = Placement(renderer.transform, root),
            worldBounds = worldBounds,
        };
    }

    /// <summary>Groups what was added since <see cref="Begin"/>, merging where a group has been steady; read <see cref="Items"/> after.</summary>
    public ReadOnlySpan<Item> Resolve()
    {
        frame++;
        var span = pieces.AsSpan(0, pieceCount);
        span.Sort(ByLook);
        int start = 0;
        while (start < span.Length)
        {
            int end = start + 1;
            while (end < span.Length && SameLook(span[start], span[end])) end++;
            if (end - start == 1) PushPiece(span[start]);
            else Group(span.Slice(start, end - start));
            start = end;
        }
        if (frame % EvictAfterFrames == 0) Evict();
        return items.AsSpan(0, itemCount);
    }

    private void Group(ReadOnlySpan<Piece> group)
    {
        var first = group[0];
        var key = new Key(first.root, first.colour, first.gloss);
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
            batch = new Batch { root = first.root, colour = first.colour, gloss = first.gloss };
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

    private static bool SameLook(in Piece a, in Piece b) =>
        ReferenceEquals(a.root, b.root) && a.colour == b.colour && a.gloss == b.gloss;

    private static bool Matches(Batch batch, ReadOnlySpan<Piece> group)
    {
        if (batch.signatureCount != group.Length) return false;
        for (int i = 0; i < group.Length; i++)
        {
            ref var s = ref batch.signature[i];
            var mesh = group[i].renderer.mesh!;
            if (!ReferenceEquals(s.mesh, mesh) || s.version != mesh.version || s.placement != group[i].placement) return false;
        }
        return true;
    }

    private static void Remember(Batch batch, ReadOnlySpan<Piece> group)
    {
        if (batch.signature.Length < group.Length) batch.signature = new Signature[Math.Max(group.Length, batch.signature.Length * 2)];
        Array.Clear(batch.signature);
        for (int i = 0; i < group.Length; i++)
        {
            var mesh = group[i].renderer.mesh!;
            batch.signature[i] = new Signature { mesh = mesh, version = mesh.version, placement = group[i].placement };
        }
        batch.signatureCount = group.Length;
    }

    private void Build(Batch batch, ReadOnlySpan<Piece> group)
    {
        mergeScratch.Clear();
        foreach (var p in group) mergeScratch.Add((p.renderer.mesh!, p.placement));
        var merged = Merge(mergeScratch);
        mergeScratch.Clear();
        if (merged.triangleCount == 0) return;
        batch.gpu = upload(merged);
        batch.indexed = Renderer3DMeshCache.IsIndexed(batch.gpu);
        batch.built = true;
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
    /// the inverse transpose and renormalised, winding flipped where a placement mirrors. Colours are kept where any
    /// mesh has them (white for the others).
    /// </summary>
    internal static EngineMesh Merge(IReadOnlyList<(EngineMesh mesh, Matrix4x4 placement)> parts)
    {
        int vertexCount = 0, indexCount = 0;
        bool anyColours = false;
        foreach (var (mesh, _) in parts)
        {
            vertexCount += mesh.vertices.Length;
            indexCount += mesh.triangles.Length / 3 * 3;
            anyColours |= mesh.colors != null && mesh.colors.Length == mesh.vertices.Length;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colours = anyColours ? new Color32[vertexCount] : null;
        var triangles = new int[indexCount];
        int v0 = 0, t0 = 0;
        foreach (var (mesh, placement) in parts)
        {
            var verts = mesh.vertices;
            var ns = mesh.normals.Length == verts.Length ? mesh.normals : Renderer3DMeshCache.SmoothNormals(verts, mesh.triangles);
            Matrix4x4.Invert(placement, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (int i = 0; i < verts.Length; i++)
            {
                vertices[v0 + i] = Vector3.Transform(verts[i], placement);
                var n = Vector3.TransformNormal(ns[i], normalMatrix);
                normals[v0 + i] = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
                if (colours != null)
                    colours[v0 + i] = mesh.colors != null && mesh.colors.Length == verts.Length ? mesh.colors[i] : new Color32(255, 255, 255, 255);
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
        var merged = new EngineMesh { name = "merged", vertices = vertices, normals = normals, triangles = triangles, colors = colours };
        merged.RecalculateBounds();
        return merged;
    }

    public void Dispose()
    {
        foreach (var batch in batches.Values) batch.Release(unload);
        batches.Clear();
    }
}
