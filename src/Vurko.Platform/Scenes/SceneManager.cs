/*
 * Static shortcuts for game code that forward to the SceneFlow of the engine given by
 * Engine.Require, looked up on each use, so no engine or scene is kept here.
 */
namespace Vurko.Platform.Scenes;

/// <summary>The current engine's scene list, for game code.</summary>
public static class SceneManager
{
    static SceneFlow Flow => Engine.Require().Scenes;

    public static Scene ActiveScene => Flow.Active;

    public static int SceneCount => Flow.Count;

    /// <summary>
    /// The change waits for a later frame's ApplyPending, so ActiveScene still gives the old scene
    /// right after this call.
    /// </summary>
    public static void LoadScene(int index) => Flow.LoadScene(index);

    public static SceneLoadOperation LoadSceneAsync(int index) => Flow.LoadSceneAsync(index);

    /// <summary>Creates an object in the active scene.</summary>
    public static GameObject CreateObject(string name, Transform? parent = null) => Flow.Active.CreateObject(name, parent);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Flow.Active.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => Flow.Active.FindObjectsOfType<T>(includeInactive);
}
