using System.Numerics;

namespace Vurko.Platform.Rendering;

/// <summary>
/// How a surface looks: a shader by name ("Standard" lit, "Unlit/Texture" full bright), a colour,
/// a main texture, an emission colour and whether it is see-through.
/// </summary>
public sealed class Material
{
    public const string Standard = "Standard";
    public const string UnlitTexture = "Unlit/Texture";
    public const string MainTexName = "_MainTex";
    public const string ColorName = "_Color";
    public const string EmissionColorName = "_EmissionColor";

    Dictionary<string, Texture2D?>? textures;

    public Material(string shaderName = Standard)
    {
        ShaderName = shaderName;
        Name = shaderName;
    }

    /// <summary>A copy that can be changed without touching the original.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        ShaderName = source.ShaderName;
        Color = source.Color;
        MainTexture = source.MainTexture;
        MainTextureScale = source.MainTextureScale;
        MainTextureOffset = source.MainTextureOffset;
        EmissionColor = source.EmissionColor;
        Transparent = source.Transparent;
        if (source.textures != null) textures = new Dictionary<string, Texture2D?>(source.textures);
    }

    public string Name { get; set; }

    /// <summary>"Standard" or "Unlit/Texture"; any other name draws as "Standard".</summary>
    public string ShaderName { get; set; }

    public Color Color { get; set; } = Color.White;

    public Texture2D? MainTexture { get; set; }

    /// <summary>Repeats of the main texture across the UVs.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Light the surface gives off by itself (a lit button, a glowing eye); black for none.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>Drawn after the solid surfaces, back to front, blended by the colour's alpha.</summary>
    public bool Transparent { get; set; }

    public bool IsUnlit => ShaderName == UnlitTexture;

    public void SetTexture(string name, Texture2D? texture)
    {
        if (name == MainTexName)
        {
            MainTexture = texture;
            return;
        }
        (textures ??= new())[name] = texture;
    }

    public Texture2D? GetTexture(string name)
    {
        if (name == MainTexName) return MainTexture;
        return textures != null && textures.TryGetValue(name, out var t) ? t : null;
    }

    public void SetColor(string name, Color color)
    {
        if (name == EmissionColorName) EmissionColor = color;
        else Color = color;
    }

    public Color GetColor(string name) => name == EmissionColorName ? EmissionColor : Color;

    public override string ToString() => $"{Name} ({ShaderName})";
}
