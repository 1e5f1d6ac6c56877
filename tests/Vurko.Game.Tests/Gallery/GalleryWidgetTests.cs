/*
 * Works the gallery's widgets, doll and dolly cart as a player would and checks what they change
 * in the scene. Pointer input goes straight to the scene's UiSystem at positions taken from each
 * widget's ScreenRect, and frames are stepped so that the scene can react. Objects are looked up
 * by component or by a distinguishing property, and Single fails the test if that no longer picks
 * out exactly one. Expected amounts come from the exhibits' own speeds and ranges multiplied by
 * the time stepped, so most retuning there needs no change here.
 */
using System.Numerics;
using Vurko.Game.Content.Scenes.Gallery;
using Vurko.Platform.Animation;
using Vurko.Platform.Rendering;
using Vurko.Platform.Timeline;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Gallery;

public sealed class GalleryWidgetTests
{
    [Fact]
    public void Pressing_a_quarter_of_the_way_along_the_dimmer_turns_the_lamp_down_to_a_quarter()
    {
        using var w = new GalleryWorld();
        var lamp = w.Find<Light>("PointLamp");
        var dimmer = w.Scene.FindObjectOfType<Slider>()!;
        Assert.Equal(lamp.Intensity, dimmer.Value);
        Assert.Contains(w.Scene.FindObjectsOfType<TextLabel>(), t => t.Text == "Lamp  3.0");

        var track = dimmer.RectTransform.ScreenRect;
        Click(w, w.Scene.GetSystem<UiSystem>(), new Vector2(track.X + track.Width * 0.25f, track.Center.Y));
        // This takes the slider to start at zero: with a maximum of 6, a quarter of the track
        // gives the 1.5 that the label must show next.
        Assert.Equal(dimmer.MaxValue * 0.25f, lamp.Intensity, 3);
        Assert.Contains(w.Scene.FindObjectsOfType<TextLabel>(), t => t.Text == "Lamp  1.5");
    }

    [Fact]
    public void The_quality_switches_show_the_level_and_choose_another()
    {
        // The quality level is static and outlives the world, so it is remembered here and put
        // back in the finally block even when an assertion fails; otherwise later tests would
        // start on another level.
        int before = QualitySettings.Level;
        try
        {
            using var w = new GalleryWorld();
            var group = w.Scene.FindObjectsOfType<ToggleGroup>().Single(g => g.Toggles.Count == 3);
            // The switches stand in level order: the toggle at index n belongs to level n.
            Assert.Same(group.Toggles[before], group.GetFirstActiveToggle());
            // Wraps round the three levels, 0 to 1, 1 to 2 and 2 to 0, so the choice always
            // differs from the current one.
            int other = (before + 1) % 3;
            group.Toggles[other].IsOn = true;
            Assert.Equal(other, QualitySettings.Level);
            // The test never turns the old switch off, so the group has to do it.
            Assert.Single(group.Toggles, t => t.IsOn);
        }
        finally
        {
            QualitySettings.SetQualityLevel(before);
        }
    }

    [Fact]
    public void Clicking_the_burst_button_fires_the_sparks_and_the_locked_one_does_nothing()
    {
        using var w = new GalleryWorld();
        var sparks = w.Keys.Burst!;
        sparks.RateOverTime = 0f;
        sparks.Clear();
        var ui = w.Scene.GetSystem<UiSystem>();
        var buttons = w.Scene.FindObjectsOfType<Button>();
        // Not every button need have a shortcut, hence the null-tolerant lookup; the burst button
        // is known by the key it shares with the keyboard.
        var burst = buttons.Single(b => b.GetComponent<KeyShortcut>()?.Key == GalleryKeys.BurstKey);
        var locked = buttons.Single(b => !CanvasGroup.AllowsInteraction(b.GameObject));

        // The locked button goes first, while the count is zero and the stream is stopped, so any
        // spark seen after it would be its doing.
        Click(w, ui, locked.RectTransform.ScreenRect.Center);
        Assert.Equal(0, sparks.ParticleCount);
        Click(w, ui, burst.RectTransform.ScreenRect.Center);
        Assert.Equal(w.Keys.BurstCount, sparks.ParticleCount);
    }

    [Fact]
    public void The_music_box_bar_follows_the_timeline()
    {
        using var w = new GalleryWorld();
        var fill = w.Scene.FindObjectsOfType<Image>().Single(i => i.Type == ImageType.Filled);
        w.Engine.Step(270);
        // The bar is drawn from the playhead of the frame before: a sixtieth of a second behind.
        float shown = (w.Keys.Timeline!.Time - w.Engine.FixedStep) / TimelineExhibit.Duration;
        // 270 frames put the playhead at 4.5 seconds; a sixtieth less, over a lap of 9 seconds, is
        // about 0.498.
        Assert.Equal(shown, fill.FillAmount, 4);
        // Near the middle of the bar, so the two values cannot agree merely by both standing at
        // zero.
        Assert.InRange(fill.FillAmount, 0.45f, 0.55f);
    }

