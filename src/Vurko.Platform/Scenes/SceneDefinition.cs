namespace Vurko.Platform.Scenes;

/// <summary>A scene the game can load: its name and the builder that fills a fresh scene with its objects.</summary>
/// <remarks>Builders only create objects and components; nothing gets its engine calls until the scene is activated.</remarks>
public sealed record SceneDefinition(string Name, Action<Scene> Build);
