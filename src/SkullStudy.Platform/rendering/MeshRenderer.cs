using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// Draws a mesh with its materials. The first material colours the whole mesh; a further material is drawn over
/// it as a see-through overlay when it is transparent and is otherwise only kept (it does not tint the mesh).
/// </summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh;
    public Material[] materials = { new Material(Color.white) };
    public bool castShadows;

    /// <summary>The first material; setting it on a renderer without materials gives it one.</summary>
    public Material material
    {
        get
        {
            if (materials.Length == 0) materials = new[] { new Material(Color.white) };
            return materials[0];
        }
        set
        {
            if (materials.Length == 0) materials = new[] { value };
            else materials[0] = value;
        }
    }

    /// <summary>The same material as <see cref="material"/>: materials are always shared by reference here.</summary>
    public Material sharedMaterial
    {
        get => material;
        set => material = value;
    }

    /// <summary>The mesh's bounds carried into world space (a box holding the moved local box).</summary>
    public Bounds worldBounds => mesh == null
        ? new Bounds(transform.position, Vector3.Zero)
        : Geometry.TransformBounds(mesh.bounds, transform.localToWorldMatrix);

    /// <summary>Drawn when enabled, on a shown object, with a mesh.</summary>
    public bool isVisible => enabled && mesh != null && !sceneObject.destroyed && sceneObject.activeInHierarchy;
}
