/*
 * Holds one engine running the room for the replay tests. The constructor sets the shared state
 * and installs the trace before it opens the scene, so the opening is traced too; callers then
 * step Engine and read TraceLines before disposing.
 */
using Player;
using Vurko.Platform;
using Vurko.Platform.Device;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tracing;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Replay;

/// <summary>
/// The "room" test scene started as the program starts it (seeded, traced, the game's scenes
/// registered), with a probe writing the player's pose to the trace every frame.
/// </summary>
sealed class RoomRun : IDisposable
{
    public const int Seed = 4711;

    /// <summary>
    /// Field initialisers run before the constructor body, so these keep the values from before the
    /// overlay is switched on.
    /// </summary>
    readonly int oldWidth = Screen.Width, oldHeight = Screen.Height;
    readonly bool oldOverlay = TouchOverlay.Visible;

    public RoomRun()
    {
        TouchOverlay.Visible = true;
        GameRandom.SetSeed(Seed);
        Engine = new Engine();
        Trace = TraceSink.InMemory(keepRecent: 100_000);
        Engine.InstallTrace(Trace);
        GameScenes.Register(Engine.Scenes);
        if (!Engine.Scenes.TryResolve("room", out int index, out var room) || room == null) throw new InvalidOperationException("The room is not registered.");
        // Wraps the registered room under its own name and index, adding the probe after the
        // room's objects are built.
        Engine.Scenes.Open(new SceneDefinition(room.Name, s =>
        {
            room.Build(s);
            s.CreateObject("PoseProbe").AddComponent(new PoseProbe());
        }), index);
        Player = Engine.Scenes.Active.FindObjectOfType<PlayerController>()!;
    }

    public Engine Engine { get; }

    public TraceSink Trace { get; }

    public PlayerController Player { get; }

    public UiSystem? Ui => Engine.Scenes.Active.FindSystem<UiSystem>();

    public int Frame => Engine.Input.FrameCount;

    public string[] TraceLines => Trace.Recent.Select(e => e.Line).ToArray();

    public void Dispose()
    {
        // The trace is uninstalled first, so shutting down the engine writes nothing into it.
        Engine.InstallTrace(null);
        Engine.Dispose();
        Trace.Dispose();
        Screen.Width = oldWidth;
        Screen.Height = oldHeight;
        TouchOverlay.Visible = oldOverlay;
    }
}
