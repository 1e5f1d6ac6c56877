/*
 * Drives ExecuteJumpScare with the numbers 1 to 4 and with numbers outside that range, then checks
 * which objects are shown, hidden or destroyed as simulated time passes. Build makes a StoryWorld,
 * wires one controller to plain named objects and hands both back, so a test can watch what the
 * controller does to each object. A test fires a scare, steps the world to just before and just
 * after an expected moment, and asserts on both sides of it. Each test disposes the world it
 * built.
 */
using Doll;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;

namespace Vurko.Game.Tests.Story;

/// <summary>The four scares around the seated doll, each asked for by number.</summary>
public class JumpScareTests
{
    /// <summary>
    /// The fields are filled by the scene's build callback, which runs inside the StoryWorld
    /// constructor, so they can be read only once Build has returned.
    /// </summary>
    sealed class Scares
    {
        public ControllerDollJumpScare Controller = null!;
        public GameObject[] Seats = null!;
        public GameObject Dark = null!, Runner = null!, FloorTorch = null!, Cines = null!, Seated = null!, Standing = null!, CutScene = null!, Hunter = null!;
    }

    static (StoryWorld World, Scares S) Build()
    {
        // Created before the world because the callback below captures it and fills it while the
        // world is being constructed.
        var x = new Scares();
        var w = new StoryWorld((w, s) =>
        {
            var room = StoryWorld.Thing(s, "FirstSeat");
            x.Seats = new[]
            {
                Child(s, "Seat0", room.Transform),
                StoryWorld.Thing(s, "Seat1", active: false),
                StoryWorld.Thing(s, "Seat2", active: false),
            };
            x.Dark = StoryWorld.Thing(s, "LightsOff", active: false);
            x.Runner = StoryWorld.Thing(s, "Runner", active: false);
            // The run lasts 2 s, less than TdestroyRun (3 s) and TimeSpeedWallkJumpScare (4 s), so
            // the three moments stay distinct.
            var run = StoryWorld.Thing(s, "RunTimeline").AddComponent(new PlayableDirector { Asset = new TimelineAsset("run") { Duration = 2f } });
            x.FloorTorch = StoryWorld.Thing(s, "FloorTorch", active: false);
            x.CutScene = StoryWorld.Thing(s, "CutScene");
            // The shot and both doll models hang under CutScene, the object handed over as
            // AllCutSceneObjects, whose destruction ends scare 4.
            x.Cines = Child(s, "Cines", x.CutScene.Transform, active: false);
            x.Seated = Child(s, "Seated", x.CutScene.Transform);
            x.Standing = Child(s, "Standing", x.CutScene.Transform, active: false);
            // The 8.8 s here is the length the get-up test measures against; change one and the
            // other must follow.
            var getUp = x.CutScene.AddComponent(new PlayableDirector { Asset = new TimelineAsset("getup") { Duration = 8.8f } });
            x.Hunter = StoryWorld.Thing(s, "Vurko", active: false);
            x.Controller = StoryWorld.Thing(s, "Scares").AddComponent(new ControllerDollJumpScare
            {
                Doll_sit = x.Seats,
                CanvasLightOff = x.Dark,
                VurkoRunModel = x.Runner,
                playableRun = run,
                TdestroyRun = 3f,
                TimeSpeedWallkJumpScare = 4f,
                SpeedWallk = 0.8f,
                lanternaOBJFloor = x.FloorTorch,
                playableGetUp = getUp,
                Cines = x.Cines,
                VurkoSeated = x.Seated,
                VurkoGetUP = x.Standing,
                AllCutSceneObjects = x.CutScene,
                VurkoDoll = x.Hunter,
            });
        });
        // Seat0 is active while the world is constructed and steps past its opening fade. It is
        // hidden only now, so that scare 1 can be seen to turn it on.
        x.Seats[0].SetActive(false);
        return (w, x);
    }

