using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Moves the model camera: orbit, zoom and fixed viewpoints. The camera circles a pivot and looks at it; the model
/// stays still except while <see cref="autoRotate"/> turns it. Zoom lives in the zoom slider (its value is the
/// negated distance); every placement reads it. Its display-mode half is in the partial file beside it.
/// </summary>
public sealed partial class ZoomAndRotationManager : Component
{
    public float autoRotationSpeed = 25f;
    public float distance = 5f;
    public float xSpeed = 25f;
    public float ySpeed = 100f;
    public float yMinLimit = -90f;
    public float yMaxLimit = 90f;
    public float distanceMin = 2f;
    public float distanceMax = 4.4f;
    public float rotationYAxis;
    public float rotationXAxis;
    public float velocityX;
    public float velocityY;
    public float xPosOffset;
    public float yPosOffset = -0.2f;
    public bool autoRotate;
    public bool blurOn;
    public Touch fingerTouch;
    public bool manuallyRotate;
    public bool mouseRotate;
    public Slider? zoomSlider;
    public SceneObject? skull;
    public InGameMenuManager? inGameMenuMRef;
    public Camera? rotationCamera;
    public QuizManager? qmRef;

    public const string MenuUITag = "Menu UI";
    public const string ScrollViewTag = "Scroll View";

    protected override void Start()
    {
        string scene = Engine.Scenes.activeSceneName;
        if (scene == AppScenes.GameScene)
        {
            rotationCamera = Camera.Main(Engine);
            CommonSetUp();
            qmRef = null;
        }
        else if (scene == AppScenes.QuizScene)
        {
            qmRef = Engine.Find("Canvas")?.GetComponent<QuizManager>();
            rotationCamera = Engine.Find("Model Camera")?.GetComponent<Camera>();
            if (rotationCamera != null) rotationCamera.rect = QuizModelView;
            CommonSetUp();
        }
        else
        {
            rotationCamera = Camera.Main(Engine);
        }
    }

    private void CommonSetUp()
    {
        tempSkullPieces = new List<SceneObject>();
        var canvas = Engine.Find("Canvas");
        zoomSlider = canvas?.transform.Find("Zoom Slider")?.sceneObject.GetComponent<Slider>();
        inGameMenuMRef = canvas?.GetComponent<InGameMenuManager>();
        skull = Engine.Find("cranium_overview");
        ToggleSacrum();
        cutSkull = Engine.Find("cranium_cut");
        ToggleCutSkull();
        DefaultRotationSkull();
    }

    protected override void Update()
    {
        try
        {
            FrameStep();
        }
        catch (Exception ex)
        {
            Debug.Log($"ZoomAndRotationManager : Update : {ex.GetType().Name}: {ex.Message}");
        }
    }

    private void FrameStep()
    {
        var input = Input;

        fingerTouch = input.touchCount > 0 ? input.GetTouch(0) : default;

        if (fingerTouch.pressure == 0f && manuallyRotate) manuallyRotate = false;
        else if (input.GetMouseButtonUp(0)) mouseRotate = false;

        if (input.touchCount == 2 && input.GetTouch(0).tapCount != 2)
        {
            PinchStep(input.GetTouch(0), input.GetTouch(1));
        }
        else if (input.touchCount == 1)
        {
            var touch = input.GetTouch(0);
            if (touch.phase == TouchPhase.Moved) OneFingerStep(touch);
        }
        else if (input.GetMouseButtonDown(0))
        {
            var m = input.mousePosition;
            if (StartsOrbitAt(new Vector2(m.X, m.Y))) mouseRotate = true;
        }

        if (zoomSlider != null)
        {
            float wheel = input.GetAxis("Mouse ScrollWheel");
            if (wheel != 0f && !WheelScrollsAList(input))
            {
                bool twice = qmRef != null && qmRef.adminMode;
                zoomSlider.value += twice ? wheel * 2f : wheel;
            }

            if (zoomSlider.value <= zoomSlider.minValue / 2f && blurOn)
            {
                if (inGameMenuMRef != null)
                {
                    inGameMenuMRef.UIFade(false);
                    inGameMenuMRef.ToggleBlurEffects();
                    inGameMenuMRef.ToggleTempBlurEffects();
                }
                blurOn = false;
            }
        }

        if (autoRotate)
        {
            skull?.transform.Rotate(Vector3.UnitY, autoRotationSpeed * Time.deltaTime);
        }
        else if (manuallyRotate || mouseRotate)
        {
            RotateCamera();
        }
    }

    /// <summary>
    /// Two fingers scale the distance by how far their spread changed: spreading them to twice the spread halves the
    /// distance. The frames' steps multiply up to the whole gesture, so the zoom is the same at any frame rate and a
    /// slow pinch zooms as surely as a quick one.
    /// </summary>
    private void PinchStep(Touch first, Touch second)
    {
        if (zoomSlider == null) return;
        Vector2 firstPrev = first.position - first.deltaPosition;
        Vector2 secondPrev = second.position - second.deltaPosition;
        float previous = Vector2.Distance(firstPrev, secondPrev);
        float current = Vector2.Distance(first.position, second.position);
        if (previous < 1f || current < 1f || previous == current) return;
        zoomSlider.value = -PinchedDistance(-zoomSlider.value, previous, current);
    }

