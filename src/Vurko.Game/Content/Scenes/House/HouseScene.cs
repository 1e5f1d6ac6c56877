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

    public static SceneDefinition Definition { get; } = new(Name, s => Build(s));

    /// <summary>Builds the house into <paramref name="scene"/>; the walkable graph bakes itself when the scene starts.</summary>
    public static HouseCast Build(Scene scene)
    {
        scene.LoadProgress = 0f;
        GroundFloor.Build(scene);
        scene.LoadProgress = 0.2f;
        UpperFloor.Build(scene);
        Staircase.Build(scene);
        scene.LoadProgress = 0.35f;
        HouseLighting.Build(scene);
        GroundFurniture.Build(scene);
        UpperFurniture.Build(scene);
        scene.LoadProgress = 0.55f;
        var cast = HouseGameplay.Build(scene);
        HouseStage.Build(scene, cast);
        scene.LoadProgress = 1f;
        return cast;
    }
}
