using System.Numerics;
using Doll;
using Player;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Doll;
using Vurko.Game.Content.Player;
using Vurko.Platform;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.Doll;

/// <summary>
/// The doll and the real player on a big floor, with the lives, the music player and the trace
/// kept in memory. The doll stands at the origin facing +z; unless told otherwise its only patrol
/// point is where it stands, so it arrives at once and looks around for a very long time. The step
/// is 1/64 s, so timers add up exactly.
/// </summary>
public sealed class DollWorld : IDisposable
{
    public const float Step = 1f / 64f;

    /// <param name="player">Where the player's feet are.</param>
    /// <param name="extra">More of the scene, and the doll's settings, before anything starts.</param>
    public DollWorld(Vector3 player, Action<DollWorld, Scene>? extra = null, int lives = 3, float dollYaw = 0f,
        Vector3[]? firstFloor = null, Vector3[]? secondFloor = null, int floor = 0, int floorLayer = GameLayers.FirstFloor)
    {
        Settings.Store = new MemorySettingsStore();
        Engine = new Engine { FixedStep = Step };
        Trace = TraceSink.InMemory();
        Engine.InstallTrace(Trace);
        Scene = Engine.Scenes.Open(new SceneDefinition("doll-test", s =>
        {
            Blocks.Box(s, "Floor", null, new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40), Surfaces.Floor, layer: floorLayer, tag: "Floor");
            var controls = ControlsHud.Build(s);
            Rig = PlayerRig.Build(s, controls, player, 0f);
            Kit = PlayerWorldKit.Build(s, controls, Rig, lives: lives);
            Music = Musician(s);
            var here = new[] { Vector3.Zero };
            Doll = DollPrefab.Build(s, Vector3.Zero, firstFloor ?? here, secondFloor ?? here, Rig, dollYaw, floor);
            IA.StoppedTime = 1000f;
            IA.timeAtack = 0.5;
            IA.timeOffView = 0.5f;
            extra?.Invoke(this, s);
        }));
        Engine.Step();
        // The scene opens out of the black, which holds the player still for two seconds.
        FadeScreenController.Instance!.StopAllCoroutines();
        Rig.Input.ShowControls(true);
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public TraceSink Trace { get; }

    public PlayerRig Rig { get; private set; } = null!;

    public PlayerWorldKit Kit { get; private set; } = null!;

    public MusicController Music { get; private set; } = null!;

    public DollRig Doll { get; private set; } = null!;

    public DollIA IA => Doll.IA;

    public PlayerController Player => Rig.Controller;

    public Vector3 DollPosition => Doll.Body.Transform.Position;

    public void Frames(int n) => Engine.Step(n);

    /// <summary>Puts the player's feet somewhere at once.</summary>
    public void PlacePlayer(Vector3 feet) => Rig.Body.Transform.Position = feet;

    public IEnumerable<TraceEvent> Events(string name) => Trace.Recent.Where(e => e.Name == name);

    public List<string> Fields(string name, string field) => Events(name).Select(e => (string)e[field]!).ToList();

    /// <summary>A wall standing across the x axis at <paramref name="z"/>, wide and tall enough to hide the player.</summary>
    public static GameObject Wall(Scene scene, float z, float x = 0f, float width = 6f) =>
        Blocks.Box(scene, "Wall", null, new Vector3(x, 1.5f, z), new Vector3(width, 3f, 0.2f), Surfaces.Wall);

    static MusicController Musician(Scene scene)
    {
        var go = scene.CreateObject("Music");
        return go.AddComponent(new MusicController
        {
            audioSource = go.AddComponent(new AudioSource { Loop = true }),
            clipAmbient = new AudioClip("ambient", new float[4410]),
            clipFollowPlayer = new AudioClip("chase", new float[4410]),
            clipGameOver = new AudioClip("gameover", new float[4410]),
        });
    }

    public void Dispose()
    {
        Engine.InstallTrace(null);
        Engine.Dispose();
    }
}
