/*
 * Checks how small meshes are merged into one for drawing, and when. The first tests call Merge
 * and Placement directly and compare vertices, winding, colours and matrices. The later ones play
 * frames through a Renderer3DBatches object, each as Begin, one Add per piece, then Resolve, whose
 * items are either single pieces or merged batches. Upload and unload are passed in as callbacks
 * that merely record, so no GPU is needed. What the batches remember from frame to frame decides
 * the outcome, so each test builds its own.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Desktop.Tests;

public class Renderer3DBatchesTests
{
    /// <summary>
    /// One right triangle in the XY plane, wound to face +Z; with no colours given, its mesh
    /// colours are null.
    /// </summary>
    private static Mesh Triangle(Color32[]? colours = null)
    {
        var m = new Mesh("t", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]) { colors = colours };
        return m;
    }

    [Fact]
    public void MergedPiecesKeepTheirPlaceFacingAndColour()
    {
        var red = new Color32(255, 0, 0, 255);
        var plain = Triangle();
        var coloured = Triangle([red, red, red]);
        var moved = Matrix4x4.CreateTranslation(5, 0, 0);
        // A negative scale on one axis turns the winding round, so Merge has to swap two corners
        // of each triangle to keep its front in front.
        var mirrored = Matrix4x4.CreateScale(-1, 1, 1);

        var tint = new Vector4(1f, 0.5f, 1f, 1f);
        var merged = Renderer3DBatches.Merge([(plain, moved, Vector4.One), (coloured, mirrored, tint)]);

        Assert.Equal(6, merged.vertexCount);
        // Vertex 1 is (1, 0, 0) moved by 5. Vertex 4 is the second part's own vertex 1, after the
        // first part's three, mirrored to x = -1.
        Assert.Equal(new Vector3(6, 0, 0), merged.vertices[1]);
        Assert.Equal(new Vector3(-1, 0, 0), merged.vertices[4]);
        // Each part's triangle points at its own vertices; the mirrored one turns the other way round.
        Assert.Equal([0, 1, 2, 3, 5, 4], merged.triangles);
        // Corners 3, 5, 4 lie at (0,0,0), (0,1,0) and (-1,0,0), whose cross product points to +Z;
        // in the order 3, 4, 5 it would point to -Z, against the normal.
        var faceOfMirrored = Vector3.Cross(merged.vertices[5] - merged.vertices[3], merged.vertices[4] - merged.vertices[3]);
        var normalOfMirrored = merged.normals[3];
        Assert.True(Vector3.Dot(faceOfMirrored, normalOfMirrored) > 0, "the mirrored part's normals and winding agree");
        Assert.All(merged.normals, n => Assert.Equal(1f, n.Length(), 3));
        // Each part's colour is in its vertices, times the mesh's own colours.
        Assert.Equal(new Color32(255, 255, 255, 255), merged.colors![0]);
        // Red has no green for the tint to halve, so this vertex cannot show the multiplication;
        // the white vertex below can: 255 * 0.5 = 127.5, rounded to 128.
        Assert.Equal(new Color32(255, 0, 0, 255), merged.colors[3]);
        var halfGreen = Renderer3DBatches.Merge([(Triangle([new Color32(255, 255, 255, 255), red, red]), Matrix4x4.Identity, tint)]);
        Assert.Equal(new Color32(255, 128, 255, 255), halfGreen.colors![0]);
    }

    [Fact]
    public void ABadIndexCollapsesItsTriangleOnly()
    {
        // Index 7 lies beyond the three vertices. Merely adding the part's offset would make it
        // 10, outside the merged mesh's vertices as well.
        var bad = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], triangles = [0, 1, 7] };
        var merged = Renderer3DBatches.Merge([(Triangle(), Matrix4x4.Identity, Vector4.One), (bad, Matrix4x4.Identity, Vector4.One)]);
        Assert.Equal([0, 1, 2], merged.triangles[..3]);
        Assert.True(merged.triangles[3] == merged.triangles[4] && merged.triangles[4] == merged.triangles[5], "the bad triangle collapses to a point");
    }

    // Vertices are shared only where everything they carry is alike: a seam between two colours or two facings stays.
    [Theory]
    [InlineData(0f, 1f, 3)] // the same piece twice over: one set of vertices
    [InlineData(0f, 0.5f, 6)] // another colour
    [InlineData(0.5f, 1f, 6)] // another place
    public void ExactlyAlikeVerticesAreMergedOthersKept(float shift, float green, int vertices)
    {
        // A shift of 0.5 puts the second triangle at x = 0.5 and 1.5, so none of its corners falls
        // on one of the first's.
        var second = Matrix4x4.CreateTranslation(shift, 0, 0);
        var merged = Renderer3DBatches.Merge([(Triangle(), Matrix4x4.Identity, Vector4.One), (Triangle(), second, new Vector4(1, green, 1, 1))]);
        Assert.Equal(vertices, merged.vertexCount);
        Assert.Equal(vertices, merged.normals.Length);
        Assert.Equal(vertices, merged.colors!.Length);
        // Every corner still lands where it was and in its own colour.
        for (int i = 0; i < 6; i++)
        {
            // Triangle's indices are 0, 1, 2 in order, so corner i of the merged list is vertex i
            // % 3 of its piece, and corners from 3 on belong to the second piece.
            var corner = Triangle().vertices[i % 3] + (i < 3 ? Vector3.Zero : new Vector3(shift, 0, 0));
            Assert.Equal(corner, merged.vertices[merged.triangles[i]]);
            Assert.Equal(i < 3 ? (byte)255 : (byte)MathF.Round(255 * green), merged.colors[merged.triangles[i]].g);
        }
    }

    [Fact]
    public void APlacementUnderItsRootIgnoresTheRootAndChangesWithThePiece()
    {
        // The group between root and piece has its own offset and turn, so the placement must
        // combine the whole chain below the root, not just the piece's local position.
        var root = new SceneObject("root").transform;
        var group = new SceneObject("group", root).transform;
        var piece = new SceneObject("piece", group).transform;
        group.localPosition = new Vector3(0.1f, 0.2f, 0.3f);
        group.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        piece.localPosition = new Vector3(0.01f, 0, 0);

        var before = Renderer3DBatches.Placement(piece, root);
        root.Rotate(Vector3.UnitY, 33f);
        root.localPosition = new Vector3(3, 4, 5);
        // Bit for bit: the merged mesh stays valid however the model turns.
        Assert.Equal(before, Renderer3DBatches.Placement(piece, root));
        // Row vectors: the placement applies first, then the root. This path multiplies and rounds
        // differently from piece.position, hence the tolerance where the check above is exact.
        Assert.Equal(piece.position, Vector3.Transform(Vector3.Zero, before * root.localToWorldMatrix), new Vector3Comparer(1e-5f));

        piece.localPosition = new Vector3(0.02f, 0, 0);
        Assert.NotEqual(before, Renderer3DBatches.Placement(piece, root));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must therefore hash alike; a constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    /// <summary>Two small pieces under one root, and batches whose GPU steps only count.</summary>
    private sealed class Fixture
    {
        public readonly List<int> uploads = new();
        public int unloads;
        public readonly Renderer3DBatches batches;
        public readonly MeshRenderer a, b;
        /// <summary>
        /// Both pieces share this entry, so mesh data cannot be what keeps them apart; looks,
        /// levels and places can.
        /// </summary>
        private readonly Renderer3DMeshCache.Entry entry = new();

        public Fixture()
        {
            // Four levels, as a reduced mesh has (no GPU copies: the steps here only count).
            foreach (float error in new[] { 0f, 0.0005f, 0.0035f, 0.0155f }) entry.Add(default, error, Triangle());
            // Uploads record triangles, not vertices: the two pieces touch at (1, 0, 0), where
            // alike corners may be shared, while the triangle count of a full merge stays 2.
            batches = new Renderer3DBatches(m => { uploads.Add(m.triangleCount); return default; }, _ => unloads++);
            var root = new SceneObject("root").transform;
            a = Piece("a", root, 0f);
            b = Piece("b", root, 1f);
        }

        private static MeshRenderer Piece(string name, Transform root, float x)
        {
            var obj = new SceneObject(name, root);
            obj.transform.localPosition = new Vector3(x, 0, 0);
            var r = obj.AddComponent<MeshRenderer>();
            r.mesh = Triangle();
            return r;
        }

        /// <summary>One frame: both pieces with their colours; how many items were single pieces and how many merged.</summary>
        public (int pieces, int merged) Frame(Vector4 colourA, Vector4 colourB, float glossB = 0.3f, int levelB = 0)
        {
            // Begin opens the frame and Resolve closes it, so every piece has to be added in
            // between, also when nothing about it changed.
            batches.Begin();
            batches.Add(a, entry, 0, colourA, 0.3f, 0, a.worldBounds);
            batches.Add(b, entry, levelB, colourB, glossB, 1, b.worldBounds);
            int pieces = 0, merged = 0;
            // An item with a batch stands for a merged mesh; without one it is a single piece. Two
            // pieces thus give (2, 0) or (0, 1).
            foreach (var item in batches.Resolve())
                if (item.batch != null) merged++;
                else pieces++;
            return (pieces, merged);
        }
    }

    private static readonly Vector4 Bone = new(0.9f, 0.85f, 0.75f, 1f);

    [Fact]
    public void PiecesOfOneLookMergeOnceSteadyAndSplitWhenOneMoves()
    {
        var f = new Fixture();
        Assert.Equal((2, 0), f.Frame(Bone, Bone)); // new: one by one
        // Three times StableFrames leaves ample room to settle without tying the test to the exact
        // frame of the merge.
        for (int i = 0; i < 3 * Renderer3DBatches.StableFrames; i++) f.Frame(Bone, Bone);
        Assert.Equal((0, 1), f.Frame(Bone, Bone));
        Assert.Equal([2], f.uploads); // both triangles, merged once

        // The move changes the piece's placement under the root, which is baked into the merged
        // vertices; turning the root would not.
        f.b.transform.localPosition = new Vector3(2, 0, 0);
        Assert.Equal((2, 0), f.Frame(Bone, Bone)); // the old merge is stale: dropped, pieces drawn as they are now
        Assert.Equal(1, f.unloads);
        for (int i = 0; i < 3 * Renderer3DBatches.StableFrames; i++) f.Frame(Bone, Bone);
        Assert.Equal((0, 1), f.Frame(Bone, Bone));
        Assert.Equal(2, f.uploads.Count);
    }

    /// <summary>
    /// Repeats one look until it must have settled and returns the result of one more frame; what
    /// the frames on the way gave is not checked.
    /// </summary>
    private static (int pieces, int merged) Settle(Fixture f, Vector4 a, Vector4 b, float glossB = 0.3f, int levelB = 0)
    {
        for (int i = 0; i < 3 * Renderer3DBatches.StableFrames; i++) f.Frame(a, b, glossB, levelB);
        return f.Frame(a, b, glossB, levelB);
    }

    [Fact]
    public void ALookThatChangesEveryFrameNeverMerges()
    {
        var f = new Fixture();
        // Green rises by 0.01 a frame, so no two frames in a row look alike. Both pieces share
        // each colour, which leaves the change itself as the reason not to merge.
        for (int i = 0; i < 4 * Renderer3DBatches.StableFrames; i++)
        {
            var flash = new Vector4(1f, i / 100f, 0f, 1f); // both pieces flash together
            Assert.Equal((2, 0), f.Frame(flash, flash));
        }
        Assert.Empty(f.uploads);
    }

    [Fact]
    public void PiecesOfDifferentColoursMergeWithTheirColoursInTheVertices()
    {
        var f = new Fixture();
        Assert.Equal((0, 1), Settle(f, Bone, new Vector4(1, 0, 0, 1)));
        Assert.Equal([2], f.uploads);
    }

    [Fact]
    public void PiecesOfDifferentGlossStayApart()
    {
        // Merge takes a mesh, a matrix and a colour for each part but no gloss, so unlike colour,
        // gloss cannot differ within one merged mesh.
        var f = new Fixture();
        Assert.Equal((2, 0), Settle(f, Bone, Bone, glossB: 0.45f));
        Assert.Empty(f.uploads);
    }

    [Fact]
    public void APieceWhoseColourChangesDrawsOnItsOwnUntilItSettlesThenMergesAgain()
    {
        var f = new Fixture();
        Settle(f, Bone, Bone);
        var teal = new Vector4(0.3f, 0.74f, 0.59f, 1f);
        // The merge must go on the very first changed frame. Piece a, though unchanged, is then
        // drawn singly too, as it has no steady partner left.
        for (int i = 0; i < Renderer3DBatches.StableFrames; i++)
            Assert.Equal((2, 0), f.Frame(Bone, new Vector4(teal.X, teal.Y, teal.Z, 0.5f + i / 100f))); // flashing
        // Highlighted for good: once settled, it joins the merged mesh in its new colour.
        Assert.Equal((0, 1), Settle(f, Bone, teal));
        // One upload for the first merge and one for the merge in teal; the flashing frames added
        // none.
        Assert.Equal(2, f.uploads.Count);
    }

    [Theory]
    [InlineData(0, 1, false)] // one step coarser: the merge stands
    [InlineData(0, 2, true)]  // two steps coarser: merged again
    [InlineData(2, 1, true)]  // finer detail is always taken
    public void AMergedPieceKeepsItsLevelUnlessItNeedsFinerOrMuchCoarser(int built, int now, bool mergedAgain)
    {
        var f = new Fixture();
        // Piece a stays at level 0 throughout, so b's level alone decides whether the merge is
        // rebuilt.
        Settle(f, Bone, Bone, levelB: built);
        int uploads = f.uploads.Count;
        // A single frame at the new level shows the decision at once: a rejected merge falls back
        // to two pieces, a kept one is still drawn.
        Assert.Equal(mergedAgain ? (2, 0) : (0, 1), f.Frame(Bone, Bone, levelB: now));
        Assert.Equal((0, 1), Settle(f, Bone, Bone, levelB: now));
        Assert.Equal(mergedAgain ? uploads + 1 : uploads, f.uploads.Count);
    }

    [Fact]
    public void AGroupOfMoreThan65535VerticesIsMergedInPartsThatEachStayIndexable()
    {
        var parts = new List<int>();
        var batches = new Renderer3DBatches(m => { parts.Add(m.vertexCount); return default; }, _ => { });
        var root = new SceneObject("root").transform;
        var entry = new Renderer3DMeshCache.Entry();
        var pieces = Enumerable.Range(0, 3).Select(i =>
        {
            var r = new SceneObject("p" + i, root).AddComponent<MeshRenderer>();
            // Vertices all apart, so that none is merged with another.
            var at = Enumerable.Range(0, 30_000).Select(k => new Vector3(k, i, 0)).ToArray();
            // The one triangle uses three vertices, but all 30,000 count towards the limit.
            // Normals are passed in, all alike, so the positions keep the vertices distinct.
            r.mesh = new Mesh("big", at, [0, 1, 2], new Vector3[30_000]);
            return r;
        }).ToArray();
        // The <= gives one frame beyond three times StableFrames, the same number that Settle
        // plays.
        for (int f = 0; f <= 3 * Renderer3DBatches.StableFrames; f++)
        {
            batches.Begin();
            for (int i = 0; i < pieces.Length; i++) batches.Add(pieces[i], entry, 0, Bone, 0.3f, i, pieces[i].worldBounds);
            batches.Resolve();
        }
        // Two pieces make 60,000 vertices; a third would make 90,000, past the 65,535 limit, so it
        // starts a part of its own. Two entries also show that neither part was uploaded again.
        Assert.Equal([60_000, 30_000], parts);
    }
}
