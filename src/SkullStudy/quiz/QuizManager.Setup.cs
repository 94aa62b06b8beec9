using System.Globalization;
using System.Numerics;
using SkullStudy.Platform;
using static SkullStudy.MultiChoiceQuestion;

namespace SkullStudy;

/// <summary>
/// The model setup of a question: applying it while the question is shown (display mode, camera rotation and
/// zoom, selected piece or animation), and, in the editor, reading the model's state back into the question,
/// the status texts that compare the two, copy and paste, and selection by hierarchy path.
/// </summary>
public sealed partial class QuizManager
{
    /// <summary>The setup copied last; none until the first copy.</summary>
    public MultiChoiceQuestion? modelSetupCopy;
    public bool updateModelInfoRealTime;

    /// <summary>The animations panel ("Skull Animations") with its video component.</summary>
    public SceneObject? skullAnimationsHolder;

    public ZoomAndRotationManager? zrmRef;
    public MouseClickManager? mouseManRef;
    public AnimationManager? animManRef;
    public InGameMenuManager? menuManRef;
    public The3VAvud? the3vAvudRef;

    public const string SetupSavedText = "SETUP SAVED!!!!!!";
    public const string SetupNotSavedText = "SETUP NOT SAVED!!!";

    /// <summary>The status line's colours: saved and unsaved tell apart at a glance, not only by their words.</summary>
    public Color setupSavedColor = Color.white;
    public Color setupNotSavedColor = Color.white;

    private void FindModelReferences()
    {
        var modelCamera = Engine.Find("Model Camera");
        zrmRef ??= modelCamera?.GetComponent<ZoomAndRotationManager>();
        mouseManRef ??= modelCamera?.GetComponent<MouseClickManager>();
        animManRef ??= Engine.Find("cranium_overview")?.GetComponent<AnimationManager>();
        the3vAvudRef ??= Engine.Find("The 3V Avud Holder")?.GetComponent<The3VAvud>();
        menuManRef ??= GetComponent<InGameMenuManager>();
        if (skullAnimationsHolder == null && gameSceneCanvas != null)
            skullAnimationsHolder = FindDeep(gameSceneCanvas, "Skull Animations");
    }

    /// <summary>
    /// The question whose setup is shown and saved: the editor's current question in admin mode, else the
    /// reviewed question during a review and the asked one during a quiz; none on the set-up panel.
    /// </summary>
    private MultiChoiceQuestion? QuestionWorkedOn()
    {
        if (adminMode) return DetermineCurrentQuestion();
        bool reviewing = reviewQuizUI != null && reviewQuizUI.activeSelf;
        var list = reviewing ? quizQuestionsWrong : quizQuestionsRandomized;
        return currentQuestionNum >= 0 && currentQuestionNum < list.Count ? list[currentQuestionNum] : null;
    }

    // ---- Applying a setup ----

    public void UpdateModelSetup()
    {
        var q = QuestionWorkedOn();
        if (q != null) ApplySetup(q);
        if (adminMode) UpdateCurrentModelSetupTxt();
    }

    private void ApplySetup(MultiChoiceQuestion q)
    {
        var rot = q.cameraRot;
        float zoom = q.cameraPos.Z;
        if (q.sMode == SkullMode.Animation)
        {
            if (menuManRef == null || !menuManRef.GetSkullAnimationsActive())
            {
                PutModelBack();
                menuManRef?.ToggleSkullAnimations();
            }
            var videos = skullAnimationsHolder?.GetComponent<VideoManager>();
            if (videos != null && q.animationNumber >= 1 && q.animationNumber <= videos.animations.Length)
                videos.SwitchVideoTo(q.animationNumber);
            else
                Debug.Log("QuizManager : UpdateModelSetup : No animation " + q.animationNumber + " to show");
            zrmRef?.SetCameraPosRotZoom(ModelPieceInformation.ModelMode.Normal, rot, zoom);
            return;
        }

        PutModelBack();
        switch (q.sMode)
        {
            case SkullMode.Normal:
            case SkullMode.Sacrum:
            case SkullMode.Exploded:
            case SkullMode.Transcross:
                var mode = ToModelMode(q.sMode);
                zrmRef?.SetSkullMode(mode);
                zrmRef?.SetCameraPosRotZoom(mode, rot, zoom);
                SelectStoredPiece(q.selectedSkullPieceName == "None" ? "" : q.selectedSkullPieceName);
                break;
            case SkullMode.Isolated:
                if (q.selectedSkullPieceName != "None")
                {
                    SelectStoredPiece(q.selectedSkullPieceName);
                    zrmRef?.SetSkullMode(ModelPieceInformation.ModelMode.SkullIsolated);
                    zrmRef?.SetCameraPosRotZoom(ModelPieceInformation.ModelMode.SkullIsolated, rot, zoom);
                }
                else
                {
                    SelectStoredPiece("");
                }
                break;
            case SkullMode.Video:
                Debug.Log("QuizManager : UpdateModelSetup : Video Mode setup is not setup!");
                break;
        }
    }

