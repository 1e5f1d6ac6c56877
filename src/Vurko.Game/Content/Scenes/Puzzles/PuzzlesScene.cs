using System.Numerics;
using _Door;
using _Drawer;
using Interaction;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Furniture;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Sounds;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Puzzles;

/// <summary>
/// A hall to try the doors and the furniture one by one: along its north wall a door locked with a
/// key, a plain door, a door a chair is wedged under and a door the lever beside it opens; in the
/// west corner a wardrobe and a chest of drawers (one drawer locked, its key on a stool, the door
/// key in it); behind a partition in the east, a loose board and a pan on a shelf with the doll
/// patrolling near them;
/// behind the doors, a room that creaks once when the player first walks in. Temporary.
/// </summary>
public static class PuzzlesScene
{
    public const string Name = "puzzles";

    /// <summary>The hall runs x -11..11, z -8..2; the room behind the doors z 2..8.</summary>
    public const float DividerZ = 2f;

    public const float Height = 3.2f;

    /// <summary>The partition between the player's end of the hall and the doll's, at this x, from the south wall to z = 0.5.</summary>
    public const float PartitionX = 4f;

    public static readonly Vector3 PlayerStart = new(-2.5f, 0.02f, -3.5f);

    /// <summary>The four doors, west to east, as the north wall of the hall declares them.</summary>
    public static readonly Opening[] Doors =
    {
        Opening.InWallZ(DividerZ, -7.5f).WithDoor(new DoorPlan("KeyDoor", Hinge.Right, Lock: DoorLock.Key, KeyItem: ItemAssets.KeyBedroom)),
        Opening.InWallZ(DividerZ, -2.5f).WithDoor(new DoorPlan("PlainDoor")),
        Opening.InWallZ(DividerZ, 2.5f).WithDoor(new DoorPlan("ChairDoor", Lock: DoorLock.Chair)),
        Opening.InWallZ(DividerZ, 7.5f).WithDoor(new DoorPlan("SealedDoor", Hinge.Right, Lock: DoorLock.Sealed)),
    };

    static readonly string[] signs = { DoorTexts.SignKey, DoorTexts.SignPlain, DoorTexts.SignChair, DoorTexts.SignSealed };

    public static SceneDefinition Definition { get; } = new(Name, s => Build(s));

