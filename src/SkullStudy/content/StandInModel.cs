using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// A quick stand-in for the skull model with the real model's object names and nesting: every path of
/// <see cref="ModelObjectPaths"/> (normal and exploded variants) becomes an object, and every leaf gets a small
/// sphere with its own material and a mesh collider, placed on a skull-sized ellipsoid by its region. Landmarks
/// use fading materials ("_Mode" 2) in the colour of their kind; bone pieces are bone-coloured. Also builds the
/// transverse-cut model "cranium_cut". Fast to build, so tests can use it.
/// </summary>
public static class StandInModel
{
    /// <summary>Half-axes of the ellipsoid the pieces sit on (x across, y up, z front to back).</summary>
    public static readonly Vector3 Radii = new(0.72f, 0.8f, 0.92f);

    public const float ExplodedSpread = 1.55f;

    public static readonly string[] CutPieceNames =
        { "skull_cut_frontal_bottom", "skull_cut_parietal_l_bottom", "skull_cut_parietal_r_bottom", "skull_cutl_occiput_bottom" };

    /// <summary>Builds "cranium_overview" (with its <see cref="AnimationManager"/>) and beside it "cranium_cut"; returns the overview.</summary>
    public static SceneObject BuildCranium(Transform? parent = null)
    {
        var root = new SceneObject(ModelObjectPaths.RootName, parent);
        BuildCut(parent);
        var byPath = new Dictionary<string, SceneObject>(StringComparer.Ordinal) { ["/" + root.name] = root };
        var all = new List<string>();
        for (int i = 0; i < ModelObjectPaths.Count; i++) all.AddRange(ModelObjectPaths.For(i));

        var parents = new HashSet<string>(StringComparer.Ordinal);
        foreach (string path in all)
            for (int cut = path.LastIndexOf('/'); cut > 0; cut = path.LastIndexOf('/', cut - 1))
                parents.Add(path[..cut]);

        var landmarkMesh = Primitives.Sphere(0.045f, 12);
        var boneMesh = Primitives.Sphere(0.11f, 14);
        var sacrumMesh = Primitives.Sphere(0.09f, 14);

        foreach (string path in all)
        {
            var obj = Ensure(byPath, path);
            if (parents.Contains(path)) continue;
            Dress(obj, path, landmarkMesh, boneMesh, sacrumMesh);
        }
        root.transform.Find(ModelObjectPaths.LandmarksGroup + ModelObjectPaths.ExplodedSuffix)?.sceneObject.SetActive(false);
        root.transform.Find(ModelObjectPaths.BonesGroup + ModelObjectPaths.ExplodedSuffix)?.sceneObject.SetActive(false);

        root.AddComponent<AnimationManager>();
        return root;
    }

    /// <summary>The transverse-cut model: a lower half with the four cut pieces tagged "Transcross View".</summary>
    public static SceneObject BuildCut(Transform? parent = null)
    {
        var cut = new SceneObject("cranium_cut", parent);
        var mesh = Primitives.Sphere(0.2f, 16);
        var places = new[] { new Vector3(0, -0.05f, -0.6f), new Vector3(-0.5f, -0.05f, 0.05f), new Vector3(0.5f, -0.05f, 0.05f), new Vector3(0, -0.05f, 0.65f) };
        for (int i = 0; i < CutPieceNames.Length; i++)
        {
            var piece = new SceneObject(CutPieceNames[i], cut.transform) { tag = "Transcross View" };
            piece.transform.localPosition = places[i];
            piece.transform.localScale = new Vector3(1.2f, 0.35f, 1.2f);
            AddLook(piece, mesh, Shade(Theme.Bone, i), fading: false);
        }
        return cut;
    }

    private static SceneObject Ensure(Dictionary<string, SceneObject> byPath, string path)
    {
        if (byPath.TryGetValue(path, out var found)) return found;
        int cut = path.LastIndexOf('/');
        var parent = Ensure(byPath, path[..cut]);
        var obj = new SceneObject(path[(cut + 1)..], parent.transform);
        byPath[path] = obj;
        return obj;
    }

    private static void Dress(SceneObject obj, string path, Mesh landmarkMesh, Mesh boneMesh, Mesh sacrumMesh)
    {
        string[] parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        string top = parts.Length > 1 ? parts[1] : "";
        bool exploded = top.EndsWith(ModelObjectPaths.ExplodedSuffix, StringComparison.Ordinal);
        string group = parts.Length > 2 ? parts[2] : "";
        uint hash = Hash(string.Join('/', parts.Skip(2)));

        Vector3 position;
        if (top == ModelObjectPaths.SacrumGroup)
        {
            float a = (hash % 360) * MathF.PI / 180f;
            position = new Vector3(MathF.Cos(a) * 0.35f, ((hash >> 9) % 100) / 100f * 0.8f - 0.4f, MathF.Sin(a) * 0.2f);
            AddLook(obj, sacrumMesh, Shade(Theme.Bone, (int)(hash % 7)), fading: false);
        }
        else if (top.StartsWith(ModelObjectPaths.LandmarksGroup, StringComparison.Ordinal))
        {
            position = OnSurface(LandmarkDirection(group, hash), hash) * 1.04f;
            if (group == "transverse_cross_section") position = Interior(hash);
            AddLook(obj, landmarkMesh, LandmarkColour(obj.name), fading: true);
        }
        else
        {
            string bone = parts.Length > 3 ? parts[3] : group;
            position = OnSurface(BoneDirection(group, bone, hash), hash);
            AddLook(obj, boneMesh, Shade(Theme.Bone, (int)(Hash(bone) % 7)), fading: false);
        }

        // Leaves sit at their place in the model's frame, whatever the nesting above them.
        obj.transform.localPosition = Vector3.Zero;
        obj.transform.position = exploded ? position * ExplodedSpread : position;
    }

