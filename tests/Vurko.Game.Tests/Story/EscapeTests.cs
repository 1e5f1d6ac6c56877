/*
 * Plays the rope escape and the van cut-scene in small made-up worlds and checks what happens at
 * which moment. A builder fills a holder object with the components under test; the test then
 * calls the interaction itself, steps simulated time, and reads object states and traced events.
 * Delays are pinned by looking shortly before and shortly after the expected moment. The caller
 * owns the world a builder returns and disposes of it through a using variable.
 */
using System.Globalization;
using Doll;
using Vurko.Game.Content.Hud;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Story;

/// <summary>The rope down from the window, and the van that crashes (or is skipped) into the next scene.</summary>
public class EscapeTests
{
    const float EscapeLength = 6f;

    /// <summary>
    /// Carries the components out of the world-building callback. The fields are null until that
    /// callback has run, which has happened by the time BuildRope returns.
    /// </summary>
    sealed class Rope
    {
        public EscapeRopeWindow Window = null!;
        public GameObject Doll = null!;
        public DollIA Mind = null!;
    }

    static (StoryWorld World, Rope R) BuildRope()
    {
        var r = new Rope();
        // The inner w is the world under construction and hides the outer variable, which has no
        // value until the constructor returns. Code in the callback must therefore use the
        // parameter.
        var w = new StoryWorld((w, s) =>
        {
            // The doll's mind switched off: only its chase flag is read.
            r.Doll = StoryWorld.Thing(s, "Vurko");
            r.Mind = r.Doll.AddComponent(new DollIA { Enabled = false });
            // The cut-scene object starts inactive, so a timeline found playing later shows that
            // the window set it going.
            var cut = StoryWorld.Thing(s, "EscapeCut", active: false);
            var timeline = cut.AddComponent(new PlayableDirector { Asset = new TimelineAsset("escape") { Duration = EscapeLength } });
            var window = StoryWorld.Thing(s, "RopeWindow");
            window.AddComponent(new AudioSource());
            r.Window = window.AddComponent(new EscapeRopeWindow
            {
                ItemRope = ItemAssets.Get(ItemAssets.Rope),
                RopeTired = StoryWorld.Thing(s, "RopeTied", active: false),
                DiedMan = StoryWorld.Thing(s, "Hanged", active: false),
                PlayerObject = w.Rig.Body,
                DollVurko = r.Doll,
                timelinePlayer = timeline,
                clipAmarra = StoryWorld.Silence("tie", 1f),
                idioma = StoryWorld.Texts,
                ID_Language = "Rope",
            });
        });
        return (w, r);
    }

