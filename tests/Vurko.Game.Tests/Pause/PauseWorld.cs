/*
 * Sets up an engine with one small scene for the pause tests and takes it down again. The order
 * matters: the store and language come before the engine, and the trace and scene list before the
 * scene opens. The scene's build callback fills Controls, Rig, Music and Menu, and one step runs
 * before a test gets the world.
 */
using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Platform;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.Pause;

/// <summary>
/// A small gameplay scene in the game's scene list (in the house's place): a floor, the player
/// with the on-screen controls, the music and the pause menu, in English, the trace kept.
/// </summary>
public sealed class PauseWorld : IDisposable
{
    public PauseWorld()
    {
        Settings.Store = new MemorySettingsStore();
        Settings.SetString(_Idioma.IdiomaSetting.SettingKey, "Ingles");
        Engine = new Engine();
        Trace = TraceSink.InMemory(50_000);
        Engine.InstallTrace(Trace);
        GameScenes.Register(Engine.Scenes);
        Engine.Scenes.Open(new SceneDefinition("pause-test", s =>
        {
            Blocks.Box(s, "Floor", null, new Vector3(0, -0.05f, 0), new Vector3(20, 0.1f, 20), Surfaces.Floor, layer: GameLayers.FirstFloor, tag: "Floor");
            Controls = ControlsHud.Build(s);
            Rig = PlayerRig.Build(s, Controls, new Vector3(0, 0.02f, 0), 0f);
            // One silent clip serves all three slots, since the tests only ask whether the source
            // is playing.
            var tune = new AudioClip("tune", new float[44100]);
            var music = s.CreateObject("Music");
            var source = music.AddComponent(new AudioSource { Loop = true });
            Music = music.AddComponent(new MusicController { audioSource = source, clipAmbient = tune, clipFollowPlayer = tune, clipGameOver = tune });
            Menu = PauseMenu.Build(s, Controls);
        }), 2);
        Engine.Step();
    }

    public Engine Engine { get; }

    public TraceSink Trace { get; }

    public ControlsHud Controls { get; private set; } = null!;

    public PlayerRig Rig { get; private set; } = null!;

    public MusicController Music { get; private set; } = null!;

    public PauseMenu Menu { get; private set; } = null!;

    public PauseController Pause => Menu.Controller;

    /// <summary>
    /// Needs both the on-screen controls and the player's controller; with either one off it is
    /// false.
    /// </summary>
    public bool ControlsShown => Controls.Controllers.ActiveSelf && Rig.Controller.Enabled;

    /// <summary>
    /// Rounds up to whole frames. The small subtraction absorbs float error: a quotient of 60.00001
    /// gives 60 frames, not 61.
    /// </summary>
    public int Frames(float seconds) => (int)MathF.Ceiling(seconds / Engine.FixedStep - 1e-3f);

    public void Step(int frames = 1) => Engine.Step(frames);

    public IEnumerable<TraceEvent> Events(string name) => Trace.Recent.Where(e => e.Name == name);

    /// <summary>
    /// The installed trace and the static sceneLoad would otherwise outlive this world and reach
    /// the next test.
    /// </summary>
    public void Dispose()
    {
        Engine.InstallTrace(null);
        Engine.Dispose();
        LoadingGame.sceneLoad = 0;
    }
}
