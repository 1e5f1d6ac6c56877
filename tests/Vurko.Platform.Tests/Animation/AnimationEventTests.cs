/*
 * Checks that events on an animation clip call methods by name on the components of the animated
 * object. Walk builds a controller with one looping state, AnimatedBody plays it, and Feet and
 * Echo record what reaches them. The expected counts follow from frames of 1/60 s, the animator's
 * speed and the clip's length.
 */
using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// No code calls these private methods directly: events find them by name, so a rename must
    /// also change the FunctionName strings. Their parameters cover the four forms: none, string,
    /// float and the event itself.
    /// </summary>
    sealed class Feet : Component
    {
        public readonly List<string> Heard = new();

        void PlayStep() => Heard.Add("step");

        void Say(string word) => Heard.Add(word);

        void Pitch(float p) => Heard.Add($"pitch {p}");

        void Whole(AnimationEvent e) => Heard.Add($"event {e.IntParameter}");
    }

    /// <summary>
    /// Shares the name PlayStep with Feet, to show that one event reaches both.
    /// </summary>
    sealed class Echo : Component
    {
        public int Steps;

        public void PlayStep() => Steps++;
    }

    /// <summary>
    /// The clip is returned as well, so that events can be added after the controller has it.
    /// </summary>
    static (AnimatorController, AnimationClip) Walk(float length = 1f)
    {
        var walk = AnimatedBody.RampX("walk", 1f, length, loop: true);
        var c = new AnimatorController();
        c.BaseLayer.AddState("Walk", walk);
        return (c, walk);
    }

    [Theory]
    [InlineData(1f, 3)]
    [InlineData(2f, 6)]
    [InlineData(0.5f, 2)]
    public void A_step_at_three_tenths_fires_once_per_cycle_and_faster_with_speed(float speed, int steps)
    {
        var (c, walk) = Walk();
        walk.AddEvent(new AnimationEvent { Time = 0.3f, FunctionName = "PlayStep" });
        using var body = new AnimatedBody(c, go => go.AddComponent(new Feet()));
        body.Animator.Speed = speed;
        // 180 frames are 3 s. At speed 1 the clip passes 0.3, 1.3 and 2.3; at speed 0.5 it covers
        // 1.5 s and passes only 0.3 and 1.3.
        body.Step(180);
        Assert.Equal(steps, body.Body.GetComponent<Feet>()!.Heard.Count);
    }

    [Fact]
    public void An_event_added_while_the_clip_plays_fires_from_its_next_pass()
    {
        var (c, walk) = Walk();
        using var body = new AnimatedBody(c, go => go.AddComponent(new Feet()));
        // Halfway through, the clip is already past 0.3, so the event is next due at 1.3 s, which
        // is frame 78. The steps below stop at frames 77 and 79, on either side of it.
        body.Step(30);
        walk.AddEvent(new AnimationEvent { Time = 0.3f, FunctionName = "PlayStep" });
        var feet = body.Body.GetComponent<Feet>()!;
        body.Step(47);
        Assert.Empty(feet.Heard);
        body.Step(2);
        Assert.Single(feet.Heard);
    }

    [Fact]
    public void A_long_frame_fires_every_event_it_passes_in_order()
    {
        var (c, walk) = Walk(0.25f);
        // Added later time first, so the expected order proves that events fire by time and not by
        // order of adding.
        walk.AddEvent(new AnimationEvent { Time = 0.2f, FunctionName = "Say", StringParameter = "right" });
        walk.AddEvent(new AnimationEvent { Time = 0.05f, FunctionName = "Say", StringParameter = "left" });
        using var body = new AnimatedBody(c, go => go.AddComponent(new Feet()));
        body.Animator.Speed = 10f;
        // One frame of 0.1 s at speed 10 covers 1 s, which is four passes of the 0.25 s clip.
        body.World.Engine.Step(0.1f);
        Assert.Equal(["left", "right", "left", "right", "left", "right", "left", "right"], body.Body.GetComponent<Feet>()!.Heard);
    }

    [Fact]
    public void Every_component_with_the_method_receives_the_event_with_its_argument()
    {
        var (c, walk) = Walk();
        walk.AddEvent(new AnimationEvent { Time = 0.1f, FunctionName = "PlayStep" });
        walk.AddEvent(new AnimationEvent { Time = 0.2f, FunctionName = "Pitch", FloatParameter = 1.5f });
        walk.AddEvent(new AnimationEvent { Time = 0.3f, FunctionName = "Whole", IntParameter = 7 });
        using var body = new AnimatedBody(c, go =>
        {
            go.AddComponent(new Feet());
            go.AddComponent(new Echo());
        });
        // 20 frames reach 0.33 s, just past the last event. Echo has no Pitch or Whole, and those
        // events pass it by.
        body.Step(20);
        Assert.Equal(["step", "pitch 1.5", "event 7"], body.Body.GetComponent<Feet>()!.Heard);
        Assert.Equal(1, body.Body.GetComponent<Echo>()!.Steps);
    }

    [Fact]
    public void Events_of_a_layer_at_weight_zero_do_not_fire()
    {
        var stab = AnimatedBody.HoldX("stab", 1f);
        stab.AddEvent(new AnimationEvent { Time = 0.1f, FunctionName = "PlayStep" });
        var c = new AnimatorController();
        c.BaseLayer.AddState("Idle");
        c.AddLayer("Stab").AddState("Stab", stab);
        using var body = new AnimatedBody(c, go => go.AddComponent(new Echo()));
        // The added layer starts at weight zero, so a full cycle of its clip stays silent.
        body.Step(60);
        Assert.Equal(0, body.Body.GetComponent<Echo>()!.Steps);
        body.Animator.SetLayerWeight(1, 1f);
        // Sixty frames are one cycle of the one-second clip, so the event's time is passed once.
        body.Step(60);
        Assert.Equal(1, body.Body.GetComponent<Echo>()!.Steps);
    }
}