    public static PuzzlesCast Build(Scene scene)
    {
        RenderWorld.Of(scene).AmbientLight = new Color(0.05f, 0.045f, 0.05f);
        // Both rooms cut the same gaps in the wall they share.
        RoomKit.Room(scene, "Hall", null, new Vector3(0f, 0f, -3f), new Vector3(22f, Height, 10f), GameLayers.FirstFloor, withCeiling: true,
            doorways: Doors.Select(d => new Doorway(Side.North, d.Along, d.Width, d.Height)).ToArray());
        RoomKit.Room(scene, "BackRoom", null, new Vector3(0f, 0f, 5f), new Vector3(22f, Height, 6f), GameLayers.FirstFloor, withCeiling: true,
            doorways: Doors.Select(d => new Doorway(Side.South, d.Along, d.Width, d.Height)).ToArray());
        // The east end is the doll's: a partition keeps it out of sight, with a gap by the doors.
        Blocks.Box(scene, "Partition", null, new Vector3(PartitionX, Height / 2f, -3.75f), new Vector3(RoomKit.WallThickness, Height, 8.5f), Surfaces.Wall, tile: 0.5f);
        Lights(scene);
        scene.LoadProgress = 0.3f;

        var setup = new GameplaySetup
        {
            PlayerSpawn = PlayerStart,
            TorchFound = true,
            MenuScene = Name,
            // It keeps to the south of its end, by the traps, out of sight of the doors until something calls it.
            Doll = new DollSetup(new Vector3(8f, 0f, -6.5f), 0f, new Vector3(8f, 0f, -6.5f),
                new[] { new Vector3(8.5f, 0f, -6.5f), new Vector3(6.5f, 0f, -5f), new Vector3(9.5f, 0f, -4f), new Vector3(7f, 0f, -2.5f) },
                Array.Empty<Vector3>()),
        };
        var cast = GameplayCast.Build(scene, setup);
        scene.LoadProgress = 0.6f;

        var doll = cast.Doll!.IA;
        var turnAway = new[] { Mark(scene, "TurnAway", new Vector3(9f, 0f, -3f)) };
        var doors = new List<HingedDoorRig>();
        var texts = TextTables.Get(DoorTexts.Table);
        for (int i = 0; i < Doors.Length; i++)
        {
            doors.Add(HingedDoor.Build(scene, null, Doors[i], 0f, RoomKit.WallThickness, doll, turnAway));
            Sign(scene, texts.GetText(signs[i]), new Vector3(Doors[i].Along, 2.45f, DividerZ - RoomKit.WallThickness / 2f - 0.01f));
        }

        // The lever beside the sealed door opens it, once.
        var lever = SmallThings.Lever(scene, "Lever", new Vector3(6.3f, 1.25f, DividerZ - RoomKit.WallThickness / 2f), 180f);
        var sealedDoor = doors[3].Door;
        lever.AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(SoundNames.KeypadConfirm), SpatialBlend = 1f });
        var pulled = new SceneEvent().Add(sealedDoor, nameof(Door.CheckOpenedAndUnlock), d => d.CheckOpenedAndUnlock());
        var leverAction = lever.AddComponent(new ActionInteractive
        {
            destroyElement = ActionInteractive.DestroyElement.ThisComponent,
            TimeDestroy = 0.5,
            sceneEvent = pulled,
        });

        var furniture = Furniture(scene, cast.Hud);
        var (board, pan) = Traps(scene, doll);
        Creak(scene);
        Sign(scene, texts.GetText(DoorTexts.SignFurniture), new Vector3(-10.9f + RoomKit.WallThickness / 2f + 0.01f, 2.3f, -4f), -90f);
        Sign(scene, texts.GetText(DoorTexts.SignNoise), new Vector3(10.9f - RoomKit.WallThickness / 2f - 0.01f, 2.3f, -4.5f), 90f);
        scene.LoadProgress = 1f;

        var built = new PuzzlesCast
        {
            Cast = cast,
            Doors = doors,
            Lever = leverAction,
            Closet = furniture.Closet,
            Drawers = furniture.Drawers,
            Board = board,
            Pan = pan,
        };
        scene.CreateObject("Stage").AddComponent(new PuzzlesStage
        {
            Moment = Playground.PlaygroundStage.Requested(),
            Player = cast.Player.Controller,
            Cast = built,
        });
        return built;
    }

    static (ClosetDoor[] Closet, Drawer[] Drawers) Furniture(Scene scene, PlayerHud hud)
    {
        var closet = SwingCloset.Build(scene, "Wardrobe", null, new Vector3(-10.9f + SwingCloset.Depth / 2f + 0.08f, 0f, -2.6f), 90f);
        var hints = TextTables.Get(TextTables.Hints);
        Drawer[] drawers = null!;
        drawers = ChestOfDrawers.Build(scene, "Chest", null, new Vector3(-10.9f + ChestOfDrawers.Depth / 2f + 0.08f, 0f, -5.4f), 90f, 3, row => row == 1
            ? new DrawerPuzzle
            {
                IsLocked = true,
                itemScriptable = ItemAssets.Get(ItemAssets.KeyDrawer),
                idioma = hints,
                ID_Language = "DrawerLocked",
                clipDeslock = SoundLibrary.Shared.Get(SoundNames.DoorUnlock),
            }
            : null);
        // The locked drawer's event slides it open; its own source clicks the lock.
        var locked = (DrawerPuzzle)drawers[1];
        locked.audioSource = locked.GameObject.Scene.CreateObject("DrawerLock", locked.Transform).AddComponent(new AudioSource { SpatialBlend = 1f, MaxDistance = 8f });
        locked.EventToOpenDrawer = new SceneEvent().Add<Drawer>(locked, nameof(Drawer.Interact), d => d.Interact());

        // The door key in the locked drawer, a stone in the top one, the drawer's tiny key on a stool nearby.
        var doorKey = SmallThings.Key(scene, ItemAssets.KeyBedroom, ChestOfDrawers.Inside(drawers[1]), 30f, new Color(0.82f, 0.66f, 0.36f));
        hud.MakeItem(doorKey, ItemAssets.KeyBedroom);
        var stone = Playground.PlaygroundProps.Item(scene, ItemAssets.StoneRuby, ChestOfDrawers.Inside(drawers[0]), 0f);
        hud.MakeItem(stone, ItemAssets.StoneRuby);
        Blocks.Box(scene, "Stool", null, new Vector3(-8.6f, 0.25f, -6.6f), new Vector3(0.4f, 0.5f, 0.4f), Surfaces.Crate);
        var tinyKey = SmallThings.Key(scene, ItemAssets.KeyDrawer, new Vector3(-8.6f, 0.5f, -6.6f), -20f, new Color(0.78f, 0.8f, 0.84f), 0.7f);
        hud.MakeItem(tinyKey, ItemAssets.KeyDrawer);
        return (closet, drawers);
    }

    static (global::Doll.NoisyScript Board, global::Doll.NoisyScript Pan) Traps(Scene scene, global::Doll.DollIA doll)
    {
        var boardPoint = Mark(scene, "BoardNoise", new Vector3(5.5f, 0f, -4.5f));
        var board = NoiseTraps.Board(scene, "LooseBoard", new Vector3(5.5f, 0f, -4.5f), 0f, doll, boardPoint);
        var panPoint = Mark(scene, "PanNoise", new Vector3(9.6f, 0f, -3f));
        var pan = NoiseTraps.Pan(scene, "PanTrap", new Vector3(10.9f - RoomKit.WallThickness / 2f, 1.7f, -3f), -90f, new Vector3(10.1f, 0f, -3f), doll, panPoint);
        return (board, pan);
    }

    // Walking into the room behind the doors for the first time, the floor above groans.
    static void Creak(Scene scene)
    {
        var go = scene.CreateObject("FirstCreak");
        go.Transform.Position = new Vector3(0f, 1f, 4.5f);
        go.AddComponent(new BoxCollider { Size = new Vector3(21f, 2f, 3f), IsTrigger = true });
        go.AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(SoundNames.RopeCreak), SpatialBlend = 0.6f, MaxDistance = 20f });
        go.AddComponent(new AudioTrigger { destroyElement = AudioTrigger.DestroyElement.ThisObject, TimeDestroy = 4f });
    }

    static void Lights(Scene scene)
    {
        var warm = new Color(1f, 0.8f, 0.58f);
        foreach (float x in new[] { -7.5f, -2.5f, 2.5f, 7.5f })
            LightKit.CeilingLamp(scene, "HallLamp", null, new Vector3(x, Height - 0.2f, -1f), warm, 1.2f, 6.5f);
        LightKit.CeilingLamp(scene, "CornerLamp", null, new Vector3(-8.5f, Height - 0.2f, -4.5f), warm, 1.0f, 5.5f);
        LightKit.CeilingLamp(scene, "BackLamp", null, new Vector3(-5f, Height - 0.2f, 5f), new Color(0.6f, 0.7f, 1f), 0.8f, 7f);
        LightKit.CeilingLamp(scene, "BackLamp", null, new Vector3(5f, Height - 0.2f, 5f), new Color(0.6f, 0.7f, 1f), 0.8f, 7f);
    }

    // A label reads to whoever looks along its +z: yaw 0 for the north wall, seen from the hall.
    static void Sign(Scene scene, string text, Vector3 at, float yaw = 0f)
    {
        var go = scene.CreateObject("Sign");
        go.Transform.Position = at;
        go.Transform.Rotation = Quat.Euler(0f, yaw, 0f);
        go.AddComponent(new WorldLabel { Text = text, FontSize = 0.12f, Color = new Color(0.85f, 0.8f, 0.7f) });
    }

    static Transform Mark(Scene scene, string name, Vector3 at)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        return go.Transform;
    }
}
