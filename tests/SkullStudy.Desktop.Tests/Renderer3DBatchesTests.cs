using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Desktop.Tests;

public class Renderer3DBatchesTests
{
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
        var mirrored = Matrix4x4.CreateScale(-1, 1, 1);

        var merged = Renderer3DBatches.Merge([(plain, moved), (coloured, mirrored)]);

        Assert.Equal(6, merged.vertexCount);
        Assert.Equal(new Vector3(6, 0, 0), merged.vertices[1]);
        Assert.Equal(new Vector3(-1, 0, 0), merged.vertices[4]);
        // Each part's triangle points at its own vertices; the mirrored one turns the other way round.
        Assert.Equal([0, 1, 2, 3, 5, 4], merged.triangles);
        var faceOfMirrored = Vector3.Cross(merged.vertices[5] - merged.vertices[3], merged.vertices[4] - merged.vertices[3]);
        var normalOfMirrored = merged.normals[3];
        Assert.True(Vector3.Dot(faceOfMirrored, normalOfMirrored) > 0, "the mirrored part's normals and winding agree");
        Assert.All(merged.normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.Equal(new Color32(255, 255, 255, 255), merged.colors![0]);
        Assert.Equal(red, merged.colors[3]);
    }

    [Fact]
    public void ABadIndexCollapsesItsTriangleOnly()
    {
        var bad = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], triangles = [0, 1, 7] };
        var merged = Renderer3DBatches.Merge([(Triangle(), Matrix4x4.Identity), (bad, Matrix4x4.Identity)]);
        Assert.Equal([0, 1, 2, 3, 3, 3], merged.triangles);
    }

    [Fact]
    public void APlacementUnderItsRootIgnoresTheRootAndChangesWithThePiece()
    {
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
        Assert.Equal(piece.position, Vector3.Transform(Vector3.Zero, before * root.localToWorldMatrix), new Vector3Comparer(1e-5f));

        piece.localPosition = new Vector3(0.02f, 0, 0);
        Assert.NotEqual(before, Renderer3DBatches.Placement(piece, root));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
