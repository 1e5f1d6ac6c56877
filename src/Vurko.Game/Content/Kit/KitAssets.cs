using System.Collections.Concurrent;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Kit;

/// <summary>
/// The generated textures and icons by name, each made the first time a scene asks for it and then
/// shared, so the menu and the house use the same wallpaper and the same hand icon.
/// </summary>
public sealed class KitAssets : Vurko.Platform.Scenes.ISceneAssets
{
    // Surfaces of the house.
    public const string Noise = "noise";
    public const string WoodDark = "wood.dark";
    public const string WoodLight = "wood.light";
    public const string Planks = "planks";
    public const string Tiles = "tiles";
    public const string TilesWhite = "tiles.white";
    public const string Wallpaper = "wallpaper";
    public const string WallpaperRose = "wallpaper.rose";
    public const string Plaster = "plaster";
    public const string Concrete = "concrete";
    public const string Rust = "rust";
    public const string Metal = "metal";
    public const string Fabric = "fabric";
    public const string Linen = "linen";
    public const string BloodStain = "stain.blood";
    public const string DampStain = "stain.damp";
    public const string TorchCookie = "cookie.torch";

    // HUD icons and on-screen controls.
    public const string HandIcon = "hand";
    public const string RunIcon = "run";
    public const string RunBlockedIcon = "run.blocked";
    public const string StandIcon = "stand";
    public const string CrouchIcon = "crouch";
    public const string TorchIcon = "torch";
    public const string InventoryIcon = "inventory";
    public const string PauseIcon = "pause";
    public const string ExitIcon = "exit";
    public const string CloseIcon = "close";
    public const string StickBase = "stick.base";
    public const string StickKnob = "stick.knob";
    public const string ButtonBackground = "button";

    // Each picture is square, of the size given, so a scene can take it before it is made.
    static readonly Dictionary<string, TextureRecipe> textureRecipes = new()
    {
        [Noise] = new(256, s => TextureGen.Noise(s, 11)),
        [WoodDark] = new(256, s => TextureGen.Wood(s, 21)),
        [WoodLight] = new(256, s => TextureGen.Wood(s, 22, new Color(0.2f, 0.13f, 0.07f), new Color(0.5f, 0.36f, 0.22f))),
        [Planks] = new(512, s => TextureGen.Planks(s, 31)),
        [Tiles] = new(256, s => TextureGen.FloorTiles(s, 41)),
        [TilesWhite] = new(256, s => TextureGen.FloorTiles(s, 42, 8, new Color(0.58f, 0.58f, 0.54f), checker: false)),
        [Wallpaper] = new(512, s => StainedWallpaper(s, 51, null, null)),
        [WallpaperRose] = new(512, s => StainedWallpaper(s, 52, new Color(0.40f, 0.27f, 0.25f), new Color(0.22f, 0.11f, 0.10f))),
        [Plaster] = new(256, s => TextureGen.Plaster(s, 61)),
        [Concrete] = new(256, s => TextureGen.Concrete(s, 71)),
        [Rust] = new(256, s => TextureGen.Rust(s, 81)),
        [Metal] = new(256, s => TextureGen.Rust(s, 82, 0.15f)),
        [Fabric] = new(256, s => TextureGen.Fabric(s, 91)),
        [Linen] = new(256, s => TextureGen.Fabric(s, 92, new Color(0.55f, 0.53f, 0.48f))),
        [BloodStain] = new(256, s => TextureGen.Stain(s, 101, StainKind.Blood)),
        [DampStain] = new(256, s => TextureGen.Stain(s, 102, StainKind.Damp)),
        [TorchCookie] = new(256, s => TextureGen.SpotCookie(s, 111)),
    };

    // A class, not a tuple, so the table's generic code is the one compiled ahead rather than made at start.
    sealed record TextureRecipe(int Size, Func<int, Texture2D> Make);

    static readonly Dictionary<string, Func<Sprite>> iconRecipes = new()
    {
        [HandIcon] = () => IconGen.Hand(),
        [RunIcon] = () => IconGen.Run(),
        [RunBlockedIcon] = () => IconGen.RunBlocked(),
        [StandIcon] = () => IconGen.Stand(),
        [CrouchIcon] = () => IconGen.Crouch(),
        [TorchIcon] = () => IconGen.Torch(),
        [InventoryIcon] = () => IconGen.Inventory(),
        [PauseIcon] = () => IconGen.Pause(),
        [ExitIcon] = () => IconGen.Exit(),
        [CloseIcon] = () => IconGen.Close(),
        [StickBase] = () => IconGen.StickBase(256),
        [StickKnob] = () => IconGen.StickKnob(),
        [ButtonBackground] = () => IconGen.ButtonBackground(),
    };

    /// <summary>The one set the whole game shares.</summary>
    public static KitAssets Shared { get; } = new();

    public static IEnumerable<string> TextureNames => textureRecipes.Keys;

    public static IEnumerable<string> IconNames => iconRecipes.Keys;

    // One maker per name: whoever asks while it is being made (the warm-up, a scene) waits for it.
    readonly ConcurrentDictionary<string, Lazy<Texture2D>> textures = new();
    readonly ConcurrentDictionary<string, Lazy<Sprite>> icons = new();

    // The one texture object of each name, handed out before its pixels are in; the maker fills it.
    readonly ConcurrentDictionary<string, Texture2D> shells = new();
    readonly ConcurrentQueue<string> promised = new();

