/*
 * Builds a complete play-through scene for the flow tests and offers the steps that carry it to
 * known moments. The constructor sets the process-wide settings, trace and ad network first and
 * opens the scene after that, because the components read them as they start. Build then wires
 * rig, music, doll, game manager, warning, ads and levels together by hand. Tests chain Settled,
 * Dead and GameOverShown in that order, each stepping the engine, and read the results from the
 * properties or the trace. Dispose resets the static switches it lists.
 */
using System.Numerics;
using _Idioma;
using Doll;
using Level;
using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Player;
using Vurko.Platform;
using Vurko.Platform.Ads;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Device;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;
using Vurko.Platform.Tracing;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Flow;

/// <summary>
/// A gameplay scene with everything around a play-through: the real player rig with its lives,
/// game-over screen and fade; a doll patrolling two points, facing away from the player; the
/// music, the revive, the ads front on our own network (loads land in the next frame), the
/// connection warning and the level presets. The trace is kept in memory.
/// </summary>
public sealed class FlowWorld : IDisposable
{
    /// <summary>
    /// The ground's top is at y = 0, so 0.02 sets the player just above it. The respawn points lie
    /// away from the starting points, so a respawn can be told from staying in place.
    /// </summary>
    public static readonly Vector3 PlayerStart = new(0f, 0.02f, 0f);
    public static readonly Vector3 PlayerRespawnPoint = new(-6f, 0.02f, -6f);
    public static readonly Vector3 DollStart = new(8f, 0f, 8f);
    public static readonly Vector3 DollRespawnPoint = new(8f, 0f, -8f);

    /// <summary>Player walk, run, lives and doll walk, run, out-of-sight time, stab interval, per level.</summary>
    public static readonly (float Walk, float Run, int Lives, float DollWalk, float DollRun, float OffView, float Stab)[] Presets =
    {
        (3.2f, 2.6f, 4, 1.2f, 2.8f, 4f, 2f),
        (3.0f, 2.4f, 3, 1.4f, 3.2f, 6f, 1.5f),
        (2.8f, 2.2f, 2, 1.6f, 3.6f, 8f, 1.25f),
        (2.6f, 2.0f, 1, 1.8f, 4.0f, 10f, 1f),
    };

    /// <summary>The doll's own values, kept when no preset applies.</summary>
    public const float AuthoredDollWalk = 1f;

    /// <summary>
    /// The constructor stores "Ingles", so the tests see the English column unless they change the
    /// setting. The IDs must match the ID strings handed to the warning and the ads front in Build.
    /// </summary>
    public static readonly IdiomaSetting Texts = new("Flow", new[]
    {
        Row("Revive", "REVIVER", "REVIVE", "REVIVIR"),
        Row("Loading", "CARREGANDO...", "LOADING...", "CARGANDO..."),
        Row("NoConnection", "Sem conexão", "No connection", "Sin conexión"),
    });

    public FlowWorld(AdFill fill = AdFill.Fill, int? storedLevel = null, bool development = false, string? storedText = null)
    {
        // A fresh store in memory keeps one test's level and language from reaching the next.
        Settings.Store = new MemorySettingsStore();
        Settings.SetString(IdiomaSetting.SettingKey, "Ingles");
        if (storedLevel is { } level) Settings.SetInt(LevelSettings.SettingKey, level);
        // Both calls write the same key, so a stored text replaces a stored level when both are
        // given. The text form is there for values that are no number, such as "abc".
        if (storedText != null) Settings.SetString(LevelSettings.SettingKey, storedText);
        BuildInfo.IsDevelopment = development;
        Engine = new Engine();
        Trace = TraceSink.InMemory();
        // The trace goes in before the ads are installed and the scene opens, otherwise the
        // opening "init", "load" and "show" lines would be missing from it.
        Engine.InstallTrace(Trace);
        Ads = OwnAds.Install(fill);
        Ads.LoadSeconds = 0f;
        Scene = Engine.Scenes.Open(new SceneDefinition("flow-test", Build));
        // The first frame lets the components start; after it the opening ad is already showing.
        Engine.Step();
    }

    /// <summary>Closes the opening ad as a player would once it may be closed; the game is held until then.</summary>
    public FlowWorld PastTheAd()
    {
        // Unlike Settled, this fails when no ad is there to close, and it leaves the trace
        // uncleared.
        Assert.True(Fixtures.OpeningAd.Close(Engine), "no opening ad came");
        return this;
    }

