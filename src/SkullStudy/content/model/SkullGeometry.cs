/*
 * Turns implicit surface functions into meshes and gathers them, with the markers laid on them,
 * into one SkullModelData. The first read of Model runs ReadOrBuild, which takes the model from
 * the cache file if it can and otherwise calls Build and tries to save the result. Build works in
 * two stages: polygonising jobs for bones, cut halves and sacrum come first, because the marks of
 * the second stage are built against those finished meshes. Offsets serves both stages' output,
 * moving bones in the exploded view and being baked into paired marks that span two bones.
 */
using System.Numerics;

namespace SkullStudy;

/// <summary>
/// Builds the procedural skull once per process (on first use, deterministic, on every core) and shares it: bones
/// and their parts, the named structures of the base bones, the 83 landmark markers, the sacrum and the lower halves
/// of the transverse cut.
/// </summary>
public static class SkullGeometry
{
    /// <summary>
    /// Handed to MarkerBuilder for the landmark table's marks; structure and sacrum marks get the
    /// smaller StructureLift.
    /// </summary>
    private const float LandmarkLift = 0.008f;
    private const float StructureLift = 0.003f;

    /// <summary>
    /// The factory is deferred, so Offsets, a static field initialised further down, is already
    /// filled when ReadOrBuild uses it. Lazy also keeps an exception thrown by the factory and
    /// rethrows it at each later read, so a failed build is not retried in this process.
    /// </summary>
    private static readonly Lazy<SkullModelData> shared = new(ReadOrBuild, LazyThreadSafetyMode.ExecutionAndPublication);
    private static string? cacheFile;

    /// <summary>The model of this process, built on first use (or read from the cache file, when one is set and holds it).</summary>
    public static SkullModelData Model => shared.Value;

    /// <summary>
    /// Keeps the model in this file (<see cref="SkullModelCache"/>): it is read from there when the file holds this
    /// build's model, and written there after a build otherwise. Takes effect only before the model's first use.
    /// </summary>
    public static void UseCacheFile(string path) => Volatile.Write(ref cacheFile, path);

    private static SkullModelData ReadOrBuild()
    {
        string? file = Volatile.Read(ref cacheFile);
        // Offsets is passed in because the file holds only pieces; the exploded view's table comes
        // from the code even when the model is read.
        if (file != null && SkullModelCache.TryRead(file, Offsets) is { } kept) return kept;
        var built = Build();
        if (file != null)
        {
            try
            {
                SkullModelCache.Write(built, file);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Without the file the next start builds the model again; nothing else is lost.
            }
        }
        return built;
    }

    private static readonly string[] FacialBones =
    {
        "ethmoid", "inferior_concha", "lacrimal_l", "lacrimal_r", "mandible", "maxilla_l", "maxilla_r",
        "nasal_bones", "palatine_l", "palatine_r", "vomer", "zygoma_l", "zygoma_r",
    };

    /// <summary>The exploded view's offsets: every bone outward from the centre so each stands apart.</summary>
    public static readonly IReadOnlyDictionary<string, Vector3> Offsets = BuildOffsets();

    private static Dictionary<string, Vector3> BuildOffsets()
    {
        // In these coordinates +Y is up, -Z is towards the face and +X is the left side: the nasal
        // bones move to Z -0.85, the occiput to Z 0.6.
        var o = new Dictionary<string, Vector3>(StringComparer.Ordinal)
        {
            ["frontal"] = new(0, 0.42f, -0.5f),
            ["occiput"] = new(0, -0.2f, 0.6f),
            ["sphenoid"] = new(0, -0.05f, -0.05f),
            ["ethmoid"] = new(0, 0.12f, -0.42f),
            ["nasal_bones"] = new(0, 0.12f, -0.85f),
            ["vomer"] = new(0, -0.38f, -0.42f),
            ["inferior_concha"] = new(0, -0.18f, -0.75f),
            ["mandible"] = new(0, -0.7f, -0.4f),
        };
        // Only X takes the sign, so the sides mirror each other: parietal_l moves by (0.5, 0.45,
        // 0.05) and parietal_r by (-0.5, 0.45, 0.05).
        foreach (var (side, s) in new[] { ("l", 1f), ("r", -1f) })
        {
            o["parietal_" + side] = new(0.5f * s, 0.45f, 0.05f);
            o["temporal_" + side] = new(0.62f * s, -0.12f, 0.05f);
            o["lacrimal_" + side] = new(0.28f * s, 0.06f, -0.6f);
            o["maxilla_" + side] = new(0.32f * s, -0.28f, -0.55f);
            o["zygoma_" + side] = new(0.68f * s, -0.12f, -0.4f);
            o["palatine_" + side] = new(0.2f * s, -0.5f, -0.22f);
        }
        return o;
    }

