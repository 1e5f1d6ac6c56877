using System.Numerics;
using _Inventory;
using Interaction;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Furniture;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Player;
using Vurko.Game.Content.Sounds;
using Vurko.Game.Content.Texts;
using Vurko.Platform.Audio;
using Vurko.Platform.Physics;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.Playground;

/// <summary>
/// The test room grown into the player's whole world, to try everything before the house has it:
/// a table with four different items, a fifth that no longer fits, and the torch; a fuse box that
/// takes the fuse and lights the landing; a whisper at the foot of the stairs; a wardrobe and a crate
/// to hide in; a portrait that gets its red rim; floors and stairs that sound apart; the lives with
/// the blood and the game-over screen. With <c>--dev</c>, K stabs. Temporary; the house replaces it.
/// </summary>
public static class PlaygroundScene
{
    public const string Name = "playground";

    public const int Lives = 3;

    /// <summary>The table's things, left to right: four different items, then the one that will not fit.</summary>
    public static readonly string[] ItemIds =
    {
        ItemAssets.KeyBedroom, ItemAssets.MedallionSun, ItemAssets.StoneRuby, ItemAssets.Fuse, ItemAssets.Screwdriver,
    };

    /// <summary>What the fuse box wants.</summary>
    public const string FuseBoxWants = ItemAssets.Fuse;

    /// <summary>What the foot of the stairs whispers, from the Messages table.</summary>
    public const string StairsMessageId = "Footsteps";

    public static readonly Vector3 PlayerStart = new(0f, 0.02f, -1.6f);

    /// <summary>Where to stand to reach everything on the table.</summary>
    public static readonly Vector3 TableSpot = new(0f, 0.02f, 0.35f);

    /// <summary>Where to stand in front of the wardrobe.</summary>
    public static readonly Vector3 WardrobeSpot = new(-3.3f, 0.02f, 1.6f);

    public const float TableTop = 0.78f;

    static readonly (float X, float Z, float Yaw)[] onTable =
    {
        (-1.0f, 1.15f, 20f), (-0.6f, 1.3f, 0f), (0.35f, 1.25f, 0f), (0.72f, 1.1f, 30f), (1.05f, 1.28f, -25f),
    };

