using System.Globalization;
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Furniture;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Scenes.House;
using Vurko.Game.Content.Scenes.Playground;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.FanBuilding;

/// <summary>
/// Scene 4, the works where the van crashed: the last act. Three fuses for the generator (in a
/// chest, in a locked tool chest, in a locker), the fan's panel, and the stair over the fan with its button; the doll hunts both halves of the hall and
/// crosses the stair on its way. Pressing the button while it stands there is the end of it.
/// </summary>
public static class FanBuildingScene
{
    public const string Name = "fanbuilding";
    public const int Index = StoryScenes.FanBuilding;

    public static GameplaySetup Cast => new()
    {
        PlayerSpawn = FanPlan.PlayerSpawn,
        PlayerYaw = 0f,
        TorchFound = true,
        Doll = new DollSetup(FanPlan.DollSpawn, 200f, FanPlan.DollRespawn, FanPlan.Patrol, Array.Empty<Vector3>(), StartFloor: 1),
        Presets = new DifficultyPresets(HouseDifficulty.Player, HouseDifficulty.Doll),
        MenuScene = HouseScene.MenuIndex.ToString(CultureInfo.InvariantCulture),
    };

    public static SceneDefinition Definition { get; } = new(Name, s => Build(s));

    /// <summary>The hall's doorway through the dividing wall, over the bridge, walked both ways by the passage test.</summary>
    public static IReadOnlyList<Passage> Passages { get; } = new[]
    {
        new Passage("Hump over the fan",
            new Vector3(0f, 0f, -FanPlan.BridgeHalf - FanPlan.StairRun - 1f),
            new Vector3(0f, FanPlan.BridgeTop, 0f),
            new Vector3(0f, 0f, FanPlan.BridgeHalf + FanPlan.StairRun + 1f)),
    };

    public static FanBuildingCast Build(Scene scene)
    {
        scene.LoadProgress = 0f;
        var root = scene.CreateObject("Works").Transform;
        FanHall.Build(scene, root);
        var stair = FanStair.Build(scene, root);
        scene.LoadProgress = 0.4f;
        var cast = GameplayCast.Build(scene, Cast);
        var doll = cast.Doll!.Body;
        var machine = FanMachine.Build(scene, root, stair, doll);
        var ending = FanEnding.Build(scene, root, doll, machine.BloodOnBlades, HouseScene.MenuIndex);
        scene.LoadProgress = 0.8f;

        var spots = FuseStores.Build(scene, root, cast.Hud);
        root.GameObject.AddComponent(new ChainGuide { Chain = FanChain.Chain, Player = cast.Player.Controller });
        var fuses = new List<GameObject>();
        for (int i = 0; i < spots.Length; i++)
        {
            var fuse = PlaygroundProps.Item(scene, ItemAssets.Fuse, spots[i], i * 70f);
            fuse.Name = "Fuse" + i;
            cast.Hud.MakeItem(fuse, ItemAssets.Fuse);
            fuses.Add(fuse);
        }
        var hiding = new List<global::Player.HideScripts>
        {
            Wardrobe.Build(scene, "LockerSouth", root, new Vector3(-7.4f, 0f, -4.5f), 90f, cast.Hiding),
            Wardrobe.Build(scene, "LockerNorth", root, new Vector3(7.4f, 0f, 7f), -90f, cast.Hiding),
        };
        root.GameObject.AddComponent(new DevFanKeys { machine = machine, stair = stair, doll = cast.Doll.Agent });
        scene.LoadProgress = 1f;
        return new FanBuildingCast { Gameplay = cast, Stair = stair, Machine = machine, Ending = ending, Fuses = fuses, HidingPlaces = hiding };
    }
}

/// <summary>Who plays in the works, for the tests to drive.</summary>
public sealed class FanBuildingCast
{
    public required GameplayCast Gameplay { get; init; }
    public required FanStair Stair { get; init; }
    public required FanMachine Machine { get; init; }
    public required FanEnding Ending { get; init; }
    public required List<GameObject> Fuses { get; init; }
    public required List<global::Player.HideScripts> HidingPlaces { get; init; }
}
