/*
 * Runs a character's whole animation load for many frames and demands that the managed heap is not
 * touched. A warm-up of 600 frames lets first-use work happen, then the same 600 frames run again
 * between two readings of the thread's allocation counter. The timeline, animator and cart are
 * advanced by hand in Frame, so the count covers just their own work.
 */
using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using Vurko.Platform.Tests.Scenes;

namespace Vurko.Platform.Tests.Animation;

/// <summary>
/// The audio allocation test names the same collection, and xunit does not run tests of one
/// collection in parallel with each other.
/// </summary>
[Collection(AllocationCounts.Name)]
public class FrameAllocationTests
{
    sealed class Feet : Component
    {
        public int Steps;

        /// <summary>
        /// Reached by name through the walk clip's event, so renaming it means changing
        /// FunctionName too.
        /// </summary>
        void PlayStep() => Steps++;
    }

    [Fact]
    public void Animators_timelines_and_carts_run_their_frames_without_allocating()
    {
        // The doll: a walk blend with footsteps, a stab layer on a trigger, a timeline and a camera cart.
        var walk = AnimatedBody.RampX("walk", 1f, 1f, loop: true);
        walk.AddEvent(new AnimationEvent { Time = 0.3f, FunctionName = "PlayStep" });
        var stab = new AnimationClip("stab").SetCurve("Arm", AnimatedProperty.LocalRotationX, AnimationCurve.Smooth((0f, 0f), (0.2f, 60f), (0.5f, 0f)));
        var c = new AnimatorController("doll").AddFloat("Move").AddTrigger("Facada");
        c.BaseLayer.AddState("Locomotion", new BlendTree1D("Move").Add(AnimatedBody.HoldX("idle", 0f), 0f).Add(walk, 1f));
        var stabLayer = c.AddLayer("Stab", 1f);
        var rest = stabLayer.AddState("Rest");
        var hit = stabLayer.AddState("Hit", stab);
        rest.AddTransition(hit).WithDuration(0.1f).AddCondition(AnimatorConditionMode.If, "Facada");
        hit.AddTransition(rest).WithExitTime(1f).WithDuration(0.1f);

        using var body = new AnimatedBody(c, go => go.AddComponent(new Feet()));
        var cart = body.World.Scene.CreateObject("rig").AddComponent(new DollyCart
        {
            Path = new DollyPath(new[] { System.Numerics.Vector3.Zero, new System.Numerics.Vector3(5f, 0f, 5f), new System.Numerics.Vector3(10f, 0f, 0f) }),
            Speed = 1f,
            LookAlongPath = true,
        });
        var asset = new TimelineAsset("run");
        asset.AddTrack(new AnimationTrack(body.Arm)).AddClip(AnimatedBody.RampX("slide", 3f, 4f), 0f);
        asset.AddTrack(new ActivationTrack(body.Arm)).AddClip(0f, 8f);
        asset.AddTrack(new SignalTrack()).Add(1f, () => { });
        asset.AddTrack(new AnimatorParameterTrack(body.Animator)).SetTrigger(2f, "Facada");
        var director = body.World.Scene.CreateObject("director").AddComponent(new PlayableDirector { Asset = asset, ExtrapolationMode = DirectorWrapMode.Loop });
        director.Play();

        // The timeline ticks before the animator, so a parameter it sets is there for the same
        // frame's evaluation. Move climbs from 0 to just under 1 every 120 frames, which keeps
        // both clips of the blend in use.
        void Frame(int i)
        {
            if (i % 45 == 0) body.Animator.SetTrigger("Facada");
            body.Animator.SetFloat("Move", i % 120 / 120f);
            director.Tick(1f / 60f);
            body.Animator.Evaluate(1f / 60f);
            cart.Advance(1f / 60f);
        }

        // Ten seconds of frames, enough to run past the eight-second activation clip and into the
        // timeline's next loop.
        for (int i = 0; i < 600; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Frame(i);
        // Read before the asserts, so that nothing they allocate is counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty pass: zero bytes would mean little if the walk's events had
        // never fired.
        Assert.True(body.Body.GetComponent<Feet>()!.Steps >= 10);
        Assert.Equal(0, allocated);
    }
}
