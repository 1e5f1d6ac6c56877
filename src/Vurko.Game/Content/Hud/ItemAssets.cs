/*
 * Maps each item ID to a recipe for its picture and turns it into a shared ItemScriptable on first
 * request. Get times the request and passes it to Find, which looks in the made cache, then runs
 * the recipe from pictures and stores the result. Both dictionaries compare IDs ordinally, so case
 * matters. A new item needs a constant and an entry in pictures, since Has and Ids look only
 * there.
 */
using _Inventory;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Hud;

/// <summary>
/// Every item of the game: its ID (the key of its name in the Items table) and its picture. One
/// asset per ID, shared by every scene that places or wants the item.
/// </summary>
public static class ItemAssets
{
    public const string KeyBedroom = "KeyBedroom";
    public const string KeyKitchen = "KeyKitchen";
    public const string KeyBasement = "KeyBasement";
    public const string KeyLivingRoom = "KeyLivingRoom";
    public const string KeyPadlock = "KeyPadlock";
    public const string KeyDrawer = "KeyDrawer";
    public const string MedallionSun = "MedallionSun";
    public const string MedallionMoon = "MedallionMoon";
    public const string StoneEmerald = "StoneEmerald";
    public const string StoneRuby = "StoneRuby";
    public const string StoneSapphire = "StoneSapphire";
    public const string Fuse = "Fuse";
    public const string WireCutter = "WireCutter";
    public const string Screwdriver = "Screwdriver";
    public const string Hand = "Hand";
    public const string Ballerina = "Ballerina";
    public const string Torch = "Torch";
    public const string Rope = "Rope";

    /// <summary>
    /// Holds functions and not sprites, so loading the class draws nothing; a picture is drawn when
    /// Find first needs it. The first argument is the name given to the generated icon, the second
    /// its stain colour.
    /// </summary>
    static readonly Dictionary<string, Func<Sprite>> pictures = new(StringComparer.Ordinal)
    {
        [KeyBedroom] = () => ItemIcons.Key("item.key.bedroom", new Color(0.82f, 0.66f, 0.36f)),
        [KeyKitchen] = () => ItemIcons.Key("item.key.kitchen", new Color(0.62f, 0.63f, 0.66f)),
        [KeyBasement] = () => ItemIcons.Key("item.key.basement", new Color(0.5f, 0.38f, 0.26f)),
        [KeyLivingRoom] = () => ItemIcons.Key("item.key.livingroom", new Color(0.92f, 0.78f, 0.4f)),
        [KeyPadlock] = () => ItemIcons.Key("item.key.padlock", new Color(0.62f, 0.33f, 0.18f)),
        [KeyDrawer] = () => ItemIcons.Key("item.key.drawer", new Color(0.78f, 0.8f, 0.84f)),
        [MedallionSun] = () => ItemIcons.SunMedallion("item.medallion.sun", new Color(0.95f, 0.74f, 0.28f)),
        [MedallionMoon] = () => ItemIcons.MoonMedallion("item.medallion.moon", new Color(0.76f, 0.79f, 0.88f)),
        [StoneEmerald] = () => ItemIcons.Stone("item.stone.emerald", new Color(0.2f, 0.78f, 0.45f)),
        [StoneRuby] = () => ItemIcons.Stone("item.stone.ruby", new Color(0.86f, 0.12f, 0.18f)),
        [StoneSapphire] = () => ItemIcons.Stone("item.stone.sapphire", new Color(0.26f, 0.42f, 0.92f)),
        [Fuse] = () => ItemIcons.Fuse("item.fuse", new Color(0.86f, 0.8f, 0.64f)),
        [WireCutter] = () => ItemIcons.WireCutter("item.wirecutter", new Color(0.78f, 0.24f, 0.16f)),
        [Screwdriver] = () => ItemIcons.Screwdriver("item.screwdriver", new Color(0.9f, 0.74f, 0.2f)),
        [Hand] = () => ItemIcons.Hand("item.hand", new Color(0.84f, 0.7f, 0.62f)),
        [Ballerina] = () => ItemIcons.Ballerina("item.ballerina", new Color(0.96f, 0.86f, 0.86f)),
        [Torch] = () => ItemIcons.Torch("item.torch", new Color(0.66f, 0.67f, 0.72f)),
        [Rope] = () => ItemIcons.Rope("item.rope", new Color(0.74f, 0.6f, 0.4f)),
    };

    /// <summary>
    /// Assets already built, by ID. Find is the one place that reads or writes it, under a lock on
    /// the dictionary itself, and entries are never removed, so an asset lives as long as the
    /// program.
    /// </summary>
    static readonly Dictionary<string, ItemScriptable> made = new(StringComparer.Ordinal);

    /// <summary>Every item ID, in the order the Items table lists them.</summary>
    public static IEnumerable<string> Ids => pictures.Keys;

    /// <summary>
    /// Asks only whether a recipe exists; it neither draws the picture nor says whether the asset
    /// has been built.
    /// </summary>
    public static bool Has(string id) => pictures.ContainsKey(id);

    /// <summary>The one asset of that item. An ID with no picture is a mistake in the code.</summary>
    public static ItemScriptable Get(string id)
    {
        // Taken before Find, so the measured time covers waiting for the lock as well as drawing.
        long start = AssetTimeline.Now();
        try
        {
            return Find(id);
        }
        finally
        {
            // Sits in finally, so a failed request is timed too. A cached lookup that ends within
            // the same clock reading gives a difference of 0 and is not reported.
            if (AssetTimeline.Now() - start > 0) AssetTimeline.Waited("item." + id, start);
        }
    }

    static ItemScriptable Find(string id)
    {
        // The lock is held through the drawing, so two threads asking for the same new item get
        // one instance. The cost is that a request for any other item waits as well.
        lock (made)
        {
            if (made.TryGetValue(id, out var item)) return item;
            // An unknown ID throws before anything is cached.
            if (!pictures.TryGetValue(id, out var draw)) throw new KeyNotFoundException($"No item '{id}'.");
            item = new ItemScriptable(id, draw());
            // Stored only after the drawing succeeded: if the recipe throws, made is unchanged and
            // the next request tries again.
            made[id] = item;
            return item;
        }
    }
}