    void Build(Scene s)
    {
        Blocks.Box(s, "Ground", null, new Vector3(0f, -0.05f, 0f), new Vector3(40f, 0.1f, 40f), Surfaces.Floor, layer: GameLayers.FirstFloor, tag: "Floor");
        // The order matters from here on: the rig needs the controls, the world kit needs both,
        // and the ads front further down takes its button and label from the kit.
        var controls = ControlsHud.Build(s);
        Rig = PlayerRig.Build(s, controls, PlayerStart, 0f);
        Kit = PlayerWorldKit.Build(s, controls, Rig, torchFound: true);
        Controls = controls.Controllers;

        var musicObject = s.CreateObject("Music");
        // The source loops, so the ambient and chase clips go on however long a test runs.
        var source = musicObject.AddComponent(new AudioSource { Loop = true });
        Music = musicObject.AddComponent(new MusicController
        {
            audioSource = source,
            clipAmbient = Silence("ambient", 4f),
            clipFollowPlayer = Silence("chase", 4f),
            clipGameOver = Silence("gameover", 2f),
        });

        // The doll comes before the game manager and the level manager, which both keep a
        // reference to it.
        Doll = BuildDoll(s);
        Game = s.CreateObject("Game").AddComponent(new GameManager
        {
            PlayerObject = Rig.Body,
            targetPlayerRespawner = Point(s, "PlayerRespawn", PlayerRespawnPoint),
            Vurko_IA = Doll,
            transRespawnerVurko = Point(s, "DollRespawn", DollRespawnPoint),
        });

        var warningCanvas = UiKit.Canvas(s, "Warnings", 50);
        var panel = UiKit.Panel(s, "NoConnection", warningCanvas.Transform).GameObject;
        var warningLabel = UiKit.Label(s, "Text", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800f, 80f), "", 40f);
        // The panel is hidden before the first frame, so a test that finds it active knows that a
        // warning opened it.
        panel.SetActive(false);
        WarningPanel = panel;
        Warning = s.CreateObject("Warning").AddComponent(new WarningConnection
        {
            MessageObjectConnection = panel,
            textPro = warningLabel,
            idioma = Texts,
            ID_Language = "NoConnection",
        });

        AdsFront = s.CreateObject("Ads").AddComponent(new ADS
        {
            BtnRevive = Kit.GameOver.ReviveButton,
            textPro_Revive = Kit.GameOver.ReviveLabel,
            Idioma = Texts,
            ID_Revive = "Revive",
            ID_Loading = "Loading",
        });
        // The press is tied to the ads front here by hand; without this line the button would
        // accept a press and no rewarded ad would be shown.
        Kit.GameOver.ReviveButton.OnClick.AddListener(AdsFront.ShowRewarded);

