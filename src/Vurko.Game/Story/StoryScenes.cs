using Vurko.Game;
using Vurko.Platform.Scenes;

/// <summary>
/// Where the story moves the player on to another scene: the loading scene, then the destination.
/// One place, so every chapter change goes the same way.
/// </summary>
public static class StoryScenes
{
    public const int Loading = 1;
    public const int RopeEscape = 3;
    public const int FanBuilding = 4;

    /// <summary>The scene the loading screen opens next; kept across scene changes.</summary>
    public static short Destination;

    /// <summary>Asks for the loading scene; it takes over after this frame.</summary>
    public static void LoadLoadingScene()
    {
        GameTrace.Story.Emit("leave");
        // Until the loading screen reads the destination itself, go straight there; a destination
        // set later in the same frame replaces this request, as it would reach the loading screen.
        SceneManager.LoadScene(Destination);
    }

    /// <summary>Sets where the loading screen goes; still in time within the frame of the request.</summary>
    public static void SetDestination(int index)
    {
        Destination = (short)index;
        SceneManager.LoadScene(Destination);
    }
}
