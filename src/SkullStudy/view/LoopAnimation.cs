using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Plays a short teaching animation in a loop: each motion moves one piece from its rest placement (or places it
/// outright) and may tint its renderers, by functions of the loop phase (0 to 1); a caption may follow the phase too.
/// Time runs on the engine clock only while the animation is shown, so an animation starts from its rest pose each
/// time it is opened.
/// </summary>
public sealed class LoopAnimation : Component
{
    /// <summary>One moving piece: offsets from its rest placement as functions of the phase.</summary>
    public sealed class Motion
    {
        public required Transform target;
        public Vector3 restPosition;
        public Quaternion restRotation = Quaternion.Identity;
        public Vector3 restScale = Vector3.One;
        /// <summary>Added to the rest position (parent's units).</summary>
        public Func<float, Vector3>? move;
        /// <summary>Euler angles in degrees, turned after the rest rotation.</summary>
        public Func<float, Vector3>? turn;
        /// <summary>Multiplies the rest scale.</summary>
        public Func<float, Vector3>? grow;
        /// <summary>Where the piece stands outright (local position and rotation), in place of move and turn.</summary>
        public Func<float, (Vector3 position, Quaternion rotation)>? place;
        /// <summary>The colour of <see cref="renderers"/>' materials.</summary>
        public Func<float, Color>? tint;
        public MeshRenderer[] renderers = [];
    }

    /// <summary>Seconds per loop.</summary>
    public float period = 4f;

    /// <summary>Seconds since the animation was last opened.</summary>
    public float elapsed;

    public string title = "";

    public readonly List<Motion> motions = new();

    /// <summary>A text that follows the phase (what is happening now), written when it changes.</summary>
    public Text? caption;
    public Func<float, string>? captionAt;

    /// <summary>Adds a motion for a piece, taking its current local placement as the rest placement.</summary>
    public Motion Add(Transform target, Func<float, Vector3>? move = null, Func<float, Vector3>? turn = null,
        Func<float, Vector3>? grow = null)
    {
        var m = new Motion
        {
            target = target,
            restPosition = target.localPosition,
            restRotation = target.localRotation,
            restScale = target.localScale,
            move = move,
            turn = turn,
            grow = grow,
        };
        motions.Add(m);
        return m;
    }

    /// <summary>Moves a piece to where <paramref name="place"/> puts it (local position and rotation) at each phase.</summary>
    public Motion Place(Transform target, Func<float, (Vector3 position, Quaternion rotation)> place) =>
        AddMotion(new Motion { target = target, restScale = target.localScale, place = place });

    /// <summary>
    /// Stretches a piece made along its local y (one unit long, centred on its origin) from a fixed point to one that
    /// moves with the phase, as a ligament between two bones.
    /// </summary>
    public Motion Span(Transform target, Vector3 from, Func<float, Vector3> to) =>
        AddMotion(new Motion
        {
            target = target,
            restScale = target.localScale,
            place = p =>
            {
                var end = to(p);
                return ((from + end) * 0.5f, FromTo(Vector3.UnitY, Vector3.Normalize(end - from)));
            },
            grow = p => new Vector3(1, Vector3.Distance(from, to(p)), 1),
        });

    /// <summary>The shortest turn that takes direction <paramref name="from"/> to <paramref name="to"/> (both of unit length).</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float s = axis.Length();
        float c = Vector3.Dot(from, to);
        if (s < 1e-7f)
        {
            if (c > 0) return Quaternion.Identity;
            // Opposite: half a turn about any axis across them.
            var across = MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, across)), MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(axis / s, MathF.Atan2(s, c));
    }

    /// <summary>Colours every renderer under <paramref name="target"/> by the phase.</summary>
    public Motion Tint(Transform target, Func<float, Color> tint) =>
        AddMotion(new Motion
        {
            target = target, restPosition = target.localPosition, restRotation = target.localRotation,
            restScale = target.localScale, tint = tint,
            renderers = target.sceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ToArray(),
        });

    private Motion AddMotion(Motion m)
    {
        motions.Add(m);
        return m;
    }

    /// <summary>The loop phase, 0 at the rest pose, growing to 1 at the end of each loop.</summary>
    public float phase => period <= 0 ? 0 : elapsed % period / period;

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        Apply(phase);
    }

    /// <summary>Puts every piece where it stands at phase <paramref name="p"/>.</summary>
    public void Apply(float p)
    {
        foreach (var m in motions)
        {
            if (m.target.sceneObject.destroyed) continue;
            if (m.place != null)
            {
                var (position, rotation) = m.place(p);
                m.target.localPosition = position;
                m.target.localRotation = rotation;
            }
            else
            {
                m.target.localPosition = m.restPosition + (m.move?.Invoke(p) ?? Vector3.Zero);
                m.target.localRotation = m.turn == null ? m.restRotation : m.restRotation * Euler.ToQuaternion(m.turn(p));
            }
            m.target.localScale = m.grow == null ? m.restScale : m.restScale * m.grow(p);
            if (m.tint != null)
            {
                var colour = m.tint(p);
                foreach (var r in m.renderers)
                    if (r.material != null) r.material.color = colour;
            }
        }
        if (caption != null && captionAt != null)
        {
            string text = captionAt(p);
            if (caption.text != text) caption.text = text;
        }
    }

    /// <summary>Back to the rest pose and the start of the loop; the animations panel calls it when it shows this animation.</summary>
    public void Restart()
    {
        elapsed = 0;
        Apply(0);
    }

    /// <summary>0 at the ends of the loop and 1 in the middle, smoothly: an opening that closes again.</summary>
    public static float Swing(float p) => 0.5f - 0.5f * MathF.Cos(p * 2f * MathF.PI);

    /// <summary>Rises from 0 to 1 over the first share of the loop, holds, then falls back over the last share.</summary>
    public static float RiseHoldFall(float p, float rise = 0.35f, float fall = 0.2f)
    {
        if (p < rise) return Smooth(p / rise);
        if (p > 1 - fall) return Smooth((1 - p) / fall);
        return 1f;
    }

    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
