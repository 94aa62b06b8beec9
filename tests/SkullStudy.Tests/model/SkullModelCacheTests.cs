/*
 * Round-trips skull models through a cache file and checks when reading must refuse one. xUnit
 * makes a new instance for each case, so the constructor and Dispose give every case an empty
 * directory of its own. One test writes the factory's full model and compares each piece after
 * reading; the other writes a one-triangle model, spoils the file or the key in a single way, and
 * expects null from TryRead.
 */
using System.Numerics;

namespace SkullStudy.Tests.Model;

/// <summary>
/// The model kept in the data folder: read back exactly as it was made, and ignored (so made again) when it is another
/// build's, cut short, damaged or not such a file at all.
/// </summary>
public sealed class SkullModelCacheTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "skullstudy-model-cache-" + Guid.NewGuid().ToString("N")[..8]);

    public SkullModelCacheTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The constructor makes only the outer directory, so writing has to create the Cache folder
    /// itself, and in the NoFile case the folder is missing along with the file.
    /// </summary>
    private string File_ => Path.Combine(dir, "Cache", "skull-model.bin");

    [Fact]
    public void TheWholeModelReadsBackExactlyAsItWasMade()
    {
        var model = SkullModelFactory.Data;
        SkullModelCache.Write(model, File_);
        var read = SkullModelCache.TryRead(File_, SkullGeometry.Offsets);

        Assert.NotNull(read);
        Assert.Equal(model.Pieces.Count, read.Pieces.Count);
        for (int i = 0; i < model.Pieces.Count; i++)
        {
            ModelPiece a = model.Pieces[i], b = read.Pieces[i];
            Assert.Equal((a.Path, a.Bone, a.Kind, a.Centre), (b.Path, b.Bone, b.Kind, b.Centre));
            SameMesh(a.Mesh, b.Mesh);
            Assert.Equal(a.ExplodedMesh == null, b.ExplodedMesh == null);
            if (a.ExplodedMesh != null) SameMesh(a.ExplodedMesh, b.ExplodedMesh!);
        }
        Assert.Equal(model.OffsetOf("mandible"), read.OffsetOf("mandible"));
        // A finished write must leave no temporary file beside the cache.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(File_)!, "*.tmp"));
    }

    private static void SameMesh(ModelMesh a, ModelMesh b)
    {
        Assert.Equal(a.Positions, b.Positions);
        Assert.Equal(a.Normals, b.Normals);
        Assert.Equal(a.Indices, b.Indices);
    }

    public enum Fault { None, AnotherBuild, CutShort, TrailingBytes, NotTheFormat, CornerOutsideItsMesh, NoFile }

    [Theory]
    [InlineData(Fault.None, true)]
    [InlineData(Fault.AnotherBuild, false)]
    [InlineData(Fault.CutShort, false)]
    [InlineData(Fault.TrailingBytes, false)]
    [InlineData(Fault.NotTheFormat, false)]
    [InlineData(Fault.CornerOutsideItsMesh, false)]
    [InlineData(Fault.NoFile, false)]
    public void OnlyAWholeFileOfThisBuildIsRead(Fault fault, bool read)
    {
        var key = Guid.NewGuid();
        // Three vertices allow indices 0 to 2, so 3 is the first one past the end. That file is
        // complete and carries the right key, so only a check of the indices themselves can reject
        // it.
        int corner = fault == Fault.CornerOutsideItsMesh ? 3 : 2;
        var mesh = new ModelMesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, corner]);
        var model = new SkullModelData(
            [new ModelPiece("individual_bones/vault/frontal/frontal_bone", mesh, "frontal", PieceKind.Bone, Vector3.One) { ExplodedMesh = mesh.Translated(Vector3.UnitY) }],
            SkullGeometry.Offsets);
        if (fault != Fault.NoFile) SkullModelCache.Write(model, File_, key);
        var bytes = fault == Fault.NoFile ? [] : File.ReadAllBytes(File_);
        switch (fault)
        {
            case Fault.CutShort: File.WriteAllBytes(File_, bytes[..^5]); break;
            case Fault.TrailingBytes: File.WriteAllBytes(File_, [.. bytes, 0]); break;
            case Fault.NotTheFormat: File.WriteAllText(File_, "{\"pieces\": []}"); break;
        }

        // AnotherBuild leaves the file intact and asks with a fresh key, so the mismatch of keys
        // alone must make the read fail.
        var got = SkullModelCache.TryRead(File_, SkullGeometry.Offsets, fault == Fault.AnotherBuild ? Guid.NewGuid() : key);

        Assert.Equal(read, got != null);
        if (got != null) Assert.Equal(mesh.Indices, got.Pieces[0].Mesh.Indices);
    }
}
