using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Kit;
using Vurko.Game.Content.Puzzles;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.Locks;

/// <summary>
/// One long room with every lock and socket of the house to try on its own: on the north wall the
/// cellar door's keypad and a wall safe, each with its note; on the east the sun and moon doors and
/// the portrait with its stones; on the south the chained door and the screwed plate; on the west the
/// wired wardrobe and the desk with the hand scanner; in the middle the music box. What each wants lies
/// close by, and a key turns up in one of three places, a different one with each <c>--seed</c>.
/// N and B walk from piece to piece. Temporary, like the playground.
/// </summary>
public static class LocksScene
{
    public const string Name = "locks";

    const float HalfX = 7f;
    const float HalfZ = 5f;
    const float Face = RoomKit.WallThickness / 2f;

    // How far a room behind a door sits out, so its wall stands against ours rather than in it.
    const float Beyond = RoomKit.WallThickness;

    public const float TableTop = 0.74f;

    public static readonly Vector3 PlayerStart = new(0f, 0.02f, -3.2f);

    /// <summary>The three places the spawned key may lie, as (x, z) on a stool top.</summary>
    public static readonly (string Name, float X, float Z)[] SpawnPlaces = { ("StoolWest", -2.4f, -0.9f), ("StoolMiddle", 0f, -1.3f), ("StoolEast", 2.4f, -0.9f) };

