using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Keyboard shortcuts for the camera on desktop: the number keys 1 to 9 and 0 turn it to the normal, normal
/// (other side), top, bottom, bottom (from behind), left, right, front and back views and to the transverse cut;
/// + and - (main row and keypad) zoom, and the arrow keys turn the model, a step per press and steadily while
/// held. Typing into a field never triggers them.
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

    /// <summary>Degrees a press of an arrow key turns, and degrees per second while it is held.</summary>
    public const float OrbitStep = 5f, OrbitRate = 90f;

    /// <summary>Zoom-slider units a press of + or - moves (as a zoom button), and units per second while held.</summary>
    public const float ZoomKeyStep = 0.1f, ZoomKeyRate = 1.2f;

    /// <summary>Seconds a key is held before it acts steadily.</summary>
    public const float HoldDelay = 0.3f;

    private ZoomAndRotationManager? zrm;
    private double zoomHeldSince, orbitHeldSince;

    protected override void Start() => zrm = GetComponent<ZoomAndRotationManager>();

    protected override void Update()
    {
        if (zrm == null || QuizManager.quizInProgress || EventSystem.For(Engine).focusedInputField != null) return;
        var input = Input;
        // Ctrl with a key is another shortcut (Ctrl+Z), not a view.
        if (input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl)) return;
        for (int i = 0; i < Views.Length; i++)
        {
            if (!input.GetKeyDown(Views[i].key)) continue;
            Show(i);
            return;
        }
        ZoomKeys(input);
        ArrowKeys(input);
    }

    private void ZoomKeys(Input input)
    {
        bool inHeld = input.GetKey(KeyCode.Equals) || input.GetKey(KeyCode.KeypadPlus);
        bool outHeld = input.GetKey(KeyCode.Minus) || input.GetKey(KeyCode.KeypadMinus);
        bool inPressed = input.GetKeyDown(KeyCode.Equals) || input.GetKeyDown(KeyCode.KeypadPlus);
        bool outPressed = input.GetKeyDown(KeyCode.Minus) || input.GetKeyDown(KeyCode.KeypadMinus);
        // Keyboards whose + and - sit elsewhere still type them.
        if (!inHeld && !outHeld)
        {
            inPressed = input.inputString.Contains('+', StringComparison.Ordinal);
            outPressed = input.inputString.Contains('-', StringComparison.Ordinal);
        }
        int dir = (inHeld || inPressed ? 1 : 0) - (outHeld || outPressed ? 1 : 0);
        if (inPressed || outPressed)
        {
            zoomHeldSince = Time.time;
            zrm!.ZoomStep(dir * ZoomKeyStep);
        }
        else if (dir != 0 && Time.time - zoomHeldSince >= HoldDelay)
        {
            zrm!.ZoomStep(dir * ZoomKeyRate * Time.deltaTime);
        }
    }

    private void ArrowKeys(Input input)
    {
        // As a drag that way: right turns the model as a drag to the right does, up as a drag upwards.
        float yaw = (input.GetKey(KeyCode.RightArrow) ? 1 : 0) - (input.GetKey(KeyCode.LeftArrow) ? 1 : 0);
        float pitch = (input.GetKey(KeyCode.DownArrow) ? 1 : 0) - (input.GetKey(KeyCode.UpArrow) ? 1 : 0);
        bool pressed = input.GetKeyDown(KeyCode.LeftArrow) || input.GetKeyDown(KeyCode.RightArrow)
                       || input.GetKeyDown(KeyCode.UpArrow) || input.GetKeyDown(KeyCode.DownArrow);
        if (pressed)
        {
            orbitHeldSince = Time.time;
            zrm!.OrbitBy(yaw * OrbitStep, pitch * OrbitStep);
        }
        else if ((yaw != 0 || pitch != 0) && Time.time - orbitHeldSince >= HoldDelay)
        {
            float step = OrbitRate * Time.deltaTime;
            zrm!.OrbitBy(yaw * step, pitch * step);
        }
    }

    /// <summary>Turns the camera to view i (0 to 9, in the order of the number keys); the last one is the cut.</summary>
    public void Show(int view)
    {
        if (zrm == null || view < 0 || view >= Views.Length) return;
        var mode = view == Views.Length - 1 ? ModelPieceInformation.ModelMode.Transcross : ModelPieceInformation.ModelMode.Normal;
        GetComponent<UndoHistory>()?.BeforeChange("View " + ((view + 1) % 10).ToString(System.Globalization.CultureInfo.InvariantCulture));
        zrm.SetSkullMode(mode);
        zrm.SetCameraPosRotZoom(mode, Views[view].preset[1], -4.2f);
    }
}
