using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The real skull model's pieces, put into an animation: each on an object of its own with its own material, drawing
/// the very mesh the skull draws (no copies), at its place in the skull's coordinates. Bones that move hang from a
/// pivot, so that turning the pivot turns the bone about that point.
/// </summary>
internal static class ModelParts
{
    private const string BonesPrefix = "individual_bones/";

    public static SkullModelData Data => SkullModelFactory.Data;

    /// <summary>The bone pieces (no structures, landmarks or cut halves) of the bones that <paramref name="bone"/> takes.</summary>
    public static IEnumerable<ModelPiece> Bones(Func<string, bool> bone) =>
        Data.Pieces.Where(p => p.Kind == PieceKind.Bone && p.Path.StartsWith(BonesPrefix, StringComparison.Ordinal) && bone(p.Bone));

    /// <summary>Every bone piece of the cranium, the mandible left out.</summary>
    public static IEnumerable<ModelPiece> Cranium() => Bones(b => b != "mandible");

    /// <summary>A piece by its path below the model's root; a missing one is a fault of the model.</summary>
    public static ModelPiece Find(string path) => Data.Find(path) ?? throw new InvalidOperationException("The skull model has no piece " + path);

    /// <summary>The gloss of the pieces that stay put.</summary>
    public const float StillGloss = 0.25f;

    /// <summary>
    /// The gloss of the pieces that move: a shade apart, so that the renderer, which merges the still opaque pieces of a
    /// model with their like, keeps the still ones merged while the moving ones draw on their own.
    /// </summary>
    public const float MovingGloss = 0.3f;

    /// <summary>
    /// A pivot named <paramref name="name"/> at <paramref name="pivot"/> (skull coordinates) under
    /// <paramref name="parent"/>, holding <paramref name="pieces"/> where the skull has them while the pivot rests.
    /// </summary>
    public static Transform Group(string name, Transform parent, Vector3 pivot, IEnumerable<ModelPiece> pieces, bool moves,
        Func<ModelPiece, Color>? colour = null)
    {
        var group = new SceneObject(name, parent).transform;
        group.localPosition = pivot;
        foreach (var piece in pieces)
            Solid(piece.Name, group, SkullModelFactory.MeshOf(piece), colour?.Invoke(piece) ?? SkullModelFactory.BoneColour(piece.Bone), -pivot,
                moves ? MovingGloss : StillGloss);
        return group;
    }

    /// <summary>One piece under <paramref name="parent"/>, moved by <paramref name="offset"/>.</summary>
    public static SceneObject Add(Transform parent, ModelPiece piece, Color colour, Vector3 offset = default, float gloss = StillGloss) =>
        Solid(piece.Name, parent, SkullModelFactory.MeshOf(piece), colour, offset, gloss);

    /// <summary>An object drawing <paramref name="mesh"/> in a material of its own.</summary>
    public static SceneObject Solid(string name, Transform parent, Mesh mesh, Color colour, Vector3 position = default, float gloss = StillGloss)
    {
        var obj = new SceneObject(name, parent);
        obj.transform.localPosition = position;
        var r = obj.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = new Material(colour) { name = name, glossiness = gloss };
        return obj;
    }

    /// <summary>
    /// A faint copy of <paramref name="pieces"/> that stays where they rest, so that a small movement shows against it.
    /// </summary>
    public static Transform Ghost(string name, Transform parent, IEnumerable<ModelPiece> pieces)
    {
        var ghost = new SceneObject(name, parent).transform;
        foreach (var piece in pieces) Add(ghost, piece, GhostColour);
        return ghost;
    }

    /// <summary>A thin teal rod across the model (along x) through <paramref name="centre"/>: the axis a bone turns about.</summary>
    public static Transform TransverseAxis(Transform parent, Vector3 centre, float length, float radius)
    {
        var rod = Solid("transverse_axis", parent, Primitives.Cylinder(radius, 1f, 16), Theme.Accent, centre, 0.4f).transform;
        rod.localEulerAngles = new Vector3(0, 0, 90);
        rod.localScale = new Vector3(1, length, 1);
        return rod;
    }

    private static readonly Color GhostColour = new(Theme.Bone.r, Theme.Bone.g, Theme.Bone.b, 0.22f);

    /// <summary>The vertices of a piece's mesh in skull coordinates.</summary>
    public static Vector3[] Points(string path) => Find(path).Mesh.Positions;

    /// <summary>The mean of some points.</summary>
    public static Vector3 Centre(IEnumerable<Vector3> points)
    {
        Vector3 sum = Vector3.Zero;
        int n = 0;
        foreach (var p in points)
        {
            sum += p;
            n++;
        }
        return n == 0 ? Vector3.Zero : sum / n;
    }

    /// <summary>Warm ivory a little deeper than bone: the piece that moves, so the eye finds it.</summary>
    public static readonly Color Moving = Color.FromBytes(232, 204, 158);
}
