using System.Numerics;
using _Idioma;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Player;
using Vurko.Platform;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;

namespace Vurko.Game.Tests.Story;

/// <summary>
/// A small gameplay scene for the story's pieces: the real player rig on a floor with its HUD
/// (probe, messages, inventory), lives and screen fade, and the music on silent clips. Each test
/// adds its own story objects; the trace is kept in memory, English texts.
/// </summary>
public sealed class StoryWorld : IDisposable
{
    public static readonly IdiomaSetting Texts = new("Story", new[]
    {
        Row("Fuse", "Faltam fusíveis", "Fuses missing", "Faltan fusibles"),
        Row("Fan", "O exaustor está parado", "The fan is still", "El ventilador está parado"),
        Row("Wait", "Espere", "Wait", "Espera"),
        Row("NoPower", "Sem energia", "No power", "Sin energía"),
        Row("Rope", "Falta uma corda", "A rope is missing", "Falta una cuerda"),
    });

    public StoryWorld(Action<StoryWorld, Scene> build, params SceneDefinition[] after)
    {
        Settings.Store = new MemorySettingsStore();
        Settings.SetString(IdiomaSetting.SettingKey, "Ingles");
        Engine = new Engine();
        Trace = TraceSink.InMemory();
        Engine.InstallTrace(Trace);
        // Every later scene of the list, so a story change of scene has somewhere to go.
        for (int i = 0; i < 5; i++) Engine.Scenes.Add(i < after.Length ? after[i] : new SceneDefinition("empty" + i, _ => { }));
        Scene = Engine.Scenes.Open(new SceneDefinition("story-test", s =>
        {
            Blocks.Box(s, "Floor", null, new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40), Surfaces.Floor, layer: GameLayers.FirstFloor, tag: "Floor");
            var controls = ControlsHud.Build(s);
            Controls = controls.Controllers;
            Rig = PlayerRig.Build(s, controls, new Vector3(0, 0.02f, 0), 0f);
            Hud = PlayerHud.Build(s, controls, Rig);
            Kit = PlayerWorldKit.Build(s, controls, Rig, torchFound: true);
            var musicObject = s.CreateObject("Music");
            Music = musicObject.AddComponent(new MusicController
            {
                audioSource = musicObject.AddComponent(new AudioSource { Loop = true }),
                clipAmbient = Silence("ambient", 30f),
                clipFollowPlayer = Silence("chase", 30f),
                clipGameOver = Silence("gameover", 2f),
            });
            build(this, s);
        }));
        Engine.Step();
        // The scene's opening fade gives the controls back 2 s in; the story starts after it.
        StepSeconds(FadeScreenController.ControlsBack + 0.1f);
        Trace.ClearRecent();
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public TraceSink Trace { get; }

    public PlayerRig Rig { get; private set; } = null!;

    public PlayerHud Hud { get; private set; } = null!;

    public PlayerWorldKit Kit { get; private set; } = null!;

    public GameObject Controls { get; private set; } = null!;

    public MusicController Music { get; private set; } = null!;

    public float Dt => Engine.FixedStep;

    /// <summary>True while the player can move: the controls shown and the mover on.</summary>
    public bool PlayerFree => Controls.ActiveSelf && Rig.Controller.Enabled;

    public int Frames(float seconds) => (int)MathF.Ceiling(seconds / Dt - 1e-3f);

    public void Step(int frames = 1) => Engine.Step(frames);

    public void StepSeconds(float seconds) => Engine.Step(Frames(seconds));

    public IEnumerable<TraceEvent> Events(string name) => Trace.Recent.Where(e => e.Name == name);

    public IEnumerable<string> Steps => Events("story").Select(e => (string)e["step"]!);

    public string? LastMessage => Events("message").Select(e => (string?)e["text"]).LastOrDefault();

    public void Give(string itemId, int count = 1)
    {
        for (int i = 0; i < count; i++) Hud.Inventory.AddItem(ItemAssets.Get(itemId));
    }

    public static GameObject Thing(Scene s, string name, bool active = true, Vector3 at = default)
    {
        var go = s.CreateObject(name);
        go.Transform.Position = at;
        go.SetActive(active);
        return go;
    }

    public static AudioClip Silence(string name, float seconds) => new(name, new float[(int)(seconds * AudioClip.DefaultSampleRate)]);

    static IdiomaSetting.Languages Row(string id, string pt, string en, string es) =>
        new() { ID = id, Portugues = pt, English = en, Espanish = es };

    public void Dispose()
    {
        Engine.InstallTrace(null);
        Engine.Dispose();
    }
}
