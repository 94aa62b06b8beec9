using System.Numerics;

namespace SkullStudy;

/// <summary>
/// How the mandible moves at the temporomandibular joints, in skull coordinates: it turns about the axis through its
/// two condyles (the hinge), and each condyle may glide forward and down out of its fossa onto the articular eminence.
/// A pose is where the mandible's pivot, hung at the rest hinge (the midpoint between the condyles), stands and how it
/// is turned; the rest of the mandible hangs from it.
/// </summary>
public sealed class MandibleRig
{
    /// <summary>How far a condyle glides forward from its fossa to the crest of the eminence (16 mm).</summary>
    public const float GlideForward = 0.17f;

    /// <summary>How far it drops on the way (7 mm).</summary>
    public const float GlideDrop = 0.075f;

    /// <summary>Units per millimetre of the skull model.</summary>
    public const float Mm = 1f / 95f;

    public MandibleRig(Vector3 condyleLeft, Vector3 condyleRight, Vector3 upperIncisalEdge, Vector3 lowerIncisalEdge)
    {
        CondyleLeft = condyleLeft;
        CondyleRight = condyleRight;
        UpperIncisalEdge = upperIncisalEdge;
        LowerIncisalEdge = lowerIncisalEdge;
    }

    /// <summary>Centre of the left condyle's head (at +x) at rest, in its fossa.</summary>
    public Vector3 CondyleLeft { get; }

    public Vector3 CondyleRight { get; }

    /// <summary>The lowest point of the upper central incisor's edge.</summary>
    public Vector3 UpperIncisalEdge { get; }

    /// <summary>The highest point of the lower central incisor's edge, at rest (teeth together).</summary>
    public Vector3 LowerIncisalEdge { get; }

    /// <summary>The pivot's rest place: midway between the condyles.</summary>
    public Vector3 Hinge => (CondyleLeft + CondyleRight) * 0.5f;

    /// <summary>
    /// The rig of the model's own mandible: the condyles from the tops of the mandible's condylar heads, the incisal
    /// edges from the left central incisors of both jaws.
    /// </summary>
    public static MandibleRig FromModel()
    {
        var bone = ModelParts.Points("individual_bones/facial_bones/mandible/mandible_bone");
        Vector3 Condyle(float side)
        {
            var head = bone.Where(p => p.X * side > 0.3f).ToArray();
            float top = head.Max(p => p.Y);
            // The head's top few millimetres; its centre lies about a head's half-height below the top.
            var cap = ModelParts.Centre(head.Where(p => p.Y > top - 0.02f));
            return new Vector3(cap.X, top - 0.04f, cap.Z);
        }
        return new MandibleRig(Condyle(1f), Condyle(-1f), UpperIncisal(), LowerIncisal());
    }

    /// <summary>The lowest point of the left upper central incisor's edge, near the midline.</summary>
    public static Vector3 UpperIncisal() =>
        ModelParts.Points("individual_bones/facial_bones/maxilla_l/superior_alveolar_process_l")
            .Where(p => p.X is > 0.01f and < 0.045f && p.Z < -0.8f).MinBy(p => p.Y);

    /// <summary>The highest point of the left lower central incisor's edge, near the midline.</summary>
    public static Vector3 LowerIncisal() =>
        ModelParts.Points("individual_bones/facial_bones/mandible/lower_central_incisor")
            .Where(p => p.X is > 0.01f and < 0.045f).MaxBy(p => p.Y);

    /// <summary>Where a condyle stands, from its rest centre, at glide <paramref name="s"/> (0 in the fossa, 1 on the eminence's crest).</summary>
    public static Vector3 Glide(float s)
    {
        s = Math.Clamp(s, 0f, 1f);
        return new Vector3(0, -GlideDrop * (1f - (1f - s) * (1f - s)), -GlideForward * s);
    }

    /// <summary>
    /// The pivot's local position and rotation with the mouth opened by <paramref name="openingDegrees"/> about the
    /// hinge axis and each condyle glided as given. With unequal glides the mandible also swings about a vertical
    /// line through the condyle that glides less, which stays where its glide puts it.
    /// </summary>
    public (Vector3 position, Quaternion rotation) Pose(float openingDegrees, float glideLeft = 0f, float glideRight = 0f)
    {
        Vector3 l = CondyleLeft + Glide(glideLeft), r = CondyleRight + Glide(glideRight);
        Vector3 rest = Vector3.Normalize(CondyleRight - CondyleLeft), now = Vector3.Normalize(r - l);
        var swing = LoopAnimation.FromTo(rest, now);
        // About the axis pointing to the right a positive angle lowers the chin (in front, at -z).
        var open = Quaternion.CreateFromAxisAngle(now, openingDegrees * MathF.PI / 180f);
        var turn = Quaternion.Normalize(open * swing);
        float sum = glideLeft + glideRight;
        float wl = sum <= 1e-6f ? 0.5f : glideRight / sum;
        Vector3 hinge = Hinge;
        Vector3 fromLeft = l - Vector3.Transform(CondyleLeft - hinge, turn);
        Vector3 fromRight = r - Vector3.Transform(CondyleRight - hinge, turn);
        return (fromLeft * wl + fromRight * (1f - wl), turn);
    }

    /// <summary>Where a point of the mandible (skull coordinates, at rest) stands in a pose.</summary>
    public Vector3 Move(Vector3 point, (Vector3 position, Quaternion rotation) pose) =>
        pose.position + Vector3.Transform(point - Hinge, pose.rotation);

    /// <summary>The distance between the incisal edges in a pose, in millimetres.</summary>
    public float IncisalOpeningMm((Vector3 position, Quaternion rotation) pose) =>
        Vector3.Distance(Move(LowerIncisalEdge, pose), UpperIncisalEdge) / Mm;

    /// <summary>The opening angle that, with both condyles on the eminence, parts the incisal edges by <paramref name="mm"/>.</summary>
    public float AngleForOpening(float mm)
    {
        float lo = 0f, hi = 60f;
        for (int i = 0; i < 40; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (IncisalOpeningMm(Pose(mid, 1f, 1f)) < mm) lo = mid;
            else hi = mid;
        }
        return (lo + hi) * 0.5f;
    }
}
