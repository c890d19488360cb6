using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Rendering;

/// <summary>
/// Surface look of a renderer: colour, glow, a generated pattern, gloss and metalness. Named
/// properties ("_Color", "_EmissionColor", "_MainTex", "_Glossiness", "_Metallic") reach the same
/// values; other names are kept in a bag so that game code can set them freely.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string EmissionColorProperty = "_EmissionColor";
    public const string MainTextureProperty = "_MainTex";
    public const string DetailTextureProperty = "_DetailAlbedoMap";
    public const string GlossinessProperty = "_Glossiness";
    public const string MetallicProperty = "_Metallic";

    private Dictionary<string, Color>? colors;
    private Dictionary<string, float>? floats;
    private Dictionary<string, TexturePattern>? textures;
    private float glossiness = 0.5f;
    private float metallic;

    public Material(string name = "Material") => Name = name;

    public Material(string name, Color color) : this(name) => Color = color;

    public string Name { get; set; }

    /// <summary>Albedo tint; an alpha below 1 draws the surface blended, after the opaque ones.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off by itself, added after lighting; black for none.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    public TexturePattern MainTexture { get; set; }

    /// <summary>A finer pattern over the surface; drawn where the main texture is plain.</summary>
    public TexturePattern DetailTexture { get; set; }

    /// <summary>Pattern repeats across a unit of the primitive's surface.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public float Glossiness
    {
        get => glossiness;
        set => glossiness = Math.Clamp(value, 0f, 1f);
    }

    public float Metallic
    {
        get => metallic;
        set => metallic = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Drawn without light or fog: screens, signs, the sky's sun.</summary>
    public bool Unlit { get; set; }

    public bool IsTransparent => Color.A < 0.999f;

    public Material Clone(string? name = null)
    {
        var copy = (Material)MemberwiseClone();
        copy.Name = name ?? Name;
        copy.colors = colors is null ? null : new Dictionary<string, Color>(colors);
        copy.floats = floats is null ? null : new Dictionary<string, float>(floats);
        copy.textures = textures is null ? null : new Dictionary<string, TexturePattern>(textures);
        return copy;
    }

    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case ColorProperty: Color = value; break;
            case EmissionColorProperty: EmissionColor = value; break;
            default: (colors ??= new())[property] = value; break;
        }
    }

    /// <summary>The named colour; black for a name never set.</summary>
    public Color GetColor(string property) => property switch
    {
        ColorProperty => Color,
        EmissionColorProperty => EmissionColor,
        _ => colors is not null && colors.TryGetValue(property, out var c) ? c : Color.Black,
    };

    public void SetFloat(string property, float value)
    {
        switch (property)
        {
            case GlossinessProperty: Glossiness = value; break;
            case MetallicProperty: Metallic = value; break;
            default: (floats ??= new())[property] = value; break;
        }
    }

    /// <summary>The named number; 0 for a name never set.</summary>
    public float GetFloat(string property) => property switch
    {
        GlossinessProperty => Glossiness,
        MetallicProperty => Metallic,
        _ => floats is not null && floats.TryGetValue(property, out var f) ? f : 0f,
    };

    public void SetTexture(string property, TexturePattern value)
    {
        if (property == MainTextureProperty) MainTexture = value;
        else if (property == DetailTextureProperty) DetailTexture = value;
        else (textures ??= new())[property] = value;
    }

    /// <summary>The named pattern; <see cref="TexturePattern.None"/> for a name never set.</summary>
    public TexturePattern GetTexture(string property) =>
        property == MainTextureProperty ? MainTexture
        : property == DetailTextureProperty ? DetailTexture
        : textures is not null && textures.TryGetValue(property, out var t) ? t : TexturePattern.None;

    public bool HasProperty(string property) =>
        property is ColorProperty or EmissionColorProperty or MainTextureProperty or DetailTextureProperty or GlossinessProperty or MetallicProperty
        || (colors?.ContainsKey(property) ?? false)
        || (floats?.ContainsKey(property) ?? false)
        || (textures?.ContainsKey(property) ?? false);

    public override string ToString() => $"Material '{Name}'";
}
