using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Device;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Player;

/// <summary>
/// The player's footsteps. The walk cycle calls <see cref="PlayStep"/> once per stride, and the
/// sound follows the last floor or stair the body touched.
/// </summary>
public class StepControler : Component, IControllerColliderHit
{
    public const string FloorTag = "Floor";
    public const string StairTag = "Stair";
    public const string StepEvent = "PlayStep";
    public const float StepTime = 0.3f;

    public AudioSource audioSource = null!;
    public List<AudioClip> clipsFloor = new();
    public List<AudioClip> clipsStair = new();
    public AnimationClip animationClipWallk = null!;
    public List<AudioClip>? CurrentFloor;

    protected override void Start()
    {
        // The walk clip may outlive this scene; one stride must still sound once.
        foreach (var e in animationClipWallk.Events)
        {
            if (e.FunctionName == StepEvent && e.Time == StepTime) return;
        }
        animationClipWallk.AddEvent(new AnimationEvent { Time = StepTime, FunctionName = StepEvent });
    }

    public void OnControllerColliderHit(ControllerColliderHit hit)
    {
        var ground = hit.GameObject;
        if (ground.CompareTag(FloorTag)) CurrentFloor = clipsFloor;
        else if (ground.CompareTag(StairTag)) CurrentFloor = clipsStair;
    }

    /// <summary>Called by the walk cycle: one step, overlapping the last if it still sounds.</summary>
    public void PlayStep()
    {
        // Untagged ground from the start, or an empty set: the step is silent.
        if (CurrentFloor == null || CurrentFloor.Count == 0) return;
        int i = GameRandom.Shared.Range(0, CurrentFloor.Count);
        audioSource.PlayOneShot(CurrentFloor[i]);
    }
}
