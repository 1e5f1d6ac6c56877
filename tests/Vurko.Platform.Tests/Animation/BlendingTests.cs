/*
 * Checks how an animator mixes poses: between two states in a cross-fade, between layers by
 * weight, and between the clips of a blend tree. The tests build a controller, wrap it in an
 * AnimatedBody, step it by frames of a sixtieth of a second and compare the pose with a weighted
 * mean worked out by hand. Nearly all the curves hold one constant value, so the result shows the
 * blend weight directly.
 */
using System.Numerics;
using Vurko.Platform.Animation;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.Animation;

public class BlendingTests
{
    /// <summary>
    /// The fade lasts 0.5 s, or 30 frames. After 15 frames B weighs 0.5, giving x = 5; after 24 it
    /// weighs 0.8, giving 8; by 31 the fade is over and B is the current state. Had B's two-second
    /// cycle set the length, 15 frames would give only 2.5.
    /// </summary>
    [Theory]
    [InlineData(15, 5f, true)]
    [InlineData(24, 8f, true)]
    [InlineData(31, 10f, false)]
    public void A_cross_fade_moves_weight_over_a_share_of_the_current_state(int frames, float x, bool fading)
    {
        var c = new AnimatorController();
        c.BaseLayer.AddState("A", AnimatedBody.HoldX("a", 0f, 1f));
        c.BaseLayer.AddState("B", AnimatedBody.HoldX("b", 10f, 2f));
        using var body = new AnimatedBody(c);
        body.Step();

        // Half of A's one-second cycle, whatever B's length.
        body.Animator.CrossFade("B", 0.5f);
        body.Step(frames);
        Assert.Equal(x, body.X, 3);
        Assert.Equal(fading, body.Animator.IsInTransition(0));
        Assert.Equal(fading ? "A" : "B", body.Animator.GetCurrentAnimatorStateInfo(0).Name);
        if (fading) Assert.Equal("B", body.Animator.GetNextAnimatorStateInfo(0).Name);
    }

    /// <summary>
    /// The mix is 2 + (10 - 2) * weight, so a weight of 0.25 gives 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.25f, 4f)]
    [InlineData(1f, 10f)]
    public void An_upper_layer_overrides_what_it_animates_by_its_weight(float weight, float x)
    {
        var c = new AnimatorController();
        c.BaseLayer.AddState("Walk", AnimatedBody.HoldX("walk", 2f).SetCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.Constant(0f, 1f, 7f)));
        c.AddLayer("Stab").AddState("Stab", AnimatedBody.HoldX("stab", 10f));
        using var body = new AnimatedBody(c);
        body.Animator.SetLayerWeight(1, weight);
        body.Step();
        Assert.Equal(x, body.X, 4);
        // Only the base layer has a curve for y, so the upper layer must leave it at 7 even at
        // full weight.
        Assert.Equal(7f, body.Body.Transform.LocalPosition.Y);
        Assert.Equal(weight, body.Animator.GetLayerWeight(1));
    }

    /// <summary>
    /// At 1.5 the parameter is halfway between walk (10 at 1) and run (30 at 2), giving 20. At 3 it
    /// is past the last threshold and holds run's 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1.5f, 20f)]
    [InlineData(3f, 30f)]
    public void A_blend_tree_shares_weight_between_the_clips_either_side_of_its_parameter(float move, float x)
    {
        // The clips are added out of threshold order on purpose: the tree has to find the
        // neighbours by threshold, not by position.
        var tree = new BlendTree1D("Move")
            .Add(AnimatedBody.HoldX("run", 30f), 2f)
            .Add(AnimatedBody.HoldX("idle", 0f), 0f)
            .Add(AnimatedBody.HoldX("walk", 10f), 1f);
        var c = new AnimatorController().AddFloat("Move");
        c.BaseLayer.AddState("Locomotion", tree);
        using var body = new AnimatedBody(c);
        body.Animator.SetFloat("Move", move);
        body.Step();
        Assert.Equal(x, body.X, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rotations_blend_the_short_way_round(bool byLayer)
    {
        var clip = new AnimationClip("turn", loop: true).SetCurve("Arm", AnimatedProperty.LocalRotationY, AnimationCurve.Constant(0f, 1f, 10f));
        var c = new AnimatorController();
        c.BaseLayer.AddState("Rest");
        // Both routes reach a weight of one half: the layer has it fixed, and the fade gets there
        // after 15 of its 30 frames.
        if (byLayer) c.AddLayer("Turn", 0.5f).AddState("Turn", clip);
        else c.BaseLayer.AddState("Turn", clip);
        using var body = new AnimatedBody(c);
        body.Arm.Transform.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        body.Step();
        // Halfway between 350 and 10 degrees is 0, not 180.
        if (!byLayer) body.Animator.CrossFadeInFixedTime("Turn", 0.5f);
        body.Step(15);
        Assert.True(Quat.Angle(body.Arm.Transform.LocalRotation, Quaternion.Identity) < 0.01f);
    }

    sealed class Dimmer : Component
    {
        public float Level = 0.2f;
    }

    [Fact]
    public void A_registered_property_fades_from_the_value_it_had_at_rest()
    {
        // Both factories return null for an object without a Dimmer. The getter supplies the
        // resting value to fade from, as the Off state has no clip that could give one.
        AnimatableProperties.Register("Dimmer.level",
            go => go.GetComponent<Dimmer>() is { } d ? v => d.Level = v : null,
            go => go.GetComponent<Dimmer>() is { } d ? () => d.Level : null);
        var c = new AnimatorController();
        c.BaseLayer.AddState("Off");
        c.BaseLayer.AddState("On", new AnimationClip("on", loop: true).SetCurve("", "Dimmer.level", AnimationCurve.Constant(0f, 1f, 1f)));
        using var body = new AnimatedBody(c, go => go.AddComponent(new Dimmer()));
        body.Step();
        body.Animator.CrossFadeInFixedTime("On", 0.5f);
        body.Step(15);
        // Halfway from the resting 0.2 to the clip's 1 is 0.6.
        Assert.Equal(0.6f, body.Body.GetComponent<Dimmer>()!.Level, 3);
    }

    [Fact]
    public void A_clip_can_switch_a_child_off_and_on()
    {
        // Frame 20 is at 0.33 s (on), frame 40 at 0.67 s (off) and frame 65 at 1.08 s, which wraps
        // to 0.08 s (on again). The last check also shows that the curve still reaches the child
        // while it is inactive.
        var blink = new AnimationClip("blink", loop: true)
            .SetCurve("Arm", AnimatedProperty.Active, AnimationCurve.Steps((0f, 1f), (0.5f, 0f), (1f, 0f)));
        var c = new AnimatorController();
        c.BaseLayer.AddState("Blink", blink);
        using var body = new AnimatedBody(c);
        body.Step(20);
        Assert.True(body.Arm.ActiveSelf);
        body.Step(20);
        Assert.False(body.Arm.ActiveSelf);
        body.Step(25);
        Assert.True(body.Arm.ActiveSelf);
    }
}