    /// <summary>The texture of that name; an unknown name warns once and gives a loud checker instead.</summary>
    public Texture2D Texture(string name)
    {
        if (textures.TryGetValue(name, out var made) && made.IsValueCreated) return made.Value;
        long start = AssetTimeline.Now();
        var tex = (made ?? textures.GetOrAdd(name, n => new Lazy<Texture2D>(() => MakeTexture(n)))).Value;
        AssetTimeline.Waited("tex." + name, start);
        return tex;
    }

    /// <summary>The icon of that name; an unknown name warns once and gives an empty icon.</summary>
    public Sprite Icon(string name)
    {
        if (icons.TryGetValue(name, out var made) && made.IsValueCreated) return made.Value;
        long start = AssetTimeline.Now();
        var icon = (made ?? icons.GetOrAdd(name, n => new Lazy<Sprite>(() => MakeIcon(n)))).Value;
        AssetTimeline.Waited("icon." + name, start);
        return icon;
    }

    /// <summary>
    /// The texture of that name at once, its pixels filled in when it is made. Only while the
    /// scenes' change waits for <see cref="FinishAll"/> before a scene goes in (see <see cref="Promising"/>);
    /// otherwise, and for a name with no recipe, the same as <see cref="Texture"/>.
    /// </summary>
    public Texture2D Promise(string name)
    {
        if (!Promising || !textureRecipes.TryGetValue(name, out var recipe)) return Texture(name);
        if (MadeTexture(name) is { } made) return made;
        // One kept from an earlier run is read in a moment: waiting for it costs less than filling it in later.
        if (AssetCache.HasTexture(name)) return Texture(name);
        promised.Enqueue(name);
        return Shell(name, recipe.Size);
    }

    /// <summary>Set once the scene changes finish the promised textures before a scene goes in.</summary>
    public bool Promising { get; set; }

    /// <summary>Returns once every texture promised so far is filled in, making any no one has started.</summary>
    public void FinishAll()
    {
        while (promised.TryDequeue(out var name)) Texture(name);
    }

    /// <summary>The texture of that name if it is made already; never waits for one being made.</summary>
    public Texture2D? MadeTexture(string name) =>
        textures.TryGetValue(name, out var made) && made.IsValueCreated ? made.Value : null;

    /// <summary>The icon of that name if it is made already; never waits for one being made.</summary>
    public Sprite? MadeIcon(string name) =>
        icons.TryGetValue(name, out var made) && made.IsValueCreated ? made.Value : null;

    /// <summary>Makes every texture and icon not made yet, spread over the processor's cores.</summary>
    public void MakeAll()
    {
        Parallel.ForEach(TextureNames, name => Texture(name));
        Parallel.ForEach(IconNames, name => Icon(name));
    }

    Texture2D MakeTexture(string name)
    {
        if (!textureRecipes.TryGetValue(name, out var recipe))
        {
            Log.WarnOnce("kit.texture." + name, $"no generated texture named '{name}'");
            var missing = Missing(name);
            missing.Name = name;
            return missing;
        }
        var tex = AssetCache.ReadTexture(name);
        if (tex == null)
        {
            tex = recipe.Make(recipe.Size);
            tex.Name = name;
            AssetCache.WriteTexture(tex);
        }
        if (tex.Width != recipe.Size || tex.Height != recipe.Size)
            throw new InvalidOperationException($"texture '{name}' came out {tex.Width}x{tex.Height}, not {recipe.Size} square");
        // Taken before it was made: the pixels go into the object the scene holds.
        var shell = shells.GetOrAdd(name, tex);
        if (ReferenceEquals(shell, tex)) return tex;
        tex.Rgba.CopyTo(shell.Rgba, 0);
        shell.Repeat = tex.Repeat;
        shell.Smooth = tex.Smooth;
        shell.Version++;
        return shell;
    }

    Texture2D Shell(string name, int size) => shells.GetOrAdd(name, n => new Texture2D(n, size, size));

    static Sprite MakeIcon(string name)
    {
        Sprite icon;
        if (iconRecipes.TryGetValue(name, out var make))
        {
            icon = make();
        }
        else
        {
            Log.WarnOnce("kit.icon." + name, $"no generated icon named '{name}'");
            icon = new Sprite(name, new Texture2D(name, 4, 4) { Repeat = false });
        }
        icon.Name = name;
        icon.Texture.Name = name;
        return icon;
    }

    public static bool HasTexture(string name) => textureRecipes.ContainsKey(name);

    public static bool HasIcon(string name) => iconRecipes.ContainsKey(name);

    // Wallpaper with a couple of old water marks worked into it.
    static Texture2D StainedWallpaper(int size, int seed, Color? paper, Color? ink)
    {
        var tex = TextureGen.Wallpaper(size, seed, paper, ink);
        var damp = TextureGen.Stain(size / 2, seed + 7, StainKind.Damp);
        TextureGen.Stamp(tex, damp, size / 8, size / 3, 0.8f);
        TextureGen.Stamp(tex, damp, size * 5 / 8, -size / 6, 0.5f);
        return tex;
    }

    static Texture2D Missing(string name)
    {
        var tex = new Texture2D(name, 8, 8) { Smooth = false };
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                tex.SetPixel(x, y, ((x + y) & 1) == 0 ? new Color(1f, 0f, 1f) : Color.Black);
        return tex;
    }
}
