/*
 * Checks what drives an animator's clock: the update mode, the animator's speed, its enabled flag
 * and a state's speed parameter. The clips climb from 0 to 10 in one second, so x shows directly
 * how much animation time has passed after a number of sixtieth-second frames.
 */
using Vurko.Platform.Animation;

namespace Vurko.Platform.Tests.Animation;

public class PlaybackTests
{
    static AnimatorController Ramp()
    {
        var c = new AnimatorController();
        c.BaseLayer.AddState("Show", AnimatedBody.RampX("show", 10f));
        return c;
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 5f)]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    public void Only_an_unscaled_animator_plays_while_the_game_is_paused(AnimatorUpdateMode mode, float x)
    {
        using var body = new AnimatedBody(Ramp());
        body.Animator.UpdateMode = mode;
        body.World.Engine.Clock.TimeScale = 0f;
        body.Step(30);
        Assert.Equal(x, body.X, 3);
        Assert.Equal(x / 10f, body.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    /// <summary>
    /// 18 frames are 0.3 s; at speed 1.8 that makes 0.54 s of animation, so x = 5.4.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(1.8f, 5.4f)]
    public void Playback_speed_scales_every_layer(float speed, float x)
    {
        using var body = new AnimatedBody(Ramp());
        body.Animator.Speed = speed;
        body.Step(18);
        Assert.Equal(x, body.X, 3);
    }

    [Fact]
    public void A_disabled_animator_keeps_its_pose_and_its_place()
    {
        using var body = new AnimatedBody(Ramp());
        body.Step(12);
        body.Animator.Enabled = false;
        body.Step(30);
        // Only the 12 enabled frames count, 0.2 s in all. The next 12 go on from there to 0.4 s,
        // with no jump over the 30 frames spent disabled.
        Assert.Equal(2f, body.X, 3);
        Assert.Equal(0.2f, body.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        body.Animator.Enabled = true;
        body.Step(12);
        Assert.Equal(4f, body.X, 3);
    }

    [Fact]
    public void A_state_speed_parameter_multiplies_its_speed()
    {
        var c = new AnimatorController().AddFloat("Pace", 1f);
        c.BaseLayer.AddState("Walk", AnimatedBody.RampX("walk", 10f)).SpeedParameter = "Pace";
        using var body = new AnimatedBody(c);
        body.Animator.SetFloat("Pace", 0.5f);
        body.Step(30);
        // Half a second at half pace covers a quarter of the ramp.
        Assert.Equal(2.5f, body.X, 3);
    }
}
