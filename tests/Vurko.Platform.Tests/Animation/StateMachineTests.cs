/*
 * Checks when an animator's states change: on triggers, exit times, any-state transitions, number
 * conditions and direct Play calls. The controllers use transitions of zero duration, so a state
 * change is complete within the step that takes it and no test has to allow for a fade. Parameters
 * are set between steps and are tested by the transitions on the next step. Frames last a sixtieth
 * of a second, which is how the frame counts below relate to clip lengths.
 */
using Vurko.Platform.Animation;

namespace Vurko.Platform.Tests.Animation;

public class StateMachineTests
{
    /// <summary>The doll's stab: a trigger takes Idle to a half-second Stab, which returns to Idle when done.</summary>
    static AnimatorController StabController()
    {
        var c = new AnimatorController("doll").AddTrigger("Facada");
        var idle = c.BaseLayer.AddState("Idle", AnimatedBody.HoldX("idle", 0f));
        var stab = c.BaseLayer.AddState("Stab", AnimatedBody.HoldX("stab", 1f, 0.5f, loop: false));
        idle.AddTransition(stab).WithDuration(0f).AddCondition(AnimatorConditionMode.If, "Facada");
        // No condition here: the end of the clip, normalized time 1, is enough to leave.
        stab.AddTransition(idle).WithDuration(0f).WithExitTime(1f);
        return c;
    }

    [Fact]
    public void One_trigger_fires_one_transition_and_is_then_cleared()
    {
        using var body = new AnimatedBody(StabController());
        body.Step();
        body.Animator.SetTrigger("Facada");
        // Set twice before a step, the trigger is still a single flag and not a count, so only one
        // stab may follow.
        body.Animator.SetTrigger("Facada");
        body.Step();
        Assert.True(body.Animator.GetCurrentAnimatorStateInfo(0).IsName("Stab"));
        Assert.False(body.Animator.GetBool("Facada"));
        Assert.Equal(1f, body.X);

        // 40 frames outlast the 30-frame stab. The further 60 would show a second stab if the
        // extra SetTrigger had been queued.
        body.Step(40);
        Assert.True(body.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        body.Step(60);
        Assert.True(body.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, body.X);
    }

    [Fact]
    public void A_trigger_set_where_no_transition_tests_it_waits_for_one()
    {
        using var body = new AnimatedBody(StabController());
        body.Step();
        body.Animator.SetTrigger("Facada");
        body.Step();
        // Set during the stab, whose only way out does not test the trigger, so nothing consumes
        // it and it stays up.
        body.Animator.SetTrigger("Facada");
        body.Step(10);
        Assert.True(body.Animator.GetBool("Facada"));

        // Back in Idle, the waiting trigger starts the second stab at once.
        body.Step(25);
        // 35 frames have run since the trigger was set, more than the stab's 30, so the body has
        // passed through Idle and is in its second stab. Taking that transition cleared the
        // trigger.
        Assert.True(body.Animator.GetCurrentAnimatorStateInfo(0).IsName("Stab"));
        Assert.False(body.Animator.GetBool("Facada"));

        body.Animator.ResetTrigger("Facada");
        body.Step(60);
        Assert.True(body.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    /// <summary>
    /// The exit point comes round at 0.5, 1.5 and so on. The condition turns true at frame 36 (time
    /// 0.6), after the first has gone by, so the next is at frame 90. Frame 86 (1.43) must still be
    /// Idle and frame 96 (1.6) must be Walk.
    /// </summary>
    [Fact]
    public void An_exit_time_below_one_is_met_as_each_cycle_passes_it()
    {
        var c = new AnimatorController().AddBool("IsMove");
        var idle = c.BaseLayer.AddState("Idle", AnimatedBody.HoldX("idle", 0f));
        var walk = c.BaseLayer.AddState("Walk", AnimatedBody.HoldX("walk", 1f));
        idle.AddTransition(walk).WithDuration(0f).WithExitTime(0.5f).AddCondition(AnimatorConditionMode.If, "IsMove");
        using var body = new AnimatedBody(c);

        body.Step(36);
        body.Animator.SetBool("IsMove", true);
        body.Step(50);
        Assert.True(body.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        body.Step(10);
        Assert.True(body.Animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
    }

    /// <summary>
    /// A restart is told by the state's normalized time. 30 frames after the first trigger it is
    /// about 0.5 in both cases. After the second it is about 0.5 again if the state restarted, but
    /// about 1 if it played on, and then it is not counted.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Any_state_transitions_restart_the_playing_state_only_when_allowed(bool toSelf, int deaths)
    {
        var c = new AnimatorController().AddTrigger("Die");
        c.BaseLayer.AddState("Idle");
        var die = c.BaseLayer.AddState("Die", AnimatedBody.HoldX("die", 1f, 1f, loop: false));
        var any = c.BaseLayer.StateMachine.AddAnyStateTransition(die).WithDuration(0f).AddCondition(AnimatorConditionMode.If, "Die");
        any.CanTransitionToSelf = toSelf;
        using var body = new AnimatedBody(c);
        int entered = 0;
        body.Step();
        for (int i = 0; i < 2; i++)
        {
            body.Animator.SetTrigger("Die");
            body.Step(30);
            // The limit sits a little above 0.5 to leave room for rounding and still be far below
            // 1.
            if (body.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime < 0.55f) entered++;
        }
        Assert.Equal(deaths, entered);
    }

    /// <summary>
    /// Greater is strict: a value equal to the threshold does not pass.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 1f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.2f, true)]
    [InlineData(AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData(AnimatorConditionMode.Equals, 2f, 1f, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 2f, 1f, true)]
    public void Number_conditions_compare_the_parameter_with_the_threshold(AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        // Equality is tested on an integer parameter and ordering on a float one, so the
        // parameter's type has to follow the mode here and again where it is set.
        bool isInt = mode is AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual;
        var c = new AnimatorController();
        if (isInt) c.AddInt("Move");
        else c.AddFloat("Move");
        // The states have no clips, as transitions do not need any motion to be tested.
        var idle = c.BaseLayer.AddState("Idle");
        var walk = c.BaseLayer.AddState("Walk");
        idle.AddTransition(walk).WithDuration(0f).AddCondition(mode, "Move", threshold);
        using var body = new AnimatedBody(c);
        if (isInt) body.Animator.SetInteger("Move", (int)value);
        else body.Animator.SetFloat("Move", value);
        body.Step();
        Assert.Equal(moves, body.Animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
    }

    [Fact]
    public void Play_jumps_to_a_state_by_name_or_by_layer_path()
    {
        var c = new AnimatorController();
        c.BaseLayer.AddState("Idle", AnimatedBody.HoldX("idle", 0f));
        c.BaseLayer.AddState("Show", AnimatedBody.HoldX("show", 3f, 2f));
        using var body = new AnimatedBody(c);
        body.Step();
        body.Animator.Play("Base Layer.Show", normalizedTime: 0.25f);
        // Read before any step: Play takes effect on the state info at once, which is why the
        // normalized time is exactly 0.25. The pose follows only with the next step.
        var info = body.Animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Show") && info.IsName("Base Layer.Show"));
        Assert.Equal(Animator.StringToHash("Show"), info.ShortNameHash);
        Assert.Equal(0.25f, info.NormalizedTime);
        Assert.Equal(2f, info.Length);
        body.Step();
        Assert.Equal(3f, body.X);
    }
}
