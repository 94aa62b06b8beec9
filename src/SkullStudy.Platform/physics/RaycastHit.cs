using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>What a ray cast hit: the collider, the world point and normal, the distance along the ray.</summary>
public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;

    /// <summary>The hit triangle of a mesh collider's mesh; -1 for other shapes.</summary>
    public int triangleIndex;

    public readonly SceneObject sceneObject => collider.sceneObject;
    public readonly Transform transform => collider.transform;
}
