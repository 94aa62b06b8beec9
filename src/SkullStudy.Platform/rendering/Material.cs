namespace SkullStudy.Platform;

/// <summary>
/// What a renderer draws a mesh with: a colour and named float properties (such as "_Mode": 0 opaque,
/// 2 fading, 3 transparent). A material is shared by reference; copies are made with the copy constructor.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public string name = "";
    public Color color;

    /// <summary>Strength of the specular highlight, 0..1.</summary>
    public float glossiness = 0.3f;

    public Material(Color color) => this.color = color;

    /// <summary>A copy of the colour, the name, the gloss and the float properties.</summary>
    public Material(Material source)
    {
        name = source.name;
        CopyPropertiesFromMaterial(source);
    }

    /// <summary>Drawn in the transparent pass: the "_Mode" is 2 or more, or the colour is not fully opaque.</summary>
    public bool isTransparent => GetFloat("_Mode") >= 2f || color.a < 1f;

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>The property's value, or 0 when it was never set.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out float v) ? v : 0f;

    /// <summary>"_Color" always exists; float properties exist once set.</summary>
    public bool HasProperty(string name) => name == "_Color" || floats.ContainsKey(name);

    public IReadOnlyDictionary<string, float> FloatProperties => floats;

    /// <summary>Takes the colour, the gloss and every float property of another material (the name stays).</summary>
    public void CopyPropertiesFromMaterial(Material other)
    {
        if (ReferenceEquals(other, this)) return;
        color = other.color;
        glossiness = other.glossiness;
        floats.Clear();
        foreach (var kv in other.floats) floats[kv.Key] = kv.Value;
    }

    public override string ToString() => $"{name} {color}";
}
