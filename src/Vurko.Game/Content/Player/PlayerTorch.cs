using Player;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Game.Content.Sounds;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Player;

/// <summary>
/// The torch as the player uses it: the switch on the screen, the hand that flicks it, the click.
/// Unless the scene gives it from the start, the torch waits to be found, put away and dark.
/// </summary>
public sealed class PlayerTorch
{
    public required FlashLight FlashLight { get; init; }
    public required TorchButton Button { get; init; }
    public required Animator Animator { get; init; }
    public required Transform Grip { get; init; }

    /// <summary>What a hiding place puts away: the torch in the hand and its switch.</summary>
    public GameObject[] HiddenWhileHiding => new[] { FlashLight.ModelFlashLight, FlashLight.BtnModel };

    public static PlayerTorch Build(Scene scene, PlayerRig rig, ControlsHud controls, bool found)
    {
        var torch = rig.Torch;
        // The lean turns the torch itself; the hand's flick goes on a node below it.
        var grip = scene.CreateObject("Grip", torch);
        var parts = new List<Transform>();
        foreach (var child in torch.Children)
        {
            if (child != grip.Transform) parts.Add(child);
        }
        foreach (var part in parts) part.SetParent(grip.Transform, keepWorld: false);

        // Switched on by the first flick, so the torch stays in the pose it was made in until then.
        var animator = torch.GameObject.AddComponent(new Animator { Controller = TorchAnimation.Create(), Enabled = false });
        var click = rig.Body.AddComponent(new AudioSource { Clip = SoundLibrary.Shared.Get(SoundNames.TorchClick), SpatialBlend = 0f });
        var button = TorchButton.Build(scene, controls);

        var flashLight = rig.Body.AddComponent(new FlashLight
        {
            _light = rig.TorchLight,
            animator = animator,
            audioSource = click,
            ModelFlashLight = torch.GameObject,
            BtnModel = button.Button.GameObject,
            FlashLight_ON = button.OnGlow,
            IsOn = found,
        });
        button.Button.OnClick.Calls.Add(flashLight, nameof(FlashLight._Light), f => f._Light());

        button.Button.GameObject.SetActive(found);
        button.OnGlow.SetActive(found);
        torch.GameObject.SetActive(found);
        rig.TorchLight.Enabled = found;
        return new PlayerTorch { FlashLight = flashLight, Button = button, Animator = animator, Grip = grip.Transform };
    }
}
