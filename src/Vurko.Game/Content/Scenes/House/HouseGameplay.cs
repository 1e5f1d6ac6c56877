using Level;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Doll;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Player;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Scenes.House;

/// <summary>
/// Everything that plays in the house: the player with the torch, the HUD, the lives and the
/// game-over screen, the hiding places, the doll and its patrol, the music, the revive through a
/// rewarded ad, the connection warning and the level presets.
/// </summary>
public static class HouseGameplay
{
    public static HouseCast Build(Scene scene)
    {
        var controls = ControlsHud.Build(scene);
        var rig = PlayerRig.Build(scene, controls, HouseSpawns.Player, HouseSpawns.PlayerYaw);
        rig.Camera.GameObject.AddComponent(new AudioListener());
        // Eyes a little lowered, as someone who has just come to would look down the hall;
        // the first drag of the view goes on from there.
        rig.Camera.Transform.LocalRotation = Quat.Euler(HouseSpawns.PlayerPitch, 0f, 0f);
        rig.Controller.cameraSettings.MouseY = -HouseSpawns.PlayerPitch;
        var hud = PlayerHud.Build(scene, controls, rig);
        var kit = PlayerWorldKit.Build(scene, controls, rig, torchFound: true);
        HouseTexts.Label(kit.GameOver);
        scene.LoadProgress = 0.75f;

        var hiding = HidingPlaces.Build(scene, kit.HideExit, kit.Torch.HiddenWhileHiding);
        // Upstairs, where its first walk takes it: until the player's feet touch a floor, the doll keeps to the upper one.
        var doll = DollPrefab.Build(scene, HouseSpawns.Doll, HousePatrol.Ground, HousePatrol.Upper, rig, HouseSpawns.DollYaw, floor: 0);
        scene.LoadProgress = 0.85f;

        var music = Music(scene);
        var game = scene.CreateObject("GameManager").AddComponent(new GameManager
        {
            PlayerObject = rig.Body,
            targetPlayerRespawner = Mark(scene, "PlayerRespawn", HouseSpawns.PlayerRespawn),
            Vurko_IA = doll.IA,
            transRespawnerVurko = Mark(scene, "DollRespawn", HouseSpawns.DollRespawn),
        });
        var warning = ConnectionWarning.Build(scene);
        var ads = scene.CreateObject("Ads").AddComponent(new ADS
        {
            BtnRevive = kit.GameOver.ReviveButton,
            textPro_Revive = kit.GameOver.ReviveLabel,
            Idioma = HouseTexts.GameOver,
            ID_Revive = HouseTexts.Revive,
            ID_Loading = HouseTexts.Loading,
        });
        kit.GameOver.ReviveButton.OnClick.AddListener(ads.ShowRewarded);
        // Back to the menu, by way of the loading screen like every change of scene.
        var toMenu = scene.CreateObject("ToMenu").AddComponent(new SceneController());
        Content.Menu.MenuWidgets.Wire(kit.GameOver.MenuButton, new SceneEvent().Add(toMenu, nameof(SceneController.LoadThroughLoading), HouseScene.MenuIndex,
            static (s, index) => s.LoadThroughLoading(index)));
        var pause = PauseMenu.Build(scene, controls);

        var levels = scene.CreateObject("LevelManager").AddComponent(new LevelManager { dollIA = doll.IA });
        levels.playerSettings.AddRange(HouseDifficulty.Player);
        levels.levelDoll.AddRange(HouseDifficulty.Doll);

        return new HouseCast
        {
            Controls = controls,
            Player = rig,
            Hud = hud,
            Kit = kit,
            HidingPlaces = hiding,
            Doll = doll,
            Music = music,
            Game = game,
            Warning = warning,
            Ads = ads,
            Levels = levels,
            Pause = pause,
        };
    }

    static MusicController Music(Scene scene)
    {
        var go = scene.CreateObject("Music");
        var source = go.AddComponent(new AudioSource { Loop = true, SpatialBlend = 0f, Volume = 0.7f });
        var sounds = SoundLibrary.Shared;
        return go.AddComponent(new MusicController
        {
            audioSource = source,
            clipAmbient = sounds.Get(SoundNames.MusicAmbient),
            clipFollowPlayer = sounds.Get(SoundNames.MusicChase),
            clipGameOver = sounds.Get(SoundNames.GameOver),
        });
    }

    static Transform Mark(Scene scene, string name, System.Numerics.Vector3 at)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        return go.Transform;
    }
}
