using System.Numerics;
using _Door;
using Vurko.Platform;
using Vurko.Platform.Audio;
using Vurko.Platform.Navigation;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.Furniture;

/// <summary>
/// A bare scene for hinged leaves and drawers: no player, the trace in memory, a fixed step of the
/// caller's choosing. Things are added by the caller before the scene starts.
/// </summary>
public sealed class LeafWorld : IDisposable
{
    public LeafWorld(Action<Scene> build, float step = 1f / 64f)
    {
        Settings.Store = new MemorySettingsStore();
        Engine = new Engine { FixedStep = step };
        Trace = TraceSink.InMemory();
        Engine.InstallTrace(Trace);
        Scene = Engine.Scenes.Open(new SceneDefinition("leaf-test", build));
        Engine.Step();
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public TraceSink Trace { get; }

    public void Frames(int n) => Engine.Step(n);

    public void Seconds(float s) => Engine.Step((int)MathF.Round(s / Engine.FixedStep));

    public List<string> Actions(string objectName) =>
        Trace.Recent.Where(e => e.Name == DoorTrace.Event && (string)e["object"]! == objectName).Select(e => (string)e["action"]!).ToList();

    /// <summary>A door leaf on its own object, with the source and optional obstacle a door wants.</summary>
    public static T Leaf<T>(Scene s, T door, Quaternion closed, bool obstacle = false) where T : Door
    {
        var go = s.CreateObject("Leaf");
        go.Transform.LocalRotation = closed;
        go.AddComponent(new AudioSource());
        if (obstacle) door.navigationObstacle = go.AddComponent(new NavMeshObstacle { Size = new Vector3(0.9f, 2f, 0.05f), Center = new Vector3(0.45f, 1f, 0f) });
        door.clipOpen = new AudioClip("open", new float[441]);
        door.clipUnlock = new AudioClip("unlock", new float[441]);
        door.ClipLocked = new AudioClip("locked", new float[4410]);
        return go.AddComponent(door);
    }

    public void Dispose()
    {
        Engine.InstallTrace(null);
        Engine.Dispose();
    }
}
