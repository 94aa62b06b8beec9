using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Keeps an animation's model in the middle of its part of the animations panel, whatever the panel's place on
/// the screen and wherever the camera stands: each frame the model goes onto the camera ray through the middle of
/// <see cref="area"/> (less the <see cref="topMargin"/> its title and note take), as far from the camera as
/// <see cref="anchor"/> (the skull), so it shows at the skull's size.
/// </summary>
public sealed class AnimationStage : Component
{
    public RectTransform? area;
    public Transform? anchor;

    /// <summary>Layout units at the top of the area that the model keeps clear of.</summary>
    public float topMargin;

    protected override void Update() => Place();

    /// <summary>The default camera's right: a model tipped about it shows more of its top or its underside.</summary>
    private static readonly Vector3 CameraRight = Vector3.Transform(Vector3.UnitX, Euler.ToQuaternion(0, 31, 0));

    /// <summary>
    /// The turn that shows a model (its face towards -z) to the default camera: <paramref name="yaw"/> turns its best
    /// side round (31 the front, -59 the right side, 121 the left side, -149 the back) and <paramref name="elevation"/>
    /// then tips its top towards the camera (negative shows it from below), both in degrees.
    /// </summary>
    public static Quaternion Facing(float yaw, float elevation) =>
        Quaternion.CreateFromAxisAngle(CameraRight, -elevation * MathF.PI / 180f) * Euler.ToQuaternion(0, yaw, 0);

    public void Place()
    {
        var camera = Camera.Main(Engine);
        if (area == null || anchor == null || camera == null) return;
        var screen = UILayout.GetScreenRect(area);
        float margin = topMargin * UILayout.GetPixelScale(area);
        var middle = new Vector2(screen.x + screen.width * 0.5f, screen.y + (screen.height - margin) * 0.5f);
        var eye = camera.transform;
        var forward = eye.forward;
        float depth = Vector3.Dot(anchor.position - eye.position, forward);
        var ray = camera.ScreenPointToRay(middle);
        float along = Vector3.Dot(ray.direction, forward);
        if (depth <= 0f || along <= 1e-4f) return;
        transform.position = ray.origin + ray.direction * (depth / along);
    }
}
