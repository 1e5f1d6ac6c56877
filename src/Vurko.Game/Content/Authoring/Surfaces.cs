using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Authoring;

/// <summary>The house's materials, made once from the generated textures and shared by every scene.</summary>
public static class Surfaces
{
    static readonly Dictionary<(string, Color, bool), Material> cache = new();
    static readonly object gate = new();

    public static Material Textured(string texture, Color? tint = null)
    {
        var color = tint ?? Color.White;
        lock (gate)
        {
            if (cache.TryGetValue((texture, color, false), out var m)) return m;
            m = new Material(Material.Standard) { Name = texture, Color = color, MainTexture = KitAssets.Shared.Texture(texture) };
            cache[(texture, color, false)] = m;
            return m;
        }
    }

    public static Material Plain(Color color)
    {
        lock (gate)
        {
            if (cache.TryGetValue(("", color, false), out var m)) return m;
            m = new Material(Material.Standard) { Name = "plain", Color = color };
            cache[("", color, false)] = m;
            return m;
        }
    }

    /// <summary>Full bright: lamp shades, glowing screens, things that give light rather than take it.</summary>
    public static Material Glow(Color color)
    {
        lock (gate)
        {
            if (cache.TryGetValue(("", color, true), out var m)) return m;
            m = new Material(Material.UnlitTexture) { Name = "glow", Color = color };
            cache[("", color, true)] = m;
            return m;
        }
    }

    public static Material Floor => Textured(KitAssets.Planks);
    public static Material Wall => Textured(KitAssets.Wallpaper);
    public static Material Ceiling => Textured(KitAssets.Plaster, new Color(0.8f, 0.78f, 0.72f));
    public static Material Wood => Textured(KitAssets.WoodDark);
    public static Material Crate => Textured(KitAssets.WoodLight);
    public static Material Metal => Textured(KitAssets.Metal);
}
