using Player;
using Vurko.Game.Content.Authoring;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Content.Player;

/// <summary>
/// The feel of the player's body on the rig: a head between the camera holder and the camera that
/// bobs and falls, the footsteps, and the controller that drives both.
/// </summary>
public sealed class PlayerBody
{
    public required Transform Head { get; init; }
    public required Animator Animator { get; init; }
    public required PlayerAnimation Animation { get; init; }
    public required StepControler Steps { get; init; }
    public required AudioSource Voice { get; init; }
    public required AnimationClip WalkClip { get; init; }

    public static PlayerBody Build(Scene scene, PlayerRig rig)
    {
        // The crouch moves the holder and the look turns the camera, so the bob needs a node of its own.
        var head = scene.CreateObject("Head", rig.CameraHolder);
        rig.Camera.Transform.SetParent(head.Transform, keepWorld: false);

        var set = BodyAnimation.Create();
        var animator = rig.Body.AddComponent(new Animator { Controller = set.Controller });
        var voice = rig.Body.AddComponent(new AudioSource { SpatialBlend = 0f, Volume = 0.8f });
        var steps = rig.Body.AddComponent(new StepControler
        {
            audioSource = voice,
            clipsFloor = FootstepSurfaces.FloorClips(),
            clipsStair = FootstepSurfaces.StairClips(),
            animationClipWallk = set.Walk,
        });
        var animation = rig.Body.AddComponent(new PlayerAnimation { anim = animator });
        rig.Body.AddComponent(new HeadSteadiness { animator = animator });

        return new PlayerBody
        {
            Head = head.Transform,
            Animator = animator,
            Animation = animation,
            Steps = steps,
            Voice = voice,
            WalkClip = set.Walk,
        };
    }
}
