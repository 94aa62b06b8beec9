using System.Numerics;
using SkullStudy.Platform;
using static SkullStudy.ModelPieceInformation;

namespace SkullStudy;

/// <summary>
/// The display modes: which parts of the model are shown for the skull, sacrum, transverse-cut, exploded and
/// isolated views, the two camera presets, and the one-call switch to a requested mode.
/// </summary>
public sealed partial class ZoomAndRotationManager
{
    public bool skullActive = true;
    public bool sacrumActive = true;
    public bool prevWasSkull = true;
    public SceneObject? cutSkull;
    public List<SceneObject> tempSkullPieces = new();

    /// <summary>The vault pieces that the transverse view hides so that the cut model shows through.</summary>
    public static readonly string[] VaultPiecePaths =
    {
        "/cranium_overview/individual_bones/vault/frontal/frontal_bone",
        "/cranium_overview/individual_bones/vault/parietal_l/parietal_bone_l",
        "/cranium_overview/individual_bones/vault/parietal_r/parietal_bone_r",
        "/cranium_overview/individual_bones/occiput/occiput_bone",
    };

    private const string LogPlace = "ZoomAndRotationManager : ";

    public void ToggleSkull()
    {
        SetSkullChild("cranial_landmarks", !skullActive);
        SetSkullChild("individual_bones", !skullActive);
        skullActive = !skullActive;
    }

    public void ToggleSacrum()
    {
        SetSkullChild("sacrum", !sacrumActive);
        sacrumActive = !sacrumActive;
    }

    private void SetSkullChild(string childName, bool show) => skull?.transform.Find(childName)?.sceneObject.SetActive(show);

    public void ToggleCutSkull()
    {
        if (cutSkull != null) cutSkull.SetActive(!cutSkull.activeSelf);
    }

    public bool GetSkullActive() => skullActive;

    public bool GetSacrumActive() => sacrumActive;

    public bool GetCutSkullActive() => cutSkull != null && cutSkull.activeSelf;

    public void ToggleSkullPieces(bool toggleOff, int skullSet)
    {
        if (skullSet == 1 && tempSkullPieces.Count == 0)
        {
            foreach (string path in VaultPiecePaths)
            {
                var piece = Engine.FindByPath(path);
                if (piece != null) tempSkullPieces.Add(piece);
            }
        }

        if (toggleOff)
        {
            foreach (var piece in tempSkullPieces) piece.SetActive(false);
            return;
        }
        foreach (var piece in tempSkullPieces) piece.SetActive(true);
        tempSkullPieces.Clear();
    }

    public void ToggleTransverseView()
    {
        if (Engine.Scenes.activeSceneName == AppScenes.GameScene && MainCameraSelection()?.inIsolationMode == true) return;
        if (cutSkull == null) return;

        if (Exploded) Animations?.ResetExplosion();
        DefaultRotationCutSkull();

        if (GetCutSkullActive())
        {
            ToggleCutSkull();
            bool cameFromSkull = prevWasSkull;
            ToggleSkullPieces(false, 1);
            if (!cameFromSkull)
            {
                ToggleSkull();
                ToggleSacrum();
                DefaultRotationSkull();
            }
            return;
        }

        if (skullActive)
        {
            ToggleSkullPieces(true, 1);
            prevWasSkull = true;
        }
        if (sacrumActive)
        {
            ToggleSacrum();
            ToggleSkull();
            ToggleSkullPieces(true, 1);
            prevWasSkull = false;
        }
        ToggleCutSkull();
    }

    public void DefaultRotationSkull()
    {
        rotationXAxis = 6.8f;
        rotationYAxis = 31f;
        xPosOffset = 0f;
        yPosOffset = -0.2f;
        orbitPivot = skull != null ? skull.transform.position : Vector3.Zero;
        PlaceCamera(orbitPivot, 0f);
    }

    /// <summary>The pitch the cut-skull preset asks for; it looks down from beyond the vertical.</summary>
    public const float CutSkullPresetPitch = 100f;

    /// <summary>
    /// Looks straight down on the cut: the preset's pitch, held within the orbit's limits so that the first drag
    /// turns the view smoothly instead of snapping it back by the excess.
    /// </summary>
    public void DefaultRotationCutSkull()
    {
        rotationXAxis = Math.Clamp(CutSkullPresetPitch, yMinLimit, yMaxLimit);
        rotationYAxis = 0f;
        xPosOffset = 0f;
        yPosOffset = 0f;
        orbitPivot = cutSkull != null ? cutSkull.transform.position : Vector3.Zero;
        PlaceCamera(orbitPivot, 0f);
    }

    public void ResetCutSkull()
    {
        if (!GetCutSkullActive()) return;
        ToggleCutSkull();
        ToggleSkullPieces(false, 1);
    }

    public void ResetSkullPositioning()
    {
        if (!skullActive && !sacrumActive && GetCutSkullActive()) return;
        DefaultRotationSkull();
        if (zoomSlider != null) zoomSlider.value = -4.2f;
    }

