/*
 * Keeps a scene object's place in the hierarchy and converts between its local space and the
 * world. Only the local values are stored; world position, rotation, scale and matrices are worked
 * out on each read by climbing the parent chain, so a moved ancestor needs no notice to its
 * descendants. World setters convert back through the parent and store through the local setters,
 * which raise the version. The parent link and the parent's child list must agree, so SetParent
 * changes both and then tells the scene object, which keeps the engine's roots in step.
 */
using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>Placement of a scene object: local position, rotation and scale under an optional parent.</summary>
public class Transform
{
    private readonly List<Transform> children = new();
    private Transform? parentValue;
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;

    internal Transform(SceneObject owner) => sceneObject = owner;

    public SceneObject sceneObject { get; }
    public string name => sceneObject.name;

    public Transform? parent => parentValue;
    public int childCount => children.Count;
    public IReadOnlyList<Transform> Children => children;
    public Transform root => parent == null ? this : parent.root;

    /// <summary>Raised after any change of this transform's own local values (not of its ancestors).</summary>
    internal int version;

    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; version++; }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        // Normalized on every store, so rounding from repeated turns doesn't build up in the
        // length.
        set { localRotationValue = Quaternion.Normalize(value); version++; }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; version++; }
    }

    public Vector3 localEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => localRotation = Euler.ToQuaternion(value);
    }

    /// <summary>Local to world, for row vectors (System.Numerics convention: v * M).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            // With row vectors the leftmost factor acts first: scale, rotation, translation, then
            // the parent's matrix. A local position of (1,0,0) under an unrotated parent at
            // (10,0,0) with scale 2 lands at (12,0,0).
            var local = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue)
                        * Matrix4x4.CreateTranslation(localPositionValue);
            return parent == null ? local : local * parent.localToWorldMatrix;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 position
    {
        get => parent == null ? localPositionValue : parent.TransformPoint(localPositionValue);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        // The right-hand quaternion acts first, so the local turn comes before the parent's; the
        // setter cancels the parent's turn from the left.
        get => parent == null ? localRotationValue : Quaternion.Normalize(parent.rotation * localRotationValue);
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Euler.FromQuaternion(rotation);
        set => rotation = Euler.ToQuaternion(value);
    }

    /// <summary>
    /// Multiplies scales axis by axis and ignores rotations between the levels, so under a turned,
    /// unevenly scaled parent it can differ from the matrix's stretch.
    /// </summary>
    public Vector3 lossyScale => parent == null ? localScaleValue : parent.lossyScale * localScaleValue;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);

    /// <summary>Turns about a local axis (the object's own axes) by degrees.</summary>
    public void Rotate(Vector3 axis, float degrees)
    {
        // Multiplying on the right applies the new turn before the existing one, which makes the
        // axis local.
        localRotation = localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
    }

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => parent == null ? 0 : parent!.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        // The count is taken after the removal, so an index past the end appends: moving A to 2 in
        // [A, B, C] leaves [B, C], then gives [B, C, A].
        parent.children.Insert(Math.Clamp(index, 0, parent!.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves under a new parent; with worldPositionStays the world placement is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Refuses a cycle, including parenting to itself, before anything changes; the upward
        // walks would otherwise never end.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent {name} under its own descendant {newParent!.name}.");
        // Read before the link changes, since these values are computed through the old parent.
        Vector3 worldPos = position;
        Quaternion worldRot = rotation;
        Vector3 worldScale = lossyScale;
        var old = parent;
        old?.children.Remove(this);
        parentValue = newParent;
        newParent?.children.Add(this);
        // Must follow the new link, because the callback reads the parent to add or remove a root.
        sceneObject.OnParentChanged(old);
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        version++;
    }

    /// <summary>
    /// World scale 6 under parent scale 2 gives 3; a zero parent scale keeps 6 instead of dividing
    /// by zero.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Finds a descendant by a relative path ("a/b/c"); hidden objects are found too.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            // Empty parts are skipped, so "a//b" equals "a/b" and an empty path returns this
            // transform.
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var c in current!.children)
            {
                // The first match in sibling order is final; a later sibling of the same name
                // isn't tried if the rest of the path fails.
                if (c.name == part) { next = c; break; }
            }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    internal void RemoveChildForDestroy(Transform child) => children.Remove(child);

    /// <summary>
    /// Clears only this side of the link, so the parent must drop the child first, while it can
    /// still be reached.
    /// </summary>
    internal void DetachForDestroy() => parentValue = null;

    public override string ToString() => name;
}
