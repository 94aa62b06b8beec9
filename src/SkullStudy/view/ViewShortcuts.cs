using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Keyboard shortcuts for the ten standard views on desktop: the number keys 1 to 9 and 0 turn the camera to the
/// normal, normal (other side), top, bottom, bottom (from behind), left, right, front and back views and to the
/// transverse cut. Typing into a field never triggers them.
/// </summary>
public sealed class ViewShortcuts : Component
{
    private static readonly (KeyCode key, Vector3[] preset)[] Views =
    [
        (KeyCode.Alpha1, The3VAvud.normalViewPosAndRot),
        (KeyCode.Alpha2, The3VAvud.normalAltViewPosAndRot),
        (KeyCode.Alpha3, The3VAvud.topViewpPosAndRot),
        (KeyCode.Alpha4, The3VAvud.bottomViewpPosAndRot),
        (KeyCode.Alpha5, The3VAvud.bottomAltViewpPosAndRot),
        (KeyCode.Alpha6, The3VAvud.leftSideViewpPosAndRot),
        (KeyCode.Alpha7, The3VAvud.rightSideViewpPosAndRot),
        (KeyCode.Alpha8, The3VAvud.frontViewpPosAndRot),
        (KeyCode.Alpha9, The3VAvud.backViewpPosAndRot),
        (KeyCode.Alpha0, The3VAvud.transcrossViewPosAndRot),
    ];

    private ZoomAndRotationManager? zrm;

    protected override void Start() => zrm = GetComponent<ZoomAndRotationManager>();

    protected override void Update()
    {
        if (zrm == null || QuizManager.quizInProgress || EventSystem.For(Engine).focusedInputField != null) return;
        for (int i = 0; i < Views.Length; i++)
        {
            if (!Input.GetKeyDown(Views[i].key)) continue;
            Show(i);
            return;
        }
    }

    /// <summary>Turns the camera to view i (0 to 9, in the order of the number keys); the last one is the cut.</summary>
    public void Show(int view)
    {
        if (zrm == null || view < 0 || view >= Views.Length) return;
        var mode = view == Views.Length - 1 ? ModelPieceInformation.ModelMode.Transcross : ModelPieceInformation.ModelMode.Normal;
        zrm.SetSkullMode(mode);
        zrm.SetCameraPosRotZoom(mode, Views[view].preset[1], -4.2f);
    }
}
