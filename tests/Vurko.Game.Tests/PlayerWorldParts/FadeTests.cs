using Vurko.Game.Content.Hud;

namespace Vurko.Game.Tests.PlayerWorldParts;

public class FadeTests
{
    [Fact]
    public void A_scene_opens_out_of_the_black_and_gives_control_back_two_seconds_in()
    {
        using var w = new PlayerWorldScene();
        Assert.False(w.ControlsShown);
        Assert.Equal(1f, w.Kit.Fade.Image.Color.A);
        // The fade starts within the first frame, so two seconds end with frame 121.
        w.Engine.Step(w.Frames(2f) - 1);
        Assert.False(w.ControlsShown);
        w.Engine.Step();
        Assert.True(w.ControlsShown);
        Assert.Equal(0f, w.Kit.Fade.Image.Color.A, 3);
        Assert.Equal("uncover", (string)w.Events("fade").Single()["action"]!);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    public void Two_fades_close_together_each_give_control_back_two_seconds_after_their_own_start(float speed)
    {
        using var w = new PlayerWorldScene().Settled();
        var fade = w.Kit.Fade.Controller;
        fade.AnimatorSpeed(speed);
        fade.FadeIn();
        Assert.False(w.ControlsShown);
        w.Engine.Step(w.Frames(0.25f));
        fade.FadeOut();
        w.Engine.Step(w.Frames(0.3f));
        // Someone else takes control away in the middle; the fades give it back regardless.
        w.Rig.Input.ShowControls(false);
        w.Engine.Step(w.Frames(2f) - w.Frames(0.55f) - 1);
        Assert.False(w.ControlsShown);
        w.Engine.Step();
        Assert.True(w.ControlsShown);

        w.Rig.Input.ShowControls(false);
        w.Engine.Step(w.Frames(0.25f));
        Assert.True(w.ControlsShown);
        // Both triggers were set, in the order of the calls: the black is lifting last.
        var anim = w.Kit.Fade.Animator;
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName(FadeAnimation.UncoverState) || anim.GetNextAnimatorStateInfo(0).IsName(FadeAnimation.UncoverState));
        Assert.Equal(["uncover", "cover", "uncover"], w.Events("fade").Select(e => (string)e["action"]!));
    }
}
