using Doll;
using Vurko.Platform.Animation;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Navigation;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Vurko.Game.Content.Doll;

/// <summary>
/// Picks the doll's gait for the animation: standing when it has stopped, walking at its walking
/// pace, running once it goes faster than that. The blend eases between them.
/// </summary>
public sealed class DollGait : Component
{
    public Animator animator = null!;
    public NavMeshAgent agent = null!;
    public DollIA dollIA = null!;

    /// <summary>How quickly the gait changes, in pace steps a second.</summary>
    public float blendRate = 5f;

    /// <summary>The pace now: 0 standing, 1 walking, 2 running.</summary>
    public float Pace { get; private set; }

    protected override void Update()
    {
        float target = DollAnimations.IdlePace;
        bool moving = animator.GetInteger(DollIA.MoveParameter) != 0 && agent.Velocity.LengthSquared() > 0.0025f;
        if (moving) target = agent.Speed > dollIA.WallkSpeed + 0.01f ? DollAnimations.RunPace : DollAnimations.WalkPace;
        Pace = Mathx.MoveTowards(Pace, target, blendRate * Time.DeltaTime);
        animator.SetFloat(DollAnimations.PaceParameter, Pace);
    }
}
