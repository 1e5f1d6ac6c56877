using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Furniture;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Puzzles;
using Vurko.Platform.Navigation;
using Vurko.Platform.Scenes;
using static Vurko.Game.Content.Scenes.House.HousePieces;
using static Vurko.Game.Content.Scenes.House.HousePlan;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// Every lock, socket and scattered thing of the house, where <see cref="HousePieces"/> puts them:
/// the doors hung in the floors' openings, the puzzle doors, the pieces on the walls and the
/// furniture, what each one keeps, and the spawner that scatters the rest.
/// </summary>
public static class HousePuzzles
{
    const float Up = UpperLevel;

    /// <summary>The wall between two rooms is both rooms' walls back to back.</summary>
    public const float Wall = 2f * RoomKit.WallThickness;

    // A puzzle door is made for one kit wall: it stands in the half of ours on the side it is used from.
    const float HalfOfWall = RoomKit.WallThickness / 2f;

    public static void Build(Scene scene, GameplayCast cast)
    {
        var root = scene.CreateObject("Puzzles").Transform;
        var hud = cast.Hud;
        Doors(scene, root, cast);

        var chain = ChainedDoor.Build(scene, GuestRoomChain, new Vector3(HallEast - HalfOfWall, Up, 2.5f), -90f);
        Bar(chain.anim.GameObject, ChainedDoor.Width, ChainedDoor.Height, chain.onOpen);
        ScrewPlate.Build(scene, HousePieces.BathroomPlate, ScrewPlateAt, 0f);

        var (_, living) = LockedChest.Build(scene, "LivingChest", root, LivingChestAt, LivingChestYaw, ItemAssets.KeyLivingRoom, LivingChestRow, LivingChestDrawer);
        PuzzleKit.Lying(scene, hud, ItemAssets.KeyBedroom, ChestOfDrawers.Inside(living), 30f);

        var laundry = KeypadLock.Build(scene, LaundryKeypad, new Vector3(12f, 0f, FrontRooms - HalfOfWall), 180f, LaundryNoteAt, 0f);
        laundry.Note.GameObject.Name = LaundryNote;
        Bar(laundry.Keypad.animDoor.GameObject, KeypadLock.Width, KeypadLock.Height, laundry.Keypad.onOpen);

        var (_, inside) = TiedCloset.Build(scene, WiredWardrobe, WiredWardrobeAt, 180f);
        PuzzleKit.Lying(scene, hud, ItemAssets.Hand, Vector3.Zero, 90f, inside).GameObject.Name = WaxHand;
        var (_, desk) = ScannerDesk.Build(scene, HousePieces.Scanner, ScannerDeskAt, 0f);
        PuzzleKit.Lying(scene, hud, ItemAssets.MedallionSun, Vurko.Game.Content.Puzzles.ScannerDesk.InDrawer(0.1f), 20f, desk);

        SafeLock.Build(scene, hud, WallSafe, WallSafeAt, 90f, SafeNoteAt, -90f).Note.GameObject.Name = SafeNote;
        StoneFrame.Build(scene, hud, HousePieces.Portrait, PortraitAt, -90f);
        // The small key in the portrait's drawer goes by its own name, not its drawer's.
        foreach (var item in scene.FindObjectsOfType<_Inventory.Item>(true))
            if (item.itemScriptable?.ID == ItemAssets.KeyDrawer) item.GameObject.Name = PortraitKey;

        var (_, guest) = LockedChest.Build(scene, "GuestChest", root, GuestChestAt, GuestChestYaw, ItemAssets.KeyDrawer, GuestChestRow, GuestChestDrawer);
        PuzzleKit.Lying(scene, hud, ItemAssets.MedallionMoon, ChestOfDrawers.Inside(guest), -20f);

        // The nursery: the sun and moon doors from the upper hall, the dancer among the toys, the box on its table.
        var opened = scene.CreateObject("NurseryOpened", root);
        var medallions = MedallionDoors.Build(scene, NurseryDoors, new Vector3(HallWest + HalfOfWall, Up, NurseryDoorsZ), 90f, opened);
        Bar(medallions.animator.GameObject, MedallionDoors.Width, MedallionDoors.Height, medallions.onOpen);
        PuzzleKit.Lying(scene, hud, ItemAssets.Ballerina, BallerinaAt, 200f);
        FurnitureSet.Table(scene, root, MusicBoxAt with { Y = Up }, 0f, 0.6f, 0.6f, 0.6f);
        var (box, drawer) = MusicBoxPiece.Build(scene, HousePieces.MusicBox, MusicBoxAt, 90f);
        var kitchenKey = PuzzleKit.Lying(scene, hud, ItemAssets.KeyKitchen, MusicBoxPiece.InDrawer, 0f, drawer);
        kitchenKey.GameObject.SetActive(false);
        box.ItemInsideBox = kitchenKey.GameObject;

        Scatter(scene, root, hud);
        root.GameObject.AddComponent(new ChainGuide { Chain = HouseChain.Chain, Player = cast.Player.Controller });
    }

