using Vurko.Game.Content.Authoring;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// Scene 2, the house: two floors joined by one staircase, the doll hunting on whichever floor the
/// player is on. Built in the order a loading bar can follow: the walls, the light, the furniture,
/// then everyone who plays in it.
/// </summary>
public static class HouseScene
{
    public const string Name = "house";
    public const int Index = 2;
    public const int MenuIndex = 0;

    /// <summary>
    /// The player in the corner by the front door with the torch already in hand, the doll upstairs,
    /// the four difficulty levels; the way out of the game-over screen leads to the main menu.
    /// </summary>
    public static GameplaySetup Cast => new()
    {
        PlayerSpawn = HouseSpawns.Player,
        PlayerYaw = HouseSpawns.PlayerYaw,
        PlayerPitch = HouseSpawns.PlayerPitch,
        PlayerRespawn = HouseSpawns.PlayerRespawn,
        TorchFound = true,
        // Upstairs, where its first walk takes it: until the player's feet touch a floor, the doll keeps to the upper one.
        Doll = new DollSetup(HouseSpawns.Doll, HouseSpawns.DollYaw, HouseSpawns.DollRespawn, HousePatrol.Ground, HousePatrol.Upper),
        Presets = new DifficultyPresets(HouseDifficulty.Player, HouseDifficulty.Doll),
        MenuScene = MenuIndex.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    public static SceneDefinition Definition { get; } = new(Name, s => Build(s));

    /// <summary>Builds the house into <paramref name="scene"/>; the walkable graph bakes itself when the scene starts.</summary>
    public static HouseCast Build(Scene scene)
    {
        scene.LoadProgress = 0f;
        GroundFloor.Build(scene);
        scene.LoadProgress = 0.2f;
        UpperFloor.Build(scene);
        Staircase.Build(scene);
        HouseCellar.Build(scene);
        scene.LoadProgress = 0.35f;
        HouseLighting.Build(scene);
        HousePools.Build(scene);
        GroundFurniture.Build(scene);
        UpperFurniture.Build(scene);
        HouseDressing.Build(scene);
        scene.LoadProgress = 0.55f;
        var cast = GameplayCast.Build(scene, Cast);
        var hiding = HidingPlaces.Build(scene, cast.Hiding);
        var story = HouseStory.Build(scene, cast);
        HousePuzzles.Build(scene, cast);
        HouseStage.Build(scene, cast.Player, cast.Doll);
        var traps = HouseNoiseTraps.Build(scene, cast.Doll?.IA);
        HouseCells.Build(scene);
        scene.LoadProgress = 1f;
        return new HouseCast { Gameplay = cast, HidingPlaces = hiding, Story = story, NoiseTraps = traps };
    }
}
