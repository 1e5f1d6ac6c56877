/*
 * Constants that serve as keys between the callers of SoundLibrary and the rows of SoundCatalog,
 * plus two lists that group the footstep variants. Each constant has one row in the catalogue, and
 * its text is also what SoundLibrary passes to AssetCache and to the timeline. The values must
 * therefore differ from one another, and they are compared by exact case.
 */
namespace Vurko.Game.Content.Sounds;

/// <summary>The names of every clip the sound library makes, for scene builders to refer to without typos.</summary>
public static class SoundNames
{
    /// <summary>
    /// Names count from 1 while the renderer's argument counts from 0, so footstep_floor_1 is
    /// Floor(0). A fifth variant needs a constant, a catalogue row and an entry in FootstepsFloor
    /// below.
    /// </summary>
    public const string FootstepFloor1 = "footstep_floor_1";
    public const string FootstepFloor2 = "footstep_floor_2";
    public const string FootstepFloor3 = "footstep_floor_3";
    public const string FootstepFloor4 = "footstep_floor_4";
    /// <summary>
    /// Numbered like the floor steps: footstep_stair_4 is Stair(3). FootstepsStair lists them for
    /// callers.
    /// </summary>
    public const string FootstepStair1 = "footstep_stair_1";
    public const string FootstepStair2 = "footstep_stair_2";
    public const string FootstepStair3 = "footstep_stair_3";
    public const string FootstepStair4 = "footstep_stair_4";
    public const string TorchClick = "torch_click";
    public const string Hide = "hide";
    public const string BodyFall = "body_fall";
    /// <summary>
    /// Catalogued as a loop although the name does not say so; ask SoundLibrary.IsLoop rather than
    /// judging by the suffix.
    /// </summary>
    public const string Heartbeat = "heartbeat";

    public const string DoorOpen = "door_open";
    public const string DoorClose = "door_close";
    public const string DoorLocked = "door_locked";
    public const string DoorUnlock = "door_unlock";
    public const string ClosetOpen = "closet_open";
    public const string DrawerSlide = "drawer_slide";
    public const string ChairDrag = "chair_drag";

    public const string KeypadDigit = "keypad_digit";
    public const string KeypadConfirm = "keypad_confirm";
    public const string KeypadErase = "keypad_erase";
    public const string Scanner = "scanner";

    public const string ItemPickup = "item_pickup";
    public const string ItemPlace = "item_place";
    public const string InventoryOpen = "inventory_open";
    public const string InventoryClose = "inventory_close";
    public const string UiClick = "ui_click";

    public const string DollLaugh = "doll_laugh";
    public const string DollStab = "doll_stab";
    public const string JumpScare = "jump_scare";
    public const string NoiseTrap = "noise_trap";
    public const string BoardSqueak = "board_squeak";
    public const string ChainDrop = "chain_drop";
    public const string WireCut = "wire_cut";

    public const string MusicBoxTune = "music_box_tune";
    public const string MusicBoxPlace = "music_box_place";
    public const string MusicBoxOpen = "music_box_open";

    /// <summary>
    /// The running fan loops, while fan_start is a one-shot; the van's engine and start clips are
    /// split the same way.
    /// </summary>
    public const string FanLoop = "fan_loop";
    public const string FanStart = "fan_start";
    public const string VanEngineLoop = "van_engine_loop";
    public const string VanStart = "van_start";
    public const string VanCrash = "van_crash";
    public const string RopeCreak = "rope_creak";
    public const string RopeTie = "rope_tie";

    /// <summary>
    /// A one-shot like music_credits; the ambient and chase pieces loop.
    /// </summary>
    public const string GameOver = "game_over";
    public const string MusicAmbient = "music_ambient";
    public const string MusicChase = "music_chase";
    public const string MusicCredits = "music_credits";

    /// <summary>The four steps on ordinary wooden floors.</summary>
    public static readonly IReadOnlyList<string> FootstepsFloor =
        new[] { FootstepFloor1, FootstepFloor2, FootstepFloor3, FootstepFloor4 };

    /// <summary>The four steps on the stairs.</summary>
    public static readonly IReadOnlyList<string> FootstepsStair =
        new[] { FootstepStair1, FootstepStair2, FootstepStair3, FootstepStair4 };
}