    /// <summary>The names the portrait's small key and the wardrobe's hand go by, apart from the things they share a name with.</summary>
    public const string PortraitKey = "PortraitKey";

    public const string WaxHand = "WaxHand";

    static void Doors(Scene scene, Transform root, GameplayCast cast)
    {
        var doll = cast.Doll?.IA;
        var away = new[] { Mark(scene, root, "DoorTurnAway", new Vector3(6.25f, 0f, 5f)), Mark(scene, root, "DoorTurnAwayUp", new Vector3(6.25f, Up, 7f)) };
        foreach (var (openings, y) in new[] { (GroundFloor.Openings, 0f), (UpperFloor.Openings, Up) })
        {
            foreach (var o in openings)
            {
                if (o.Door is null) continue;
                // Turned away from a locked door to the middle of its own floor's hall, never up or down the stairs.
                var rig = HingedDoor.Build(scene, root, o, y, Wall, doll, new[] { away[y > 0f ? 1 : 0] });
                // Each wedged chair by its door's name, so the two are told apart.
                if (rig.Chair != null) rig.Chair.GameObject.Name = o.Door.Name + "Chair";
            }
        }
    }

    // The padlock key, the screwdriver, the cutter and two of the stones start in one of their places, a different one each night.
    static void Scatter(Scene scene, Transform root, PlayerHud hud)
    {
        var places = scene.CreateObject("ScatterPlaces", root).Transform;
        var spawner = new SpawnerItem();
        void Add(string id, Spot[] spots, float yaw)
        {
            var item = PuzzleKit.Lying(scene, hud, id, spots[0].At, yaw);
            var points = spots.Select(s => PuzzleKit.Root(scene, s.Marker, s.At, 0f, places).Transform).ToList();
            spawner.ItensIndex.Add(new SpawnerItem.ClassItemSpawner { ID_Item = id, ItemTransform = item.Transform, points = points });
        }
        Add(ItemAssets.KeyPadlock, PadlockKeyPlaces, 60f);
        Add(ItemAssets.Screwdriver, ScrewdriverPlaces, 15f);
        Add(ItemAssets.WireCutter, CutterPlaces, 30f);
        Add(ItemAssets.StoneRuby, RubyPlaces, 0f);
        Add(ItemAssets.StoneSapphire, SapphirePlaces, 0f);
        scene.CreateObject("Spawner", root).AddComponent(spawner);
    }

    // A puzzle door bars the doll's paths until it opens, as a locked door does.
    static void Bar(GameObject door, float width, float height, SceneEvent onOpen)
    {
        var bar = door.AddComponent(new NavMeshObstacle { Center = new Vector3(0f, height / 2f, 0f), Size = new Vector3(width, height, Wall) });
        bar.Carving = true;
        onOpen.Add(bar, "Lift", b => b.Carving = false);
    }

    static Transform Mark(Scene scene, Transform root, string name, Vector3 at)
    {
        var go = scene.CreateObject(name, root);
        go.Transform.Position = at;
        return go.Transform;
    }
}
