using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>A camera viewpoint as the orbit keeps it, to go back to after isolation or an undo.</summary>
public readonly record struct CameraPose(float pitch, float yaw, float zoom, Vector3 pivot, float xOffset, float yOffset);

/// <summary>
/// Framing: the orbit's pivot moves to a piece and the distance is chosen so the piece fills a readable share of
/// the view, keeping the angles the piece's view preset gave. Orbiting afterwards turns about the piece.
/// </summary>
public sealed partial class ZoomAndRotationManager
{
    /// <summary>The point the camera orbits and looks at: the skull's centre, or the piece last framed.</summary>
    public Vector3 orbitPivot;

    /// <summary>Share of the view's height a framed piece's bounding sphere spans.</summary>
    public const float SelectionShare = 0.4f, IsolationShare = 0.6f;

    public CameraPose GetPose() =>
        new(rotationXAxis, rotationYAxis, zoomSlider?.value ?? -distance, orbitPivot, xPosOffset, yPosOffset);

    public void SetPose(CameraPose pose)
    {
        rotationXAxis = pose.pitch;
        rotationYAxis = pose.yaw;
        orbitPivot = pose.pivot;
        xPosOffset = pose.xOffset;
        yPosOffset = pose.yOffset;
        zoomSlider?.SetValueWithoutNotify(pose.zoom);
        PlaceCamera(orbitPivot, 0f);
    }

    /// <summary>
    /// Turns the camera about the pivot by degrees of yaw and pitch (the arrow keys), the pitch within its limits,
    /// as a drag would.
    /// </summary>
    public void OrbitBy(float yaw, float pitch)
    {
        autoRotate = false;
        rotationYAxis += yaw;
        rotationXAxis = ClampingAngle(rotationXAxis + pitch, yMinLimit, yMaxLimit);
        PlaceCamera(orbitPivot, 0f);
    }

    /// <summary>Centres the view on <paramref name="bounds"/> at the distance that makes it span <paramref name="share"/> of the view.</summary>
    public void Frame(Bounds bounds, float share)
    {
        orbitPivot = bounds.center;
        xPosOffset = 0f;
        yPosOffset = 0f;
        float fov = rotationCamera?.fieldOfView ?? 60f;
        float d = Math.Clamp(FramingDistance(bounds, fov, share), distanceMin, distanceMax);
        zoomSlider?.SetValueWithoutNotify(-d);
        rotationXAxis = ClampingAngle(rotationXAxis, yMinLimit, yMaxLimit);
        PlaceCamera(orbitPivot, 0f);
    }

    /// <summary>
    /// Turns the orbit round the framed piece to where it shows a clear share of <paramref name="samples"/> (its
    /// surface), when the current angles leave it hidden behind other bones; returns the share it shows.
    /// </summary>
    public float TurnToShow(SceneObject piece, IReadOnlyList<SurfaceSample> samples)
    {
        var (pitch, yaw) = ClearView.Find(Engine, piece, samples, orbitPivot, distance, rotationXAxis, rotationYAxis,
            yMinLimit, yMaxLimit, out float share);
        if (pitch != rotationXAxis || yaw != rotationYAxis)
        {
            rotationXAxis = pitch;
            rotationYAxis = yaw;
            PlaceCamera(orbitPivot, 0f);
        }
        return share;
    }

    /// <summary>
    /// The camera distance at which a sphere round <paramref name="bounds"/> spans <paramref name="share"/> of the
    /// height of a view with vertical field of view <paramref name="fieldOfView"/> (degrees).
    /// </summary>
    public static float FramingDistance(Bounds bounds, float fieldOfView, float share)
    {
        float radius = MathF.Max(bounds.extents.Length(), 0.005f);
        float halfHeight = MathF.Tan(fieldOfView * MathF.PI / 360f);
        return radius / (Math.Clamp(share, 0.05f, 1f) * halfHeight);
    }
}
