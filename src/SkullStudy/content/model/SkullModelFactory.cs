using System.Collections.Concurrent;
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Builds the skull model's scene objects from the procedural geometry: "cranium_overview" (landmarks, bones,
/// sacrum, and their exploded twins) and, beside it, the transverse-cut model "cranium_cut". Meshes are made once
/// per process and shared by both variants; every renderer gets its own materials so a flash stays on its piece.
/// </summary>
public static class SkullModelFactory
{
    public const string OverviewName = "cranium_overview";
    public const string CutName = "cranium_cut";
    public const string TranscrossTag = "Transcross View";
    public const string Landmarks = "cranial_landmarks";
    public const string Bones = "individual_bones";
    public const string SacrumGroup = "sacrum";
    public const string Exploded = "_exploded";

    /// <summary>The four vault pieces that the transverse view hides, by hierarchy path.</summary>
    public static readonly string[] VaultPieces =
    {
        "/cranium_overview/individual_bones/vault/frontal/frontal_bone",
        "/cranium_overview/individual_bones/vault/parietal_l/parietal_bone_l",
        "/cranium_overview/individual_bones/vault/parietal_r/parietal_bone_r",
        "/cranium_overview/individual_bones/occiput/occiput_bone",
    };

    private static readonly ConcurrentDictionary<string, Mesh> meshes = new(StringComparer.Ordinal);

    /// <summary>The procedural model behind the scene objects (built on first use, once per process).</summary>
    public static SkullModelData Data => SkullGeometry.Model;

    /// <summary>
    /// Makes "cranium_overview" at the origin under <paramref name="parent"/> and the cut model "cranium_cut" beside
    /// it; the exploded sets start hidden, everything else shown. Returns the overview.
    /// </summary>
    public static SceneObject BuildCranium(Transform? parent)
    {
        var data = Data;
        var root = new SceneObject(OverviewName, parent);
        var cut = BuildCutSkull(parent);
        foreach (string top in new[] { Landmarks, Bones, SacrumGroup })
            BuildSet(root.transform, top, top, data, exploded: false, cut);
        foreach (string top in new[] { Landmarks, Bones })
            BuildSet(root.transform, top, top + Exploded, data, exploded: true, null).SetActive(false);
        return root;
    }

    /// <summary>Makes the transverse-cut model: the lower halves of the four vault pieces, tagged for selection.</summary>
    public static SceneObject BuildCutSkull(Transform? parent)
    {
        var cut = new SceneObject(CutName, parent);
        foreach (var piece in Data.Pieces)
        {
            if (!piece.Path.StartsWith("cut/", StringComparison.Ordinal)) continue;
            var obj = new SceneObject(piece.Name, cut.transform) { tag = TranscrossTag };
            AddSolid(obj, MeshFor(piece.Path, piece.Mesh), BoneColour(piece.Bone), fading: false);
        }
        return cut;
    }

    /// <summary>Where a landmark's marker lies (the side its view looks at): the first table that has the key.</summary>
    public static Vector3 LandmarkCentre(string key) =>
        (Data.Pieces.FirstOrDefault(p => p.Path.StartsWith(Landmarks + "/", StringComparison.Ordinal) && p.Name == key)
         ?? throw new ArgumentException($"No landmark {key}.", nameof(key))).Centre;

    /// <summary>Where the marker of a key in one landmark group lies.</summary>
    public static Vector3 LandmarkCentre(string group, string key) =>
        (Data.Find($"{Landmarks}/{group}/{key}") ?? throw new ArgumentException($"No landmark {group}/{key}.", nameof(key))).Centre;

    /// <summary>Where a piece lies in the exploded view, by its path below the model's root.</summary>
    public static Vector3 ExplodedOffset(string path) => Data.Find(path) is { } p && p.ExplodedMesh == null ? Data.OffsetOf(p.Bone) : Vector3.Zero;

    /// <summary>The mesh that the skull's own renderers draw for a piece, by its path below the model's root; shared, never copied.</summary>
    public static Mesh MeshOf(ModelPiece piece) => MeshFor(piece.Path, piece.Mesh);

