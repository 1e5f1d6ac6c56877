using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.Menu;

/// <summary>Scene 0, the main menu: where the program opens and where every way out of a game leads.</summary>
public static class MainMenuScene
{
    public const string Name = "menu";
    public const int Index = 0;

    public static SceneDefinition Definition { get; } = new(Name, s => Build(s));

    public static MenuScreen Build(Scene scene)
    {
        scene.LoadProgress = 0f;
        MenuStage.Build(scene);
        scene.LoadProgress = 0.7f;
        var screen = MenuScreen.Build(scene);
        scene.LoadProgress = 1f;
        return screen;
    }
}
