using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The sphenoid and the occiput of the real skull turning in opposite senses about their own transverse axes, like
/// two meshed gears, so that the synchondrosis between them rises in flexion and sinks in extension while its two
/// sides keep together: the occiput's axis lies just above the foramen magnum, the sphenoid's in its body on the line
/// from there through the synchondrosis. The movement is far larger than life.
/// </summary>
internal static class SphenobasilarAnimation
{
    /// <summary>The sphenoid's turn at full flexion, in degrees; the occiput's follows so the two ends keep together.</summary>
    public const float SphenoidDegrees = 8f;

    public sealed record Axes(Vector3 sphenoid, Vector3 occiput, Vector3 synchondrosis)
    {
        /// <summary>The occiput's turn for a sphenoid turn: opposite, and in the ratio of their distances from the joint.</summary>
        public float OcciputDegrees(float sphenoidDegrees) =>
            -sphenoidDegrees * Vector3.Distance(synchondrosis, sphenoid) / Vector3.Distance(occiput, synchondrosis);
    }

    private const string Below = "cranial_landmarks/inferior_cranial_landmarks/sphenobasilar_synchondrosis";
    private const string Above = "cranial_landmarks/transverse_cross_section/sphenobasilar_synchondrosis";

    /// <summary>
    /// The axes from the model: the joint midway between its markers on the skull base's two faces, the occiput's
    /// axis just above the foramen magnum, the sphenoid's level with the sella on the line from there through the joint.
    /// </summary>
    public static Axes FromModel()
    {
        var sella = ModelParts.Find("individual_bones/sphenoid/sella_turcica").Centre;
        var magnum = ModelParts.Find("individual_bones/occiput/foramen_magnum").Centre;
        var joint = (ModelParts.Find(Below).Centre + ModelParts.Find(Above).Centre) * 0.5f;
        joint.X = 0;
        var occiput = new Vector3(0, magnum.Y + 0.05f, magnum.Z);
        var along = joint - occiput;
        var sphenoid = occiput + along * ((sella.Z - occiput.Z) / along.Z);
        return new Axes(sphenoid, occiput, joint);
    }

    /// <summary>Flexion (positive) and extension through the loop.</summary>
    public static float Flexion(float p) => MathF.Sin(p * 2f * MathF.PI);

    public static void Build(Transform root, LoopAnimation loop)
    {
        loop.period = 5f;
        var axes = FromModel();
        ModelParts.Ghost("at_rest", root, ModelParts.Bones(b => b is "sphenoid" or "occiput"));
        var sphenoid = ModelParts.Group("sphenoid", root, axes.sphenoid, ModelParts.Bones(b => b == "sphenoid"), moves: true, _ => ModelParts.Moving);
        var occiput = ModelParts.Group("occiput", root, axes.occiput, ModelParts.Bones(b => b == "occiput"), moves: true);
        var joint = new SceneObject("synchondrosis", root).transform;
        ModelParts.Add(joint, ModelParts.Find(Below), Theme.LandmarkSuture, default, ModelParts.MovingGloss);
        ModelParts.Add(joint, ModelParts.Find(Above), Theme.LandmarkSuture, default, ModelParts.MovingGloss);
        // Flexion lifts the sphenoid's back (+z, behind its axis): about +x that is a negative turn.
        float Sphenoid(float p) => -SphenoidDegrees * Flexion(p);
        loop.Add(sphenoid, turn: p => new Vector3(Sphenoid(p), 0, 0));
        loop.Add(occiput, turn: p => new Vector3(axes.OcciputDegrees(Sphenoid(p)), 0, 0));
        // The marker rides on the sphenoid's end of the joint.
        loop.Add(joint, move: p => Turned(axes.synchondrosis, axes.sphenoid, Sphenoid(p)) - axes.synchondrosis);
        loop.captionAt = p => Flexion(p) >= 0 ? "Flexion: the synchondrosis rises" : "Extension: the synchondrosis sinks";
    }

    /// <summary>A point turned about the transverse axis through <paramref name="pivot"/> (degrees about +x, as the pieces turn).</summary>
    public static Vector3 Turned(Vector3 point, Vector3 pivot, float degrees) =>
        pivot + Vector3.Transform(point - pivot, Euler.ToQuaternion(degrees, 0, 0));
}
