/*
 * Checks what the separate kinds of track do to their targets: activation, animator triggers,
 * sounds and animated poses. Most tests add to a cut-scene or change its asset before Play; the
 * animator and camera tests build their own world. After n frames of 1/60 s from the start the
 * playhead is at (n - 1) / 60 s, which places each check just before or after an event.
 */
using Vurko.Platform.Animation;
using Vurko.Platform.Tests.Animation;
using Vurko.Platform.Tests.Scenes;
using Vurko.Platform.Timeline;

namespace Vurko.Platform.Tests.Timeline;

public class TrackTests
{
    /// <summary>
    /// The playhead is at about 0.23, 0.73 and 1 s. The last is the very end of the clip, where the
    /// rope still shows.
    /// </summary>
    [Theory]
    [InlineData(15, false)]
    [InlineData(45, true)]
    [InlineData(61, true)]
    public void An_activation_track_shows_its_object_during_its_clip(int frames, bool active)
    {
        using var cut = new CutScene();
        // Longer than the clips, so that the timeline does not end at the same moment as the
        // rope's clip.
        cut.Asset.Duration = 2f;
        cut.Director.Play();
        cut.Step(frames);
        Assert.Equal(active, cut.Rope.ActiveSelf);
    }

    /// <summary>
    /// Frame 45 is inside the clip, so the rope is on when Stop is called. Revert gives false
    /// because the rope was off before playback. No step follows: Stop applies the choice at once.
    /// </summary>
    [Theory]
    [InlineData(PostPlaybackState.LeaveAsIs, true)]
    [InlineData(PostPlaybackState.Inactive, false)]
    [InlineData(PostPlaybackState.Revert, false)]
    public void A_stopped_activation_track_leaves_its_object_as_told(PostPlaybackState after, bool active)
    {
        using var cut = new CutScene();
        cut.Ropes.PostPlayback = after;
        cut.Director.Play();
        cut.Step(45);
        cut.Director.Stop();
        Assert.Equal(active, cut.Rope.ActiveSelf);
    }

    [Fact]
    public void An_animator_track_fires_its_trigger_in_the_frame_the_playhead_passes_it()
    {
        var c = new AnimatorController().AddTrigger("GetUp");
        var seated = c.BaseLayer.AddState("Seated");
        // With no blend time the state changes in the frame that takes the trigger.
        seated.AddTransition(c.BaseLayer.AddState("GetUp")).WithDuration(0f).AddCondition(AnimatorConditionMode.If, "GetUp");
        Animator doll = null!;
        PlayableDirector director = null!;
        using var world = new TestWorld(scene =>
        {
            doll = scene.CreateObject("doll").AddComponent(new Animator { Controller = c });
            var asset = new TimelineAsset("get up");
            asset.AddTrack(new AnimatorParameterTrack(doll)).SetTrigger(0.5f, "GetUp");
            director = scene.CreateObject("director").AddComponent(new PlayableDirector { Asset = asset, PlayOnAwake = true });
        });
        // Frame 30 is at 29/60 s, before the trigger; the next frame reaches 0.5 s, and the
        // animator must react in that same frame. The trigger then reads false because the
        // transition has used it up.
        world.Engine.Step(30);
        Assert.True(doll.GetCurrentAnimatorStateInfo(0).IsName("Seated"));
        world.Engine.Step();
        Assert.True(doll.GetCurrentAnimatorStateInfo(0).IsName("GetUp"));
        Assert.False(doll.GetBool("GetUp"));
    }

    sealed class Cue : IAudioCue
    {
        public int Plays;

        public void Play() => Plays++;
    }

    [Fact]
    public void An_audio_track_starts_each_sound_once_at_its_time()
    {
        using var cut = new CutScene();
        var crash = new Cue();
        int engine = 0;
        // One sound is given as a cue object and the other as a plain callback. The callback at 0
        // s runs in the first frame, while the cue at 0.25 s is due in frame 16, after the first
        // check.
        cut.Asset.AddTrack(new AudioTrack()).Add(0.25f, crash).Add(0f, () => engine++);
        cut.Director.Play();
        cut.Step(14);
        Assert.Equal((1, 0), (engine, crash.Plays));
        cut.Step(100);
        Assert.Equal((1, 1), (engine, crash.Plays));
    }

    [Fact]
    public void An_animation_track_holds_the_last_pose_of_a_clip_until_the_next_starts()
    {
        using var cut = new CutScene();
        // The cut-scene adds the window's track first, so index 0 is the animation track.
        var track = (AnimationTrack)cut.Asset.Tracks[0];
        track.AddClip(AnimatedBody.HoldX("shut", -3f), 2f);
        cut.Asset.Duration = 3f;
        cut.Director.Play();
        // Frame 90 is at about 1.48 s, in the gap between the clips; frame 130 is at 2.15 s,
        // inside the second one.
        cut.Step(90);
        Assert.Equal(10f, cut.WindowX, 4);
        cut.Step(40);
        Assert.Equal(-3f, cut.WindowX);
    }

    [Fact]
    public void A_cut_scene_pushes_its_cameras_lens_in()
    {
        Vurko.Platform.Rendering.Camera lens = null!;
        PlayableDirector director = null!;
        using var world = new Vurko.Platform.Tests.Scenes.TestWorld(scene =>
        {
            var shot = scene.CreateObject("shot");
            lens = shot.AddComponent(new Vurko.Platform.Rendering.Camera { FieldOfView = 50f });
            var asset = new TimelineAsset("push") { Duration = 1f };
            asset.AddTrack(new AnimationTrack(shot)).AddClip(
                new AnimationClip("zoom").SetCurve("", AnimatedProperty.CameraFieldOfView, AnimationCurve.Linear(0f, 50f, 1f, 30f)), 0f);
            director = scene.CreateObject("director").AddComponent(new PlayableDirector { Asset = asset, ExtrapolationMode = DirectorWrapMode.Hold });
        });
        director.Play();
        world.Engine.Step(30);
        // Frame 30 is at 29/60 s, so the angle is 50 - 20 × 0.483, about 40.3.
        Assert.InRange(lens.FieldOfView, 39f, 41f);
        world.Engine.Step(60);
        Assert.Equal(30f, lens.FieldOfView, 3);
    }
}