    public void SetSkullMode(ModelMode mode)
    {
        // Any other view ends an isolation first: switching views under an isolated piece would bring the skull
        // back while "Deisolate" still shows, and a later Deisolate would then hide it all.
        if (mode != ModelMode.SkullIsolated && mode is >= ModelMode.Normal and <= ModelMode.Transcross)
        {
            if (SkullModeNeedsChanged(mode)) rotationCamera?.GetComponent<UndoHistory>()?.BeforeChange("View: " + ViewName(mode));
            var isolating = rotationCamera?.GetComponent<MouseClickManager>();
            if (isolating != null && isolating.inIsolationMode) isolating.IsolateSelectedObj();
        }
        switch (mode)
        {
            case ModelMode.Normal:
                // A cut entered from the sacrum goes back to the sacrum when left, so the skull is asked for again.
                if (skullActive && GetCutSkullActive()) ToggleTransverseView();
                if (skullActive && !sacrumActive) return;
                LeaveOtherViews();
                if (!skullActive) ToggleSkull();
                return;

            case ModelMode.Sacrum:
                if (sacrumActive) return;
                if (GetCutSkullActive()) ToggleTransverseView();
                if (skullActive)
                {
                    ToggleSkull();
                }
                else if (Exploded)
                {
                    Animations?.ResetExplosion();
                    ToggleSkull();
                }
                else if (AnimationsPanelShown)
                {
                    inGameMenuMRef!.ToggleSkullAnimations();
                    if (skullActive) ToggleSkull();
                }
                if (!sacrumActive) ToggleSacrum();
                return;

            case ModelMode.Exploded:
                if (Exploded) return;
                if (!skullActive && !sacrumActive)
                {
                    if (GetCutSkullActive()) ToggleTransverseView();
                    else if (AnimationsPanelShown) inGameMenuMRef!.ToggleSkullAnimations();
                }
                if (!Exploded) Animations?.Explode();
                return;

            case ModelMode.Transcross:
                if (GetCutSkullActive()) return;
                if (AnimationsPanelShown) inGameMenuMRef!.ToggleSkullAnimations();
                ToggleTransverseView();
                return;

            case ModelMode.SkullIsolated:
            {
                var selection = rotationCamera?.GetComponent<MouseClickManager>();
                if (selection == null || selection.selectedObj == null)
                {
                    Debug.Log(LogPlace + "SetSkullMode : Isolated : No Selected Obj to Isolate");
                    return;
                }
                if (!skullActive)
                {
                    LeaveOtherViews();
                    if (!skullActive) ToggleSkull();
                }
                else if (GetCutSkullActive())
                {
                    ToggleTransverseView();
                }
                selection.IsolateSelectedObj();
                return;
            }

            case ModelMode.SacrumIsolated:
                Debug.Log(LogPlace + "SetSkullMode : Can't change to Sacrum Isolated mode becuase it is not implemented.");
                return;
            case ModelMode.Animation:
                Debug.Log(LogPlace + "SetSkullMode : Can't change to Animation mode becuase it is not implemented.");
                return;
            case ModelMode.Video:
                Debug.Log(LogPlace + "SetSkullMode : Can't change to Video mode becuase it is not implemented.");
                return;
        }
    }

    private static string ViewName(ModelMode mode) => mode switch
    {
        ModelMode.Normal => "skull",
        ModelMode.Sacrum => "sacrum",
        ModelMode.Exploded => "exploded",
        _ => "transverse cut",
    };

    public bool SkullModeNeedsChanged(ModelMode mode)
    {
        switch (mode)
        {
            case ModelMode.Normal: return GetCutSkullActive() || !skullActive;
            case ModelMode.Sacrum: return !sacrumActive;
            case ModelMode.Exploded: return !Exploded;
            case ModelMode.Transcross: return !GetCutSkullActive();
            case ModelMode.SkullIsolated: return rotationCamera?.GetComponent<MouseClickManager>()?.inIsolationMode != true;
            case ModelMode.SacrumIsolated:
            case ModelMode.Animation:
                Debug.Log(LogPlace + "SkullModeNeedsChanged : Not implemented.");
                return true;
            case ModelMode.Video:
                Debug.Log(LogPlace + "SkullModeNeedsChanged : Nt implemented.");
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The quiz scene's model view: the left half below its title bar, in the quiz and in the editor alike. The
    /// editor's tools sit in the same band the quiz's title takes, and its info box lies over the view's top corner
    /// as the model scene's does, so a view squeezed into the lower half would leave the upper half empty.
    /// </summary>
    public static readonly Rect QuizModelView = new(0, 0, 0.5f, 0.9f);

    public void EnterAdminMode()
    {
        if (rotationCamera != null) rotationCamera.rect = QuizModelView;
    }

    public void ExitAdminMode()
    {
        if (rotationCamera != null) rotationCamera.rect = QuizModelView;
    }

    /// <summary>Out of the sacrum, exploded or animations view, whichever is on, in that order of precedence.</summary>
    private void LeaveOtherViews()
    {
        if (sacrumActive) ToggleSacrum();
        else if (Exploded) Animations?.ResetExplosion();
        else if (AnimationsPanelShown) inGameMenuMRef!.ToggleSkullAnimations();
    }

    private AnimationManager? Animations => skull?.GetComponent<AnimationManager>();

    private bool Exploded => Animations?.exploded == true;

    private bool AnimationsPanelShown => inGameMenuMRef != null && inGameMenuMRef.GetSkullAnimationsActive();

    private MouseClickManager? MainCameraSelection() => Camera.Main(Engine)?.GetComponent<MouseClickManager>();
}