    private static string GroupOf(string bone) => bone switch
    {
        "occiput" => "occiput",
        "sphenoid" => "sphenoid",
        "temporal_l" => "temporal_l",
        "temporal_r" => "temporal_r",
        "frontal" or "parietal_l" or "parietal_r" => "vault",
        _ => "facial_bones",
    };

    /// <summary>Path of a bone's part below the model's root.</summary>
    public static string BonePath(string bone, string part)
    {
        // Bones that are their own group get no extra level, as in
        // individual_bones/occiput/occiput_bone, while others do, as in
        // individual_bones/vault/frontal/frontal_bone. A part named like its bone sits directly in
        // the group. SkullModelFactory.VaultPieces spells out such paths, so a change here must be
        // made there too.
        string group = GroupOf(bone);
        if (group is "occiput" or "sphenoid" or "temporal_l" or "temporal_r") return $"individual_bones/{group}/{part}";
        return part == bone ? $"individual_bones/{group}/{bone}" : $"individual_bones/{group}/{bone}/{part}";
    }

    public static SkullModelData Build()
    {
        // The order of this list matters: cranium, mandible, four cut halves, sacrum. Results are
        // picked out below by index, with craniumJobs and boneJobs marking where the sections end.
        var jobs = BonePolygoniser.CraniumJobs();
        int craniumJobs = jobs.Count;
        jobs.AddRange(BonePolygoniser.MandibleJobs());
        int boneJobs = jobs.Count;
        int frontal = CraniumRegions.IndexOf("frontal");
        int frontalMain = CraniumRegions.Bones[frontal].parts.Length;
        float cut = CraniumRegions.CutHeight;
        var cutMin = new Vector3(-0.8f, -0.6f, -1.1f);
        var cutMax = new Vector3(0.8f, cut + 0.02f, 1.05f);
        // The maximum of two fields is negative only where both are, which keeps the bone below
        // the cut: a point 0.1 above it yields at least 0.1, whatever the bone's field says. The
        // box reaches 0.02 above the cut so that the flat top face lies inside the sampled space.
        jobs.Add(new("frontal", "skull_cut_frontal_bottom", p => MathF.Max(BonePolygoniser.PieceField(frontal, frontalMain, p), p.Y - cut), cutMin, cutMax, 0.03f) { Sutures = frontal, Cut = cut });
        foreach (var (bone, name) in new[] { ("parietal_l", "skull_cut_parietal_l_bottom"), ("parietal_r", "skull_cut_parietal_r_bottom"), ("occiput", "skull_cut_occiput_bottom") })
        {
            // Declared inside the loop so that each job's lambda captures its own index; the
            // lambdas run only later, in BonePolygoniser.Run.
            int bi = CraniumRegions.IndexOf(bone);
            jobs.Add(new(bone, name == "skull_cut_occiput_bottom" ? "skull_cutl_occiput_bottom" : name, p => MathF.Max(BonePolygoniser.BoneField(bi, p), p.Y - cut), cutMin, cutMax, 0.03f) { Sutures = bi, Cut = cut });
        }
        jobs.Add(new("sacrum", "sacrum_bone", SacrumShape.Field, new Vector3(-0.9f, -1f, -0.5f), new Vector3(0.9f, 1f, 0.5f), 0.028f));
        ModelBuildProgress.BeginBones(jobs.Count);
        var meshes = BonePolygoniser.Run(jobs);

        var pieces = new List<ModelPiece>();
        var byBone = new Dictionary<string, List<ModelMesh>>(StringComparer.Ordinal);
        var cranium = new List<ModelMesh>();
        var mandible = new List<ModelMesh>();
        for (int i = 0; i < boneJobs; i++)
        {
            var j = jobs[i];
            // A job for a named part gives one mesh as it is; a whole-bone job gives one mesh that
            // is split into its parts here, the mandible by its own method.
            var parts = j.part != BonePolygoniser.WholeBone ? new List<(string part, ModelMesh mesh)> { (j.part, meshes[i]) }
                : j.bone == "mandible" ? BonePolygoniser.SplitMandible(meshes[i])
                : BonePolygoniser.SplitIntoParts(CraniumRegions.IndexOf(j.bone), meshes[i]);
            foreach (var (part, mesh) in parts)
            {
                // The copy is needed because a foreach variable cannot be assigned. The mesh after
                // any inflation is what goes into the piece and into the lists that marks are
                // built on.
                var m = mesh;
                // A separately polygonised part stands a hair proud of the rest of its bone, so their shared skin never flickers.
                if (j.part != BonePolygoniser.WholeBone && part != CraniumRegions.MainPart(j.bone) && j.bone != "mandible") m = m.Inflated(0.0008f);
                pieces.Add(new ModelPiece(BonePath(j.bone, part), m, j.bone, PieceKind.Bone, m.Centroid));
                if (!byBone.TryGetValue(j.bone, out var list)) byBone[j.bone] = list = new List<ModelMesh>();
                list.Add(m);
                (i < craniumJobs ? cranium : mandible).Add(m);
            }
        }
        // The 4 is the number of cut jobs added above; adding or removing one means changing it
        // here and in the sacrum's index below.
        for (int i = boneJobs; i < boneJobs + 4; i++)
            pieces.Add(new ModelPiece("cut/" + jobs[i].part, meshes[i], jobs[i].bone, PieceKind.Cut, meshes[i].Centroid));
        var sacrum = meshes[boneJobs + 4];
        pieces.Add(new ModelPiece("sacrum/sacrum_bone", sacrum, "sacrum", PieceKind.Bone, sacrum.Centroid));

        var marks = new List<(MarkDefinition mark, Func<Vector3, float> surface, IReadOnlyList<ModelMesh> sources, Vector3 camera, float lift)>();
        foreach (var s in StructureTable.All())
        {
            string main = CraniumRegions.MainPart(s.bone);
            // Needs the bone pieces already in the list; First throws if a structure names a bone
            // whose main part was not built.
            var src = new List<ModelMesh> { pieces.First(p => p.Path == BonePath(s.bone, main)).Mesh };
            marks.Add((s, CraniumShape.Field, src, Vector3.Zero, StructureLift));
        }
        foreach (var s in SacrumTable.All)
            marks.Add((s, SacrumShape.Field, new[] { sacrum }, new Vector3(-2.147943f, 0.2972966f, -3.574778f), StructureLift));
        foreach (var s in LandmarkTable.All)
        {
            // The second path segment is the landmark group, which selects the camera position.
            string group = s.path.Split('/')[1];
            marks.Add((s, s.onMandible ? MandibleShape.Field : CraniumShape.Field, s.onMandible ? mandible : cranium, LandmarkTable.Camera(group), LandmarkLift));
        }
        var built = new ModelPiece[marks.Count];
        ModelBuildProgress.BeginMarks(marks.Count);
        // Each iteration writes only its own slot, so no lock is needed and the marks keep their
        // table order however the threads are scheduled. MarkDone is called from several threads
        // at once.
        Parallel.For(0, marks.Count, i =>
        {
            var (s, surface, sources, camera, lift) = marks[i];
            built[i] = Mark(s, surface, sources, camera, lift);
            ModelBuildProgress.MarkDone();
        });
        pieces.AddRange(built);
        return new SkullModelData(pieces, Offsets);
    }

