using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The skull's bones fly in from where the exploded view holds them, base first and face last, hold as the normal
/// skull, and part again. Each bone moves as one, its parts together.
/// </summary>
internal static class AssemblyAnimation
{
    /// <summary>The order the bones come in: the cranial base, the vault, the face, the mandible.</summary>
    public static readonly string[][] Waves =
    [
        ["sphenoid", "occiput"],
        ["temporal_l", "temporal_r"],
        ["parietal_l", "parietal_r", "frontal"],
        ["ethmoid", "vomer", "inferior_concha", "lacrimal_l", "lacrimal_r", "nasal_bones"],
        ["maxilla_l", "maxilla_r", "palatine_l", "palatine_r", "zygoma_l", "zygoma_r"],
        ["mandible"],
    ];

    /// <summary>Phases: the bones arrive until <see cref="Assembled"/>, the skull holds until <see cref="Parting"/>.</summary>
    public const float Assembled = 0.62f, Parting = 0.84f;

    private const float Flight = 0.22f;

    public static void Build(Transform root, LoopAnimation loop)
    {
        loop.period = 8f;
        var data = ModelParts.Data;
        // A bone the waves do not name comes in with the face.
        int WaveOf(string bone) => Array.FindIndex(Waves, w => w.Contains(bone)) is var w and >= 0 ? w : Waves.Length - 2;
        foreach (var bonePieces in ModelParts.Bones(_ => true).GroupBy(p => p.Bone))
        {
            string bone = bonePieces.Key;
            // Waves start evenly over the arrival, each flight taking the same time.
            float start = 0.04f + (Assembled - 0.04f - Flight) * WaveOf(bone) / (Waves.Length - 1);
            var group = ModelParts.Group(bone, root, Vector3.Zero, bonePieces, moves: true);
            Vector3 from = data.OffsetOf(bone);
            loop.Add(group, move: p => from * Away(p, start));
        }
        loop.captionAt = p => p < Assembled ? "The bones come together at their sutures" : p < Parting ? "The assembled skull" : "Parting again";
    }

    /// <summary>How far out a bone is (1 at its exploded place, 0 home) at phase p, its flight starting at <paramref name="start"/>.</summary>
    public static float Away(float p, float start)
    {
        if (p < Parting) return 1f - LoopAnimation.Smooth((p - start) / Flight);
        return LoopAnimation.Smooth((p - Parting) / (0.97f - Parting));
    }
}
