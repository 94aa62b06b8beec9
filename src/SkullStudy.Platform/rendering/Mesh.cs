using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// Triangle geometry in local space. Front faces wind clockwise as seen from the front (left-handed world), so a
/// face normal is Cross(v1 - v0, v2 - v0). Whoever changes the arrays calls <see cref="MarkChanged"/> (or one of the
/// Recalculate steps) so that the drawing backend uploads it again and ray-cast hierarchies rebuild.
/// </summary>
public sealed class Mesh
{
    public string name = "";
    public Vector3[] vertices = Array.Empty<Vector3>();
    public Vector3[] normals = Array.Empty<Vector3>();
    public int[] triangles = Array.Empty<int>();
    public Color32[]? colors;
    public Bounds bounds;

    /// <summary>Bumped on every change; backends and hierarchies compare it with what they built from.</summary>
    public int version;

    /// <summary>The ray-cast hierarchy last built from this mesh; rebuilt once the mesh has changed.</summary>
    internal MeshBvh? cachedBvh;

    public Mesh()
    {
    }

    public Mesh(string name, Vector3[] vertices, int[] triangles, Vector3[]? normals = null)
    {
        this.name = name;
        this.vertices = vertices;
        this.triangles = triangles;
        RecalculateBounds();
        if (normals != null && normals.Length == vertices.Length) this.normals = normals;
        else RecalculateNormals();
    }

    public int triangleCount => triangles.Length / 3;

    public int vertexCount => vertices.Length;

    public void MarkChanged() => version++;

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            bounds = default;
        }
        else
        {
            Vector3 lo = vertices[0], hi = vertices[0];
            for (int i = 1; i < vertices.Length; i++)
            {
                lo = Vector3.Min(lo, vertices[i]);
                hi = Vector3.Max(hi, vertices[i]);
            }
            bounds = Bounds.FromMinMax(lo, hi);
        }
        version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted sum of its faces' normals, normalised.</summary>
    public void RecalculateNormals()
    {
        var n = normals.Length == vertices.Length ? normals : new Vector3[vertices.Length];
        Array.Clear(n);
        var t = triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            int a = t[i], b = t[i + 1], c = t[i + 2];
            Vector3 face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++)
        {
            float len = n[i].Length();
            n[i] = len > 1e-20f ? n[i] / len : Vector3.UnitY;
        }
        normals = n;
        version++;
    }

    /// <summary>A deep copy with its own arrays.</summary>
    public Mesh Clone() => new()
    {
        name = name,
        vertices = (Vector3[])vertices.Clone(),
        normals = (Vector3[])normals.Clone(),
        triangles = (int[])triangles.Clone(),
        colors = (Color32[]?)colors?.Clone(),
        bounds = bounds,
    };

    public override string ToString() => $"{name} ({vertices.Length} vertices, {triangleCount} triangles)";
}
