/*
 * Checks that switching a BlinkEye off and on does not pile up blink loops, by counting the
 * scene's running sequences after the first step and again after three off-on rounds.
 */
using Vurko.Platform;
using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Frontend;

public class BlinkEyeTests
{
    [Fact]
    public void The_eye_runs_one_blink_loop_however_often_it_is_switched_off_and_on()
    {
        using var engine = new Engine();
        BlinkEye eye = null!;
        var scene = engine.Scenes.Open(new SceneDefinition("eye", s =>
        {
            var go = s.CreateObject("Eye");
            go.AddComponent(new Animator { Controller = new AnimatorController("eye").AddTrigger(BlinkEye.BlinkTrigger) });
            eye = go.AddComponent(new BlinkEye());
        }));
        engine.Step();
        Assert.Equal(1, scene.Sequences.RunningCount);

        for (int i = 0; i < 3; i++)
        {
            eye.Enabled = false;
            // Stepping while the eye is off makes the engine run a frame in that state.
            engine.Step();
            eye.Enabled = true;
            engine.Step();
        }
        Assert.Equal(1, scene.Sequences.RunningCount);
    }
}
