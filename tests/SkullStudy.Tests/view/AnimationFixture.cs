using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.View;

/// <summary>
/// The ten animations built once on a bare panel, as the quiz scene builds them, with helpers that pose one at a
/// phase and read where its pieces stand in the skull's own coordinates (millimetres, 95 to a unit).
/// </summary>
public sealed class AnimationFixture : IDisposable
{
    public const float Mm = 95f;

    public AnimationFixture()
    {
        Host = new HeadlessHost();
        var panel = SceneObject.CreateUI("Skull Animations");
        Video = panel.AddComponent<VideoManager>();
        SkullAnimationsBuilder.Build(Video);
    }

    public HeadlessHost Host { get; }
    public VideoManager Video { get; }

    public LoopAnimation Loop(int number) => Video.animations[number - 1]!.GetComponent<LoopAnimation>()!;

    /// <summary>The object under the animation's model whose children stand in skull coordinates.</summary>
    public Transform Pieces(int number) => Video.animations[number - 1]!.transform.Find("model/pieces")!;

    public Transform Find(int number, string path) =>
        Pieces(number).Find(path) ?? throw new InvalidOperationException($"Animation {number} has no {path}");

    /// <summary>Poses the animation at a phase and returns where a piece's mesh points stand (skull coordinates).</summary>
    public Func<Vector3, Vector3> At(int number, string piecePath, float phase)
    {
        Loop(number).Apply(phase);
        var m = Find(number, piecePath).localToWorldMatrix * Pieces(number).worldToLocalMatrix;
        return p => Vector3.Transform(p, m);
    }

    /// <summary>The turn part of a piece's placement in skull coordinates at a phase.</summary>
    public Quaternion Turn(int number, string piecePath, float phase)
    {
        Loop(number).Apply(phase);
        return Quaternion.Normalize(Quaternion.Inverse(Pieces(number).rotation) * Find(number, piecePath).rotation);
    }

    public static Vector3[] Points(string path) => SkullModelFactory.Data.Find(path)!.Mesh.Positions;

    public static IEnumerable<float> Phases(int count = 200) => Enumerable.Range(0, count).Select(i => i / (float)count);

    public void Dispose() => Host.Dispose();
}