    /// <summary>
    /// Resolves a side wildcard: "zygoma_*" gives "zygoma_l" for side 1 and "zygoma_r" for side -1;
    /// a name without it is returned unchanged for both sides.
    /// </summary>
    private static string Host(string bone, int side) => bone.EndsWith("_*", StringComparison.Ordinal) ? bone[..^1] + (side < 0 ? "r" : "l") : bone;

    private static ModelPiece Mark(MarkDefinition s, Func<Vector3, float> surface, IReadOnlyList<ModelMesh> sources, Vector3 camera, float lift)
    {
        var left = MarkerBuilder.Build(s, 1, surface, sources, camera, lift);
        if (!s.pair)
            return new ModelPiece(s.path, left.mesh, Host(s.bone, 1), s.kind, left.centre);
        var right = MarkerBuilder.Build(s, -1, surface, sources, camera, lift);
        var mesh = ModelMesh.Merge(new[] { left.mesh, right.mesh });
        string hl = Host(s.bone, 1), hr = Host(s.bone, -1);
        ModelMesh? exploded = null;
        // One offset cannot move two halves on different bones, so each half is shifted by its own
        // bone's offset before merging. With a shared host ExplodedMesh stays null, and
        // SkullModelFactory moves the whole piece by that bone's offset instead.
        if (hl != hr)
            exploded = ModelMesh.Merge(new[] { left.mesh.Translated(OffsetOrZero(hl)), right.mesh.Translated(OffsetOrZero(hr)) });
        // A pair is one piece with one bone and one centre: the bone is the left host, while the
        // centre comes from the side that centreOnLeft selects.
        return new ModelPiece(s.path, mesh, hl, s.kind, s.centreOnLeft ? left.centre : right.centre) { ExplodedMesh = exploded };
    }

    private static Vector3 OffsetOrZero(string bone) => Offsets.TryGetValue(bone, out var o) ? o : Vector3.Zero;
}
