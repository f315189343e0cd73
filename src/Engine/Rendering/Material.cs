using System.Numerics;

namespace Wheelhouse.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, an optional main texture (multiplied by the colour) placed by an offset and a
/// scale in texture units, and an emission colour that the surface gives off by itself (glowing markers).
/// A colour alpha below 1 makes the surface see-through. Materials are shared by reference.
/// </summary>
public sealed class Material : IColored
{
    // Made on the first unknown property: levels make hundreds of materials and almost none ever needs it.
    HashSet<string>? reportedProperties;

    public string name;
    public Color color { get; set; } = Color.White;
    public Texture? mainTexture;
    public Vector2 mainTextureOffset;
    public Vector2 mainTextureScale = Vector2.One;
    public Color emission = Color.Black;

    public Material(string name = "Material") => this.name = name;

    public Material(Color color, string name = "Material") : this(name) => this.color = color;

    /// <summary>A copy of <paramref name="source"/> that can be changed on its own.</summary>
    public Material(Material source) : this(source.name)
    {
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
        emission = source.emission;
    }

    public bool IsTransparent => color.a < 0.999f;

    /// <summary>Sets a colour by its shader property name: "_Color" or "_EmissionColor".</summary>
    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case "_Color": color = value; break;
            case "_EmissionColor": emission = value; break;
            default: Unknown(property); break;
        }
    }

    public Color GetColor(string property)
    {
        switch (property)
        {
            case "_Color": return color;
            case "_EmissionColor": return emission;
            default: Unknown(property); return Color.Black;
        }
    }

    /// <summary>Sets the offset of a texture by its property name: "_MainTex".</summary>
    public void SetTextureOffset(string property, Vector2 offset)
    {
        if (property == "_MainTex") mainTextureOffset = offset;
        else Unknown(property);
    }

    public Vector2 GetTextureOffset(string property)
    {
        if (property == "_MainTex") return mainTextureOffset;
        Unknown(property);
        return Vector2.Zero;
    }

    public void SetTexture(string property, Texture? texture)
    {
        if (property == "_MainTex") mainTexture = texture;
        else Unknown(property);
    }

    void Unknown(string property)
    {
        if ((reportedProperties ??= new(StringComparer.Ordinal)).Add(property)) Log.Warn($"material '{name}' has no property '{property}'");
    }

    public override string ToString() => name;
}
