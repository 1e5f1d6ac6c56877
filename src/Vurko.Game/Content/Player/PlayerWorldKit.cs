using Player;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Furniture;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Player;

/// <summary>
/// Everything that happens to the player's body on top of the rig: the head bob and footsteps, the
/// torch, the lives with the blood and the game-over screen, the screen fade, and the exit button
/// the hiding places share. One call per gameplay scene, after the rig.
/// </summary>
public sealed class PlayerWorldKit
{
    public const int SortOrder = 25;

    public required PlayerBody Body { get; init; }
    public required PlayerTorch Torch { get; init; }
    public required Health Health { get; init; }
    public required Image Blood { get; init; }
    public required GameOverScreen GameOver { get; init; }
    public required FadeScreen Fade { get; init; }
    public required Button HideExit { get; init; }
    public required Canvas Canvas { get; init; }

    /// <summary>What the scene's hiding places share: the exit button and the torch they put away.</summary>
    public HidingKit Hiding => new(HideExit, Torch.HiddenWhileHiding);

    public static PlayerWorldKit Build(Scene scene, ControlsHud controls, PlayerRig rig, bool torchFound = false, int lives = 3)
    {
        var body = PlayerBody.Build(scene, rig);
        var torch = PlayerTorch.Build(scene, rig, controls, torchFound);

        var canvas = UiKit.Canvas(scene, "PlayerWorldHud", SortOrder);
        var blood = BloodOverlay.Build(scene, canvas.Transform);
        var exit = HideExitButton.Build(scene, canvas.Transform);
        var gameOver = GameOverScreen.Build(scene, canvas.Transform);

        var health = rig.Body.AddComponent(new Health
        {
            LifeCount = lives,
            LifeCountLevel = lives,
            BloodObject = blood.GameObject,
            speedEffect = 0.04f,
            timeShow = 1.2f,
            UIObject = gameOver.Panel,
            canvasGroup = gameOver.Group,
            UIBackGround = gameOver.Background,
            audioSource = body.Voice,
            clipFallDie = SoundLibrary.Shared.Get(SoundNames.BodyFall),
        });

        var fade = FadeScreen.Build(scene);
        return new PlayerWorldKit
        {
            Body = body,
            Torch = torch,
            Health = health,
            Blood = blood,
            GameOver = gameOver,
            Fade = fade,
            HideExit = exit,
            Canvas = canvas,
        };
    }
}
