using System.Numerics;
using static SkullStudy.Sdf;

namespace SkullStudy;

/// <summary>The named parts of the mandible: the teeth by kind (both sides each), the alveolar process, the rest.</summary>
internal static class MandibleParts
{
    public sealed record Part(string name, Func<Vector3, float> region, (Vector3 min, Vector3 max)? box);

    public static readonly Part[] Parts = Build();

    private static Part[] Build()
    {
        var names = new[] { "lower_central_incisor", "lower_lateral_incisor", "lower_canine", "lower_1st_bicuspid", "lower_2nd_bicuspid", "lower_1st_molar", "lower_2nd_molar" };
        var list = new List<Part>();
        for (int i = 0; i < names.Length; i++)
        {
            var t = Teeth.LeftLower[i];
            Vector3 c = t.cervix;
            var min = new Vector3(-(c.X + 0.1f), c.Y - 0.2f, c.Z - 0.1f);
            var max = new Vector3(c.X + 0.1f, c.Y + 0.14f, c.Z + 0.1f);
            list.Add(new Part(names[i], p => Teeth.Field(new Vector3(MathF.Abs(p.X), p.Y, p.Z), t) - 0.004f, (min, max)));
        }
        list.Add(new Part("lower_midincisional_line", p => MathF.Max(MathF.Abs(p.X) - 0.01f, MathF.Max(CraniumRegions.Slab(p.Y, -0.81f, -0.745f), p.Z + 0.86f)),
            (new Vector3(-0.05f, -0.86f, -1.0f), new Vector3(0.05f, -0.7f, -0.8f))));
        // Round the foramen's mouth on the body's outer face.
        list.Add(new Part("mental_foramen", p => Sphere(new Vector3(MathF.Abs(p.X), p.Y, p.Z), new Vector3(0.285f, -0.875f, -0.785f), 0.04f), null));
        list.Add(new Part("inferior_alveolar_process", p => MathF.Max(-0.82f - p.Y, p.Z + 0.44f), null));
        return list.ToArray();
    }

    /// <summary>Region value of part j (Parts.Length = the mandible's body) in claiming order.</summary>
    public static float PartField(int j, Vector3 p)
    {
        float prior = float.MaxValue;
        for (int i = 0; i < j && i < Parts.Length; i++) prior = MathF.Min(prior, Parts[i].region(p));
        float own = j < Parts.Length ? Parts[j].region(p) : -1f;
        return MathF.Max(own, -prior);
    }
}
