using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The ten teaching animations of the animations panel: small looping models of the skull's bones and joints,
/// made under the panel's "Animation Holder", and their buttons "Anim 1 Btn" to "Anim 10 Btn" under
/// "Anim Btns Holder". The models stand where the skull stands, facing the camera as the skull does (face towards
/// −z), since the panel hides the skull while it is open.
/// </summary>
public static class SkullAnimationsBuilder
{
    /// <summary>The animations in button order: the number a caller passes to <see cref="VideoManager.SwitchVideoTo"/> is the index + 1.</summary>
    public static readonly IReadOnlyList<string> Titles =
    [
        "Jaw Opening at the Temporomandibular Joint",
        "The Bones Assembling into the Skull",
        "Sphenobasilar Flexion and Extension",
        "Nutation of the Sacrum",
        "Cranial Sutures Closing with Age",
        "Hyoid Rising Below the Styloid Processes",
        "Nodding at the Atlanto-occipital Joint",
        "Protrusion and Retrusion of the Mandible",
        "Side-to-side Chewing of the Mandible",
        "Fontanelles of the Newborn Closing",
    ];

    /// <summary>Short button captions, in the same order.</summary>
    public static readonly IReadOnlyList<string> Captions =
    [
        "Jaw opening", "Assembly", "Sphenobasilar", "Sacral nutation", "Sutures", "Hyoid", "Head nod",
        "Protrusion", "Chewing", "Fontanelles",
    ];

    /// <summary>Yaw of each model in degrees: 0 shows the front three-quarter view of the default camera, about −55 the left side.</summary>
    private static readonly float[] Facing = [-30f, 0f, -55f, -55f, 0f, -50f, -55f, -50f, 0f, 0f];

    private static readonly Color BoneA = Theme.Bone;
    private static readonly Color BoneB = Color.FromBytes(214, 201, 174);
    private static readonly Color BoneC = Color.FromBytes(236, 228, 210);
    private static readonly Color Moving = Color.FromBytes(222, 196, 150);
    private static readonly Color Joint = Theme.Accent;
    private static readonly Color Suture = Theme.LandmarkSuture;

    /// <summary>One sentence under each title: what to watch for.</summary>
    public static readonly IReadOnlyList<string> Notes =
    [
        "The mandible turns about its condyles and glides forward onto the articular eminence as the mouth opens wide.",
        "Frontal, parietals, occipital, temporals, sphenoid and the facial bones meet at their sutures.",
        "The sphenoid and the occiput turn in opposite senses about the synchondrosis, which rises in flexion.",
        "The sacral base tips forward and down between the ilia while the apex swings back.",
        "The vault bones draw together and the sagittal, coronal and lambdoid sutures narrow and close.",
        "In swallowing the hyoid and the larynx rise and move forward under the mandible.",
        "The occipital condyles roll in the sockets of the atlas as the head nods yes.",
        "Both condyles glide forward together: the lower teeth come in front of the upper ones.",
        "The mandible swings to each side about one condyle while the other glides forward.",
        "The newborn's fontanelles shrink as the vault bones grow towards each other.",
    ];

