using System.Collections.Concurrent;
using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Puzzles;
using Vurko.Game.Content.Sounds;

namespace Vurko.Game.Content;

/// <summary>
/// Makes the shared generated assets (the kit's textures and icons, the blood over the view, the
/// items' and the ad cards' pictures, every sound and piece of music) on background tasks, started
/// once when the game starts. A scene that needs one before it is ready waits for that one only; nothing is ever made twice.
/// </summary>
public static class AssetWarmUp
{
    static int started;

    /// <summary>
    /// What the house asks for, in the order it asks, ahead of everything else: its two music
    /// pieces are the longest single things to make, so they start at once; the credits music,
    /// heard last, is made last.
    /// </summary>
    internal static IReadOnlyList<Action> Jobs()
    {
        var jobs = new List<Action>();
        var sounds = SoundLibrary.Shared;
        var kit = KitAssets.Shared;
        string[] firstSounds = { SoundNames.MusicAmbient, SoundNames.MusicChase };
        foreach (var name in firstSounds) jobs.Add(() => sounds.Get(name));
        // The player's action set is read when a gameplay scene goes in: read once here first, the
        // reader's first use (its code and types made ready) does not fall in that frame.
        jobs.Add(static () => Platform.Input.InputActionAsset.FromJson(global::Player.InputSystem.ActionsJson, new Platform.Input.InputDevices()).Dispose());
        string[] firstTextures =
        {
            KitAssets.Planks, KitAssets.Wallpaper, KitAssets.Plaster, KitAssets.Tiles, KitAssets.WallpaperRose,
            KitAssets.Concrete, KitAssets.WoodDark, KitAssets.TilesWhite, KitAssets.Fabric, KitAssets.Metal,
        };
        foreach (var name in firstTextures.Concat(KitAssets.TextureNames.Except(firstTextures))) jobs.Add(() => kit.Texture(name));
        jobs.Add(() => _ = BloodOverlay.Sprite);
        foreach (var name in KitAssets.IconNames) jobs.Add(() => kit.Icon(name));
        jobs.Add(() =>
        {
            foreach (var id in ItemAssets.Ids) ItemAssets.Get(id);
        });
        jobs.Add(() => PuzzleLook.PaperSprite("note.paper"));
        // A gameplay scene opens on an ad card: its picture, drawn when first shown, would hold up that frame.
        foreach (var card in AdCards.All) jobs.Add(() => _ = card.Picture);
        foreach (var name in SoundLibrary.Names.Except(firstSounds).Where(n => n != SoundNames.MusicCredits)) jobs.Add(() => sounds.Get(name));
        jobs.Add(() => sounds.Get(SoundNames.MusicCredits));
        return jobs;
    }

    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) != 0) return;
        // In list order, one job at a time per worker; one core is left to the scene being built meanwhile.
        // Even the list is drawn up off the main thread, which goes on to read the text tables.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        _ = Task.Run(() => Parallel.ForEach(Partitioner.Create(Jobs(), EnumerablePartitionerOptions.NoBuffering), options, job => job()));
    }
}
