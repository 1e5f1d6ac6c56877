/*
 * Binds every clip name to the delegate that renders it and to a loop flag. SoundLibrary looks a
 * name up through Find, runs the recipe's Render when the clip has to be synthesised, and reads
 * Loops to answer IsLoop. Names hands out the same entries in table order, which GenerateAll
 * follows when it warms everything up. Loading the table renders nothing, because each entry only
 * holds a delegate.
 */
using static Vurko.Game.Content.Sounds.SoundNames;

namespace Vurko.Game.Content.Sounds;

/// <summary>Which code makes which clip. The long music pieces come first so a parallel warm-up starts them early.</summary>
internal static class SoundCatalog
{
    /// <summary>
    /// Must stay the first field: static initialisers run from top to bottom, and the two fields
    /// below read this array. A new clip needs a constant in SoundNames and one row here; a slow
    /// one belongs near the top.
    /// </summary>
    static readonly SoundRecipe[] Recipes =
    {
        new(MusicCredits, false, CreditsMusic.Render),
        new(MusicAmbient, true, AmbientMusic.Render),
        new(MusicChase, true, ChaseMusic.Render),
        new(MusicBoxTune, true, MusicBoxSounds.Tune),
        new(GameOver, false, StingSounds.GameOver),
        new(JumpScare, false, StingSounds.JumpScare),

        new(FootstepFloor1, false, () => FootstepSounds.Floor(0)),
        new(FootstepFloor2, false, () => FootstepSounds.Floor(1)),
        new(FootstepFloor3, false, () => FootstepSounds.Floor(2)),
        new(FootstepFloor4, false, () => FootstepSounds.Floor(3)),
        new(FootstepStair1, false, () => FootstepSounds.Stair(0)),
        new(FootstepStair2, false, () => FootstepSounds.Stair(1)),
        new(FootstepStair3, false, () => FootstepSounds.Stair(2)),
        new(FootstepStair4, false, () => FootstepSounds.Stair(3)),
        new(TorchClick, false, PlayerSounds.TorchClick),
        new(Hide, false, PlayerSounds.Hide),
        new(BodyFall, false, PlayerSounds.BodyFall),
        new(Heartbeat, true, PlayerSounds.Heartbeat),

        new(DoorOpen, false, DoorSounds.Open),
        new(DoorClose, false, DoorSounds.Close),
        new(DoorLocked, false, DoorSounds.Locked),
        new(DoorUnlock, false, DoorSounds.Unlock),
        new(ClosetOpen, false, DoorSounds.ClosetOpen),
        new(DrawerSlide, false, FurnitureSounds.DrawerSlide),
        new(ChairDrag, false, FurnitureSounds.ChairDrag),

        new(KeypadDigit, false, KeypadSounds.Digit),
        new(KeypadConfirm, false, KeypadSounds.Confirm),
        new(KeypadErase, false, KeypadSounds.Erase),
        new(Scanner, false, KeypadSounds.Scanner),

        new(ItemPickup, false, InventorySounds.Pickup),
        new(ItemPlace, false, InventorySounds.Place),
        new(InventoryOpen, false, InventorySounds.Open),
        new(InventoryClose, false, InventorySounds.Close),
        new(UiClick, false, InventorySounds.UiClick),

        new(DollLaugh, false, DollSounds.Laugh),
        new(DollStab, false, DollSounds.Stab),
        new(NoiseTrap, false, TrapSounds.NoiseTrap),
        new(BoardSqueak, false, BoardSounds.Squeak),
        new(ChainDrop, false, TrapSounds.ChainDrop),
        new(WireCut, false, TrapSounds.WireCut),

        new(MusicBoxPlace, false, MusicBoxSounds.Place),
        new(MusicBoxOpen, false, MusicBoxSounds.Open),

        new(FanLoop, true, MachineSounds.FanLoop),
        new(FanStart, false, MachineSounds.FanStart),
        new(VanEngineLoop, true, MachineSounds.VanEngineLoop),
        new(VanStart, false, MachineSounds.VanStart),
        new(VanCrash, false, MachineSounds.VanCrash),
        new(RopeCreak, false, RopeSounds.Strain),
        new(RopeTie, false, RopeSounds.Tie),
    };

    /// <summary>
    /// ToDictionary throws on a repeated name, so a duplicate row fails the type's initialisation
    /// and with it every lookup.
    /// </summary>
    static readonly Dictionary<string, SoundRecipe> ByName = Recipes.ToDictionary(r => r.Name, StringComparer.Ordinal);

    /// <summary>
    /// Copied once into an array in table order, so reordering the rows reorders the warm-up.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = Recipes.Select(r => r.Name).ToArray();

    /// <summary>
    /// An unknown name gives null, which Contains turns into false and SoundLibrary.Recipe into a
    /// KeyNotFoundException. Matching is ordinal, so "Hide" does not find "hide".
    /// </summary>
    public static SoundRecipe? Find(string name) => ByName.GetValueOrDefault(name);
}