    /// <summary>
    /// Makes the animations and their buttons on the panel that carries the <see cref="VideoManager"/>, fills the
    /// manager's slots and shows animation 1 with its button marked. The holders are the manager's own when set,
    /// else the panel's children "Animation Holder" and "Anim Btns Holder", which are then made if missing.
    /// The panel's fill is made see-through, since the animations are drawn in the model view behind it. With
    /// <paramref name="keepInPanel"/> each model follows the middle of the panel (<see cref="AnimationStage"/>);
    /// without it, it stands where the skull stands.
    /// </summary>
    public static void Build(VideoManager video, bool keepInPanel = false)
    {
        var panel = video.sceneObject;
        video.animationHolder ??= panel.transform.Find("Animation Holder")?.sceneObject
                                  ?? SceneObject.CreateUI("Animation Holder", panel.transform);
        video.animBtnsHolder ??= panel.transform.Find("Anim Btns Holder")?.sceneObject
                                 ?? SceneObject.CreateUI("Anim Btns Holder", panel.transform);
        video.white = Theme.Button;
        video.hightlightClr = Theme.AccentDark;

        var panelImage = panel.GetComponent<Image>();
        if (panelImage != null) panelImage.color = panelImage.color.WithAlpha(0.18f);
        var bar = video.animBtnsHolder.GetComponent<Image>() ?? video.animBtnsHolder.AddComponent<Image>();
        bar.color = Theme.Panel;
        bar.cornerRadius = Theme.CornerRadius;
        bar.raycastTarget = false;

        var engine = panel.engine ?? Engine.Current;
        var skull = engine?.Find(ModelObjectPaths.RootName);
        Vector3 centre = skull?.transform.position ?? Vector3.Zero;

        Action<Transform, LoopAnimation>[] makers =
        [
            JawOpening, Assembly, Sphenobasilar, SacralNutation, SuturesClosing, HyoidElevation, AtlantoOccipital,
            JawProtrusion, LateralExcursion, Fontanelles,
        ];
        for (int k = 0; k < makers.Length; k++)
        {
            var root = SceneObject.CreateUI($"Animation {k + 1} - {Titles[k]}", video.animationHolder.transform);
            root.rectTransform.Stretch(0, 0, 1, 1);
            var title = UiKit.Label("Title Txt", root.transform, $"{k + 1}.  {Titles[k]}", Theme.TextTitle,
                TextAnchor.UpperLeft, FontStyle.Bold);
            UiKit.TopStrip(title.sceneObject, 0, 28, 0, 0);
            var note = UiKit.FittedLabel("Note Txt", root.transform, Notes[k], Theme.TextBody, TextAnchor.UpperLeft,
                FontStyle.Normal, Theme.TextSecondary);
            UiKit.TopStrip(note.sceneObject, 32, 44, 0, 380);

            // The pieces are ordinary scene objects under the label object: drawn by the model view, not the UI.
            // Smaller than the skull and a little low, to stand clear of the title and the note above it.
            var model = new SceneObject("model", root.transform);
            model.transform.position = centre + new Vector3(0, -0.28f, 0);
            if (keepInPanel && skull != null)
            {
                var stage = model.AddComponent<AnimationStage>();
                (stage.area, stage.anchor, stage.topMargin) = (root.rectTransform, skull.transform, 84f);
            }
            // Turned so that the default camera sees the side that shows the motion best (lateral for the hinges).
            model.transform.rotation = Euler.ToQuaternion(0, Facing[k], 0);
            model.transform.localScale = new Vector3(0.72f, 0.72f, 0.72f);
            var loop = root.AddComponent<LoopAnimation>();
            loop.title = Titles[k];
            makers[k](model.transform, loop);
            root.SetActive(false);
            video.animations[k] = root;
            MakeButton(video, k);
        }

        // Animation 1 is ready when the panel first opens.
        video.animations[0]!.SetActive(true);
        video.prevAnimNum = 0;
        var first = video.animBtnsHolder.transform.GetChild(0).sceneObject.GetComponent<Image>();
        if (first != null) first.color = video.hightlightClr;
    }

    private static void MakeButton(VideoManager video, int index)
    {
        int number = index + 1;
        var holder = video.animBtnsHolder!.transform;
        var button = UiKit.Button($"Anim {number} Btn", holder, $"{number}  {Captions[index]}", () =>
        {
            video.SwitchVideoTo(number);
            video.animations[index]?.GetComponent<LoopAnimation>()?.Restart();
        }, UiButtonKind.Normal, Theme.TextSmall - 2);
        var r = button.rectTransform;
        r.Stretch(index / 10f, 0, number / 10f, 1);
        r.offsetMin = new Vector2(Theme.SpaceXS * 0.5f, Theme.SpaceXS);
        r.offsetMax = new Vector2(-Theme.SpaceXS * 0.5f, -Theme.SpaceXS);
        button.image!.color = video.white;
        var text = UiKit.ButtonText(button.sceneObject);
        if (text != null)
        {
            text.resizeTextForBestFit = true;
            text.resizeTextMinSize = 9;
            text.resizeTextMaxSize = Theme.TextSmall - 1;
            text.fontStyle = FontStyle.Normal;
        }
    }

    // ---- Pieces ----