    /// <summary>The distance after a pinch from one finger spread to another (pixels), within the zoom limits.</summary>
    public float PinchedDistance(float distanceNow, float previousSpread, float currentSpread) =>
        Math.Clamp(distanceNow * previousSpread / currentSpread, distanceMin, distanceMax);

    private void OneFingerStep(Touch touch)
    {
        if (StartsOrbitAt(touch.position)) manuallyRotate = true;

        if (Input.GetAxis("Mouse Y") != 0f && inGameMenuMRef != null)
        {
            var hits = EventSystem.For(Engine).RaycastAll(touch.position);
            if (hits.Count > 0) inGameMenuMRef.scrolling = hits[0].sceneObject.CompareTag(ScrollViewTag);
        }
    }

    /// <summary>
    /// The wheel zooms the model only over the model: over a control it scrolls that control's list (the skull
    /// menu, the search results) or does nothing (the tabs, the panels), and never zooms at the same time.
    /// </summary>
    private readonly List<RaycastResult> wheelHits = new();

    private bool WheelScrollsAList(Input input)
    {
        var m = input.mousePosition;
        var hits = wheelHits;
        EventSystem.For(Engine).RaycastAll(new Vector2(m.X, m.Y), hits);
        return hits.Count > 0 || (rotationCamera != null && !rotationCamera.pixelRect.Contains(m.X, m.Y));
    }

    /// <summary>A press or drag here orbits: inside the camera's view and not on a menu or scroll view.</summary>
    private bool StartsOrbitAt(Vector2 screenPoint)
    {
        if (rotationCamera == null) return false;
        var hits = EventSystem.For(Engine).RaycastAll(screenPoint);
        if (!rotationCamera.pixelRect.Contains(screenPoint.X, screenPoint.Y)) return false;
        if (hits.Count == 0) return true;
        var top = hits[0].sceneObject;
        return !top.CompareTag(MenuUITag) && !top.CompareTag(ScrollViewTag);
    }

    public void RotateCamera()
    {
        autoRotate = false;
        float mouseX = Input.GetAxis("Mouse X");
        float mouseY = Input.GetAxis("Mouse Y");
        velocityX = xSpeed * mouseX * distance * 0.02f;
        velocityY = ySpeed * mouseY * 0.02f;
        rotationYAxis += velocityX;
        rotationXAxis = ClampingAngle(rotationXAxis - velocityY, yMinLimit, yMaxLimit);
        PlaceCamera(orbitPivot, 0f);
    }

    /// <summary>Wraps once into (-360, 360] from either side, then clamps to [min, max].</summary>
    public static float ClampingAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    /// <summary>Places the camera for the slider's value about the skull, keeping the angles; the slider calls it.</summary>
    public void UpdateZoom()
    {
        rotationXAxis = ClampingAngle(rotationXAxis, yMinLimit, yMaxLimit);
        PlaceCamera(orbitPivot, 0f);
    }

    /// <summary>A step closer. Only the distance changes: pointer movement while the button is clicked does not orbit.</summary>
    public void ZoomIn() => ZoomStep(0.1f);

    public void ZoomOut() => ZoomStep(-0.1f);

    /// <summary>Moves the slider by <paramref name="amount"/> (positive is closer) and places the camera at the new distance.</summary>
    public void ZoomStep(float amount)
    {
        autoRotate = false;
        if (zoomSlider != null) zoomSlider.value += amount;
        UpdateZoom();
    }

    /// <summary>A stored viewpoint: angles in degrees, a slider value; the mode only picks the vertical offset.</summary>
    public void SetCameraPosRotZoom(ModelPieceInformation.ModelMode mode, Vector3 rot, float zoomAmount)
    {
        rotationYAxis = rot.Y;
        rotationXAxis = rot.X;
        if (zoomSlider != null) zoomSlider.value = zoomAmount;
        rotationXAxis = ClampingAngle(rotationXAxis, yMinLimit, yMaxLimit);
        xPosOffset = 0f;
        yPosOffset = mode == ModelPieceInformation.ModelMode.Normal ? -0.2f : 0f;
        orbitPivot = Vector3.Zero;
        PlaceCamera(orbitPivot, rot.Z);
    }

    /// <summary>
    /// The one orbit placement: distance from the slider, rotation from the angles, the camera behind the pivot
    /// along its own -Z, then the offsets.
    /// </summary>
    private void PlaceCamera(Vector3 pivot, float roll)
    {
        if (zoomSlider != null) distance = Math.Clamp(-zoomSlider.value, distanceMin, distanceMax);
        if (rotationCamera == null) return;
        Quaternion r = Euler.ToQuaternion(rotationXAxis, rotationYAxis, roll);
        var t = rotationCamera.transform;
        t.rotation = r;
        t.position = pivot + Vector3.Transform(new Vector3(0f, 0f, -distance), r) + new Vector3(xPosOffset, yPosOffset, 0f);
    }
}
