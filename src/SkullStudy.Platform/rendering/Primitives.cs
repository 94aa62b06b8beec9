/*
 * Generates vertex and index data for a sphere, box, cylinder and torus. Each shape method fills
 * its own Builder with positions paired with normals, joins them by index through Grid, Quad or
 * Triangle, and ends with Build, which copies the lists into a Mesh. Vertices must be added before
 * a triangle that names them, because Triangle reads their positions and normals to settle the
 * winding.
 */
using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// Simple meshes for test models and markers, centred on the origin, with smooth normals on curved surfaces,
/// flat normals on flat faces and front faces wound clockwise seen from outside.
/// </summary>
public static class Primitives
{
    public static Mesh Sphere(float radius = 0.5f, int segments = 32)
    {
        segments = Math.Max(3, segments);
        // Theta spans pi and phi two pi, so half as many stacks keeps the angular steps about
        // equal: 32 segments give 16 stacks of pi/16.
        int stacks = Math.Max(2, segments / 2);
        var b = new Builder();
        for (int i = 0; i <= stacks; i++)
        {
            float theta = MathF.PI * i / stacks;
            // Running to j == segments repeats the row's first position at its end, so Grid closes
            // the ring without wrapping indices.
            for (int j = 0; j <= segments; j++)
            {
                float phi = 2f * MathF.PI * j / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Vertex(n * radius, n);
            }
        }
        // The first and last rows collapse to the poles, so one triangle of each quad there has no
        // area and Triangle drops it.
        b.Grid(0, stacks, segments);
        return b.Build("Sphere");
    }

    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var b = new Builder();
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Two axes spanning the face.
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(n, u);
            int start = b.Count;
            // Scaling by the half size turns unit directions into corners: for size (2, 4, 6) the
            // +X face starts at (1, -2, -3). The corners run round the perimeter, as Quad needs.
            foreach (var (su, sv) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                b.Vertex((n + u * su + v * sv) * h, n);
            b.Quad(start, start + 1, start + 2, start + 3);
        }
        return b.Build("Box");
    }

    /// <summary>Upright along Y, from -height/2 to +height/2, with closed caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 32)
    {
        segments = Math.Max(3, segments);
        var b = new Builder();
        float hy = height * 0.5f;
        int side = b.Count;
        for (int i = 0; i <= 1; i++)
        {
            for (int j = 0; j <= segments; j++)
            {
                float phi = 2f * MathF.PI * j / segments;
                var n = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
                b.Vertex(n * radius + new Vector3(0, i == 0 ? hy : -hy, 0), n);
            }
        }
        b.Grid(side, 1, segments);
        foreach (float sy in new[] { 1f, -1f })
        {
            var n = new Vector3(0, sy, 0);
            // Caps need vertices of their own, as the side's rim normals point outwards and not
            // along Y.
            int centre = b.Count;
            b.Vertex(n * hy, n);
            for (int j = 0; j <= segments; j++)
            {
                float phi = 2f * MathF.PI * j / segments;
                b.Vertex(new Vector3(MathF.Cos(phi) * radius, sy * hy, MathF.Sin(phi) * radius), n);
            }
            for (int j = 0; j < segments; j++) b.Triangle(centre, centre + 1 + j, centre + 2 + j);
        }
        return b.Build("Cylinder");
    }

    /// <summary>A ring about the Y axis: major radius to the tube's centre, minor radius of the tube.</summary>
    public static Mesh Torus(float major = 0.5f, float minor = 0.15f, int segs = 32, int sides = 16)
    {
        segs = Math.Max(3, segs);
        sides = Math.Max(3, sides);
        var b = new Builder();
        for (int i = 0; i <= segs; i++)
        {
            float phi = 2f * MathF.PI * i / segs;
            var radial = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            for (int j = 0; j <= sides; j++)
            {
                float theta = 2f * MathF.PI * j / sides;
                // Theta 0 points away from the Y axis and pi towards it, so the default ring lies
                // between 0.35 and 0.65 from the axis.
                var n = radial * MathF.Cos(theta) + Vector3.UnitY * MathF.Sin(theta);
                b.Vertex(radial * major + n * minor, n);
            }
        }
        b.Grid(0, segs, sides);
        return b.Build("Torus");
    }

    /// <summary>Collects vertices and triangles; each triangle is wound so that its face agrees with its vertex normals.</summary>
    private sealed class Builder
    {
        private readonly List<Vector3> positions = new();
        private readonly List<Vector3> normals = new();
        private readonly List<int> indices = new();

        public int Count => positions.Count;

        public void Vertex(Vector3 p, Vector3 n)
        {
            positions.Add(p);
            normals.Add(n);
        }

        public void Triangle(int a, int b, int c)
        {
            Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            // Triangles whose cross product is shorter than 1e-7 are left out, such as the
            // collapsed ones at a sphere's poles.
            if (face.LengthSquared() < 1e-14f) return;
            // A negative dot product means the face points against its summed normals; swapping b
            // and c turns it round, so callers may pass corners in either direction.
            if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0) (b, c) = (c, b);
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }

        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        /// <summary>Quads between rows of (columns + 1) vertices from the first one.</summary>
        public void Grid(int first, int rows, int columns)
        {
            int stride = columns + 1;
            for (int i = 0; i < rows; i++)
            {
                for (int j = 0; j < columns; j++)
                {
                    // With 4 columns the stride is 5, so from first = 0, row 1, column 2 gives a =
                    // 7, b = 12, c = 13, d = 8.
                    int a = first + i * stride + j, d = a + 1, b = a + stride, c = b + 1;
                    Quad(a, b, c, d);
                }
            }
        }

        public Mesh Build(string name) => new(name, positions.ToArray(), indices.ToArray(), normals.ToArray());
    }
}