    private static void AddLook(SceneObject obj, Mesh mesh, Color colour, bool fading)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        var material = new Material(colour) { name = obj.name };
        if (fading) material.SetFloat("_Mode", 2f);
        renderer.materials = new[] { material };
        obj.AddComponent<MeshCollider>();
    }

    private static Vector3 LandmarkDirection(string group, uint hash) => group switch
    {
        "anterior_cranial_landmarks" => new Vector3(0, 0, -1),
        "lateral_cranial_landmarks" => new Vector3((hash & 1) == 0 ? -1 : 1, -0.1f, 0),
        "posterior_cranial_landmarks" => new Vector3(0, 0, 1),
        "superior_cranial_landmarks" => new Vector3(0, 1, 0),
        "inferior_cranial_landmarks" => new Vector3(0, -1, 0),
        _ => new Vector3(0, 0, -1),
    };

    private static Vector3 BoneDirection(string group, string bone, uint hash) => group switch
    {
        "facial_bones" => new Vector3(bone.EndsWith("_l", StringComparison.Ordinal) ? -0.5f : bone.EndsWith("_r", StringComparison.Ordinal) ? 0.5f : 0, -0.6f, -1),
        "occiput" => new Vector3(0, -0.3f, 1),
        "sphenoid" => new Vector3((hash & 1) == 0 ? -0.7f : 0.7f, -0.55f, -0.25f),
        "temporal_l" => new Vector3(-1, -0.25f, 0.1f),
        "temporal_r" => new Vector3(1, -0.25f, 0.1f),
        "vault" => bone switch
        {
            "frontal" => new Vector3(0, 0.6f, -1),
            "parietal_l" => new Vector3(-0.8f, 0.9f, 0.2f),
            "parietal_r" => new Vector3(0.8f, 0.9f, 0.2f),
            _ => new Vector3(0, 1, 0),
        },
        _ => new Vector3(0, 1, 0),
    };

    /// <summary>A point on the ellipsoid near a direction, turned by up to about 35 degrees by the hash.</summary>
    private static Vector3 OnSurface(Vector3 direction, uint hash)
    {
        float yaw = (((hash >> 3) % 1000) / 1000f - 0.5f) * 1.2f;
        float pitch = (((hash >> 13) % 1000) / 1000f - 0.5f) * 1.0f;
        var d = Vector3.Normalize(direction);
        d = Vector3.Transform(d, Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0));
        float k = MathF.Sqrt(d.X * d.X / (Radii.X * Radii.X) + d.Y * d.Y / (Radii.Y * Radii.Y) + d.Z * d.Z / (Radii.Z * Radii.Z));
        return d / k;
    }

    private static Vector3 Interior(uint hash)
    {
        float a = (hash % 360) * MathF.PI / 180f;
        float r = 0.25f + ((hash >> 9) % 100) / 100f * 0.35f;
        return new Vector3(MathF.Cos(a) * r, -0.05f, MathF.Sin(a) * r);
    }

    /// <summary>The colour of a landmark by its kind: sutures, openings, regions, points.</summary>
    public static Color LandmarkColour(string name)
    {
        if (name.Contains("suture", StringComparison.Ordinal) || name.Contains("synchondrosis", StringComparison.Ordinal))
            return Theme.LandmarkSuture;
        if (name.Contains("foramen", StringComparison.Ordinal) || name.Contains("canal", StringComparison.Ordinal)
            || name.Contains("meatus", StringComparison.Ordinal) || name.Contains("fissure", StringComparison.Ordinal)
            || name.Contains("orbit", StringComparison.Ordinal))
            return Theme.LandmarkForamen;
        if (name.Contains("process", StringComparison.Ordinal) || name.Contains("line", StringComparison.Ordinal)
            || name.Contains("eminence", StringComparison.Ordinal) || name.Contains("plate", StringComparison.Ordinal)
            || name.Contains("wing", StringComparison.Ordinal) || name.Contains("concha", StringComparison.Ordinal)
            || name.Contains("sinus", StringComparison.Ordinal) || name.Contains("joint", StringComparison.Ordinal))
            return Theme.LandmarkRegion;
        return Theme.LandmarkPoint;
    }

    /// <summary>Bone with a gentle per-bone variation, so neighbouring bones can be told apart.</summary>
    private static Color Shade(Color bone, int step)
    {
        float f = 0.9f + step * 0.025f;
        return new Color(Math.Clamp(bone.r * f, 0, 1), Math.Clamp(bone.g * f, 0, 1), Math.Clamp(bone.b * (f - 0.02f), 0, 1), 1f);
    }

    private static uint Hash(string s)
    {
        uint h = 2166136261;
        foreach (char c in s)
        {
            h ^= c;
            h *= 16777619;
        }
        return h;
    }
}
