using Level;
using Vurko.Game.Content.Doll;
using Vurko.Game.Content.Furniture;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Player;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Authoring;

/// <summary>
/// Everyone who plays in a gameplay scene, built the same way wherever the player is: the player
/// with the torch, the HUD, the lives with the blood, the game-over screen and the fade, the doll if
/// the scene has one, the music, the game's flag keeper, the revive through a rewarded ad, the
/// connection warning and the difficulty presets. A scene builds its rooms and furniture, then calls
/// <see cref="Build"/> with what is its own (<see cref="GameplaySetup"/>), then puts its hiding
/// places and items in with <see cref="Hiding"/> and <see cref="Hud"/>.
/// </summary>
public sealed class GameplayCast
{
    /// <summary>
    /// Parts every gameplay scene has, built in order after the rest of the cast. A scene's own
    /// extra parts come after these.
    /// </summary>
    static readonly CastPart[] shared =
    {
        static (scene, cast) => cast.Pause = PauseMenu.Build(scene, cast.Controls),
        static (scene, _) => scene.CreateObject("Chapter").AddComponent(new ChapterMark()),
        static (_, cast) => cast.Player.Camera.GameObject.AddComponent(new ViewOptions { camera = cast.Player.Camera }),
        static (scene, _) => CaptionPanel.Build(scene),
        static (scene, cast) => cast.Hints = HintPanel.Build(scene, cast),
        // On the HUD's canvas, which stays on while the blood itself comes and goes.
        static (_, cast) => cast.Hud.Canvas.GameObject.AddComponent(new ReducedFlashing { graphic = cast.Kit.Blood }),
        static (_, cast) => cast.Hud.Canvas.GameObject.AddComponent(new LargeText { label = cast.Hud.Message.Label }),
    };

    public required ControlsHud Controls { get; init; }
    public required PlayerRig Player { get; init; }
    public required PlayerHud Hud { get; init; }
    public required PlayerWorldKit Kit { get; init; }
    public required HidingKit Hiding { get; init; }
    public required DollRig? Doll { get; init; }
    public required MusicController Music { get; init; }
    public required GameManager Game { get; init; }
    public required WarningConnection Warning { get; init; }
    public required ADS Ads { get; init; }
    public required LevelManager? Levels { get; init; }

    /// <summary>The pause menu, on Esc, the gamepad's Start and a lost focus.</summary>
    public PauseMenu Pause { get; private set; } = null!;

    /// <summary>The hints for the device in use and the touch controls' interact button.</summary>
    public HintPanel Hints { get; private set; } = null!;

    public FadeScreen Fade => Kit.Fade;

    public static GameplayCast Build(Scene scene, GameplaySetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        if (setup.Presets != null && setup.Doll == null)
            throw new ArgumentException("difficulty presets set the doll too: a scene with presets needs a doll", nameof(setup));

        // The loading bar goes on from where the scene's rooms left it.
        float start = scene.LoadProgress;
        void Reached(float share) => scene.LoadProgress = start + (1f - start) * share;

        var controls = ControlsHud.Build(scene);
        var rig = PlayerRig.Build(scene, controls, setup.PlayerSpawn, setup.PlayerYaw);
        if (setup.PlayerPitch != 0f)
        {
            rig.Camera.Transform.LocalRotation = Quat.Euler(setup.PlayerPitch, 0f, 0f);
            rig.Controller.cameraSettings.MouseY = -setup.PlayerPitch;
        }
        var hud = PlayerHud.Build(scene, controls, rig);
        var kit = PlayerWorldKit.Build(scene, controls, rig, setup.TorchFound, setup.Lives);
        GameOverTexts.Label(kit.GameOver);
        Reached(0.45f);

        DollRig? doll = null;
        if (setup.Doll is { } d)
            doll = DollPrefab.Build(scene, d.Spawn, d.GroundPatrol, d.UpperPatrol, rig, d.Yaw, d.StartFloor);
        Reached(0.67f);

        var music = BuildMusic(scene);
        var game = scene.CreateObject("GameManager").AddComponent(new GameManager
        {
            PlayerObject = rig.Body,
            targetPlayerRespawner = Mark(scene, "PlayerRespawn", setup.PlayerRespawn ?? setup.PlayerSpawn),
            Vurko_IA = doll?.IA!,
            transRespawnerVurko = doll == null ? null! : Mark(scene, "DollRespawn", setup.Doll!.Respawn),
        });
        var warning = ConnectionWarning.Build(scene);
        var ads = scene.CreateObject("Ads").AddComponent(new ADS
        {
            BtnRevive = kit.GameOver.ReviveButton,
            textPro_Revive = kit.GameOver.ReviveLabel,
            Idioma = GameOverTexts.Table,
            ID_Revive = GameOverTexts.Revive,
            ID_Loading = GameOverTexts.Loading,
        });
        kit.GameOver.ReviveButton.OnClick.Calls.Add(ads, nameof(ADS.ShowRewarded), static a => a.ShowRewarded());
        MenuWay(scene, kit.GameOver.MenuButton, setup.MenuScene);

        LevelManager? levels = null;
        if (setup.Presets is { } presets)
        {
            levels = scene.CreateObject("LevelManager").AddComponent(new LevelManager { dollIA = doll!.IA });
            levels.playerSettings.AddRange(presets.Player);
            levels.levelDoll.AddRange(presets.Doll);
        }

        var cast = new GameplayCast
        {
            Controls = controls,
            Player = rig,
            Hud = hud,
            Kit = kit,
            Hiding = kit.Hiding,
            Doll = doll,
            Music = music,
            Game = game,
            Warning = warning,
            Ads = ads,
            Levels = levels,
        };
        foreach (var part in shared) part(scene, cast);
        foreach (var part in setup.Parts) part(scene, cast);
        return cast;
    }

    // A numbered menu is reached by way of the loading screen, like every change of scene; a test
    // scene that names itself as its menu opens again directly.
    static void MenuWay(Scene scene, Vurko.Platform.UI.Button button, string menu)
    {
        var controller = scene.CreateObject("ToMenu").AddComponent(new SceneController());
        if (int.TryParse(menu, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index))
            button.OnClick.Calls.Add(controller, nameof(SceneController.LoadThroughLoading), index, static (c, i) => c.LoadThroughLoading(i));
        else
            button.OnClick.Calls.Add(controller, nameof(SceneController.LoadNewSceneNamed), menu, static (c, name) => c.LoadNewSceneNamed(name));
    }

    static MusicController BuildMusic(Scene scene)
    {
        var go = scene.CreateObject("Music");
        var source = go.AddComponent(new AudioSource { Loop = true, SpatialBlend = 0f, Volume = 0.7f, IsMusic = true });
        var pieces = go.AddComponent(new MusicPieces());
        return pieces.music = go.AddComponent(new MusicController { audioSource = source });
    }

    static Transform Mark(Scene scene, string name, System.Numerics.Vector3 at)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        return go.Transform;
    }
}
