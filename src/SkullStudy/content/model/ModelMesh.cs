/*
 * Holds an indexed triangle mesh as three arrays and derives bounds, a centroid and moved or
 * merged copies from them. Positions and Normals run in parallel, one entry per vertex, and every
 * three entries of Indices make a triangle. The constructor keeps the arrays it is given, and
 * Translated and Inflated hand the same Normals and Indices to the new mesh, so a write to those
 * shows in both.
 */
using System.Numerics;

namespace SkullStudy;

/// <summary>
/// Engine-free triangle mesh made by the procedural model: positions, smooth normals and triangle indices, wound so
/// that Cross(b - a, c - a) points out of the surface.
/// </summary>
public sealed class ModelMesh
{
    public ModelMesh(Vector3[] positions, Vector3[] normals, int[] indices)
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public int[] Indices { get; }
    public int TriangleCount => Indices.Length / 3;

    public static ModelMesh Empty { get; } = new(Array.Empty<Vector3>(), Array.Empty<Vector3>(), Array.Empty<int>());

    /// <summary>
    /// With no vertices the box comes out inverted: Min stays at float.MaxValue and Max at
    /// float.MinValue.
    /// </summary>
    public Vector3 Min
    {
        get
        {
            var m = new Vector3(float.MaxValue);
            foreach (var p in Positions) m = Vector3.Min(m, p);
            return m;
        }
    }

    public Vector3 Max
    {
        get
        {
            var m = new Vector3(float.MinValue);
            foreach (var p in Positions) m = Vector3.Max(m, p);
            return m;
        }
    }

    /// <summary>Area-weighted centre of the surface.</summary>
    public Vector3 Centroid
    {
        get
        {
            Vector3 sum = Vector3.Zero;
            float area = 0f;
            for (int i = 0; i < Indices.Length; i += 3)
            {
                Vector3 a = Positions[Indices[i]], b = Positions[Indices[i + 1]], c = Positions[Indices[i + 2]];
                // Twice the triangle's area; the factor cancels in the final division.
                float w = Vector3.Cross(b - a, c - a).Length();
                sum += (a + b + c) * (w / 3f);
                area += w;
            }
            return area > 0 ? sum / area : Vector3.Zero;
        }
    }

    public ModelMesh Translated(Vector3 offset)
    {
        var p = new Vector3[Positions.Length];
        for (int i = 0; i < p.Length; i++) p[i] = Positions[i] + offset;
        return new ModelMesh(p, Normals, Indices);
    }

    /// <summary>Every vertex moved along its normal.</summary>
    public ModelMesh Inflated(float amount)
    {
        // The old normals are kept, not recomputed; a negative amount moves the vertices inward.
        var p = new Vector3[Positions.Length];
        for (int i = 0; i < p.Length; i++) p[i] = Positions[i] + Normals[i] * amount;
        return new ModelMesh(p, Normals, Indices);
    }

    public static ModelMesh Merge(IEnumerable<ModelMesh> meshes)
    {
        var pos = new List<Vector3>();
        var nor = new List<Vector3>();
        var idx = new List<int>();
        foreach (var m in meshes)
        {
            // Indices shift by the vertices already added: after a mesh of 4, index 2 becomes 6.
            // Coinciding vertices are not welded.
            int b = pos.Count;
            pos.AddRange(m.Positions);
            nor.AddRange(m.Normals);
            foreach (int i in m.Indices) idx.Add(i + b);
        }
        return new ModelMesh(pos.ToArray(), nor.ToArray(), idx.ToArray());
    }
}
