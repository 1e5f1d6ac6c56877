using Doll;
using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timing;

namespace Vurko.Game.Content.Scenes.DollStage;

/// <summary>Keeps a doll on the stage stabbing, so the swing can be watched.</summary>
public sealed class DollStageStabber : Component
{
    public Animator animator = null!;
    public float interval = 1.4f;

    float wait;

    protected override void Update()
    {
        wait -= Time.DeltaTime;
        if (wait > 0f) return;
        wait = interval;
        animator.SetTrigger(DollIA.StabTrigger);
    }
}
