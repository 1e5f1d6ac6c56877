using System.Numerics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.Scenes;

namespace Vurko.Platform.Tests.Navigation;

/// <summary>Small floor plans built from solid boxes, and an agent to walk them.</summary>
internal static class NavScenes
{
    /// <summary>A solid box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static GameObject Block(Scene scene, string name, Vector3 min, Vector3 max)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = (min + max) * 0.5f;
        go.AddComponent(new BoxCollider { Size = max - min });
        return go;
    }

    /// <summary>A floor slab with its top at 0.</summary>
    public static GameObject Floor(Scene scene, float x0, float z0, float x1, float z1) =>
        Block(scene, "Floor", new Vector3(x0, -0.1f, z0), new Vector3(x1, 0f, z1));

    /// <summary>A wall along z at x = <paramref name="x"/>, from z0 to z1, 2.5 high and 0.15 thick.</summary>
    public static GameObject WallAlongZ(Scene scene, float x, float z0, float z1) =>
        Block(scene, "Wall", new Vector3(x - 0.075f, 0f, z0), new Vector3(x + 0.075f, 2.5f, z1));

    /// <summary>An agent at 3.5 m/s from its first frame.</summary>
    public static NavMeshAgent Agent(Scene scene, Vector3 at)
    {
        var go = scene.CreateObject("Agent");
        go.Transform.Position = at;
        return go.AddComponent(new NavMeshAgent { Speed = 3.5f, Acceleration = 0f });
    }

    /// <summary>
    /// Two rooms side by side, split by a wall at x = 0 with two doorways: a near one at z = 0 and a
    /// far one at z = 6, each 1.2 wide. The floor runs from (-5, -3) to (5, 9).
    /// </summary>
    public static void TwoDoorways(Scene scene)
    {
        Floor(scene, -5f, -3f, 5f, 9f);
        WallAlongZ(scene, 0f, -3f, -0.6f);
        WallAlongZ(scene, 0f, 0.6f, 5.4f);
        WallAlongZ(scene, 0f, 6.6f, 9f);
    }

    /// <summary>
    /// A ground floor from (-3, -6) to (3, 6) and an upper floor at 3 m over its far end (z 2 to 6),
    /// joined by a flight of solid steps 2 m wide rising toward +z and ending where the upper floor starts.
    /// </summary>
    public static void TwoFloors(Scene scene, float rise, int steps)
    {
        Floor(scene, -3f, -6f, 3f, 6f);
        Block(scene, "Upper", new Vector3(-3f, 2.9f, 2f), new Vector3(3f, 3f, 6f));
        const float run = 0.3f;
        float z0 = 2f - steps * run;
        for (int i = 0; i < steps; i++)
            Block(scene, $"Step{i}", new Vector3(-1f, 0f, z0 + i * run), new Vector3(1f, rise * (i + 1), z0 + (i + 1) * run));
    }

    /// <summary>The point sealed in <see cref="SealedBox"/>, nearer its west wall than any other.</summary>
    public static readonly Vector3 Sealed = new(2.7f, 0f, 0f);

    /// <summary>A box of four walls and a roof at x 2 to 4, z -1.5 to 1.5, room enough inside to stand in, sealed all round.</summary>
    public static void SealedBox(Scene s)
    {
        Floor(s, -5f, -5f, 5f, 5f);
        Block(s, "West", new Vector3(1.925f, 0f, -1.5f), new Vector3(2.075f, 2f, 1.5f));
        Block(s, "East", new Vector3(3.925f, 0f, -1.5f), new Vector3(4.075f, 2f, 1.5f));
        Block(s, "South", new Vector3(2f, 0f, -1.575f), new Vector3(4f, 2f, -1.425f));
        Block(s, "North", new Vector3(2f, 0f, 1.425f), new Vector3(4f, 2f, 1.575f));
        Block(s, "Roof", new Vector3(1.9f, 2f, -1.6f), new Vector3(4.1f, 2.1f, 1.6f));
    }

    public static NavigationWorld Nav(this TestWorld w) => w.Scene.GetSystem<NavigationWorld>();

    /// <summary>Runs fixed frames until the condition holds; false if it never does within the frames given.</summary>
    public static bool StepUntil(this TestWorld w, Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            w.Engine.Step();
        }
        return done();
    }

    /// <summary>Where the path crosses the plane x = <paramref name="x"/>, as a z; NaN if it never does.</summary>
    public static float CrossingZ(IReadOnlyList<Vector3> corners, float x)
    {
        for (int i = 1; i < corners.Count; i++)
        {
            var a = corners[i - 1];
            var b = corners[i];
            if ((a.X - x) * (b.X - x) > 0f || a.X == b.X) continue;
            float t = (x - a.X) / (b.X - a.X);
            return a.Z + (b.Z - a.Z) * t;
        }
        return float.NaN;
    }

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
