using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// A collider shaped like a mesh. Without a mesh of its own it uses its object's renderer mesh. Casts go through
/// the mesh's cached hierarchy, rebuilt only when the mesh changes.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Mesh? sharedMesh;

    /// <summary>Also hit faces turned away from the ray (inner walls of open surfaces).</summary>
    public bool hitBackFaces;

    /// <summary>The mesh casts use: its own, else the renderer's on the same object.</summary>
    public Mesh? EffectiveMesh => sharedMesh ?? sceneObject.GetComponent<MeshRenderer>()?.mesh;

    public override bool Raycast(Ray worldRay, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var mesh = EffectiveMesh;
        if (mesh == null || mesh.triangles.Length < 3) return false;
        if (!TryNormalise(worldRay, out var ray)) return false;
        Matrix4x4 toWorld = transform.localToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false;
        var local = ToLocal(ray, toLocal);
        if (!MeshBvh.For(mesh).Raycast(local, maxDistance, hitBackFaces, out float t, out int tri, out Vector3 n)) return false;
        hit = MakeHit(ray.GetPoint(t), NormalToWorld(n, toLocal), t, tri);
        return true;
    }

    internal override Bounds ComputeWorldBounds(in Matrix4x4 localToWorld)
    {
        var mesh = EffectiveMesh;
        return mesh == null
            ? new Bounds(new Vector3(localToWorld.M41, localToWorld.M42, localToWorld.M43), Vector3.Zero)
            : Geometry.TransformBounds(mesh.bounds, localToWorld);
    }
}