    [Fact]
    public void Dragging_the_on_screen_stick_turns_the_doll_and_letting_go_stops_it()
    {
        using var w = new GalleryWorld();
        var ui = w.Scene.GetSystem<UiSystem>();
        var stick = w.Scene.FindObjectOfType<OnScreenStick>()!;
        var turntable = w.Scene.FindObjectOfType<StickTurntable>()!;
        var at = stick.RectTransform.ScreenRect.Center;

        ui.PointerDown(1, at);
        ui.PointerMove(1, at + new Vector2(400f, 0f));
        w.Engine.Step(30);
        // Full tilt to the right for half a second.
        Assert.Equal(turntable.TurnSpeed * 0.5f, turntable.Yaw, 1);

        ui.PointerUp(1, at + new Vector2(400f, 0f));
        // Lets the release reach the turntable before the yaw is sampled; from then on it must not
        // change at all, hence the exact comparison below.
        w.Engine.Step(2);
        float held = turntable.Yaw;
        w.Engine.Step(30);
        Assert.Equal(held, turntable.Yaw);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("on-screen button")]
    [InlineData("timeline")]
    public void The_doll_waves_when_told_and_goes_back_to_swaying(string how)
    {
        using var w = new GalleryWorld();
        var doll = w.Keys.Figure!;
        var head = doll.Transform.Find("Body/Head")!;
        var tilt = head.LocalRotation;
        w.Engine.Step(20);
        // The idle state has to move the head visibly within a third of a second, or a frozen doll
        // would pass as swaying.
        Assert.NotEqual(tilt, head.LocalRotation);
        Assert.True(doll.GetCurrentAnimatorStateInfo(0).IsName(FigureExhibit.IdleState));

        // Left playing, the music box would cue a second wave in the middle of the first.
        if (how != "timeline") w.Keys.Timeline!.Stop();
        switch (how)
        {
            case "key":
                w.Tap(GalleryKeys.WaveKey);
                break;
            case "on-screen button":
                var ui = w.Scene.GetSystem<UiSystem>();
                var pad = w.Scene.FindObjectOfType<OnScreenButton>()!;
                Click(w, ui, pad.RectTransform.ScreenRect.Center);
                break;
            default:
                // Steps only what is left from the present playhead to just past the wave cue,
                // since the 20 frames above have already moved the timeline on.
                w.Engine.StepSeconds(TimelineExhibit.WaveAt + 0.05f - w.Keys.Timeline!.Time);
                break;
        }
        w.Engine.StepSeconds(0.4f);
        Assert.True(doll.GetCurrentAnimatorStateInfo(0).IsName(FigureExhibit.WaveState), "she does not wave");
        var arm = doll.Transform.Find("Body/ArmR")!;
        Assert.True(arm.LocalEulerAngles.Z > 90f, "her arm is not up");

        // With the 0.4 seconds before it this makes 3 seconds, by which time the wave must have
        // ended and handed back to the idle state without being told.
        w.Engine.StepSeconds(2.6f);
        Assert.True(doll.GetCurrentAnimatorStateInfo(0).IsName(FigureExhibit.IdleState), "she keeps waving");
    }

    [Fact]
    public void The_cart_runs_round_its_rail_facing_the_way_it_goes()
    {
        using var w = new GalleryWorld();
        var cart = w.Scene.FindObjectOfType<DollyCart>()!;
        var rail = w.Scene.Find("DollyPedestal")!.Transform.Find("Top/Rail")!;
        float start = cart.Position;
        w.Engine.Step(60);
        // Speed is in path units a second and 60 frames are one second; the sum holds only while
        // the cart does not pass the end of its path and wrap within that second.
        Assert.Equal(start + cart.Speed, cart.Position, 3);
        var p = cart.Transform.Position - rail.Position;
        // On the oval: x and z over the rail's half-widths make a point of the unit circle.
        var s = rail.LocalScale * (rail.GameObject.GetComponent<MeshRenderer>()!.Mesh!.BoundsMax.X);
        // With half-widths 2 and 1, an offset of x 2 and z 0 gives exactly 1, as does x 0 and z 1;
        // the range below allows a tenth either way.
        float r = MathF.Sqrt(p.X * p.X / (s.X * s.X) + p.Z * p.Z / (s.Z * s.Z));
        Assert.InRange(r, 0.9f, 1.1f);
        // For unit vectors a dot product above 0.99 means the two directions lie within about 8
        // degrees of each other.
        Assert.True(Vector3.Dot(cart.Transform.Forward, cart.Path!.EvaluateTangent(cart.Position)) > 0.99f);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the scene sees the button held before it
    /// is let go and has reacted to the release by the time this returns.
    /// </summary>
    static void Click(GalleryWorld w, UiSystem ui, Vector2 at)
    {
        ui.PointerDown(1, at);
        w.Engine.Step();
        ui.PointerUp(1, at);
        w.Engine.Step();
    }
}