    /// <summary>
    /// Selects the setup's piece without the camera step a selection by path makes outside a quiz: in the editor
    /// that step would replace the question's stored view and mode by the piece's own view preset.
    /// </summary>
    private void SelectStoredPiece(string path)
    {
        if (mouseManRef == null) return;
        bool wasInProgress = quizInProgress;
        quizInProgress = true;
        try
        {
            mouseManRef.FindAndSelectObj(path);
        }
        finally
        {
            quizInProgress = wasInProgress;
        }
    }

    /// <summary>
    /// The editor's Animations tool: opening the panel puts the model back first, as an animation setup does, so an
    /// animation is seen from the start view and not from whatever view the last question left (the cut skull's
    /// view from above shows the jaw opening as a dome).
    /// </summary>
    public void ToggleAnimationsForSetup()
    {
        if (menuManRef == null) return;
        if (!menuManRef.GetSkullAnimationsActive()) PutModelBack();
        menuManRef.ToggleSkullAnimations();
    }

    /// <summary>Skull together, cut view off, nothing isolated, removed or highlighted, camera at its start.</summary>
    private void PutModelBack()
    {
        animManRef?.ResetExplosion();
        zrmRef?.ResetCutSkull();
        mouseManRef?.ResetSkullCompletely();
        zrmRef?.ResetSkullPositioning();
    }

    public static ModelPieceInformation.ModelMode ToModelMode(SkullMode mode) => mode switch
    {
        SkullMode.Sacrum => ModelPieceInformation.ModelMode.Sacrum,
        SkullMode.Exploded => ModelPieceInformation.ModelMode.Exploded,
        SkullMode.Transcross => ModelPieceInformation.ModelMode.Transcross,
        SkullMode.Isolated => ModelPieceInformation.ModelMode.SkullIsolated,
        _ => ModelPieceInformation.ModelMode.Normal,
    };

    // ---- The model's current state ----

    /// <summary>The display mode the model shows now, and the shown animation (index from 0, -1 for none).</summary>
    public SkullMode CurrentModelMode(out int animationIndex, out SceneObject? animation)
    {
        animationIndex = -1;
        animation = null;
        if (animManRef != null && animManRef.exploded) return SkullMode.Exploded;
        if (mouseManRef != null && mouseManRef.inIsolationMode) return SkullMode.Isolated;
        if (zrmRef != null && zrmRef.GetCutSkullActive()) return SkullMode.Transcross;
        if (zrmRef != null && zrmRef.sacrumActive) return SkullMode.Sacrum;
        if (skullAnimationsHolder != null && skullAnimationsHolder.activeInHierarchy)
        {
            var videos = skullAnimationsHolder.GetComponent<VideoManager>();
            if (videos != null)
            {
                for (int i = 0; i < videos.animations.Length; i++)
                {
                    var a = videos.animations[i];
                    if (a == null || a.destroyed || !a.activeSelf) continue;
                    animationIndex = i;
                    animation = a;
                    break;
                }
            }
            return SkullMode.Animation;
        }
        return SkullMode.Normal;
    }

    /// <summary>The rotating camera's angles, each in (-180, 180].</summary>
    public Vector3 CurrentCameraAngles()
    {
        var cam = zrmRef?.rotationCamera;
        if (cam == null) return Vector3.Zero;
        var e = cam.transform.eulerAngles;
        return new Vector3(NormalizeAngle(e.X), NormalizeAngle(e.Y), NormalizeAngle(e.Z));
    }

    public static float NormalizeAngle(float a)
    {
        float n = a - 360f * MathF.Floor(a / 360f);
        n = Math.Clamp(n, 0f, 360f);
        return n > 180f ? n - 360f : n;
    }

    private float CurrentZoom() => zrmRef?.zoomSlider?.value ?? 0f;

    // ---- Status texts ----

    private SkullMode? linesMode;
    private int linesAnimation = -1;

