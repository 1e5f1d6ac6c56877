using System.Numerics;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Player;
using Vurko.Game.Content.Sounds;
using Vurko.Game.Content.Texts;
using Vurko.Platform;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Scenes.Playground;

/// <summary>
/// What a play-through has around the player, as the lives need it: the music, the game's flag
/// keeper, the ads front with its revive offer and the no-connection warning. The game-over screen
/// gets its words here, in the player's language.
/// </summary>
public static class PlaygroundFlow
{
    public const string TitleId = "GameOverTitle";
    public const string ReviveId = "Revive";
    public const string LoadingId = "Loading";
    public const string MenuId = "MainMenu";
    public const string NoConnectionId = "NoConnection";

    public static void Build(Scene scene, PlayerRig rig, PlayerWorldKit kit, string sceneName)
    {
        var texts = TextTables.Get(TextTables.GameOver);
        var gameOver = kit.GameOver;
        gameOver.Title.Text = texts.GetText(TitleId);
        gameOver.ReviveLabel.Text = texts.GetText(ReviveId);
        gameOver.MenuLabel.Text = texts.GetText(MenuId);

        var sounds = SoundLibrary.Shared;
        var music = scene.CreateObject("Music");
        var source = music.AddComponent(new AudioSource { Loop = true, SpatialBlend = 0f, Volume = 0.7f });
        music.AddComponent(new MusicController
        {
            audioSource = source,
            clipAmbient = sounds.Get(SoundNames.MusicAmbient),
            clipFollowPlayer = sounds.Get(SoundNames.MusicChase),
            clipGameOver = sounds.Get(SoundNames.GameOver),
        });

        // The revive puts the player back where the playground starts. It also sends the doll back,
        // and the playground has none yet, so the revive button stays unbound until it has.
        var respawn = scene.CreateObject("PlayerRespawn");
        respawn.Transform.Position = rig.Body.Transform.Position;
        scene.CreateObject("Game").AddComponent(new GameManager
        {
            PlayerObject = rig.Body,
            targetPlayerRespawner = respawn.Transform,
        });

        var canvas = UiKit.Canvas(scene, "Warnings", 50);
        var band = UiKit.Image(scene, "NoConnection", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(1100f, 110f), HudStyle.Band, HudStyle.Ink);
        band.RaycastTarget = false;
        var warning = UiKit.Label(scene, "Text", band.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 90f), "", 38f,
            TextAnchor.MiddleCenter, HudStyle.Bone);
        band.GameObject.SetActive(false);
        canvas.GameObject.AddComponent(new WarningConnection
        {
            MessageObjectConnection = band.GameObject,
            textPro = warning,
            idioma = texts,
            ID_Language = NoConnectionId,
        });

        var ads = scene.CreateObject("Ads").AddComponent(new ADS
        {
            BtnRevive = gameOver.ReviveButton,
            textPro_Revive = gameOver.ReviveLabel,
            Idioma = texts,
            ID_Revive = ReviveId,
            ID_Loading = LoadingId,
        });
        gameOver.ReviveButton.OnClick.AddListener(ads.ShowRewarded);

        // No menu yet: the way out starts the playground over.
        gameOver.MenuButton.OnClick.AddListener(() => Engine.Current?.Scenes.LoadScene(sceneName));
    }
}