        var levels = s.CreateObject("Level").AddComponent(new LevelManager { dollIA = Doll });
        // Both lists are filled in one pass, so player and doll settings for a level share an
        // index: level 2 takes Presets[2] from each.
        foreach (var p in Presets)
        {
            levels.playerSettings.Add(new LevelManager.PlayerSettings { WallkSpeed = p.Walk, RunSpeed = p.Run, LifeCount = p.Lives });
            levels.levelDoll.Add(new LevelManager.LevelSettingsDoll { WallkSpeed = p.DollWalk, Run = p.DollRun, TimeOffView = p.OffView, TimeAtack = p.Stab });
        }
    }

    static DollIA BuildDoll(Scene s)
    {
        // The path object is made before the doll and is not handed to it, so no reference here
        // links the two. Its two points share x = 12 and lie 24 apart along z.
        s.CreateObject("Patrol").AddComponent(new PathDoll
        {
            floor = 1,
            FirstArea = { Point(s, "PointA", new Vector3(12f, 0f, 12f)), Point(s, "PointB", new Vector3(12f, 0f, -12f)) },
        });
        var body = s.CreateObject("Vurko");
        body.Tag = "Vurko";
        body.Transform.Position = DollStart;
        // Facing +z, away from the player at the origin.
        body.Transform.Rotation = Quat.Euler(0f, 0f, 0f);
        // The authored speed of 1 differs from the doll's walking speed in each preset, so a test
        // can see whether a preset was applied.
        body.AddComponent(new NavMeshAgent { Speed = AuthoredDollWalk, Acceleration = 0f });
        var animator = body.AddComponent(new Animator());
        var voice = body.AddComponent(new AudioSource());
        var sound = body.AddComponent(new SoundDoll { audioSource = voice });
        // The doll's own transform serves for the fingers, the hand and the look target, as the
        // scene has no modelled arm to point at.
        var ik = body.AddComponent(new DollIK { targetFingers = body.Transform, targetHand = body.Transform, targetLook = body.Transform, audioSource = voice });
        var doll = body.AddComponent(new DollIA
        {
            animator = animator,
            soundDoll = sound,
            dollIK = ik,
            WallkSpeed = AuthoredDollWalk,
            RunSpeed = 2f,
            timeOffView = 5f,
            timeAtack = 3.0,
        });
        // The doll and its IK refer to each other, so one link can only be set once both exist.
        ik.dollIA = doll;
        return doll;
    }

    public Engine Engine { get; }

    public Scene Scene { get; }

    public TraceSink Trace { get; }

    public BuiltInAdNetwork Ads { get; }

    /// <summary>
    /// Build fills this and the other privately set properties while the scene opens, inside the
    /// constructor, so the null! start value is gone before a test can read them.
    /// </summary>
    public PlayerRig Rig { get; private set; } = null!;

    public PlayerWorldKit Kit { get; private set; } = null!;

    public GameObject Controls { get; private set; } = null!;

    public MusicController Music { get; private set; } = null!;

    public DollIA Doll { get; private set; } = null!;

    public GameManager Game { get; private set; } = null!;

    public WarningConnection Warning { get; private set; } = null!;

    public GameObject WarningPanel { get; private set; } = null!;

    public ADS AdsFront { get; private set; } = null!;

    public global::Player.Health Health => Kit.Health;

    public Button ReviveButton => Kit.GameOver.ReviveButton;

    public string ReviveCaption => Kit.GameOver.ReviveLabel.Text;

    public AudioSource MusicSource => Music.audioSource;

    public float Dt => Engine.FixedStep;

    /// <summary>Frames until a wait of <paramref name="seconds"/> started between frames is over.</summary>
    public int Frames(float seconds) => (int)MathF.Ceiling(seconds / Dt - 1e-3f);

    public void Step(int frames = 1) => Engine.Step(frames);

    /// <summary>
    /// With a step of 1/60 s, 0.25 s gives 15 - 0.001, which rounds up to 15. Without the small
    /// subtraction a rounding error in the division could add a sixteenth frame.
    /// </summary>
    public void StepSeconds(float seconds) => Engine.Step(Frames(seconds));

    /// <summary>The opening interstitial closed by the player as soon as it allows, the opening fade over, the trace cleared.</summary>
    public FlowWorld Settled()
    {
        Engine.Step();
        // The ad refuses to be closed before CloseAfter has passed. The extra frames around the
        // wait let the showing begin and the closing be delivered.
        StepSeconds(AdShow.CloseAfter);
        // A world without a current ad passes through here without failing.
        Ads.Current?.Close();
        Engine.Step(2);
        // Lines from the opening are dropped, so a later AdTalk begins with the rewarded ad. The
        // on-screen controls may still be off at this point, as the pointer test shows by stepping
        // on until they return.
        Trace.ClearRecent();
        return this;
    }

    /// <summary>The last life taken: the game-over steps have run and the rewarded ad is asked for.</summary>
    public FlowWorld Dead()
    {
        // Setting one life first makes a single hit fatal whatever the level's count is; the easy
        // level starts with four.
        Health.LifeCount = 1;
        Health.Damage();
        // These 15 frames end just before the rewarded load lands. A longer wait would hide the
        // "LOADING..." state from the tests that look for it.
        StepSeconds(0.25f);
        return this;
    }

    /// <summary>The game-over screen fully up, its buttons live.</summary>
    public FlowWorld GameOverShown()
    {
        // Together 3 s, or 180 frames at 60 a second. Call it after Dead, since it only lets time
        // pass and starts nothing itself.
        StepSeconds(2f + 20 * 0.05f);
        return this;
    }

    /// <summary>
    /// The query runs over the trace's recent events when it is enumerated, so enumerating it again
    /// after more steps can give a different answer.
    /// </summary>
    public IEnumerable<TraceEvent> Events(string name) => Trace.Recent.Where(e => e.Name == name);

    /// <summary>The "ad" events as "action placement state" lines.</summary>
    public IEnumerable<string> AdTalk() =>
        Events("ad").Select(e => $"{e["action"]} {e["placement"]} {e["state"]}".Replace("  ", " ").Trim());

    public void Dispose()
    {
        // The trace is detached before the engine goes, so nothing installed by this world stays
        // behind.
        Engine.InstallTrace(null);
        Engine.Dispose();
        // These values are static and outlive the world. Left alone, an offline switch or a NoFill
        // network would reach the next test.
        Advertisement.Network = new BuiltInAdNetwork();
        Reachability.ForceOffline = false;
        BuildInfo.IsDevelopment = false;
    }

    static Transform Point(Scene s, string name, Vector3 at)
    {
        var go = s.CreateObject(name);
        go.Transform.Position = at;
        return go.Transform;
    }

    /// <summary>
    /// A new float array is all zeros, which plays as silence; the clip still has a real length, so
    /// playing time and looping behave as with music.
    /// </summary>
    static AudioClip Silence(string name, float seconds) => new(name, new float[(int)(seconds * AudioClip.DefaultSampleRate)]);

    static IdiomaSetting.Languages Row(string id, string pt, string en, string es) =>
        new() { ID = id, Portugues = pt, English = en, Espanish = es };
}
