using Spindle.Host.Mathematics;

namespace Spindle.Host.Rendering;

/// <summary>
/// A named set of drawing properties: a main texture and property values ("_Color" tints). Renderers
/// share one material unless code asks a renderer for its own copy.
/// </summary>
public sealed class Material
{
    private readonly MaterialPropertyBlock properties = new();

    public Material(string name = "Material")
    {
        Name = name;
    }

    public Material(Material source)
    {
        Name = source.Name;
        MainTexture = source.MainTexture;
        properties.CopyFrom(source.properties);
    }

    public string Name { get; set; }

    public TextureId MainTexture { get; set; }

    /// <summary>"_Color"; white when never set.</summary>
    public Color Color
    {
        get => properties.HasProperty(Shader.COLOR_ID) ? properties.GetColor(Shader.COLOR_ID) : Color.White;
        set => properties.SetColor(Shader.COLOR_ID, value);
    }

    public MaterialPropertyBlock Properties => properties;

    public void SetColor(string name, Color value) => properties.SetColor(name, value);

    public Color GetColor(string name) => properties.GetColor(name);

    public void SetFloat(string name, float value) => properties.SetFloat(name, value);

    public float GetFloat(string name) => properties.GetFloat(name);

    public void SetVector(string name, System.Numerics.Vector4 value) => properties.SetVector(name, value);

    public System.Numerics.Vector4 GetVector(string name) => properties.GetVector(name);

    public bool HasProperty(string name) => properties.HasProperty(name);
}
