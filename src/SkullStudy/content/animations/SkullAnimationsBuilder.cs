using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The ten teaching animations of the animations panel, made of the skull model's own bones (and three small models
/// of their own: the atlas, the hyoid and a newborn's vault) under the panel's "Animation Holder", and their buttons
/// "Anim 1 Btn" to "Anim 10 Btn" under "Anim Btns Holder". Each loops, with a line that says what is happening; the
/// panel hides the skull while it is open.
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

    /// <summary>
    /// How each animation stands: its maker; its turn towards the default camera (<see cref="AnimationStage.Facing"/>;
    /// an animation that turns its model itself has none); its size; and the point of its pieces (skull coordinates)
    /// kept in the middle.
    /// </summary>
    private sealed record Stage(Action<Transform, LoopAnimation> make, float yaw, float elevation, float scale, Vector3 centre);

    private static readonly Stage[] Stages =
    [
        new(JawAnimations.Opening, -62, 0, 0.7f, new Vector3(0, -0.24f, -0.15f)),
        new(AssemblyAnimation.Build, 0, 0, 0.47f, new Vector3(0, -0.12f, -0.1f)),
        new(SphenobasilarAnimation.Build, -59, 12, 0.95f, new Vector3(0, -0.1f, 0.2f)),
        new(SacrumAnimation.Build, -38, 6, 0.78f, Vector3.Zero),
        new(SutureAnimation.Build, 0, 0, 0.66f, new Vector3(0, 0f, 0)),
        new(HyoidAnimation.Build, -35, -55, 0.74f, new Vector3(0, -0.42f, -0.3f)),
        new(HeadNodAnimation.Build, -72, -18, 0.64f, new Vector3(0, -0.15f, 0.05f)),
        new(JawAnimations.Protrusion, -62, 0, 0.7f, new Vector3(0, -0.2f, -0.15f)),
        new(JawAnimations.Chewing, 31, 8, 0.7f, new Vector3(0, -0.3f, -0.2f)),
        new(FontanelleAnimation.Build, 0, 0, 1.2f, new Vector3(0, 0.05f, 0)),
    ];

    /// <summary>One sentence under each title: what to watch for.</summary>
    public static readonly IReadOnlyList<string> Notes =
    [
        "The mandible turns about the axis through its condyles; past the first part of the opening the condyles also glide forward onto the articular eminences.",
        "The bones fly in from the exploded view and meet at their sutures: the cranial base first, then the vault, the face and the mandible.",
        "The sphenoid and the occiput turn in opposite senses about their own transverse axes, so the synchondrosis rises in flexion (far larger than life).",
        "The sacrum turns about a transverse axis at its second segment: in nutation the base tips forward and down, the apex back (far larger than life).",
        "The sutures light up in the order they close: the metopic in infancy, then the sagittal, coronal and lambdoid, the squamous last.",
        "In swallowing the hyoid rises and comes forward under the mandible, drawing on the stylohyoid ligaments from the styloid processes.",
        "The skull rocks on the atlas about the axis through its occipital condyles, as the head nods yes.",
        "Both condyles glide forward down the articular eminences: the lower incisors come in front of the upper ones.",
        "In each chewing stroke the mandible swings about the condyle of the working side while the other condyle glides forward.",
        "A newborn's vault: the fontanelles close one by one as the bones grow in, the posterior at about two months, the anterior by two years.",
    ];

    /// <summary>
    /// Makes the animations and their buttons on the panel that carries the <see cref="VideoManager"/>, fills the
    /// manager's slots and shows animation 1 with its button marked. The holders are the manager's own when set,
    /// else the panel's children "Animation Holder" and "Anim Btns Holder", which are then made if missing.
    /// The panel's fill is made see-through, since the animations are drawn in the model view behind it. With
    /// <paramref name="keepInPanel"/> each model follows the middle of the animation holder, under its title
    /// (<see cref="AnimationStage"/>); without it, it stands where the skull stands.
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

        for (int k = 0; k < Stages.Length; k++)
        {
            var root = SceneObject.CreateUI($"Animation {k + 1} - {Titles[k]}", video.animationHolder.transform);
            root.rectTransform.Stretch(0, 0, 1, 1);
            var title = UiKit.Label("Title Txt", root.transform, $"{k + 1}.  {Titles[k]}", Theme.TextTitle,
                TextAnchor.UpperLeft, FontStyle.Bold);
            UiKit.TopStrip(title.sceneObject, 0, 28, 0, 0);
            var note = UiKit.FittedLabel("Note Txt", root.transform, Notes[k], Theme.TextBody, TextAnchor.UpperLeft,
                FontStyle.Normal, Theme.TextSecondary);
            UiKit.Place(note.sceneObject, new Vector2(0, 1), new Vector2(0.62f, 1), new Vector2(0, -76), new Vector2(0, -32));

            // The pieces are ordinary scene objects under the label object: drawn by the model view, not the UI.
            // Without a stage, a little below where the skull stands, clear of the title and the note above it.
            var model = new SceneObject("model", root.transform);
            model.transform.position = centre + new Vector3(0, -0.28f, 0);
            if (keepInPanel && skull != null)
            {
                var stage = model.AddComponent<AnimationStage>();
                (stage.area, stage.anchor, stage.topMargin) = (root.rectTransform, skull.transform, 84f);
            }
            // Turned so that the default camera sees the side that shows the motion best, sized to the area.
            var staging = Stages[k];
            model.transform.rotation = AnimationStage.Facing(staging.yaw, staging.elevation);
            model.transform.localScale = new Vector3(staging.scale);
            var pieces = new SceneObject("pieces", model.transform).transform;
            pieces.localPosition = -staging.centre;
            var loop = root.AddComponent<LoopAnimation>();
            loop.title = Titles[k];
            var step = UiKit.FittedLabel("Step Txt", root.transform, "", Theme.TextBody, TextAnchor.LowerLeft,
                FontStyle.Bold, Theme.Accent);
            UiKit.Place(step.sceneObject, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(0, 28));
            loop.caption = step;
            staging.make(pieces, loop);
            loop.Apply(0);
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
}
