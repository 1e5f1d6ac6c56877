using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// Stands in for the main menu and the loading screen until they are built: the moment it starts,
/// it opens the house, so the scene list keeps its numbers.
/// </summary>
public sealed class StraightToHouse : Component
{
    public static SceneDefinition Menu { get; } = new("menu", Build);

    public static SceneDefinition Loading { get; } = new("loading", Build);

    protected override void Start() => SceneManager.LoadScene(HouseScene.Index);

    static void Build(Scene scene) => scene.CreateObject("StraightToHouse").AddComponent(new StraightToHouse());
}
