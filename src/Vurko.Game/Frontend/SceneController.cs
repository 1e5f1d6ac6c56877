using System.Diagnostics.CodeAnalysis;
using Vurko.Platform.Scenes;

/// <summary>
/// Where a scene asks to be replaced. The change happens after the current frame, so whatever the
/// caller does next still happens in the old scene.
/// </summary>
public class SceneController : Component
{
    /// <summary>The loading screen every change of scene passes through.</summary>
    public const int LoadingScene = 1;

    [SuppressMessage("Performance", "CA1822", Justification = "Buttons and scene events bind to it, and bindings call methods of a component.")]
    public void LoadNewScene(int sceneIndex) => SceneManager.LoadScene(sceneIndex);

    /// <summary>Opens a named test scene (the playground, the gallery), which has no number to load through.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "Buttons and scene events bind to it, and bindings call methods of a component.")]
    public void LoadNewSceneNamed(string sceneName) => Vurko.Platform.Engine.Current?.Scenes.LoadScene(sceneName);

    /// <summary>Goes to a scene by way of the loading screen, for buttons that lead out (back to the menu).</summary>
    public void LoadThroughLoading(int destination)
    {
        LoadingGame.sceneLoad = (short)destination;
        LoadNewScene(LoadingScene);
    }
}
