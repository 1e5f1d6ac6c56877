using Vurko.Game;
using Vurko.Platform.Scenes;

/// <summary>
/// Where the story moves the player on to another scene: the loading scene, then the destination.
/// One place, so every chapter change goes the same way.
/// </summary>
public static class StoryScenes
{
    public const int Loading = SceneController.LoadingScene;
    public const int RopeEscape = 3;
    public const int FanBuilding = 4;

    /// <summary>The scene the loading screen opens next; kept across scene changes.</summary>
    public static short Destination
    {
        get => LoadingGame.sceneLoad;
        set => LoadingGame.sceneLoad = value;
    }

    /// <summary>Asks for the loading scene; it takes over after this frame.</summary>
    public static void LoadLoadingScene()
    {
        GameTrace.Story.Emit("leave");
        SceneManager.LoadScene(Loading);
    }

    /// <summary>Sets where the loading screen goes; still in time within the frame of the request, as the screen reads it only after its wait.</summary>
    public static void SetDestination(int index) => Destination = (short)index;
}