    /// <summary>
    /// The player by the south wall, the torch still on the table, no doll yet: a revive puts the
    /// player back at the start, and the way out of the game-over screen starts the playground over.
    /// </summary>
    public static GameplaySetup Cast => new()
    {
        PlayerSpawn = PlayerStart,
        TorchFound = false,
        Lives = Lives,
        MenuScene = Name,
    };

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build(Scene scene)
    {
        var world = RenderWorld.Of(scene);
        world.AmbientLight = new Color(0.035f, 0.033f, 0.04f);

        RoomKit.Room(scene, "Room", null, Vector3.Zero, new Vector3(10f, 3.4f, 12f), GameLayers.FirstFloor,
            doorways: new Doorway(Side.South, -2.5f));
        // A dark corridor behind the doorway, so the opening leads somewhere.
        RoomKit.Room(scene, "Corridor", null, new Vector3(-2.5f, 0f, -8f), new Vector3(2.2f, 3.4f, 4f), GameLayers.FirstFloor,
            doorways: new Doorway(Side.North, 0f));
        // Stairs along the east wall up to a landing on the upper floor's layer: boards below, steps that sound hollow.
        RoomKit.Stairs(scene, "Stairs", null, new Vector3(4.1f, 0f, -2.5f), 1.5f, 1.6f, 8, 0.5f, GameLayers.FirstFloor);
        Blocks.Box(scene, "Landing", null, new Vector3(3.85f, 0.8f, 3.5f), new Vector3(2.0f, 1.6f, 5f), Surfaces.Floor,
            layer: GameLayers.SecondFloor, tag: FootstepSurfaces.Floor, tile: 0.5f);
        Blocks.Box(scene, "Rail", null, new Vector3(2.9f, 2.1f, 3.5f), new Vector3(0.06f, 1.0f, 5f), Surfaces.Wood);
        Blocks.Box(scene, "Crate", null, new Vector3(3.9f, 0.4f, -5.2f), new Vector3(0.8f, 0.8f, 0.8f), Surfaces.Crate);
        Blocks.Box(scene, "Crate", null, new Vector3(3.0f, 0.35f, -5.4f), new Vector3(0.7f, 0.7f, 0.7f), Surfaces.Crate);
        Table(scene);
        scene.LoadProgress = 0.3f;

        LightKit.CeilingLamp(scene, "TableLamp", null, new Vector3(0f, 3.0f, 1.0f), new Color(1f, 0.8f, 0.55f), 1.7f, 6.5f);
        // Over the floor between the wardrobe and the table, so the room shows through the slats.
        LightKit.CeilingLamp(scene, "CornerLamp", null, new Vector3(-2.2f, 3.0f, 2.8f), new Color(1f, 0.74f, 0.5f), 1.0f, 5.5f);
        // Dark until the fuse is in.
        var landingLamp = LightKit.CeilingLamp(scene, "LandingLamp", null, new Vector3(3.9f, 3.1f, 4.5f), new Color(0.6f, 0.7f, 1f), 0.9f, 5f);
        landingLamp.GameObject.SetActive(false);

        var cast = GameplayCast.Build(scene, Cast);
        var (rig, hud, kit) = (cast.Player, cast.Hud, cast.Kit);

        var items = new List<Item>(ItemIds.Length);
        for (int i = 0; i < ItemIds.Length; i++)
        {
            var (x, z, yaw) = onTable[i];
            items.Add(hud.MakeItem(PlaygroundProps.Item(scene, ItemIds[i], new Vector3(x, TableTop, z), yaw), ItemIds[i]));
        }
        var torch = PlaygroundProps.Torch(scene, new Vector3(-0.12f, TableTop, 1.1f), -15f).AddComponent(new TableTorch
        {
            audioSource = hud.Audio,
            clipTaken = SoundLibrary.Shared.Get(SoundNames.ItemPickup),
        });
        torch.onTaken.Calls.Add(kit.Torch.FlashLight, nameof(global::Player.FlashLight.GetFlashLight), f => f.GetFlashLight());

        FuseBox(scene, landingLamp.GameObject);
        StairsWhisper(scene);
        var portrait = PlaygroundProps.Portrait(scene, new Vector3(0f, 1.75f, 6f - RoomKit.WallThickness / 2f), 180f);
        var rim = portrait.AddComponent(new Outline { Enabled = false, OutlineWidth = 3f });
        portrait.AddComponent(new DistanceInteract { ouline = rim });

        var wardrobe = Wardrobe.Build(scene, "Wardrobe", null, new Vector3(-4.57f, 0f, 1.6f), 90f, cast.Hiding);
        HidingCrate.Build(scene, "Crate", null, new Vector3(-3.4f, 0f, 4.6f), 140f, cast.Hiding);

        var tools = scene.CreateObject("Tools");
        tools.AddComponent(new DevDamageKey());
        tools.AddComponent(new PlaygroundStage
        {
            Moment = PlaygroundStage.Requested(),
            Player = rig.Controller,
            Torch = torch,
            Items = items,
            Wardrobe = wardrobe,
            TableSpot = TableSpot,
            WardrobeSpot = WardrobeSpot,
        });
        scene.LoadProgress = 1f;
    }

    static void Table(Scene scene)
    {
        Blocks.Box(scene, "Table", null, new Vector3(0f, TableTop - 0.03f, 1.2f), new Vector3(2.6f, 0.06f, 0.8f), Surfaces.Wood);
        foreach (var (x, z) in new[] { (-1.2f, 0.88f), (1.2f, 0.88f), (-1.2f, 1.52f), (1.2f, 1.52f) })
            Blocks.Box(scene, "TableLeg", null, new Vector3(x, 0.37f, z), new Vector3(0.07f, 0.74f, 0.07f), Surfaces.Wood);
    }

    // On the west wall by the doorway: the fuse goes in, and a moment later the landing's lamp comes on.
    static void FuseBox(Scene scene, GameObject landingLamp)
    {
        var box = PlaygroundProps.FuseBox(scene, new Vector3(-5f + RoomKit.WallThickness / 2f, 1.45f, -2.6f), 90f, out var fitted);
        var audio = box.AddComponent(new AudioSource { SpatialBlend = 0.8f, MinDistance = 1f, MaxDistance = 12f });
        var placed = SoundLibrary.Shared.Get(SoundNames.ItemPlace);
        var powered = new UiEvent();
        powered.Calls
            .SetActive(fitted, true)
            .Add(audio, nameof(AudioSource.PlayOneShot), placed, (a, clip) => a.PlayOneShot(clip))
            .SetActive(landingLamp, true);
        box.AddComponent(new ItemActionManager
        {
            itemScriptable = ItemAssets.Get(FuseBoxWants),
            delayOnUse = 0.8f,
            eventItemInteract = powered,
        });
    }

    // Just before the first step, once.
    static void StairsWhisper(Scene scene)
    {
        var volume = scene.CreateObject("StairsWhisper");
        volume.Transform.Position = new Vector3(4.1f, 1.0f, -3.4f);
        volume.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 2.0f, 1.4f), IsTrigger = true });
        volume.AddComponent(new MessageTrigger
        {
            destroyElement = MessageTrigger.DestroyElement.ThisObject,
            idioma = TextTables.Get(TextTables.Messages),
            ID_Language = StairsMessageId,
        });
    }
}
