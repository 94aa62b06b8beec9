using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>Moves the model camera: orbit, zoom and fixed viewpoints. Its display-mode half is in the partial file beside it.</summary>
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

    public void RotateCamera()
    {
    }

    public static float ClampingAngle(float angle, float min, float max) => Math.Clamp(angle, min, max);

    public void UpdateZoom()
    {
    }

    public void ZoomIn()
    {
    }

    public void ZoomOut()
    {
    }

    public void SetCameraPosRotZoom(ModelPieceInformation.ModelMode mode, Vector3 rot, float zoomAmount)
    {
    }
}