    /// <summary>Triangles of every distinct mesh that a built model's renderers draw.</summary>
    public static int TriangleCount(params SceneObject[] roots)
    {
        var seen = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        int total = 0;
        foreach (var root in roots)
            foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                if (r.mesh != null && seen.Add(r.mesh)) total += r.mesh.triangleCount;
        return total;
    }

    private static SceneObject BuildSet(Transform root, string prefix, string name, SkullModelData data, bool exploded, SceneObject? cut)
    {
        var top = new SceneObject(name, root);
        var groups = new Dictionary<string, SceneObject>(StringComparer.Ordinal) { [prefix] = top };
        var leaves = new Dictionary<string, List<ModelPiece>>(StringComparer.Ordinal);
        foreach (var piece in data.Pieces)
        {
            if (!piece.Path.StartsWith(prefix + "/", StringComparison.Ordinal)) continue;
            var parent = GroupFor(piece.Path[..piece.Path.LastIndexOf('/')], groups, leaves);
            var obj = new SceneObject(piece.Name, parent.transform);
            bool own = exploded && piece.ExplodedMesh != null;
            var mesh = MeshFor(own ? piece.Path + "#exploded" : piece.Path, own ? piece.ExplodedMesh! : piece.Mesh);
            if (exploded && !own) obj.transform.localPosition = data.OffsetOf(piece.Bone);
            bool landmark = prefix == Landmarks;
            AddSolid(obj, mesh, ColourOf(piece), fading: landmark);
            obj.AddComponent(new PieceBone { bone = piece.Bone, kind = piece.Kind });
            if (cut != null && RisesAboveCut(piece, data)) obj.AddComponent(new HiddenInCutView { cutModel = cut });
            for (string g = piece.Path[..piece.Path.LastIndexOf('/')]; g.Length > 0; g = g.Contains('/') ? g[..g.LastIndexOf('/')] : "")
                leaves[g].Add(piece);
        }
        // The shells are made on every core (each is a merge and a simplification of its members), then given out in
        // the groups' order.
        var shells = groups.Select(g => (obj: g.Value, key: "shell:" + Path(g.Value), path: g.Key)).ToArray();
        Parallel.ForEach(shells, s => meshes.GetOrAdd(s.key, key => ToMesh(key, ShellFor(s.path, leaves[s.path], exploded, data))));
        foreach (var (obj, key, _) in shells) AddShell(obj, meshes[key]);
        return top;
    }

    private static SceneObject GroupFor(string path, Dictionary<string, SceneObject> groups, Dictionary<string, List<ModelPiece>> leaves)
    {
        if (groups.TryGetValue(path, out var g))
        {
            if (!leaves.ContainsKey(path)) leaves[path] = new List<ModelPiece>();
            return g;
        }
        int cut = path.LastIndexOf('/');
        var parent = GroupFor(path[..cut], groups, leaves);
        g = new SceneObject(path[(cut + 1)..], parent.transform);
        groups[path] = g;
        leaves[path] = new List<ModelPiece>();
        return g;
    }

    // Pieces above the cut that the transverse view would leave floating over the fossae.
    private static bool RisesAboveCut(ModelPiece piece, SkullModelData data)
    {
        if (piece.Bone is not ("frontal" or "parietal_l" or "parietal_r" or "occiput")) return false;
        if (VaultPieces.Any(v => v.EndsWith("/" + piece.Path, StringComparison.Ordinal))) return false;
        return piece.Mesh.TriangleCount > 0 && piece.Mesh.Max.Y > data.CutHeight + 0.005f;
    }

    private static Mesh MeshFor(string key, ModelMesh m) => meshes.GetOrAdd(key, _ => ToMesh(key, m));

    public static Mesh ToMesh(string name, ModelMesh m) => new(name, m.Positions, m.Indices, m.Normals);