    [Fact]
    public void Without_a_rope_the_window_only_says_so()
    {
        var (w, r) = BuildRope();
        using var _ = w;
        r.Window.OnInteract();
        // Three seconds is longer than the two the tying takes, so a sequence started by mistake
        // would have hidden the player by now.
        w.StepSeconds(3f);
        Assert.Equal("A rope is missing", w.LastMessage);
        Assert.True(r.Doll.ActiveSelf && w.Rig.Body.ActiveSelf && w.PlayerFree);
        Assert.False(r.Window.RopeTired.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rope_takes_the_doll_out_of_play_and_brings_the_ambient_music_back_only_if_it_was_chasing(bool chasing)
    {
        var (w, r) = BuildRope();
        using var _ = w;
        r.Mind.IsFollowingPlayer = chasing;
        // Done in both cases, so the doll's chase flag is the one thing that differs between them
        // when the rope is used.
        w.Music.FollowSound();
        w.Give(ItemAssets.Rope);
        // Drops the events of the set-up, so the music events counted at the end come from the
        // rope alone.
        w.Trace.ClearRecent();
        r.Window.OnInteract();
        Assert.Empty(w.Hud.Inventory.itens);
        Assert.True(r.Window.RopeTired.ActiveSelf && r.Window.DiedMan.ActiveSelf);
        Assert.False(r.Doll.ActiveSelf);
        Assert.False(w.PlayerFree);
        // The looks at 1.95 s and 2.05 s after the press bracket the two seconds of tying: the
        // player's body is still there at the first and gone at the second, when the cut-scene is
        // running.
        w.StepSeconds(1.95f);
        Assert.True(w.Rig.Body.ActiveSelf);
        w.StepSeconds(0.1f);
        Assert.False(w.Rig.Body.ActiveSelf);
        Assert.True(r.Window.timelinePlayer.IsPlaying);
        Assert.Equal(chasing ? ["ambient"] : Array.Empty<string>(), w.Events("music").Select(e => (string)e["action"]!));
    }

    [Fact]
    public void The_change_of_scene_starts_0_1234_s_before_the_cut_scene_ends_once_and_lands_in_scene_3()
    {
        var (w, r) = BuildRope();
        using var _ = w;
        w.Give(ItemAssets.Rope);
        r.Window.OnInteract();
        var timeline = r.Window.timelinePlayer;
        w.StepSeconds(2.05f);
        Assert.True(timeline.IsPlaying);
        // Tells from the trace whether the screen has begun to be covered; other fade events are
        // ignored.
        bool Covering() => w.Events("fade").Any(e => (string?)e["action"] == "cover");
        float seenAt = 0f;
        // Steps frame by frame to catch the playhead as it was just before the frame that started
        // the fade. The bound on the time ends the loop if no fade comes, and the range check then
        // fails.
        while (!Covering() && timeline.Time < EscapeLength)
        {
            seenAt = timeline.Time;
            w.Step();
        }
        // The frame that sees the playhead past the mark starts the fade.
        Assert.InRange(seenAt, EscapeLength - EscapeRopeWindow.LeadBeforeEnd, EscapeLength - EscapeRopeWindow.LeadBeforeEnd + w.Dt);
        // The cut-scene then holds its last frame; the check does not fire again.
        w.StepSeconds(4.9f);
        Assert.Equal(EscapeLength, timeline.Time);
        Assert.Empty(w.Events("scene.loaded"));
        // Together with the 4.9 s before it this makes 5.1 s since the cover began, so the load is
        // pinned to about five seconds of black.
        w.StepSeconds(0.2f);
        Assert.Single(w.Events("fade"), e => (string?)e["action"] == "cover");
        // The scene loaded first is the loading screen; the scene it is to lead to is kept apart,
        // in StoryScenes.Destination.
        Assert.Equal(StoryScenes.Loading, Convert.ToInt32(w.Events("scene.loaded").Single()["index"], CultureInfo.InvariantCulture));
        Assert.Equal(3, StoryScenes.Destination);
    }

    sealed class Van
    {
        public CutSceneEscapeVanController Controller = null!;
        public Button Skip = null!;
        public Animator Fade = null!;
        public Canvas Crash = null!;
    }

    /// <summary>
    /// Builds the van with its skip button inactive and its crash canvas off, so a test can see the
    /// controller turn them on. Speed is 10 units a second, the figure the position check relies
    /// on.
    /// </summary>
    static (StoryWorld World, Van V) BuildVan()
    {
        var v = new Van();
        var w = new StoryWorld((w, s) =>
        {
            var skip = StoryWorld.Thing(s, "Skip", active: false);
            v.Skip = skip.AddComponent(new Button());
            v.Fade = StoryWorld.Thing(s, "Fade").AddComponent(new Animator { Controller = Vurko.Game.Content.Hud.FadeAnimation.Create() });
            v.Crash = StoryWorld.Thing(s, "CrashCanvas").AddComponent(new Canvas());
            v.Crash.Enabled = false;
            var van = StoryWorld.Thing(s, "Van");
            v.Controller = van.AddComponent(new CutSceneEscapeVanController
            {
                Speed = 10f,
                timelinePlayer = van.AddComponent(new PlayableDirector { Asset = new TimelineAsset("van") { Duration = 8f } }),
                canvas = v.Crash,
                BtnSkip = v.Skip,
                audioMoveCar = van.AddComponent(new AudioSource { Clip = StoryWorld.Silence("engine", 20f), Loop = true, PlayOnAwake = true }),
                audioSource = van.AddComponent(new AudioSource()),
                clipMoveCar = StoryWorld.Silence("start", 1f),
                clipHit = StoryWorld.Silence("crash", 1f),
                animFade = v.Fade,
            });
            // Wired by hand and after the controller exists, since the delegate binds to the
            // object held in v.Controller at this moment.
            skip.GetComponent<Button>()!.OnClick.AddListener(v.Controller.SkipCutScene);
        });
        return (w, v);
    }

    [Fact]
    public void The_van_drives_along_its_right_and_the_skip_button_shows_only_after_four_seconds_then_takes_one_press()
    {
        var (w, v) = BuildVan();
        using var _ = w;
        // The world has already run the opening fade's 2.1 s: the button is still out of reach.
        var van = v.Controller.Transform;
        // The fade animator runs at a fifth of its speed at first; the press further down is
        // expected to set it back to 1.
        Assert.Equal(0.2f, v.Fade.Speed);
        // At 10 units a second for about 2.1 s the van should be near X = 21; the range leaves two
        // units either way. Z staying at zero shows that it moves along its right alone.
        Assert.InRange(van.Position.X, 19f, 23f);
        Assert.Equal(0f, van.Position.Z, 3);
        Assert.False(v.Skip.GameObject.ActiveInHierarchy);
        Assert.False(v.Skip.Press());
        // 2.1 + 1.85 = 3.95 s since the start, then 4.05 s after the next wait, so the button must
        // appear around the four-second mark.
        w.StepSeconds(1.85f);
        Assert.False(v.Skip.GameObject.ActiveInHierarchy);
        w.StepSeconds(0.1f);
        Assert.True(v.Skip.GameObject.ActiveInHierarchy);
        Assert.True(v.Skip.Press());
        Assert.False(v.Skip.Interactable);
        // The first press has made the button non-interactable, so a second is refused and cannot
        // start another change of scene.
        Assert.False(v.Skip.Press());
        Assert.Equal(1f, v.Fade.Speed);
        // Skipping does not stop the van; the loading of scene 4 comes 2 s after the press.
        float x = van.Position.X;
        w.StepSeconds(1.95f);
        Assert.True(van.Position.X > x);
        Assert.Empty(w.Events("scene.loaded"));
        w.StepSeconds(0.1f);
        Assert.Equal(StoryScenes.Loading, Convert.ToInt32(w.Events("scene.loaded").Single()["index"], CultureInfo.InvariantCulture));
        Assert.Equal(4, StoryScenes.Destination);
    }

    [Fact]
    public void The_crash_stops_the_van_shows_its_canvas_and_moves_on_three_seconds_later()
    {
        var (w, v) = BuildVan();
        using var _ = w;
        // Called directly, so the crash is tested without driving the van into anything or waiting
        // for its timeline.
        v.Controller.HitDoor();
        Assert.False(v.Controller.Move);
        Assert.True(v.Crash.Enabled);
        Assert.False(v.Controller.audioMoveCar.IsPlaying);
        // Taken after the hit and compared exactly nearly three seconds later, so even a small
        // drift of the stopped van would fail.
        var at = v.Controller.Transform.Position;
        w.StepSeconds(2.95f);
        Assert.Equal(at, v.Controller.Transform.Position);
        Assert.Empty(w.Events("scene.loaded"));
        w.StepSeconds(0.1f);
        Assert.Equal(StoryScenes.Loading, Convert.ToInt32(w.Events("scene.loaded").Single()["index"], CultureInfo.InvariantCulture));
        Assert.Equal(4, StoryScenes.Destination);
    }

    [Fact]
    public void The_crashed_van_shows_at_once_and_its_crash_sounds_half_a_second_later()
    {
        VanHit hit = null!;
        using var w = new StoryWorld((w, s) =>
        {
            var rig = StoryWorld.Thing(s, "Crash");
            hit = rig.AddComponent(new VanHit
            {
                Van_Hit = StoryWorld.Thing(s, "Crashed", active: false),
                VanEstacionada = StoryWorld.Thing(s, "Parked"),
                timelinePlayer = rig.AddComponent(new PlayableDirector { Asset = new TimelineAsset("crash") { Duration = 6f } }),
                audioSource = rig.AddComponent(new AudioSource()),
                clipHitVan = StoryWorld.Silence("crash", 2f),
            });
        });
        hit.Hit();
        w.Step();
        Assert.True(hit.Van_Hit.ActiveSelf && hit.VanEstacionada.IsDestroyed);
        Assert.True(hit.timelinePlayer.IsPlaying);
        w.StepSeconds(0.4f);
        // A playback time of zero means the crash clip has not begun. The two looks, about 0.4 s
        // and 0.6 s after the hit, bracket its half-second delay.
        Assert.Equal(0f, hit.audioSource.Time);
        w.StepSeconds(0.2f);
        Assert.True(hit.audioSource.Time > 0f);
        // About 4.1 s have passed since the hit, so the director is gone before its six-second
        // timeline could have run out.
        w.StepSeconds(3.5f);
        Assert.True(hit.timelinePlayer.IsDestroyed);
    }
}
