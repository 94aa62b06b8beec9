/*
 * Checks the built skull model in two ways: as scene objects in the headless engine that the
 * fixture shares, and as raw meshes and landmark centres taken from SkullModelFactory. The scene
 * tests look objects up by path, switch the cut model on or off, step the engine and then read
 * flags or cast rays. The mesh tests go through the triangles directly, either matching edges or
 * using FirstHit to find the nearest surface along a ray. Walk and Path serve the scene tests by
 * visiting a tree and naming what was found.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Model;

public class SkullModelTests : IClassFixture<SkullModelFixture>
{
    /// <summary>
    /// One fixture serves every case in this class, so what a test activates or hides stays that
    /// way for the next one. A test that depends on visibility has to set it first.
    /// </summary>
    private readonly SkullModelFixture model;

    public SkullModelTests(SkullModelFixture model) => this.model = model;

    /// <summary>
    /// Gives 13 cases: six landmark groups, six bone groups and the sacrum. The number is an index
    /// into the catalogue tables, and the sacrum's 0 is not used.
    /// </summary>
    public static TheoryData<string, int> Tables()
    {
        var rows = new TheoryData<string, int>();
        for (int g = 0; g < 6; g++) rows.Add("landmarks", g);
        for (int g = 0; g < 6; g++) rows.Add("bones", g);
        rows.Add("sacrum", 0);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryCatalogueKeyHasItsObjectInEachVariant(string kind, int group)
    {
        var expected = new List<string>();
        if (kind == "sacrum")
        {
            foreach (string key in TheBook.sacrum.Keys) expected.Add($"/cranium_overview/sacrum/{key}");
        }
        else if (kind == "landmarks")
        {
            string g = TheBook.cranialLandmarks[group];
            // Each key counts twice, once in the assembled tree and once in the exploded one, so a
            // landmark built in only one of them is reported.
            foreach (string key in CatalogueTables.LandmarkTables[group].Keys)
                foreach (string top in new[] { "cranial_landmarks", "cranial_landmarks_exploded" })
                    expected.Add($"/cranium_overview/{top}/{g}/{key}");
        }
        else
        {
            string g = TheBook.individualBones[group];
            foreach (var (key, page) in CatalogueTables.BoneTables[group])
                foreach (string top in new[] { "individual_bones", "individual_bones_exploded" })
                {
                    expected.Add($"/cranium_overview/{top}/{g}/{key}");
                    // A bone with parts must exist as an object itself and also hold one child for
                    // each part; a null list means it has no parts.
                    foreach (var part in page.subG3List ?? new List<Page>())
                        expected.Add($"/cranium_overview/{top}/{g}/{key}/{ModelObjectPaths.FormatStringAddUnderscore(part.mySubG3.ToString())}");
                }
        }
        // Gathers the missing paths before asserting, so one failure shows them all. A path with
        // an unknown root also comes back as null and counts as missing.
        var missing = expected.Where(p => model.At(p) == null).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void PiecesATapCanSelectHaveARendererAndAColliderAndGroupsOnlyAnInvisibleShell()
    {
        var problems = new List<string>();
        foreach (var root in new[] { model.Overview, model.Cut })
            Walk(root, obj =>
            {
                var r = obj.GetComponent<MeshRenderer>();
                var c = obj.GetComponent<MeshCollider>();
                // The two roots are exempt from both rules. Returning here skips only the check,
                // since Walk still goes on to their children.
                if (obj == model.Overview || obj == model.Cut) return;
                if (obj.transform.childCount == 0)
                {
                    // An object without children is a piece: it needs a mesh with at least one
                    // triangle to be drawn and a collider to be hit.
                    if (r?.mesh == null || r.mesh.triangleCount == 0 || c == null) problems.Add("piece " + Path(obj));
                }
                else if (r?.mesh == null || c != null || r.material.color.a != 0f || r.material.GetFloat("_Mode") != 2f)
                {
                    problems.Add("group " + Path(obj));
                }
            });
        Assert.Empty(problems);
    }

    [Fact]
    public void TheCutModelHoldsTheFourLowerHalvesTaggedForTheTransverseView()
    {
        var names = model.Cut.transform.Children.Select(t => t.name).ToArray();
        // The comparison includes order, so the halves must be added to the cut model in this
        // sequence.
        Assert.Equal(new[] { "skull_cut_frontal_bottom", "skull_cut_parietal_l_bottom", "skull_cut_parietal_r_bottom", "skull_cutl_occiput_bottom" }, names);
        foreach (var t in model.Cut.transform.Children)
        {
            Assert.Equal("Transcross View", t.sceneObject.tag);
            Assert.NotNull(t.sceneObject.GetComponent<MeshCollider>());
            // No half may reach more than 0.01 above the cutting height.
            Assert.True(t.sceneObject.GetComponent<MeshRenderer>()!.mesh!.bounds.max.Y <= SkullModelFactory.Data.CutHeight + 0.01f);
        }
        foreach (string path in SkullModelFactory.VaultPieces) Assert.NotNull(model.At(path));
    }

    [Theory]
    [InlineData("individual_bones/occiput/occiput_bone")]
    [InlineData("individual_bones/sphenoid/sphenoid_bone")]
    [InlineData("individual_bones/temporal_r/temporal_bone_r")]
    [InlineData("individual_bones/facial_bones/inferior_concha")]
    [InlineData("individual_bones/facial_bones/mandible/")]
    [InlineData("individual_bones/facial_bones/mandible/lower_1st_molar")]
    [InlineData("sacrum/sacrum_bone")]
    [InlineData("cut/skull_cut_frontal_bottom")]
    [InlineData("cut/skull_cutl_occiput_bottom")]
    [InlineData("individual_bones/vault/frontal/")]
    [InlineData("individual_bones/vault/parietal_l/")]
    [InlineData("individual_bones/facial_bones/maxilla_l/")]
    [InlineData("individual_bones/facial_bones/ethmoid/")]
    public void BoneMeshesAreClosed(string path)
    {
        // A path ending in "/" names a bone made of parts: its parts together must close.
        var meshes = path.EndsWith('/')
            ? SkullModelFactory.Data.Pieces.Where(p => p.Path.StartsWith(path, StringComparison.Ordinal)).Select(p => p.Mesh).ToList()
            : new List<ModelMesh> { SkullModelFactory.Data.Find(path)!.Mesh };
        // Without this, a path that matches no piece would leave the edge table empty and pass as
        // closed.
        Assert.True(meshes.Sum(m => m.TriangleCount) > 100);
        // Vertices are matched by position and not by index, because separate meshes number their
        // own vertices and corners at one point may be stored more than once. The match is exact:
        // two parts whose shared border differs even slightly leave open edges there.
        var ids = new Dictionary<Vector3, int>();
        var edges = new Dictionary<(int, int), int>();
        foreach (var mesh in meshes)
            for (int t = 0; t < mesh.Indices.Length; t += 3)
                for (int e = 0; e < 3; e++)
                {
                    // The remainder wraps the last corner round to the first. Triangle (0, 1, 2)
                    // gives the directed edges (0,1), (1,2) and (2,0), so the neighbour across the
                    // first must supply (1,0). A neighbour wound the wrong way would supply (0,1)
                    // again and raise its count to 2.
                    int a = Weld(mesh.Positions[mesh.Indices[t + e]]), b = Weld(mesh.Positions[mesh.Indices[t + (e + 1) % 3]]);
                    edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
                }
        // Closed and consistently wound: every edge is used once in each direction by exactly two triangles.
        var open = edges.Where(kv => kv.Value != 1 || edges.GetValueOrDefault((kv.Key.Item2, kv.Key.Item1)) != 1).ToList();
        Assert.Empty(open);

        int Weld(Vector3 p)
        {
            if (!ids.TryGetValue(p, out int id)) ids[p] = id = ids.Count;
            return id;
        }
    }

    [Theory]
    [InlineData(-0.3f, 0.66f)]
    [InlineData(-0.45f, 0.662f)]
    [InlineData(-0.49f, 0.659f)]
    [InlineData(-0.51f, 0.655f)]
    [InlineData(-0.56f, 0.635f)]
    public void FromBelowTheZygomaticArchIsOneBarOfTemporalAndZygoma(float z, float x)
    {
        // A ray straight up under the arch's course, on either side, first meets the arch itself: no gap where the
        // zygoma's temporal process meets the temporal's zygomatic process, and no other bone's islet in it.
        foreach (float side in new[] { 1f, -1f })
        {
            var origin = new Vector3(x * side, -1.5f, z);
            float best = float.MaxValue;
            string? bone = null;
            foreach (var piece in SkullModelFactory.Data.Pieces)
            {
                // Leaves out pieces beyond the assembled bones, and the mandible too, so that it
                // cannot be what the upward ray meets first.
                if (!piece.Path.StartsWith("individual_bones/", StringComparison.Ordinal) || piece.Bone == "mandible") continue;
                float t = FirstHitUp(piece.Mesh, origin);
                if (t < best) (best, bone) = (t, piece.Bone);
            }
            string s = side > 0 ? "l" : "r";
            Assert.True(bone == "temporal_" + s || bone == "zygoma_" + s, $"at z {z}, side {s}: {bone ?? "nothing"}");
            // The direction has length 1, so best is a distance and the sum is the height of the
            // hit: 1.25 from -1.5 gives -0.25, within the range.
            Assert.InRange(origin.Y + best, -0.3f, -0.17f);
        }
    }

    [Theory]
    [InlineData(0.34f, 0.03f, -0.72f, 1f, 0.0f, 0.3f)]
    [InlineData(0.34f, 0.06f, -0.72f, 1f, 0.4f, 0.3f)]
    [InlineData(0.34f, 0.09f, -0.72f, 1f, 0.7f, 0.3f)]
    [InlineData(0.34f, 0.06f, -0.72f, 1f, 1.0f, 0.3f)]
    [InlineData(0.8f, -0.03f, -0.51f, -1f, 0.0f, 0.4f)]
    public void TheLateralOrbitalWallShutsTheOrbitOffFromTheTemporalFossa(float x, float y, float z, float dx, float dz, float reach)
    {
        // Out of the orbit beneath the brow, or in from the temporal fossa, a ray meets the wall between them.
        foreach (float side in new[] { 1f, -1f })
        {
            var origin = new Vector3(x * side, y, z);
            // Only x is mirrored, for the origin and the direction alike. Normalising makes the
            // result a true distance to compare with reach; a ray that meets nothing gives
            // MaxValue and fails.
            var dir = Vector3.Normalize(new Vector3(dx * side, 0f, dz));
            float best = SkullModelFactory.Data.Pieces.Where(p => p.Kind == PieceKind.Bone && p.Bone != "mandible")
                .Min(p => FirstHit(p.Mesh, origin, dir));
            Assert.True(best < reach, $"from {origin} along {dir}: {best}");
        }
    }

    private static float FirstHitUp(ModelMesh m, Vector3 o) => FirstHit(m, o, Vector3.UnitY);

    // Distance along dir from the origin to the nearest triangle of the mesh (Moller-Trumbore), or MaxValue.
    private static float FirstHit(ModelMesh m, Vector3 o, Vector3 dir)
    {
        // Stays at MaxValue when nothing is hit, so callers can take a minimum over several meshes
        // without a special case for a miss.
        float best = float.MaxValue;
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            Vector3 a = m.Positions[m.Indices[i]], b = m.Positions[m.Indices[i + 1]], c = m.Positions[m.Indices[i + 2]];
            Vector3 e1 = b - a, e2 = c - a, pv = Vector3.Cross(dir, e2);
            float det = Vector3.Dot(e1, pv);
            // The determinant is near zero when the ray runs parallel to the triangle or the
            // triangle has no area; dividing by it would give useless values. Testing its size and
            // not its sign lets a triangle be hit from either side.
            if (MathF.Abs(det) < 1e-12f) continue;
            Vector3 tv = o - a;
            float u = Vector3.Dot(tv, pv) / det;
            if (u < 0f || u > 1f) continue;
            Vector3 qv = Vector3.Cross(tv, e1);
            float v = Vector3.Dot(dir, qv) / det;
            // u and v are the hit's weights towards b and c, and 1 - u - v is the weight of a. All
            // three must be non-negative for the point to lie inside the triangle.
            if (v < 0f || u + v > 1f) continue;
            float t = Vector3.Dot(e2, qv) / det;
            // Hits at or behind the origin are dropped. For corners (0,0,0), (1,0,0), (0,1,0) and
            // a ray from (0.25, 0.25, -2) along +z, det is -1, u and v are 0.25 and t is 2. As t
            // counts lengths of dir, it is a distance only when dir is a unit vector.
            if (t > 0f && t < best) best = t;
        }
        return best;
    }

    [Fact]
    public void TheWholeModelStaysWithinItsTriangleBudget()
    {
        Assert.InRange(SkullModelFactory.TriangleCount(model.Overview, model.Cut), 50_000, 400_000);
    }

    [Fact]
    public void LandmarksSitWhereTheCraniometricMeansPutThem()
    {
        Vector3 C(string key) => SkullModelFactory.LandmarkCentre(key);
        // At the 95 mm to a unit that SphenoidTests uses, this is 152 to 190 mm.
        Assert.InRange(Vector3.Distance(C("glabella_ant"), C("lambda_post")), 1.6f, 2.0f);
        // These two lines fix the direction of the z axis: the face lies towards -z and the back
        // of the head towards +z.
        Assert.True(C("nasion").Z < C("external_acoustic_meatus").Z);
        Assert.True(C("external_acoustic_meatus").Z < C("inion_post").Z);
        Assert.True(C("pterion").Y - C("zygomaticotemporal_suture").Y is > 0.3f and < 0.55f);
        Assert.True(C("pterion").Z < C("external_acoustic_meatus").Z && C("asterion").Z > C("external_acoustic_meatus").Z);
        Assert.True(MathF.Abs(C("basion_inf").Z - 0.025f) < 0.08f && C("basion_inf").Y < -0.3f);
        // Absolute values compare distance from the midline, whichever side the markers are on.
        Assert.True(MathF.Abs(C("foramen_spinosum_inf").X) > MathF.Abs(C("foramen_ovale_inf").X));
        Assert.True(C("foramen_spinosum_inf").Z > C("foramen_ovale_inf").Z);
        Assert.True(C("jugular_foramen_inf").Z > C("carotid_canal").Z);
        Assert.True(C("sella_turcica_trans").Z > C("nasion").Z && C("sella_turcica_trans").Z < C("basion_inf").Z);
        // Pairs are mirrored: the right side (the one the views face) is at -x.
        Assert.True(C("pterion").X < 0 && C("infraorbital_foramen").X < 0);
    }

    [Theory]
    [InlineData("pterion", 0.516f, 0.193f, -0.362f)]
    [InlineData("asterion", 0.563f, -0.102f, 0.438f)]
    public void PterionAndAsterionLieOnTheVaultAtTheirMeanBreadth(string key, float x, float y, float z)
    {
        // The marker's ball rests on the bone just outside the mean point: about its radius and lift, no more.
        Vector3 c = SkullModelFactory.LandmarkCentre(key);
        // The sign of x is dropped because the marker lies on the negative side. For the pterion,
        // |x| must fall between 0.526 and 0.561, so the ball's centre is always outside the mean
        // breadth; y and z may stray by 0.012 either way.
        Assert.InRange(MathF.Abs(c.X) - x, 0.01f, 0.045f);
        Assert.InRange(c.Y, y - 0.012f, y + 0.012f);
        Assert.InRange(c.Z, z - 0.012f, z + 0.012f);
    }

    public static TheoryData<string, string> LandmarkKeys()
    {
        var rows = new TheoryData<string, string>();
        for (int g = 0; g < 6; g++)
            foreach (string key in CatalogueTables.LandmarkTables[g].Keys) rows.Add(TheBook.cranialLandmarks[g], key);
        return rows;
    }

    [Theory]
    [MemberData(nameof(LandmarkKeys))]
    public void ARayFromTheViewPresetThroughALandmarkHitsItFirst(string group, string key)
    {
        bool transverse = group == "transverse_cross_section";
        model.Cut.SetActive(transverse);
        // The transverse landmarks are viewed with the cut model in place of the whole vault
        // pieces. Both are set in every case, for the other groups too, so an earlier case cannot
        // decide what stands in the ray's way.
        foreach (string path in SkullModelFactory.VaultPieces) model.At(path)!.SetActive(!transverse);
        model.Host.Step();
        Vector3 camera = LandmarkTable.Camera(group);
        Vector3 centre = SkullModelFactory.LandmarkCentre(group, key);
        Assert.True(Physics.Raycast(model.Host.Engine, new Ray(camera, centre - camera), out var hit));
        // The full path must match, so a hit on bone, on a neighbouring marker or on the
        // landmark's exploded twin fails.
        Assert.Equal($"/cranium_overview/cranial_landmarks/{group}/{key}", "/" + Path(hit.sceneObject));
    }

    [Theory]
    [InlineData("/cranium_overview/cranial_landmarks/superior_cranial_landmarks/sagittal_suture_sup", true)]
    [InlineData("/cranium_overview/individual_bones/vault/parietal_l/sagittal_margin_l", true)]
    [InlineData("/cranium_overview/individual_bones/occiput/lamboid_border", true)]
    [InlineData("/cranium_overview/cranial_landmarks/transverse_cross_section/sella_turcica_trans", false)]
    [InlineData("/cranium_overview/individual_bones/vault/frontal/glabella", false)]
    public void WhileTheCutModelShowsWhatRisesAboveTheCutIsNeitherDrawnNorHit(string path, bool above)
    {
        var piece = model.At(path)!;
        var renderer = piece.GetComponent<MeshRenderer>()!;
        var collider = piece.GetComponent<MeshCollider>()!;
        model.Cut.SetActive(true);
        // The flags follow the cut model's state when the engine steps, so they are read only
        // after this call; the same holds when the cut model is hidden again below.
        model.Host.Step();
        Assert.Equal(!above, renderer.enabled && collider.enabled);
        model.Cut.SetActive(false);
        model.Host.Step();
        Assert.True(renderer.enabled && collider.enabled);
        // The piece is hidden through its renderer and collider, and its own active switch must
        // stay on throughout.
        Assert.True(piece.activeSelf);
    }

    [Fact]
    public void ExplodedLandmarksMoveWithTheirBones()
    {
        foreach (var (group, key, bone) in new[] { (LandmarkTable.Post, "inion_post", "occiput"), (LandmarkTable.Sup, "bregma", "frontal"), (LandmarkTable.Ant, "nasion", "frontal") })
        {
            var normal = model.At($"/cranium_overview/cranial_landmarks/{group}/{key}")!;
            var exploded = model.At($"/cranium_overview/cranial_landmarks_exploded/{group}/{key}")!;
            var bonePos = model.At("/cranium_overview/individual_bones_exploded/" + (bone == "occiput" ? "occiput/occiput_bone" : "vault/frontal/frontal_bone"))!.transform.position;
            // The exploded bone's position serves as its whole offset, and the landmark must be
            // shifted by exactly that much from its assembled place.
            Assert.Equal(normal.transform.position + bonePos, exploded.transform.position);
            // With a zero offset the equality above would hold even if nothing had moved.
            Assert.NotEqual(Vector3.Zero, bonePos);
        }
    }

    /// <summary>
    /// Visits a parent before its children and goes down the whole tree, whatever the visitor does.
    /// </summary>
    private static void Walk(SceneObject obj, Action<SceneObject> visit)
    {
        visit(obj);
        foreach (var c in obj.transform.Children) Walk(c.sceneObject, visit);
    }

    /// <summary>
    /// Climbs from the object to its root, putting each parent's name in front. The result has no
    /// leading slash, as in "cranium_overview/sacrum/sacrum_bone", so a caller comparing it with a
    /// catalogue path adds one.
    /// </summary>
    private static string Path(SceneObject obj)
    {
        string p = obj.name;
        for (var t = obj.transform.parent; t != null; t = t.parent) p = t.name + "/" + p;
        return p;
    }
}