    private static ModelMesh ShellFor(string path, List<ModelPiece> pieces, bool exploded, SkullModelData data)
    {
        int depth = path.Count(c => c == '/');
        bool landmarks = path.StartsWith(Landmarks, StringComparison.Ordinal);
        float cell = landmarks ? (depth == 0 ? 0.3f : 0.21f) : depth switch { 0 => 0.15f, 1 => 0.1f, _ => 0.075f };
        var parts = new List<ModelMesh>();
        foreach (var p in pieces)
        {
            ModelMesh m = exploded && p.ExplodedMesh != null ? p.ExplodedMesh : p.Mesh;
            if (exploded && p.ExplodedMesh == null) m = m.Translated(data.OffsetOf(p.Bone));
            parts.Add(m);
        }
        var merged = ModelMesh.Merge(parts);
        return landmarks ? Beads(merged, cell) : MeshOps.Simplify(merged, cell).Inflated(cell * 0.2f);
    }

    // Markers are too slender to simplify: their shell is a string of small beads along them.
    private static ModelMesh Beads(ModelMesh m, float spacing)
    {
        var cells = new Dictionary<(int, int, int), (Vector3 sum, Vector3 normal, int n)>();
        for (int i = 0; i < m.Positions.Length; i++)
        {
            var p = m.Positions[i];
            var key = ((int)MathF.Floor(p.X / spacing), (int)MathF.Floor(p.Y / spacing), (int)MathF.Floor(p.Z / spacing));
            var c = cells.GetValueOrDefault(key);
            cells[key] = (c.sum + p, c.normal + m.Normals[i], c.n + 1);
        }
        var beads = new List<ModelMesh>();
        foreach (var c in cells.Values.OrderBy(c => c.sum.X).ThenBy(c => c.sum.Y).ThenBy(c => c.sum.Z))
            beads.Add(MarkerBuilder.Sphere(c.sum / c.n, MathF.Min(spacing * 0.35f, 0.035f), 3, 5));
        return ModelMesh.Merge(beads);
    }

    private static void AddSolid(SceneObject obj, Mesh mesh, Color colour, bool fading)
    {
        var r = obj.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        var mat = new Material(colour) { name = obj.name, glossiness = fading ? 0.45f : 0.25f };
        if (fading) mat.SetFloat("_Mode", 2);
        r.material = mat;
        obj.AddComponent<MeshCollider>().sharedMesh = mesh;
    }

    // A group's highlight shell: drawn over its members, invisible until it flashes, never hit by taps.
    private static void AddShell(SceneObject obj, Mesh shell)
    {
        var r = obj.AddComponent<MeshRenderer>();
        r.mesh = shell;
        var c = Theme.Accent;
        var mat = new Material(new Color(c.r, c.g, c.b, 0f)) { name = obj.name + " shell" };
        mat.SetFloat("_Mode", 2);
        r.material = mat;
    }

    private static string Path(SceneObject obj)
    {
        string p = obj.name;
        for (var t = obj.transform.parent; t != null; t = t.parent) p = t.name + "/" + p;
        return p;
    }

    private static Color ColourOf(ModelPiece p) => p.Kind switch
    {
        PieceKind.Point => Theme.LandmarkPoint,
        PieceKind.Suture => Theme.LandmarkSuture,
        PieceKind.Foramen => Theme.LandmarkForamen,
        // Regions cover whole areas of bone: a see-through tint keeps the bone's shape readable beneath them.
        PieceKind.Region => new Color(Theme.LandmarkRegion.r, Theme.LandmarkRegion.g, Theme.LandmarkRegion.b, 0.6f),
        _ => BoneColour(p.Bone),
    };

    /// <summary>Warm ivory, each bone a shade apart.</summary>
    public static Color BoneColour(string bone)
    {
        uint h = 2166136261;
        foreach (char ch in bone) h = (h ^ ch) * 16777619;
        float v = ((h >> 8) & 0xFF) / 255f - 0.5f;
        float w = ((h >> 16) & 0xFF) / 255f - 0.5f;
        var b = Theme.Bone;
        return new Color(Math.Clamp(b.r + v * 0.035f, 0, 1), Math.Clamp(b.g + v * 0.03f + w * 0.015f, 0, 1), Math.Clamp(b.b + w * 0.04f, 0, 1), 1f);
    }
}
