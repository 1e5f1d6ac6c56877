using System.Numerics;
using Raylib_cs;
using Vurko.Platform;
using Vurko.Platform.Device;
using Vurko.Platform.Navigation;
using Vurko.Platform.Rendering;

namespace Vurko.Desktop.Debug;

/// <summary>
/// In a development build, F3 shows the walkable graph (green) and the agents' paths (yellow) over
/// the world, so a doll that will not find the stairs can be seen rather than guessed at.
/// </summary>
public sealed class NavigationDebugLayer : IHostLayer
{
    /// <summary>Beyond this the graph is not drawn: thirty thousand lines would hide the room.</summary>
    const float DrawDistance = 14f;

    readonly Engine engine;
    readonly List<(Vector3, Vector3)> graph = new();
    readonly List<(Vector3, Vector3)> paths = new();
    int graphVersion = -1;
    object? graphScene;

    public NavigationDebugLayer(HostContext context) => engine = context.Engine;

    public void Feed()
    {
        if (BuildInfo.IsDevelopment && Raylib.IsKeyPressed(KeyboardKey.F3)) NavigationDebug.Enabled = !NavigationDebug.Enabled;
    }

    public void Draw(int width, int height)
    {
        if (!NavigationDebug.Enabled) return;
        var scene = engine.Scenes.Active;
        var world = scene.FindSystem<NavigationWorld>();
        var camera = Camera.Current;
        if (world == null || camera == null) return;
        // The graph only changes when an obstacle carves or frees cells.
        if (world.GraphVersion != graphVersion || graphScene != scene)
        {
            graph.Clear();
            world.DebugLines(graph);
            graphVersion = world.GraphVersion;
            graphScene = scene;
        }
        paths.Clear();
        foreach (var agent in world.Agents) agent.DebugPath(paths);

        var eye = camera.Transform.Position;
        float aspect = width / (float)Math.Max(height, 1);
        var green = new Raylib_cs.Color(60, 200, 90, 110);
        var yellow = new Raylib_cs.Color(250, 210, 40, 255);
        foreach (var (a, b) in graph)
        {
            if (Vector3.DistanceSquared(a, eye) > DrawDistance * DrawDistance) continue;
            Line(camera, a, b, aspect, width, height, green);
        }
        foreach (var (a, b) in paths) Line(camera, a, b, aspect, width, height, yellow);
    }

    static void Line(Camera camera, Vector3 a, Vector3 b, float aspect, int width, int height, Raylib_cs.Color color)
    {
        var pa = camera.WorldToViewportPoint(a, aspect);
        var pb = camera.WorldToViewportPoint(b, aspect);
        if (pa.Z <= camera.Near || pb.Z <= camera.Near) return;
        Raylib.DrawLineV(new Vector2(pa.X * width, (1f - pa.Y) * height), new Vector2(pb.X * width, (1f - pb.Y) * height), color);
    }
}
