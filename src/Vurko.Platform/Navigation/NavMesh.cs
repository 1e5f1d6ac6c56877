using System.Numerics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Navigation;

/// <summary>The active scene's walkable graph, for game code that asks about it without an agent.</summary>
public static class NavMesh
{
    static NavigationWorld World => SceneManager.ActiveScene.GetSystem<NavigationWorld>();

    /// <inheritdoc cref="NavigationWorld.CalculatePath"/>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavPath path) => World.CalculatePath(from, to, path);

    /// <inheritdoc cref="NavigationWorld.SamplePosition"/>
    public static bool SamplePosition(Vector3 point, float maxDistance, out NavHit hit) => World.SamplePosition(point, maxDistance, out hit);

    /// <inheritdoc cref="NavigationWorld.Raycast"/>
    public static bool Raycast(Vector3 from, Vector3 to, out NavHit hit) => World.Raycast(from, to, out hit);
}
