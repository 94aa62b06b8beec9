/*
 * Measures the ten animations against anatomical expectations by posing them at many phases of
 * their loop and comparing piece positions with the resting model. The shared fixture does the
 * posing: At and Turn apply a phase and return a point mapping or a rotation in skull coordinates,
 * while Points reads unposed mesh vertices. In those coordinates +X is left, +Y is up and -Z is
 * forward, and Mm converts units to millimetres. Each pose replaces the last one of that
 * animation, so anything read from the live objects has to follow its own Apply.
 */
using System.Numerics;
using SkullStudy.Platform;
using static SkullStudy.Tests.View.AnimationFixture;

namespace SkullStudy.Tests.View;

/// <summary>
/// What an anatomy teacher checks in the ten animations, measured on the real model's pieces as they stand at each
/// phase: the mandible hinges and glides about its condyles, the head nods about the occipital condyles, the skull
/// assembles to its normal places, and the rest.
/// </summary>
public class SkullAnimationTests : IClassFixture<AnimationFixture>
{
    /// <summary>
    /// These paths start at an animation's pieces object, unlike the full model paths given to
    /// Points.
    /// </summary>
    private const string Mandible = "mandible/mandible_bone";
    private const string LowerIncisor = "mandible/lower_central_incisor";

    /// <summary>
    /// One fixture serves all tests of the class, so no test may count on the pose an earlier one
    /// left behind.
    /// </summary>
    private readonly AnimationFixture f;

    public SkullAnimationTests(AnimationFixture fixture) => f = fixture;

    // The highest point of each condylar head (condylion), left (+x) then right.
    private static (Vector3 left, Vector3 right) Condylia()
    {
        var bone = Points("individual_bones/facial_bones/mandible/mandible_bone");
        // The limit of 0.3 units, 28.5 mm from the midline, keeps each search on its own side of
        // the bone.
        return (bone.Where(p => p.X > 0.3f).MaxBy(p => p.Y), bone.Where(p => p.X < -0.3f).MaxBy(p => p.Y));
    }

    // The incisal edges of the left central incisors, upper and lower, near the midline.
    private static Vector3 UpperIncisalEdge() =>
        Points("individual_bones/facial_bones/maxilla_l/superior_alveolar_process_l").Where(p => p.X is > 0.01f and < 0.045f && p.Z < -0.8f).MinBy(p => p.Y);

    /// <summary>
    /// Lower teeth point upwards, so their edge is the highest vertex; the X band is about 1 to 4.3
    /// mm left of the midline.
    /// </summary>
    private static Vector3 LowerIncisalEdge() =>
        Points("individual_bones/facial_bones/mandible/lower_central_incisor").Where(p => p.X is > 0.01f and < 0.045f).MaxBy(p => p.Y);

    /// <summary>
    /// Only the lower edge is carried by the pose. The upper one comes from the resting model and
    /// serves as the fixed reference.
    /// </summary>
    private float IncisalGapMm(int number, float phase) =>
        Vector3.Distance(f.At(number, LowerIncisor, phase)(LowerIncisalEdge()), UpperIncisalEdge()) * Mm;

