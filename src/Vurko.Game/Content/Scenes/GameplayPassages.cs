using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Scenes.House;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes;

/// <summary>Each gameplay scene with the doorways and stairs its builder lays out, so all can be walked.</summary>
public static class GameplayPassages
{
    public static IReadOnlyList<(int Index, SceneDefinition Scene, IReadOnlyList<Passage> Passages)> All { get; } = new[]
    {
        (HouseScene.Index, HouseScene.Definition, HousePassages.All),
        (FanBuilding.FanBuildingScene.Index, FanBuilding.FanBuildingScene.Definition, FanBuilding.FanBuildingScene.Passages),
    };
}
