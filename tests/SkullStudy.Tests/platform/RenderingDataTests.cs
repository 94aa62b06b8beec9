/*
 * Covers the plain data that rendering rests on: primitive meshes, colours, materials and bounds.
 * Meshes are checked against volumes known from geometry, and colours against values worked out by
 * hand. Materials are tested for independent copies and for what makes them transparent, bounds
 * for ray entry and for following a rotated object.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Platform;

public class RenderingDataTests
{
    /// <summary>
    /// Sums a · (b × c) / 6 over the triangles. The result equals the enclosed volume just for a
    /// closed mesh, and its sign tells which way the faces are wound.
    /// </summary>
    private static float SignedVolume(Mesh m)
    {
        float v = 0;
        var t = m.triangles;
        for (int i = 0; i < t.Length; i += 3)
            v += Vector3.Dot(m.vertices[t[i]], Vector3.Cross(m.vertices[t[i + 1]], m.vertices[t[i + 2]]));
        return v / 6f;
    }

    /// <summary>
    /// Exact volumes of the smooth solids: 4/3 π r³, the product of the sides, π r² h with r = 0.5
    /// and h = 2, and 2π² R r² with R = 1 and r = 0.25.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "sphere", 4f / 3f * MathF.PI },
        { "box", 2f * 3f * 4f },
        { "cylinder", MathF.PI * 0.25f * 2f },
        { "torus", 2f * MathF.PI * MathF.PI * 1f * 0.25f * 0.25f },
    };

    // Closed and wound with front faces outward (clockwise seen from outside): the signed volume is positive and right.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void PrimitivesAreClosedOutwardAndTrueToSize(string shape, float volume)
    {
        var mesh = shape switch
        {
            "sphere" => Primitives.Sphere(1f, 64),
            "box" => Primitives.Box(new Vector3(2, 3, 4)),
            "cylinder" => Primitives.Cylinder(0.5f, 2f, 64),
            _ => Primitives.Torus(1f, 0.25f, 64, 32),
        };
        // Flat facets cut inside a curved surface, hence the margin of 2 percent.
        Assert.Equal(volume, SignedVolume(mesh), volume * 0.02f);
        Assert.Equal(mesh.vertices.Length, mesh.normals.Length);
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Length(), 1e-4f));
    }

    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(1.2f, 255)]
    [InlineData(-0.1f, 0)]
    [InlineData(0.2f, 51)]
    public void ColourBytesAreClampedAndRounded(float f, byte b)
    {
        // 0.5 · 255 = 127.5 becomes 128, and 0.2 · 255 gives 51. Values outside 0 to 1 end at 0 or
        // 255 instead of wrapping around.
        Color32 c = new Color(f, f, f, 1f);
        Assert.Equal(b, c.r);
        Assert.Equal(255, c.a);
        Color back = new Color32(51, 0, 255, 255);
        Assert.Equal(0.2f, back.r, 1e-6f);
    }

    [Fact]
    public void LerpClampsAndUnclampedDoesNot()
    {
        // A factor of 2 is held at 1, so the end colour comes back exactly.
        Assert.Equal(Color.white, Color.Lerp(Color.black, Color.white, 2f));
        Assert.Equal(1.5f, Color.LerpUnclamped(Color.black, Color.white, 1.5f).r, 1e-6f);
    }

    [Fact]
    public void MaterialCopiesAreIndependentAndTransparencyFollowsModeOrAlpha()
    {
        var m = new Material(new Color(0.8f, 0.7f, 0.6f)) { name = "bone" };
        m.SetFloat("_Mode", 0);
        var copy = new Material(m);
        copy.SetFloat("_Mode", 2);
        copy.color = Color.red;
        Assert.False(m.isTransparent);
        Assert.True(copy.isTransparent);
        Assert.Equal(0.8f, m.color.r);
        Assert.True(m.HasProperty("_Mode") && m.HasProperty("_Color") && !m.HasProperty("_Glow"));

        // Takes over the values but leaves the name, so "bone" remains.
        m.CopyPropertiesFromMaterial(copy);
        Assert.Equal(2f, m.GetFloat("_Mode"));
        Assert.Equal(Color.red, m.color);
        Assert.Equal("bone", m.name);
        // Mode goes back to 0 so that the alpha of 0.5 alone has to make the material transparent.
        m.SetFloat("_Mode", 0);
        m.color = m.color.WithAlpha(0.5f);
        Assert.True(m.isTransparent);
    }

    [Fact]
    public void BoundsRayEntryAndWorldBoundsOfARenderer()
    {
        var b = Bounds.FromMinMax(new Vector3(-1), new Vector3(1));
        Assert.True(b.IntersectRay(Ray.Make(new Vector3(0, 0, -5), Vector3.UnitZ), out float d));
        Assert.Equal(4f, d, 1e-5f);
        // A ray that starts inside enters at distance 0, not at the far wall or behind its origin.
        Assert.True(b.IntersectRay(Ray.Make(Vector3.Zero, Vector3.UnitX), out d));
        Assert.Equal(0f, d);
        Assert.False(b.IntersectRay(Ray.Make(new Vector3(0, 3, -5), Vector3.UnitZ), out _));

        using var host = new HeadlessHost();
        var obj = new SceneObject("box");
        obj.transform.position = new Vector3(1, 0, 0);
        // A quarter turn about Y swaps the extents in x and z, so 2 x 1 x 4 becomes 4 x 1 x 2 in
        // world space.
        obj.transform.eulerAngles = new Vector3(0, 90, 0);
        var r = obj.AddComponent<MeshRenderer>();
        r.mesh = Primitives.Box(new Vector3(2, 1, 4));
        var wb = r.worldBounds;
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), wb.center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(4, 1, 2), wb.size) < 1e-4f, $"{wb.size}");
    }
}