    /// <summary>
    /// Without live status the lines stand still while the camera moves, but a new display mode or animation (a
    /// tool, opening or closing the animations, a reset) changes what the model is: the lines follow it at once.
    /// </summary>
    private void RefreshSetupLinesOnModeChange()
    {
        var mode = CurrentModelMode(out int animIndex, out _);
        if (mode == linesMode && animIndex == linesAnimation) return;
        UpdateCurrentModelSetupTxt();
        (linesMode, linesAnimation) = (mode, animIndex);
    }

    public void UpdateCurrentModelSetupTxt()
    {
        linesMode = CurrentModelMode(out linesAnimation, out _);
        if (allQuestions.Count == 0)
        {
            Debug.Log("QuizManager : SaveModelSetup : No Question To Save To!");
            DefaultModelSetupTxt();
            return;
        }
        var mode = CurrentModelMode(out int animIndex, out var animation);
        if (mode == SkullMode.Animation)
        {
            if (animation != null)
                SetStatus("Current Mode Txt", "Current Mode: Animation #" + animIndex + " :: " + animation.name);
        }
        else
        {
            SetStatus("Current Mode Txt", "Current Mode: " + mode);
        }

        float zoom = CurrentZoom();
        SetStatus("Current Pos Txt", "Current Zoom: " + QuestionNumbers.Format(zoom));
        var angles = CurrentCameraAngles();
        SetStatus("Current Rot Txt", "Current Rotation: " + string.Format(CultureInfo.InvariantCulture,
            "({0}, {1}, {2})", angles.X.ToString("F2", CultureInfo.InvariantCulture),
            angles.Y.ToString("F2", CultureInfo.InvariantCulture), angles.Z.ToString("F2", CultureInfo.InvariantCulture)));

        var selected = mouseManRef?.selectedObj;
        bool hasSelection = SceneObject.Exists(selected);
        SetStatus("Current Piece Txt", hasSelection
            ? "Current Selection: " + selected!.name + " :: " + ShortPath(selected)
            : "Current Selection: None");

        var q = QuestionWorkedOn();
        bool saved = q != null
                     && mode == q.sMode
                     && ZoomMatches(q.cameraPos.Z, zoom)
                     && RotationMatches(q.cameraRot, angles)
                     && (!hasSelection || The3VAvud.GetObjsHierarchyPath(selected!) == q.selectedSkullPieceName);
        SetStatus("Unsaved Txt", saved ? SetupSavedText : SetupNotSavedText);
        var line = adminUI == null ? null : FindDeep(adminUI, "Unsaved Txt")?.GetComponent<Text>();
        if (line != null) line.color = saved ? setupSavedColor : setupNotSavedColor;
    }

    /// <summary>Degrees by which the camera may stand off a stored rotation and still show it (float drift).</summary>
    public const float SetupAngleTolerance = 0.01f;

    /// <summary>Slider units by which the zoom may stand off a stored one and still show it.</summary>
    public const float SetupZoomTolerance = 1e-4f;

    /// <summary>The stored zoom as the slider would take it (clamped to its range) against the slider's value.</summary>
    private bool ZoomMatches(float stored, float current)
    {
        var slider = zrmRef?.zoomSlider;
        if (slider != null) stored = Math.Clamp(stored, slider.minValue, slider.maxValue);
        return MathF.Abs(stored - current) <= SetupZoomTolerance;
    }

    /// <summary>
    /// The stored angles as the camera applies them (its own pitch clamp: a stored 100 shows as 90) against where it
    /// looks now. Compared as orientations, since the angles read back near a vertical pitch fold the roll into the
    /// yaw and lose digits; the same view within <see cref="SetupAngleTolerance"/> degrees counts as saved.
    /// </summary>
    private bool RotationMatches(Vector3 stored, Vector3 currentAngles)
    {
        var zrm = zrmRef;
        var camera = zrm?.rotationCamera;
        if (zrm == null || camera == null)
            return MathF.Abs(AngleDifference(stored.X, currentAngles.X)) <= SetupAngleTolerance
                   && MathF.Abs(AngleDifference(stored.Y, currentAngles.Y)) <= SetupAngleTolerance
                   && MathF.Abs(AngleDifference(stored.Z, currentAngles.Z)) <= SetupAngleTolerance;
        float pitch = ZoomAndRotationManager.ClampingAngle(stored.X, zrm.yMinLimit, zrm.yMaxLimit);
        var expected = Euler.ToQuaternion(pitch, stored.Y, stored.Z);
        return DegreesBetween(expected, camera.transform.rotation) <= SetupAngleTolerance;
    }

    /// <summary>b − a in (−180, 180].</summary>
    private static float AngleDifference(float a, float b) => NormalizeAngle(b - a);