    static GameObject Child(Scene s, string name, Transform parent, bool active = true)
    {
        var go = s.CreateObject(name, parent);
        go.SetActive(active);
        return go;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_number_outside_one_to_four_does_nothing(int index)
    {
        var (w, x) = Build();
        using var _ = w;
        x.Controller.ExecuteJumpScare(index);
        // Ten seconds outlasts the longest scare, the 8.8 s get-up, so a delayed effect would show
        // as well.
        w.StepSeconds(10f);
        Assert.False(x.Seats[0].ActiveSelf || x.Dark.ActiveSelf || x.Runner.ActiveSelf || x.Cines.ActiveSelf || x.Hunter.ActiveSelf);
        Assert.True(w.PlayerFree);
        Assert.Empty(w.Events("scare"));
    }

    [Fact]
    public void The_lights_go_out_and_come_back_half_a_second_later_on_the_seated_doll()
    {
        var (w, x) = Build();
        using var _ = w;
        x.Controller.ExecuteJumpScare(1);
        Assert.True(x.Seats[0].ActiveSelf && x.Dark.ActiveSelf);
        // 0.45 s and then 0.1 s more bracket the half second: still dark at 0.45 s, the dark
        // canvas destroyed by 0.55 s.
        w.StepSeconds(0.45f);
        Assert.True(x.Dark.ActiveSelf);
        w.StepSeconds(0.1f);
        Assert.True(x.Dark.IsDestroyed);
        Assert.True(x.Seats[0].ActiveSelf);
    }

    [Fact]
    public void After_the_run_the_player_walks_slowly_for_a_while_then_at_the_default_speed_whatever_it_was_before()
    {
        var (w, x) = Build();
        using var _ = w;
        var player = w.Rig.Controller;
        // Set by hand to show that this speed is not remembered: the last speed check compares
        // with defaultSpeed, not with 5.
        player.WallkSpeed = 5f;
        x.Controller.ExecuteJumpScare(2);
        Assert.True(x.Runner.ActiveSelf && x.Seats[1].ActiveSelf && x.FloorTorch.ActiveSelf);
        // The shown objects are checked straight after the call; the destroyed seat and the slow
        // walk are checked after one step.
        w.Step();
        // The doll has moved: its first seat is gone with the room's set piece around it.
        Assert.True(x.Seats[0].IsDestroyed);
        Assert.Equal(0.8f, player.WallkSpeed);
        // With the single step before it, 3.9 s stays short of the 4 s slow walk, and the next 0.2
        // s passes it.
        w.StepSeconds(3.9f);
        Assert.Equal(0.8f, player.WallkSpeed);
        w.StepSeconds(0.2f);
        Assert.Equal(player.defaultSpeed, player.WallkSpeed);
        Assert.True(x.Controller.playableRun.IsDestroyed);

        // Runs in the same world on purpose: Seats[1] was shown by scare 2, and scare 3 must now
        // remove it and show Seats[2].
        x.Controller.ExecuteJumpScare(3);
        w.Step();
        Assert.True(x.Seats[2].ActiveSelf && x.Seats[1].IsDestroyed);
    }

    [Fact]
    public void The_get_up_takes_the_controls_for_8_8_seconds_and_then_lets_the_hunting_doll_loose()
    {
        var (w, x) = Build();
        using var _ = w;
        // Ambient music is started first, so that silence after the scare means the scare stopped
        // it.
        w.Music.PlayAmbientSound();
        x.Controller.ExecuteJumpScare(4);
        w.Step();
        Assert.False(w.PlayerFree);
        Assert.True(x.Cines.ActiveSelf);
        Assert.False(w.Music.audioSource.IsPlaying);
        // Counted from just after the first step, the swap from seated to standing falls between
        // 2.75 s and 2.85 s.
        w.StepSeconds(2.75f);
        Assert.True(x.Seated.ActiveSelf);
        w.StepSeconds(0.1f);
        Assert.True(!x.Seated.ActiveSelf && x.Standing.ActiveSelf);
        // Until the very end the hunting doll is out of play, and the player still held.
        w.StepSeconds(5.85f);
        Assert.False(x.Hunter.ActiveSelf);
        Assert.False(w.PlayerFree);
        w.StepSeconds(0.15f);
        Assert.True(x.Hunter.ActiveSelf);
        Assert.True(w.PlayerFree);
        Assert.True(x.CutScene.IsDestroyed);
        // The music stays off until the doll's first chase brings the chase music.
        Assert.False(w.Music.audioSource.IsPlaying);
        // StoryWorld clears the trace at the end of its construction, so this is the whole list of
        // story steps since the scare was fired.
        Assert.Equal(["hunt"], w.Steps);
    }

    [Fact]
    public void Scares_fired_out_of_order_or_twice_act_on_what_is_left_and_never_fail()
    {
        var (w, x) = Build();
        using var _ = w;
        // Half a second apart, the scares overlap: the 4 s slow walk of scare 2 is still running
        // when scare 4 takes the controls.
        foreach (int index in new[] { 3, 2, 4 })
        {
            x.Controller.ExecuteJumpScare(index);
            w.StepSeconds(0.5f);
        }
        // Scare 4 started at 1 s and ends near 9.8 s; this wait reaches 11.5 s, so the first round
        // is over before the second begins.
        w.StepSeconds(10f);
        // Everything the scares destroyed is gone; firing them again has nothing left to act on.
        foreach (int index in new[] { 1, 2, 3, 4, 2 })
        {
            x.Controller.ExecuteJumpScare(index);
            w.StepSeconds(0.6f);
        }
        // Leaves time for any slow walk or hold begun in the second round to run out before the
        // player's state is checked.
        w.StepSeconds(10f);
        Assert.True(x.Seats[0].IsDestroyed && x.Seats[1].IsDestroyed && x.CutScene.IsDestroyed);
        Assert.True(x.Hunter.ActiveSelf);
        Assert.True(w.PlayerFree);
        Assert.Equal(w.Rig.Controller.defaultSpeed, w.Rig.Controller.WallkSpeed);
    }
}