    /// <summary>
    /// A quaternion and its negative are the same turn, so the sign of W is dropped; W = 0.966
    /// gives 30 degrees. The clamp keeps a rounding excess above 1 from making Acos return NaN.
    /// </summary>
    private static float Degrees(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;

    private static Vector3 AxisOf(Quaternion q)
    {
        // The vector part shrinks to zero with the angle and then has no direction, so a near-zero
        // turn reports X. The result may point either way along the axis, so callers compare
        // absolute values.
        var v = new Vector3(q.X, q.Y, q.Z);
        return v.Length() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(v);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(9)]
    public void TheMandibleMovesOnlyAtItsJointsAndItsCondylesNeverLeaveTheEminences(int number)
    {
        var (l, r) = Condylia();
        foreach (float p in Phases())
        {
            var at = f.At(number, Mandible, p);
            foreach (var c in new[] { l, r })
            {
                // The displacement from rest in millimetres. Negative Z is forward, so the condyle
                // may advance 20 mm, while the 1 mm upper bounds leave a little tolerance
                // backwards and upwards.
                var moved = (at(c) - c) * Mm;
                // Out of the fossa forward and down the eminence's slope: never back, up, or further than its crest.
                Assert.InRange(moved.Z, -20f, 1f);
                Assert.InRange(moved.Y, -10f, 1f);
                Assert.InRange(MathF.Abs(moved.X), 0f, 3f);
            }
        }
    }

    [Fact]
    public void JawOpeningTurnsAboutTheAxisThroughTheCondylesThenGlidesToAPlausibleFullOpening()
    {
        var (l, r) = Condylia();
        var intercondylar = Vector3.Normalize(r - l);
        float widest = 0f, widestPhase = 0f;
        // One pass finds the widest gap and its phase, which the later checks rely on, and tests
        // the axis at every phase on the way.
        foreach (float p in Phases())
        {
            float gap = IncisalGapMm(1, p);
            if (gap > widest) (widest, widestPhase) = (gap, p);
            var turn = f.Turn(1, Mandible, p);
            // Below one degree the axis is too poorly defined to test. Above it, the absolute dot
            // product must exceed cos 2° = 0.9994, which keeps the axis within two degrees of the
            // line through the condyles.
            if (Degrees(turn) > 1f)
                Assert.True(MathF.Abs(Vector3.Dot(AxisOf(turn), intercondylar)) > MathF.Cos(2f * MathF.PI / 180f), $"axis at phase {p}");
        }
        // A normal adult's maximal opening between the incisal edges.
        Assert.InRange(widest, 40f, 50f);
        Assert.InRange(Degrees(f.Turn(1, Mandible, widestPhase)), 20f, 40f);

        // The first part of the opening is a pure hinge: the condyles turn in place while the incisors part.
        float rest = IncisalGapMm(1, 0f);
        bool hinged = false;
        // Only the opening stroke is examined, up to the widest phase.
        foreach (float p in Phases().Where(p => p < widestPhase))
        {
            var at = f.At(1, Mandible, p);
            // The larger of the two movements counts, so neither condyle can hide behind the
            // other.
            float condyleMoved = MathF.Max(Vector3.Distance(at(l), l), Vector3.Distance(at(r), r)) * Mm;
            if (IncisalGapMm(1, p) - rest < 15f) Assert.True(condyleMoved < 2f, $"condyle moved {condyleMoved} mm at phase {p}");
            else hinged = true;
        }
        // Shows that the opening went at least 15 mm beyond rest, so the hinge check did not
        // merely cover a tiny movement.
        Assert.True(hinged);
        // At full opening the condyles have come forward onto the eminences.
        var open = f.At(1, Mandible, widestPhase);
        // Z falls as the condyle moves forward, so rest minus open is the forward travel.
        Assert.InRange((l.Z - open(l).Z) * Mm, 10f, 20f);
    }

    [Fact]
    public void ProtrusionBringsTheLowerIncisorsInFrontOfTheUpperOnes()
    {
        float upperZ = UpperIncisalEdge().Z;
        Assert.True(LowerIncisalEdge().Z > upperZ, "at rest the lower incisors stand behind the upper ones");
        // The smallest Z is the most forward position reached in the loop.
        float furthest = Phases().Min(p => f.At(8, LowerIncisor, p)(LowerIncisalEdge()).Z);
        Assert.InRange((upperZ - furthest) * Mm, 1f, 8f);
        Assert.True(Phases().All(p => Degrees(f.Turn(8, Mandible, p)) < 6f), "protrusion is a glide, not an opening");
    }

    [Fact]
    public void ChewingSwingsTheChinToTheWorkingSideAboutThatSidesCondyle()
    {
        var (l, r) = Condylia();
        // The chin point is the lowest vertex within 0.05 units, or 4.75 mm, of the midline.
        var menton = Points("individual_bones/facial_bones/mandible/mandible_bone").Where(p => MathF.Abs(p.X) < 0.05f).MinBy(p => p.Y);
        // The first half of the loop chews on the left and the second on the right. The side
        // factor flips X so that a shift towards the working side is positive in both.
        foreach (var (phases, working, balancing, side) in new[]
                 { (Phases().Where(p => p < 0.5f), l, r, 1f), (Phases().Where(p => p >= 0.5f), r, l, -1f) })
        {
            float shift = phases.Max(p => (f.At(9, Mandible, p)(menton).X - menton.X) * side) * Mm;
            Assert.InRange(shift, 4f, 12f);
            // The working condyle acts as the pivot and must stay within 2 mm, while the balancing
            // one has to glide forward by 5 to 12 mm.
            float workingMoved = phases.Max(p => Vector3.Distance(f.At(9, Mandible, p)(working), working)) * Mm;
            float balancingGlide = phases.Max(p => balancing.Z - f.At(9, Mandible, p)(balancing).Z) * Mm;
            Assert.True(workingMoved < 2f, $"working condyle moved {workingMoved} mm");
            Assert.InRange(balancingGlide, 5f, 12f);
        }
    }

    [Fact]
    public void TheAssemblyStartsFromTheExplodedViewAndEndsAtTheNormalSkullsPositions()
    {
        var data = SkullModelFactory.Data;
        var bones = data.Pieces.Where(p => p.Kind == PieceKind.Bone && p.Path.StartsWith("individual_bones/", StringComparison.Ordinal)).ToList();
        // Equal counts rule out extra or missing renderers; the loop below then looks up each bone
        // piece by path.
        Assert.Equal(bones.Count, f.Pieces(2).sceneObject.GetComponentsInChildren<MeshRenderer>().Count);
        // Halfway between the end of assembly and the start of parting, every bone should be at
        // rest.
        var home = (AssemblyAnimation.Assembled + AssemblyAnimation.Parting) / 2f;
        foreach (var piece in bones)
        {
            string path = $"{piece.Bone}/{piece.Name}";
            var centre = piece.Mesh.Centroid;
            Assert.True(Vector3.Distance(f.At(2, path, home)(centre), centre) < 1e-4f, $"{path} at home");
            // Phase 0 shows each piece displaced by its bone's exploded offset. The tolerance of
            // 1e-4 units is about 0.01 mm.
            Assert.True(Vector3.Distance(f.At(2, path, 0f)(centre), centre + data.OffsetOf(piece.Bone)) < 1e-4f, $"{path} exploded");
            // The animation must use the very mesh object of the skull, not an equal copy.
            Assert.Same(SkullModelFactory.MeshOf(piece), f.Find(2, path).sceneObject.GetComponent<MeshRenderer>()!.mesh);
        }
        // The base comes home before the face, the face before the mandible.
        float Home(string bone) => Phases(400).First(p => f.At(2, $"{bone}/{bones.First(b => b.Bone == bone).Name}", p)(Vector3.Zero).Length() < 1e-5f);
        // Home finds the first of 400 phases at which a bone's first piece maps the origin onto
        // itself. One piece stands for its bone, and First throws if the bone never arrives.
        Assert.True(Home("sphenoid") < Home("maxilla_l") && Home("maxilla_l") < Home("mandible"));
    }

    [Fact]
    public void TheSuturesLightUpInTheOrderTheyClose()
    {
        // Scans 400 phases for the first whose colour differs from Unlit, judging a suture by its
        // first renderer. First throws if it never lights up.
        float LitFrom(string name) => Phases(400).First(p =>
        {
            f.Loop(5).Apply(p);
            var colour = f.Find(5, "skull/" + name).sceneObject.GetComponentsInChildren<MeshRenderer>()[0].material.color;
            return colour != SutureAnimation.Unlit;
        });
        var order = new[] { "Metopic suture", "Sagittal suture", "Coronal suture", "Lambdoid suture", "Squamous sutures" };
        var lit = order.Select(LitFrom).ToArray();
        // The comparison is strict, so two sutures lighting at the same sampled phase would fail.
        for (int i = 1; i < lit.Length; i++) Assert.True(lit[i - 1] < lit[i], $"{order[i - 1]} before {order[i]}");
        // Once lit, a suture stays lit to the end of the loop.
        f.Loop(5).Apply(0.99f);
        Assert.All(order, n => Assert.NotEqual(SutureAnimation.Unlit, f.Find(5, "skull/" + n).sceneObject.GetComponentsInChildren<MeshRenderer>()[0].material.color));
    }

    [Fact]
    public void SphenoidAndOcciputTurnInOppositeSensesAndTheSynchondrosisRisesInFlexion()
    {
        var axes = SphenobasilarAnimation.FromModel();
        var joint = axes.synchondrosis;
        // These phases are the middles of the flexion and extension halves.
        foreach (float p in new[] { 0.25f, 0.75f })
        {
            // Both bones carry the same resting joint point, so the distance between the two
            // results shows how far the joint gapes.
            var sphenoid = f.At(3, "sphenoid/sphenoid_bone", p)(joint);
            var occiput = f.At(3, "occiput/occiput_bone", p)(joint);
            float ts = Euler.FromQuaternion(f.Turn(3, "sphenoid/sphenoid_bone", p)).X, to = Euler.FromQuaternion(f.Turn(3, "occiput/occiput_bone", p)).X;
            static float Signed(float deg) => deg > 180f ? deg - 360f : deg;
            // Signed maps angles above 180 to negative ones, 350 to -10, so that the product's
            // sign tells the sense. A product below zero also requires that both bones have
            // turned.
            Assert.True(Signed(ts) * Signed(to) < 0, "opposite senses");
            // The two ends of the joint move together, and up in flexion (the first half), down in extension.
            Assert.True(Vector3.Distance(sphenoid, occiput) * Mm < 1.5f);
            // The joint must rise or fall by more than 0.005 units, about 0.5 mm.
            Assert.True(p < 0.5f ? sphenoid.Y > joint.Y + 0.005f : sphenoid.Y < joint.Y - 0.005f);
        }
    }

    [Fact]
    public void InNutationTheSacralBaseTipsForwardAndDownAndTheApexBack()
    {
        var bone = Points("sacrum/sacrum_bone");
        var promontory = SkullModelFactory.Data.Find("sacrum/promontory")!.Centre;
        // The apex is taken as the lowest vertex of the resting bone.
        var apex = bone.MinBy(p => p.Y);
        var axis = SacrumAnimation.Axis();
        var at = f.At(4, "sacrum/sacrum_bone", 0.25f);
        // Forward is -Z, so the promontory must advance by more than 0.02 units, 1.9 mm, and also
        // drop.
        Assert.True(at(promontory).Z < promontory.Z - 0.02f && at(promontory).Y < promontory.Y);
        Assert.True(at(apex).Z > apex.Z + 0.02f);
        // A point on the axis stays put, which shows that the sacrum turns about it rather than
        // sliding.
        Assert.True(Vector3.Distance(at(axis), axis) < 1e-4f);
        // Posing again does not disturb the earlier mapping, because At captures its matrix when
        // called.
        var back = f.At(4, "sacrum/sacrum_bone", 0.75f);
        Assert.True(back(promontory).Z > promontory.Z + 0.02f);
    }

    [Fact]
    public void TheHyoidHangsBelowTheMandibleOnItsLigamentsAndRisesInASwallow()
    {
        var mandible = Points("individual_bones/facial_bones/mandible/mandible_bone");
        var hyoid = AnimationModels.Hyoid.vertices;
        // The hyoid's own origin stands for its height; the rise is the highest value over the
        // loop minus the value at phase 0.
        float restY = f.At(6, "hyoid", 0f)(Vector3.Zero).Y;
        float highest = Phases().Max(p => f.At(6, "hyoid", p)(Vector3.Zero).Y);
        Assert.InRange((highest - restY) * Mm, 10f, 20f);
        foreach (float p in Phases(40))
        {
            var at = f.At(6, "hyoid", p);
            // Every point of the hyoid stays under the mandible's lower border where the two overlap front to back.
            foreach (var v in hyoid.Select(at))
            {
                // Collects resting mandible vertices in a narrow column around the point, within
                // 1.9 mm front to back and 2.85 mm sideways. An empty column means no bone
                // overlaps there, and the point is not judged.
                var above = mandible.Where(m => MathF.Abs(m.Z - v.Z) < 0.02f && MathF.Abs(m.X - v.X) < 0.03f).ToList();
                if (above.Count > 0) Assert.True(v.Y < above.Min(m => m.Y), $"hyoid point {v} inside the mandible at phase {p}");
            }
            // The ligament runs from the styloid's tip to the lesser horn.
            f.Loop(6).Apply(p);
            var ligament = f.Find(6, "stylohyoid_ligament_l");
            // The ends lie half the Y scale from the centre along the ligament's own Y axis. Local
            // values serve as skull coordinates because the ligament is a direct child of the
            // pieces object.
            var top = ligament.localPosition + Vector3.Transform(new Vector3(0, ligament.localScale.Y / 2f, 0), ligament.localRotation);
            var bottom = ligament.localPosition - Vector3.Transform(new Vector3(0, ligament.localScale.Y / 2f, 0), ligament.localRotation);
            var tip = HyoidAnimation.StyloidTip(1f);
            var horn = at(HyoidShape.LesserHornTip);
            // Either end may be the upper one, so each target is matched to the nearer end, within
            // about 0.1 mm.
            Assert.True(MathF.Min(Vector3.Distance(top, tip), Vector3.Distance(bottom, tip)) < 1e-3f);
            Assert.True(MathF.Min(Vector3.Distance(top, horn), Vector3.Distance(bottom, horn)) < 1e-3f);
        }
    }

    [Fact]
    public void TheNodTurnsAboutTheOccipitalCondylesWhichRestOnTheAtlas()
    {
        var (left, right) = HeadNodAnimation.Condyles();
        var nasion = SkullModelFactory.LandmarkCentre("nasion");
        // These keep the largest movement over the whole loop: the condyles must hardly move,
        // while the nasion, far from the axis, must travel well.
        float condyles = 0f, face = 0f;
        foreach (float p in Phases())
        {
            var at = f.At(7, "skull/occiput_bone", p);
            condyles = MathF.Max(condyles, MathF.Max(Vector3.Distance(at(left), left), Vector3.Distance(at(right), right)));
            face = MathF.Max(face, Vector3.Distance(at(nasion), nasion));
            var turn = f.Turn(7, "skull/occiput_bone", p);
            // An X component above 0.999 keeps the axis within about 2.6 degrees of the left-right
            // direction.
            if (Degrees(turn) > 1f) Assert.True(MathF.Abs(AxisOf(turn).X) > 0.999f, "a nod turns about a transverse axis");
        }
        Assert.True(condyles * Mm < 1f, $"condyles moved {condyles * Mm} mm");
        Assert.True(face * Mm > 15f, $"nasion moved only {face * Mm} mm");

        // The atlas's lateral masses lie just under the condyles, without touching them.
        var atlas = f.At(7, "atlas", 0f);
        var condyle = Points("individual_bones/occiput/occipital_condyle");
        foreach (float side in new[] { 1f, -1f })
        {
            float bottom = condyle.Where(p => p.X * side > 0).Min(p => p.Y);
            // Only atlas vertices 7.6 to 19 mm from the midline are compared with the condyle on
            // that side.
            var under = AnimationModels.Atlas.vertices.Select(atlas).Where(v => v.X * side > 0.08f && v.X * side < 0.2f).ToList();
            float top = under.Max(v => v.Y);
            // The gap from the condyle's lowest point down to the atlas must be 0 to 6 mm; a
            // negative gap would mean overlap.
            Assert.InRange((bottom - top) * Mm, 0f, 6f);
        }
    }

    [Fact]
    public void TheFontanellesCloseInTheirOrderAndAtTheirAges()
    {
        var expected = new Dictionary<string, float>
        {
            ["Posterior fontanelle"] = 2f, ["Sphenoidal fontanelle (left)"] = 6f, ["Sphenoidal fontanelle (right)"] = 6f,
            ["Mastoid fontanelle (left)"] = 12f, ["Mastoid fontanelle (right)"] = 12f, ["Anterior fontanelle"] = 20f,
        };
        // Both label lists are sorted first, so this compares their contents and not their order.
        Assert.Equal(expected.Keys.Order(), NewbornVault.Fontanelles.Select(x => x.Label).Order());
        foreach (var (name, months) in expected)
        {
            // A fontanelle counts as closed at the first of 1000 phases where its scale falls
            // below 0.001. Only phases before 0.85 are searched, and First throws if none
            // qualifies.
            float closes = Phases(1000).Where(p => p < 0.85f).First(p =>
            {
                f.Loop(10).Apply(p);
                return f.Find(10, "newborn_vault/" + name).localScale.X < 1e-3f;
            });
            // Age converts the phase to months, which must lie within 0.3 of the expected age.
            Assert.InRange(FontanelleAnimation.Age(closes), months - 0.3f, months + 0.3f);
            // Back at phase 0 the patch must have its full size again.
            f.Loop(10).Apply(0f);
            Assert.Equal(1f, f.Find(10, "newborn_vault/" + name).localScale.X, 3);
        }
    }

    [Fact]
    public void TheNewbornVaultHasANewbornsSizeAndItsAnteriorFontanelleIsTheLargest()
    {
        var model = AnimationModels.NewbornVaultModel.Model;
        var all = model.bones.SelectMany(b => b.mesh.Positions).ToList();
        // Length and breadth are the extents of all bones together along Z and X.
        float length = (all.Max(p => p.Z) - all.Min(p => p.Z)) * Mm, breadth = (all.Max(p => p.X) - all.Min(p => p.X)) * Mm;
        Assert.InRange(length, 105f, 125f);
        Assert.InRange(breadth, 85f, 100f);
        // Twice the largest distance from the patch's own origin, ignoring height: a vertex 0.2
        // units out gives 38 mm.
        float Span(NewbornVault.Patch p) => p.mesh.Positions.Max(v => new Vector2(v.X, v.Z).Length()) * 2f * Mm;
        var sizes = model.patches.ToDictionary(p => p.fontanelle.Label, Span);
        Assert.InRange(sizes["Anterior fontanelle"], 25f, 45f);
        Assert.All(sizes.Where(s => s.Key != "Anterior fontanelle"), s => Assert.True(s.Value < sizes["Anterior fontanelle"], s.Key));
        // Each patch lies where its bones meet: it covers a corner of every bone named around it.
        foreach (var patch in model.patches)
        {
            // Every named bone must have a vertex closer to the patch's origin than 90 per cent of
            // its shortest arm.
            float reach = patch.fontanelle.arms.Min(a => a.length) * 0.9f;
            foreach (string bone in patch.fontanelle.bones)
            {
                float nearest = model.bones.First(b => b.name == bone).mesh.Positions.Min(v => Vector3.Distance(v, patch.origin));
                Assert.True(nearest < reach, $"{bone} is {nearest * Mm} mm from the {patch.fontanelle.Label}");
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(9)]
    public void WhatMovesIsGlossedApartFromWhatStaysSoTheStillPiecesStayMerged(int number)
    {
        // Transparent renderers are left out of the comparison.
        var renderers = f.Pieces(number).sceneObject.GetComponentsInChildren<MeshRenderer>()
            .Where(r => !r.material.isTransparent).ToList();
        var first = new Dictionary<MeshRenderer, Matrix4x4>();
        var moving = new HashSet<MeshRenderer>();
        foreach (float p in Phases(40))
        {
            f.Loop(number).Apply(p);
            foreach (var r in renderers)
            {
                // Taking the matrix relative to the pieces object leaves only movement within the
                // model.
                var m = r.transform.localToWorldMatrix * f.Pieces(number).worldToLocalMatrix;
                // The first phase stores each matrix and later ones are compared with it, so a
                // single difference marks the renderer as moving for good.
                if (!first.TryAdd(r, m) && !Equal(first[r], m)) moving.Add(r);
            }
        }
        Assert.NotEmpty(moving);
        var still = renderers.Where(r => !moving.Contains(r)).Select(r => r.material.glossiness).ToHashSet();
        // A moving piece may not share its glossiness with any still one, because that value is
        // what tells the two groups apart.
        Assert.All(moving, r => Assert.DoesNotContain(r.material.glossiness, still));

        // Entries may differ by up to 1e-5, so rounding in the matrix product does not count as
        // movement.
        static bool Equal(Matrix4x4 a, Matrix4x4 b)
        {
            for (int i = 0; i < 4; i++)
                for (int j = 0; j < 4; j++)
                    if (MathF.Abs(a[i, j] - b[i, j]) > 1e-5f) return false;
            return true;
        }
    }

    [Fact]
    public void EveryAnimationStaysWithinTheTriangleBudgetAndSharesTheSkullsMeshes()
    {
        // Meshes are compared by reference, so a copy with the same contents would not pass as
        // shared.
        var skull = new HashSet<Mesh>(SkullModelFactory.Data.Pieces.Select(SkullModelFactory.MeshOf), ReferenceEqualityComparer.Instance);
        for (int k = 1; k <= 10; k++)
        {
            var root = f.Video.animations[k - 1]!;
            Assert.InRange(SkullModelFactory.TriangleCount(root), 1, 400_000);
            // Inactive objects are searched too. A slash in the mesh name marks it as a skull
            // piece that must come from the shared set; other meshes are exempt.
            foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                if (r.mesh!.name.Contains('/')) Assert.Contains(r.mesh, skull);
        }
    }
}