    /// <summary>The angle of the turn from one orientation to the other, accurate for small angles.</summary>
    public static float DegreesBetween(Quaternion a, Quaternion b)
    {
        var d = Quaternion.Conjugate(Quaternion.Normalize(a)) * Quaternion.Normalize(b);
        float sine = MathF.Min(1f, new Vector3(d.X, d.Y, d.Z).Length());
        return 2f * MathF.Asin(sine) * 180f / MathF.PI;
    }

    /// <summary>"/" and the name, after at most five ancestors, the highest first.</summary>
    private static string ShortPath(SceneObject obj)
    {
        string path = "/" + obj.name;
        var t = obj.transform.parent;
        for (int i = 0; i < 5 && t != null; i++, t = t.parent) path = "/" + t.name + path;
        return path;
    }

    public void DefaultModelSetupTxt()
    {
        SetStatus("Current Mode Txt", "Current Mode: None (no question)");
        SetStatus("Current Pos Txt", "Current Position: 0,0,0");
        SetStatus("Current Rot Txt", "Current Rotation: 0,0,0");
        SetStatus("Current Piece Txt", "Current Selection: None");
    }

    private void SetStatus(string name, string value)
    {
        if (adminUI == null) return;
        var t = FindDeep(adminUI, name)?.GetComponent<Text>();
        if (t != null) t.text = value;
    }

    // ---- Saving the model's state into the question ----

    public void SaveModelSetup()
    {
        if (allQuestions.Count == 0)
        {
            Debug.Log("QuizManager : SaveModelSetup : No Question To Save To!");
            DefaultModelSetupTxt();
            return;
        }
        SaveModelMode();
        SaveModelPosition();
        SaveModelRotation();
        SaveModelPieceName();
        UpdateCurrentModelSetupTxt();
    }

    public void SaveModelMode()
    {
        var q = QuestionWorkedOn();
        if (q == null) return;
        q.sMode = CurrentModelMode(out int animIndex, out _);
        if (q.sMode == SkullMode.Animation && animIndex >= 0) q.animationNumber = animIndex + 1;
    }

    public void SaveModelPosition()
    {
        var q = QuestionWorkedOn();
        if (q != null) q.cameraPos = new Vector3(0f, 0f, CurrentZoom());
    }

    public void SaveModelRotation()
    {
        var q = QuestionWorkedOn();
        if (q != null) q.cameraRot = CurrentCameraAngles();
    }

    /// <summary>The selected piece's path; an isolated piece is put back for the reading, so its own place is stored.</summary>
    public void SaveModelPieceName()
    {
        var q = QuestionWorkedOn();
        var mcm = mouseManRef;
        if (q == null || mcm == null || !SceneObject.Exists(mcm.selectedObj)) return;
        bool isolated = mcm.inIsolationMode;
        if (isolated) mcm.IsolateSelectedObj();
        q.selectedSkullPieceName = The3VAvud.GetObjsHierarchyPath(mcm.selectedObj!);
        if (isolated) mcm.IsolateSelectedObj();
    }

    // ---- Copy, paste, select by path ----

    public void CopyModelSetup()
    {
        var q = QuestionWorkedOn();
        if (q == null) return;
        modelSetupCopy = new MultiChoiceQuestion
        {
            cameraPos = q.cameraPos,
            cameraRot = q.cameraRot,
            sMode = q.sMode,
            animationNumber = q.animationNumber,
            videoNumber = q.videoNumber,
            selectedSkullPieceName = q.selectedSkullPieceName,
        };
        Debug.Log("CopyModelSetup : Setup Copied!");
    }

    public void PasteModelSetup()
    {
        if (modelSetupCopy == null) return;
        var q = QuestionWorkedOn();
        if (q == null) return;
        q.cameraPos = modelSetupCopy.cameraPos;
        q.cameraRot = modelSetupCopy.cameraRot;
        q.sMode = modelSetupCopy.sMode;
        q.animationNumber = modelSetupCopy.animationNumber;
        q.videoNumber = modelSetupCopy.videoNumber;
        q.selectedSkullPieceName = modelSetupCopy.selectedSkullPieceName;
        UpdateModelSetup();
    }

    public void SelectObjUsingHierarchyPath()
    {
        var field = adminUI == null ? null : FindDeep(adminUI, "Search Hierarchy Input Field")?.GetComponent<InputField>();
        mouseManRef?.FindAndSelectObj(field?.text ?? "");
        UpdateCurrentModelSetupTxt();
    }

    public void ToggleUpdateRealtime() => updateModelInfoRealTime = !updateModelInfoRealTime;
}
