using System.Numerics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Navigation;

/// <summary>The development view of the walkable graph and the agents' paths; the host draws what this collects.</summary>
public static class NavigationDebug
{
    /// <summary>Switched by a development key; nothing is collected while it is off.</summary>
    public static bool Enabled
    {
        get => EngineState.Now.NavigationDebug;
        set => EngineState.Now.NavigationDebug = value;
    }

    /// <summary>Fills the graph's line pieces and every agent's path in the scene, when the view is on.</summary>
    public static void Collect(Scene scene, List<(Vector3, Vector3)> graph, List<(Vector3, Vector3)> paths)
    {
        if (!Enabled) return;
        var world = scene.FindSystem<NavigationWorld>();
        if (world == null) return;
        world.DebugLines(graph);
        foreach (var agent in world.Agents) agent.DebugPath(paths);
    }
}