    public static GameplaySetup Cast => new()
    {
        PlayerSpawn = PlayerStart,
        TorchFound = true,
        MenuScene = Name,
    };

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build(Scene scene)
    {
        RenderWorld.Of(scene).AmbientLight = new Color(0.085f, 0.075f, 0.08f);
        RoomKit.Room(scene, "Room", null, Vector3.Zero, new Vector3(2f * HalfX, 3.2f, 2f * HalfZ), GameLayers.FirstFloor,
            walls: Surfaces.Textured(KitAssets.WallpaperRose),
            doorways: new[]
            {
                new Doorway(Side.North, -3.5f, KeypadLock.Width, KeypadLock.Height),
                new Doorway(Side.East, 1.5f, MedallionDoors.Width, MedallionDoors.Height),
                new Doorway(Side.South, 3.5f, ChainedDoor.Width, ChainedDoor.Height),
            });
        // Small dark rooms behind the three doors, so each opens on somewhere.
        RoomKit.Room(scene, "Cellar", null, new Vector3(-3.5f, 0f, HalfZ + Beyond + 1.5f), new Vector3(2.4f, 3.2f, 3f), GameLayers.FirstFloor,
            doorways: new Doorway(Side.South, 0f, KeypadLock.Width, KeypadLock.Height));
        RoomKit.Room(scene, "Vault", null, new Vector3(HalfX + Beyond + 1.3f, 0f, 1.5f), new Vector3(2.6f, 3.2f, 2.6f), GameLayers.FirstFloor,
            walls: Surfaces.Textured(KitAssets.Plaster), doorways: new Doorway(Side.West, 0f, MedallionDoors.Width, MedallionDoors.Height));
        RoomKit.Room(scene, "Passage", null, new Vector3(3.5f, 0f, -HalfZ - Beyond - 1.5f), new Vector3(2.2f, 3.2f, 3f), GameLayers.FirstFloor,
            doorways: new Doorway(Side.North, 0f, ChainedDoor.Width, ChainedDoor.Height));
        // Boards over the seams between the rooms' floors, under each door.
        LocksProps.Sill(scene, new Vector3(-3.5f, 0f, HalfZ + Beyond / 2f), new Vector3(KeypadLock.Width, 0.1f, Beyond + 0.1f));
        LocksProps.Sill(scene, new Vector3(HalfX + Beyond / 2f, 0f, 1.5f), new Vector3(Beyond + 0.1f, 0.1f, MedallionDoors.Width));
        LocksProps.Sill(scene, new Vector3(3.5f, 0f, -HalfZ - Beyond / 2f), new Vector3(ChainedDoor.Width, 0.1f, Beyond + 0.1f));
        Lamps(scene);
        scene.LoadProgress = 0.3f;

        var cast = GameplayCast.Build(scene, Cast);
        var hud = cast.Hud;
        var stops = new List<LocksGuide.Spot>();
        void Stop(string name, Vector3 feet, Vector3 look) => stops.Add(new LocksGuide.Spot(name, feet, look));
        scene.LoadProgress = 0.5f;

        // North: the cellar door and its note on a side table, the safe and its note on another.
        var cellar = KeypadLock.Build(scene, "CellarDoor", new Vector3(-3.5f, 0f, HalfZ), 180f, new Vector3(-5.6f, TableTop, 3.9f), 0f);
        LocksProps.Table(scene, new Vector3(-5.6f, 0f, 4.1f), 0.7f, 0.5f);
        Stop("cellar note", new Vector3(-5.6f, 0.02f, 3.1f), new Vector3(-5.6f, TableTop, 3.9f));
        Stop("cellar keypad", new Vector3(-4.1f, 0.02f, 3.5f), cellar.Keypad.Transform.Position);
        Stop("cellar door", new Vector3(-3.5f, 0.02f, 2.4f), new Vector3(-3.5f, 1.3f, HalfZ));

        var safe = SafeLock.Build(scene, hud, "WallSafe", new Vector3(3.5f, 1.35f, HalfZ - Face), 180f, new Vector3(5.6f, TableTop, 3.9f), 0f);
        LocksProps.Table(scene, new Vector3(5.6f, 0f, 4.1f), 0.7f, 0.5f);
        Stop("safe note", new Vector3(5.6f, 0.02f, 3.1f), new Vector3(5.6f, TableTop, 3.9f));
        Stop("wall safe", new Vector3(3.5f, 0.02f, 3.7f), new Vector3(3.5f, 1.35f, HalfZ - 0.3f));

        // East: the sun and moon doors with the medallions on a stool; behind them, a key on a plinth.
        var vaultKey = LocksProps.Plinth(scene, hud, ItemAssets.KeyBasement, new Vector3(HalfX + Beyond + 1.5f, 0f, 1.5f));
        var medallions = MedallionDoors.Build(scene, "SunMoonDoors", new Vector3(HalfX, 0f, 1.5f), -90f, vaultKey);
        LocksProps.Stool(scene, new Vector3(6.3f, 0f, 0.1f));
        PuzzleKit.Lying(scene, hud, ItemAssets.MedallionSun, new Vector3(6.2f, LocksProps.StoolTop, 0.05f), 10f);
        PuzzleKit.Lying(scene, hud, ItemAssets.MedallionMoon, new Vector3(6.42f, LocksProps.StoolTop, 0.15f), -20f);
        Stop("medallions", new Vector3(5.4f, 0.02f, 0.1f), new Vector3(6.3f, LocksProps.StoolTop, 0.1f));
        Stop("sun and moon doors", new Vector3(5.0f, 0.02f, 1.5f), medallions.Transform.Position);

        // East, further south: the portrait over its chest; two stones on a stool, the third in the safe.
        var frame = StoneFrame.Build(scene, hud, "Portrait", new Vector3(HalfX - Face, 0f, -2.2f), -90f);
        LocksProps.Stool(scene, new Vector3(5.6f, 0f, -0.9f));
        PuzzleKit.Lying(scene, hud, ItemAssets.StoneRuby, new Vector3(5.52f, LocksProps.StoolTop, -0.85f), 0f);
        PuzzleKit.Lying(scene, hud, ItemAssets.StoneSapphire, new Vector3(5.7f, LocksProps.StoolTop, -0.95f), 0f);
        Stop("stones", new Vector3(4.7f, 0.02f, -0.9f), new Vector3(5.6f, LocksProps.StoolTop, -0.9f));
        // Aimed at the settings under her, so the hand does not hide her face.
        Stop("portrait", new Vector3(5.0f, 0.02f, -2.2f), frame.Transform.Position - new Vector3(0f, 0.3f, 0f));

        // South: the chained door, its key on the floor by the wall; the screwed plate with the screwdriver below it.
        var chained = ChainedDoor.Build(scene, "ChainedDoor", new Vector3(3.5f, 0f, -HalfZ), 0f);
        LocksProps.Stool(scene, new Vector3(5.0f, 0f, -4.4f));
        PuzzleKit.Lying(scene, hud, ItemAssets.KeyPadlock, new Vector3(5.0f, LocksProps.StoolTop, -4.4f), 60f);
        Stop("rusty key", new Vector3(5.0f, 0.02f, -3.5f), new Vector3(5.0f, LocksProps.StoolTop, -4.4f));
        Stop("chained door", new Vector3(3.5f, 0.02f, -3.6f), chained.Transform.Position);

        var screw = ScrewPlate.Build(scene, "ScrewPlate", new Vector3(0.9f, 1.25f, -HalfZ + Face), 0f);
        LocksProps.Shelf(scene, new Vector3(-0.2f, 0.95f, -HalfZ + Face));
        PuzzleKit.Lying(scene, hud, ItemAssets.Screwdriver, new Vector3(-0.2f, 0.97f, -HalfZ + Face + 0.12f), 15f);
        Stop("screwdriver", new Vector3(-0.2f, 0.02f, -4.0f), new Vector3(-0.2f, 0.97f, -4.78f));
        Stop("screwed plate", new Vector3(0.9f, 0.02f, -4.0f), screw.Transform.Position);

        // West: the wired wardrobe with the cutter on a stool; the scanner desk with the hand beside it.
        var closet = TiedCloset.Build(scene, "WiredWardrobe", new Vector3(-HalfX + Face + 0.3f, 0f, 2.0f), 90f);
        PuzzleKit.Lying(scene, hud, ItemAssets.Rope, new Vector3(0f, 0f, 0f), 0f, closet.Inside);
        LocksProps.Stool(scene, new Vector3(-5.4f, 0f, 0.7f));
        PuzzleKit.Lying(scene, hud, ItemAssets.WireCutter, new Vector3(-5.4f, LocksProps.StoolTop, 0.7f), 30f);
        Stop("wire cutter", new Vector3(-4.5f, 0.02f, 0.7f), new Vector3(-5.4f, LocksProps.StoolTop, 0.7f));
        Stop("wired wardrobe", new Vector3(-5.0f, 0.02f, 2.0f), closet.Puzzle.Transform.Position);

        var desk = ScannerDesk.Build(scene, "ScannerDesk", new Vector3(-HalfX + 0.45f, 0f, -2.2f), 90f);
        PuzzleKit.Lying(scene, hud, ItemAssets.Fuse, ScannerDesk.InDrawer(0.1f), 20f, desk.Drawer);
        PuzzleKit.Lying(scene, hud, ItemAssets.Hand, new Vector3(-HalfX + 0.55f, ScannerDesk.Top, -1.8f), 100f);
        Stop("hand", new Vector3(-5.7f, 0.02f, -1.8f), new Vector3(-HalfX + 0.55f, ScannerDesk.Top, -1.8f));
        Stop("hand scanner", new Vector3(-5.0f, 0.02f, -2.2f), desk.Scanner.Transform.Position);

        // The middle: the music box on a round table, the ballerina beside it.
        LocksProps.Table(scene, new Vector3(0f, 0f, 1.2f), 1.2f, 0.7f);
        var box = MusicBoxPiece.Build(scene, "MusicBox", new Vector3(0.1f, TableTop, 1.25f), 180f);
        PuzzleKit.Lying(scene, hud, ItemAssets.KeyKitchen, MusicBoxPiece.InDrawer, 0f, box.Drawer).GameObject.SetActive(false);
        box.Box.ItemInsideBox = box.Drawer.Find(ItemAssets.KeyKitchen)!.GameObject;
        PuzzleKit.Lying(scene, hud, ItemAssets.Ballerina, new Vector3(-0.35f, TableTop, 1.1f), 0f);
        Stop("ballerina", new Vector3(-0.35f, 0.02f, 0.35f), new Vector3(-0.35f, TableTop, 1.1f));
        Stop("music box", new Vector3(0.1f, 0.02f, 0.45f), new Vector3(0.1f, TableTop + 0.04f, 1.18f));

        // The key that never lies in the same place twice.
        var spawnedKey = PuzzleKit.Lying(scene, hud, ItemAssets.KeyBedroom, new Vector3(0f, LocksProps.StoolTop, -1.3f), 0f);
        var points = new List<Transform>();
        foreach (var (name, x, z) in SpawnPlaces)
        {
            LocksProps.Stool(scene, new Vector3(x, 0f, z));
            points.Add(PuzzleKit.Root(scene, name, new Vector3(x, LocksProps.StoolTop, z), 0f).Transform);
        }
        scene.CreateObject("Spawner").AddComponent(new SpawnerItem
        {
            ItensIndex = { new SpawnerItem.ClassItemSpawner { ID_Item = ItemAssets.KeyBedroom, ItemTransform = spawnedKey.Transform, points = points } },
        });
        stops.Add(new LocksGuide.Spot("the wandering key", new Vector3(0f, 0.02f, -3.0f), Vector3.Zero, spawnedKey.Transform));

        var canvas = UiKit.Canvas(scene, "Guide", sortOrder: 15);
        var line = UiKit.Label(scene, "Line", canvas.Transform, new Vector2(0f, 1f), new Vector2(330f, -40f), new Vector2(620f, 44f), "N / B", 26f,
            TextAnchor.MiddleLeft, HudStyle.Bone.WithAlpha(0.55f));
        line.GameObject.AddComponent(new LocksGuide { Player = cast.Player.Controller, Stops = stops, Line = line });
        scene.LoadProgress = 1f;
    }

    static void Lamps(Scene scene)
    {
        var warm = new Color(1f, 0.8f, 0.56f);
        foreach (var (x, z) in new[] { (-4.5f, 2.8f), (4.5f, 2.8f), (-4.5f, -2.8f), (4.5f, -2.8f), (0f, 0.6f), (0.5f, -3.6f) })
            LightKit.CeilingLamp(scene, "Lamp", null, new Vector3(x, 2.9f, z), warm, 1.3f, 6.5f);
        LightKit.CeilingLamp(scene, "VaultLamp", null, new Vector3(HalfX + Beyond + 1.3f, 2.9f, 1.5f), new Color(0.6f, 0.7f, 1f), 0.7f, 3.5f);
    }
}
