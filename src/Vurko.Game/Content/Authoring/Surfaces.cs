/*
 * Hands out materials by texture, tint and glow through one static cache. The public methods and
 * the named house surfaces all end in Get, which returns the cached material or makes and stores
 * it. Callers with the same three values share one instance, so changing a returned material
 * changes it wherever it is used.
 */
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Authoring;

/// <summary>The house's materials, made once from the generated textures and shared by every scene.</summary>
public static class Surfaces
{
    static readonly Dictionary<(string Texture, Color Tint, bool Glow), Material> cache = new();
    /// <summary>
    /// Guards the cache; lookup and insertion stay under one lock so two threads asking for the
    /// same key cannot make two materials.
    /// </summary>
    static readonly object gate = new();

    public static Material Textured(string texture, Color? tint = null) => Get(texture, tint ?? Color.White, glow: false);

    public static Material Plain(Color color) => Get("", color, glow: false);

    /// <summary>Full bright: lamp shades, glowing screens, things that give light rather than take it.</summary>
    public static Material Glow(Color color) => Get("", color, glow: true);

    public static Material Floor => Textured(KitAssets.Planks);
    public static Material Wall => Textured(KitAssets.Wallpaper);
    public static Material Ceiling => Textured(KitAssets.Plaster, new Color(0.8f, 0.78f, 0.72f));
    public static Material Wood => Textured(KitAssets.WoodDark);
    public static Material Crate => Textured(KitAssets.WoodLight);
    public static Material Metal => Textured(KitAssets.Metal);

    static Material Get(string texture, Color tint, bool glow)
    {
        lock (gate)
        {
            if (cache.TryGetValue((texture, tint, glow), out var m)) return m;
            // Glow is part of the key because it picks the shader: the same colour asked for
            // through Plain and Glow gives two materials.
            m = new Material(glow ? Material.UnlitTexture : Material.Standard)
            {
                Name = texture.Length > 0 ? texture : glow ? "glow" : "plain",
                Color = tint,
                MainTexture = texture.Length > 0 ? KitAssets.Shared.Promise(texture) : null,
            };
            cache[(texture, tint, glow)] = m;
            return m;
        }
    }
}