    private static SceneObject Piece(string name, Transform parent, Mesh mesh, Vector3 position, Vector3 scale, Color colour,
        Vector3? euler = null)
    {
        var obj = new SceneObject(name, parent);
        obj.transform.localPosition = position;
        obj.transform.localScale = scale;
        if (euler != null) obj.transform.localEulerAngles = euler.Value;
        var ren = obj.AddComponent<MeshRenderer>();
        ren.mesh = mesh;
        ren.material = new Material(colour) { name = name, glossiness = 0.25f };
        return obj;
    }

    private static SceneObject Pivot(string name, Transform parent, Vector3 position)
    {
        var obj = new SceneObject(name, parent);
        obj.transform.localPosition = position;
        return obj;
    }

    private static readonly Mesh Ball = Primitives.Sphere(0.5f, 32);
    private static readonly Mesh Cube = Primitives.Box(Vector3.One);
    private static readonly Mesh Rod = Primitives.Cylinder(0.5f, 1f, 20);
    private static readonly Mesh Ring = Primitives.Torus(0.5f, 0.12f, 40, 14);

    private static float Wave(float p) => MathF.Sin(p * 2f * MathF.PI);

    /// <summary>Cranium and upper jaw, the fixed part of the jaw animations.</summary>
    private static void Cranium(Transform root)
    {
        Piece("cranium", root, Ball, new Vector3(0, 0.35f, 0.1f), new Vector3(1.5f, 1.3f, 1.75f), BoneA);
        Piece("maxilla", root, Cube, new Vector3(0, -0.27f, -0.6f), new Vector3(0.7f, 0.34f, 0.42f), BoneB);
        Piece("upper_teeth", root, Cube, new Vector3(0, -0.47f, -0.6f), new Vector3(0.6f, 0.07f, 0.34f), BoneC);
        Piece("zygomatic_arch_l", root, Rod, new Vector3(-0.6f, -0.14f, -0.25f), new Vector3(0.09f, 0.6f, 0.09f), BoneB,
            new Vector3(90, 0, 0));
        Piece("zygomatic_arch_r", root, Rod, new Vector3(0.6f, -0.14f, -0.25f), new Vector3(0.09f, 0.6f, 0.09f), BoneB,
            new Vector3(90, 0, 0));
        Piece("fossa_l", root, Ball, new Vector3(-0.52f, -0.16f, 0.05f), new Vector3(0.2f, 0.08f, 0.22f), BoneC);
        Piece("fossa_r", root, Ball, new Vector3(0.52f, -0.16f, 0.05f), new Vector3(0.2f, 0.08f, 0.22f), BoneC);
    }

