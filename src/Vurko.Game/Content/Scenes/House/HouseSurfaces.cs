using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// The house's own finishes: the kit's surfaces, tinted per room and stretched so a floorboard is a
/// hand wide and a tile a span, rather than the kit's half-metre repeat. Made once, shared by every build.
/// </summary>
public static class HouseSurfaces
{
    static readonly Lazy<Material> boards = new(() => Stretched(KitAssets.Planks, new Color(0.8f, 0.74f, 0.68f), 0.5f));
    static readonly Lazy<Material> darkBoards = new(() => Stretched(KitAssets.Planks, new Color(0.55f, 0.5f, 0.46f), 0.5f));
    static readonly Lazy<Material> hallPaper = new(() => Stretched(KitAssets.Wallpaper, new Color(0.85f, 0.8f, 0.72f), 0.6f));
    static readonly Lazy<Material> greenPaper = new(() => Stretched(KitAssets.Wallpaper, new Color(0.62f, 0.72f, 0.6f), 0.6f));
    static readonly Lazy<Material> rosePaper = new(() => Stretched(KitAssets.WallpaperRose, Color.White, 0.6f));
    static readonly Lazy<Material> nurseryPaper = new(() => Stretched(KitAssets.Wallpaper, new Color(0.62f, 0.7f, 0.86f), 0.4f));
    static readonly Lazy<Material> kitchenWall = new(() => Stretched(KitAssets.Plaster, new Color(0.78f, 0.74f, 0.6f), 0.7f));
    static readonly Lazy<Material> checkerTiles = new(() => Stretched(KitAssets.Tiles, new Color(0.8f, 0.78f, 0.74f), 0.5f));
    static readonly Lazy<Material> whiteTiles = new(() => Stretched(KitAssets.TilesWhite, new Color(0.82f, 0.84f, 0.8f), 0.5f));
    static readonly Lazy<Material> concrete = new(() => Stretched(KitAssets.Concrete, new Color(0.7f, 0.68f, 0.64f), 0.6f));
    static readonly Lazy<Material> cellarStone = new(() => Stretched(KitAssets.Concrete, new Color(0.46f, 0.45f, 0.42f), 0.8f));
    static readonly Lazy<Material> ceiling = new(() => Stretched(KitAssets.Plaster, new Color(0.62f, 0.6f, 0.55f), 0.6f));
    static readonly Lazy<Material> trim = new(() => Stretched(KitAssets.WoodDark, new Color(0.5f, 0.42f, 0.36f), 1f));

    public static Material Boards => boards.Value;
    public static Material DarkBoards => darkBoards.Value;
    public static Material HallPaper => hallPaper.Value;
    public static Material GreenPaper => greenPaper.Value;
    public static Material RosePaper => rosePaper.Value;
    public static Material NurseryPaper => nurseryPaper.Value;
    public static Material KitchenWall => kitchenWall.Value;
    public static Material CheckerTiles => checkerTiles.Value;
    public static Material WhiteTiles => whiteTiles.Value;
    public static Material Concrete => concrete.Value;
    public static Material Ceiling => ceiling.Value;

    /// <summary>The cellar's walls: the same rough concrete, darker and sweating.</summary>
    public static Material CellarStone => cellarStone.Value;

    /// <summary>Door frames, thresholds and skirting: old varnished wood gone dark.</summary>
    public static Material Trim => trim.Value;

    // The kit repeats a texture every half metre; a scale below 1 spreads it wider.
    static Material Stretched(string texture, Color tint, float scale) =>
        new(Surfaces.Textured(texture, tint)) { Name = "house." + texture, MainTextureScale = new Vector2(scale, scale) };
}
