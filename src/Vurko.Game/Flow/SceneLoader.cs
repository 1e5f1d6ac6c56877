using Vurko.Platform;
using Vurko.Platform.Scenes;

namespace Level;

/// <summary>Opens another scene when a button or a trigger of this one asks, by the scene's index or name.</summary>
public sealed class SceneLoader : Component
{
    public void Load(string nameOrIndex) => Engine.Current?.Scenes.LoadScene(nameOrIndex);
}