    /// <summary>
    /// A mandible hung from its condyles: the pivot sits on the line through both joints, the rami run down to the
    /// angles and the two halves of the body meet at the chin, in front (towards −z).
    /// </summary>
    private static Transform Mandible(Transform root, string name)
    {
        var pivot = Pivot(name, root, new Vector3(0, -0.2f, 0.05f)).transform;
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "_l" : "_r";
            Piece("ramus" + s, pivot, Cube, new Vector3(0.52f * side, -0.28f, 0), new Vector3(0.11f, 0.58f, 0.24f), Moving);
            Piece("coronoid" + s, pivot, Cube, new Vector3(0.5f * side, -0.12f, -0.2f), new Vector3(0.08f, 0.22f, 0.1f), Moving,
                new Vector3(-25, 0, 0));
            Piece("body" + s, pivot, Cube, new Vector3(0.33f * side, -0.53f, -0.37f), new Vector3(0.11f, 0.2f, 0.84f), Moving,
                new Vector3(0, 27.2f * side, 0));
            Piece("condyle" + s, pivot, Ball, new Vector3(0.52f * side, 0.02f, 0), new Vector3(0.15f, 0.11f, 0.17f), Joint);
        }
        Piece("chin", pivot, Cube, new Vector3(0, -0.55f, -0.74f), new Vector3(0.36f, 0.22f, 0.13f), Moving);
        Piece("lower_teeth", pivot, Cube, new Vector3(0, -0.39f, -0.58f), new Vector3(0.5f, 0.07f, 0.3f), BoneC);
        return pivot;
    }

    // ---- The ten animations ----

    /// <summary>The mandible turns down about its condyles and glides forward as the mouth opens wide.</summary>
    private static void JawOpening(Transform root, LoopAnimation loop)
    {
        loop.period = 3.5f;
        Cranium(root);
        var jaw = Mandible(root, "mandible");
        loop.Add(jaw, move: p => new Vector3(0, -0.02f, -0.08f) * LoopAnimation.Swing(p),
            turn: p => new Vector3(-24f * LoopAnimation.Swing(p), 0, 0));
    }

    /// <summary>The bones come together from all sides, hold as a skull, and part again.</summary>
    private static void Assembly(Transform root, LoopAnimation loop)
    {
        loop.period = 5f;
        var parts = new (string name, Mesh mesh, Vector3 pos, Vector3 scale, Color colour, Vector3 from)[]
        {
            ("frontal", Ball, new(0, 0.55f, -0.42f), new(1.25f, 1.0f, 0.8f), BoneC, new(0, 0.4f, -0.9f)),
            ("parietal_l", Ball, new(-0.38f, 0.72f, 0.25f), new(0.72f, 0.9f, 1.25f), BoneA, new(-0.9f, 0.5f, 0)),
            ("parietal_r", Ball, new(0.38f, 0.72f, 0.25f), new(0.72f, 0.9f, 1.25f), BoneA, new(0.9f, 0.5f, 0)),
            ("occipital", Ball, new(0, 0.3f, 0.72f), new(1.0f, 1.0f, 0.62f), BoneB, new(0, 0, 1.0f)),
            ("temporal_l", Ball, new(-0.62f, 0.18f, 0.15f), new(0.3f, 0.6f, 0.8f), BoneB, new(-1.0f, -0.1f, 0)),
            ("temporal_r", Ball, new(0.62f, 0.18f, 0.15f), new(0.3f, 0.6f, 0.8f), BoneB, new(1.0f, -0.1f, 0)),
            ("sphenoid", Cube, new(0, 0.05f, -0.05f), new(1.1f, 0.22f, 0.3f), Moving, new(0, -0.6f, 0)),
            ("maxilla", Cube, new(0, -0.28f, -0.62f), new(0.74f, 0.38f, 0.4f), BoneC, new(0, -0.5f, -0.8f)),
            ("zygoma_l", Ball, new(-0.48f, -0.08f, -0.6f), new(0.3f, 0.26f, 0.3f), BoneA, new(-0.8f, 0, -0.6f)),
            ("zygoma_r", Ball, new(0.48f, -0.08f, -0.6f), new(0.3f, 0.26f, 0.3f), BoneA, new(0.8f, 0, -0.6f)),
            ("nasal", Cube, new(0, 0.1f, -0.86f), new(0.16f, 0.3f, 0.08f), BoneB, new(0, 0.3f, -1.0f)),
            ("mandible", Cube, new(0, -0.72f, -0.4f), new(0.8f, 0.2f, 0.7f), Moving, new(0, -0.9f, -0.3f)),
        };
        foreach (var (name, mesh, pos, scale, colour, from) in parts)
        {
            var piece = Piece(name, root, mesh, pos, scale, colour).transform;
            loop.Add(piece, move: p => from * (1f - LoopAnimation.RiseHoldFall(p, 0.4f, 0.25f)));
        }
    }

    /// <summary>The sphenoid and the occiput turn in opposite senses about the synchondrosis, which rises in flexion.</summary>
    private static void Sphenobasilar(Transform root, LoopAnimation loop)
    {
        loop.period = 4f;
        Piece("synchondrosis", root, Ball, Vector3.Zero, new Vector3(0.18f, 0.18f, 0.18f), Joint);
        var sphenoid = Pivot("sphenoid", root, Vector3.Zero).transform;
        Piece("sphenoid_body", sphenoid, Cube, new Vector3(0, 0.05f, -0.28f), new Vector3(0.42f, 0.34f, 0.46f), Moving);
        Piece("greater_wing_l", sphenoid, Cube, new Vector3(-0.5f, 0.12f, -0.36f), new Vector3(0.62f, 0.1f, 0.3f), Moving,
            new Vector3(0, 0, 20));
        Piece("greater_wing_r", sphenoid, Cube, new Vector3(0.5f, 0.12f, -0.36f), new Vector3(0.62f, 0.1f, 0.3f), Moving,
            new Vector3(0, 0, -20));
        Piece("pterygoid_plates", sphenoid, Cube, new Vector3(0, -0.32f, -0.34f), new Vector3(0.3f, 0.42f, 0.1f), Moving);
        var occiput = Pivot("occiput", root, Vector3.Zero).transform;
        Piece("basilar_part", occiput, Cube, new Vector3(0, -0.06f, 0.3f), new Vector3(0.3f, 0.14f, 0.56f), BoneA,
            new Vector3(-18, 0, 0));
        Piece("squama", occiput, Ball, new Vector3(0, 0.25f, 0.82f), new Vector3(1.1f, 0.95f, 0.28f), BoneA);
        loop.Add(sphenoid, move: p => new Vector3(0, 0.05f * Wave(p), 0), turn: p => new Vector3(9f * Wave(p), 0, 0));
        loop.Add(occiput, move: p => new Vector3(0, 0.05f * Wave(p), 0), turn: p => new Vector3(-9f * Wave(p), 0, 0));
    }

    /// <summary>The sacrum nods between the ilia: its base tips forward and down while its apex swings back.</summary>
    private static void SacralNutation(Transform root, LoopAnimation loop)
    {
        loop.period = 4f;
        Piece("ilium_l", root, Ball, new Vector3(-0.78f, 0.15f, 0.05f), new Vector3(0.42f, 1.25f, 1.05f), BoneA,
            new Vector3(0, 0, -18));
        Piece("ilium_r", root, Ball, new Vector3(0.78f, 0.15f, 0.05f), new Vector3(0.42f, 1.25f, 1.05f), BoneA,
            new Vector3(0, 0, 18));
        Piece("lumbar_5", root, Rod, new Vector3(0, 0.88f, -0.05f), new Vector3(0.62f, 0.22f, 0.5f), BoneB);
        var sacrum = Pivot("sacrum", root, new Vector3(0, 0.15f, 0)).transform;
        Piece("sacral_base", sacrum, Cube, new Vector3(0, 0.42f, 0), new Vector3(0.9f, 0.34f, 0.38f), Moving);
        Piece("sacral_body", sacrum, Cube, new Vector3(0, 0.05f, 0.05f), new Vector3(0.66f, 0.5f, 0.3f), Moving);
        Piece("sacral_apex", sacrum, Cube, new Vector3(0, -0.38f, 0.12f), new Vector3(0.36f, 0.42f, 0.22f), Moving);
        Piece("coccyx", sacrum, Rod, new Vector3(0, -0.72f, 0.16f), new Vector3(0.14f, 0.28f, 0.14f), BoneB);
        Piece("sacroiliac_joint_l", sacrum, Ball, new Vector3(-0.45f, 0.2f, 0), new Vector3(0.12f, 0.35f, 0.12f), Joint);
        Piece("sacroiliac_joint_r", sacrum, Ball, new Vector3(0.45f, 0.2f, 0), new Vector3(0.12f, 0.35f, 0.12f), Joint);
        loop.Add(sacrum, turn: p => new Vector3(-8f * Wave(p), 0, 0));
    }

    /// <summary>Seen from above: the vault bones draw together and the suture lines between them narrow and close.</summary>
    private static void SuturesClosing(Transform root, LoopAnimation loop)
    {
        loop.period = 5f;
        var top = Pivot("vault_from_above", root, Vector3.Zero).transform;
        top.localEulerAngles = new Vector3(-70, 0, 0);
        var bones = new (string name, Vector3 pos, Vector3 scale, Vector3 from, Color colour)[]
        {
            ("frontal", new(0, 0, -0.62f), new(1.3f, 0.3f, 0.8f), new(0, 0, -0.12f), BoneC),
            ("parietal_l", new(-0.36f, 0, 0.18f), new(0.7f, 0.3f, 1.1f), new(-0.12f, 0, 0), BoneA),
            ("parietal_r", new(0.36f, 0, 0.18f), new(0.7f, 0.3f, 1.1f), new(0.12f, 0, 0), BoneA),
            ("occipital", new(0, 0, 0.86f), new(0.95f, 0.3f, 0.4f), new(0, 0, 0.12f), BoneB),
        };
        foreach (var (name, pos, scale, from, colour) in bones)
        {
            var bone = Piece(name, top, Ball, pos, scale, colour).transform;
            loop.Add(bone, move: p => from * (1f - LoopAnimation.RiseHoldFall(p, 0.55f, 0.15f)));
        }
        var sagittal = Piece("sagittal_suture", top, Cube, new Vector3(0, 0.12f, 0.2f), new Vector3(0.06f, 0.04f, 1.0f), Suture).transform;
        var coronal = Piece("coronal_suture", top, Cube, new Vector3(0, 0.12f, -0.3f), new Vector3(1.15f, 0.04f, 0.06f), Suture).transform;
        var lambdoid = Piece("lambdoid_suture", top, Cube, new Vector3(0, 0.12f, 0.7f), new Vector3(0.85f, 0.04f, 0.06f), Suture).transform;
        Func<float, Vector3> narrowX = p => new Vector3(1f - 0.85f * LoopAnimation.RiseHoldFall(p, 0.55f, 0.15f), 1, 1);
        Func<float, Vector3> narrowZ = p => new Vector3(1, 1, 1f - 0.85f * LoopAnimation.RiseHoldFall(p, 0.55f, 0.15f));
        loop.Add(sagittal, grow: narrowX);
        loop.Add(coronal, grow: narrowZ);
        loop.Add(lambdoid, grow: narrowZ);
    }

    /// <summary>The hyoid and the larynx rise and move forward under the mandible, as in swallowing.</summary>
    private static void HyoidElevation(Transform root, LoopAnimation loop)
    {
        loop.period = 3f;
        Cranium(root);
        Mandible(root, "mandible");
        Piece("styloid_process_l", root, Rod, new Vector3(-0.42f, -0.5f, 0.15f), new Vector3(0.05f, 0.55f, 0.05f), BoneB,
            new Vector3(-30, 0, 0));
        Piece("styloid_process_r", root, Rod, new Vector3(0.42f, -0.5f, 0.15f), new Vector3(0.05f, 0.55f, 0.05f), BoneB,
            new Vector3(-30, 0, 0));
        var hyoid = Pivot("hyoid", root, new Vector3(0, -1.02f, -0.3f)).transform;
        Piece("hyoid_body", hyoid, Cube, new Vector3(0, 0, -0.16f), new Vector3(0.34f, 0.1f, 0.08f), Joint);
        Piece("greater_horn_l", hyoid, Cube, new Vector3(-0.22f, 0, 0.02f), new Vector3(0.06f, 0.06f, 0.36f), Joint,
            new Vector3(0, -25, 0));
        Piece("greater_horn_r", hyoid, Cube, new Vector3(0.22f, 0, 0.02f), new Vector3(0.06f, 0.06f, 0.36f), Joint,
            new Vector3(0, 25, 0));
        Piece("thyroid_cartilage", hyoid, Cube, new Vector3(0, -0.3f, -0.1f), new Vector3(0.32f, 0.32f, 0.22f), BoneC.WithAlpha(0.75f));
        loop.Add(hyoid, move: p => new Vector3(0, 0.18f, -0.1f) * LoopAnimation.Swing(p));
    }

    /// <summary>The skull rocks forward and back on the atlas: the occipital condyles roll in their sockets.</summary>
    private static void AtlantoOccipital(Transform root, LoopAnimation loop)
    {
        loop.period = 3.5f;
        Piece("atlas", root, Ring, new Vector3(0, -0.78f, 0.1f), new Vector3(0.8f, 0.5f, 0.7f), BoneB);
        Piece("axis", root, Rod, new Vector3(0, -1.05f, 0.12f), new Vector3(0.34f, 0.36f, 0.34f), BoneB);
        Piece("dens", root, Rod, new Vector3(0, -0.8f, -0.02f), new Vector3(0.1f, 0.3f, 0.1f), BoneC);
        var head = Pivot("skull", root, new Vector3(0, -0.68f, 0.1f)).transform;
        Piece("cranium", head, Ball, new Vector3(0, 0.64f, 0.05f), new Vector3(1.5f, 1.3f, 1.75f), BoneA);
        Piece("face", head, Cube, new Vector3(0, 0.12f, -0.66f), new Vector3(0.7f, 0.5f, 0.4f), BoneB);
        Piece("condyle_l", head, Ball, new Vector3(-0.18f, 0.04f, 0), new Vector3(0.14f, 0.1f, 0.22f), Joint);
        Piece("condyle_r", head, Ball, new Vector3(0.18f, 0.04f, 0), new Vector3(0.14f, 0.1f, 0.22f), Joint);
        loop.Add(head, turn: p => new Vector3(-12f * Wave(p), 0, 0));
    }

    /// <summary>The mandible slides straight forward and back: both condyles glide down the articular eminences.</summary>
    private static void JawProtrusion(Transform root, LoopAnimation loop)
    {
        loop.period = 3f;
        Cranium(root);
        var jaw = Mandible(root, "mandible");
        loop.Add(jaw, move: p => new Vector3(0, -0.04f, -0.16f) * LoopAnimation.Swing(p),
            turn: p => new Vector3(-4f * LoopAnimation.Swing(p), 0, 0));
    }

    /// <summary>The mandible swings to each side about one condyle while the other glides forward, as in chewing.</summary>
    private static void LateralExcursion(Transform root, LoopAnimation loop)
    {
        loop.period = 3.5f;
        Cranium(root);
        var jaw = Mandible(root, "mandible");
        loop.Add(jaw, move: p => new Vector3(0.08f * Wave(p), -0.02f * LoopAnimation.Swing(p * 2 % 1), 0),
            turn: p => new Vector3(-6f * LoopAnimation.Swing(p * 2 % 1), 9f * Wave(p), 0));
    }

    /// <summary>Seen from above: the newborn's fontanelles shrink as the vault bones grow towards each other.</summary>
    private static void Fontanelles(Transform root, LoopAnimation loop)
    {
        loop.period = 5f;
        var top = Pivot("newborn_vault_from_above", root, Vector3.Zero).transform;
        top.localEulerAngles = new Vector3(-70, 0, 0);
        var bones = new (string name, Vector3 pos, Vector3 scale, Vector3 from, Color colour)[]
        {
            ("frontal_l", new(-0.3f, 0, -0.66f), new(0.62f, 0.3f, 0.7f), new(-0.1f, 0, -0.14f), BoneC),
            ("frontal_r", new(0.3f, 0, -0.66f), new(0.62f, 0.3f, 0.7f), new(0.1f, 0, -0.14f), BoneC),
            ("parietal_l", new(-0.38f, 0, 0.2f), new(0.68f, 0.3f, 1.0f), new(-0.14f, 0, 0), BoneA),
            ("parietal_r", new(0.38f, 0, 0.2f), new(0.68f, 0.3f, 1.0f), new(0.14f, 0, 0), BoneA),
            ("occipital", new(0, 0, 0.94f), new(0.9f, 0.3f, 0.4f), new(0, 0, 0.16f), BoneB),
        };
        foreach (var (name, pos, scale, from, colour) in bones)
        {
            var bone = Piece(name, top, Ball, pos, scale, colour).transform;
            loop.Add(bone, move: p => from * (1f - LoopAnimation.RiseHoldFall(p, 0.6f, 0.15f)));
        }
        var anterior = Piece("anterior_fontanelle", top, Cube, new Vector3(0, 0.1f, -0.25f), new Vector3(0.36f, 0.03f, 0.36f), Joint,
            new Vector3(0, 45, 0)).transform;
        var posterior = Piece("posterior_fontanelle", top, Cube, new Vector3(0, 0.1f, 0.7f), new Vector3(0.18f, 0.03f, 0.18f), Joint,
            new Vector3(0, 45, 0)).transform;
        Func<float, Vector3> shrink = p =>
        {
            float s = 1f - 0.9f * LoopAnimation.RiseHoldFall(p, 0.6f, 0.15f);
            return new Vector3(s, 1, s);
        };
        loop.Add(anterior, grow: shrink);
        loop.Add(posterior, grow: shrink);
    }
}
