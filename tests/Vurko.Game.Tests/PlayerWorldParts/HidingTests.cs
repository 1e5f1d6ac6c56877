/*
 * Checks getting in and out of the wardrobe and the crate: camera, controls, torch, sounds,
 * materials and the exit button all have to change on entry and return on exit. OnInteract gets
 * the player in; the exit button, a stab or, for the crate here, a second OnInteract gets the
 * player out. The remaining tests cover a torch not yet found, the limits of the view inside and a
 * death while hidden.
 */
using System.Numerics;
using Player;
using Vurko.Game.Content.Furniture;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Tests.PlayerWorldParts;

public class HidingTests
{
    /// <summary>
    /// Any name other than "closet" gives the crate.
    /// </summary>
    static HideScripts Place(PlayerWorldScene w, string which) => which == "closet" ? w.Closet : w.Box;

    [Theory]
    [InlineData("closet", "stab")]
    [InlineData("closet", "button")]
    [InlineData("box", "stab")]
    [InlineData("box", "button")]
    [InlineData("box", "interact")]
    public void Getting_in_puts_everything_away_and_a_stab_or_the_exit_brings_it_all_back(string which, string way)
    {
        using var w = new PlayerWorldScene().Settled();
        var place = Place(w, which);
        var torch = w.Kit.Torch.HiddenWhileHiding;
        var reported = new List<Vector3>();
        place.onPlayerHide += p => reported.Add(p);
        // The lid is of another wood; it must get its own back.
        var looks = w.Box.meshRenderers.Select(r => r.SharedMaterial).ToArray();
        // Since the first and last materials differ, putting one remembered material back on all
        // parts would fail the comparison at the end.
        Assert.NotSame(looks[0], looks[^1]);

        place.OnInteract();
        w.Engine.Step();
        Assert.True(place.Occupied);
        Assert.Same(place.cameraHide.GetComponent<Camera>(), Camera.Current);
        // The reach still leaves from the player's own eyes, not from the hiding place's view.
        Assert.True(Vector3.Distance(w.Rig.Camera.Transform.Position, w.Hud.Probe.ray.Origin) < 0.01f, $"the reach leaves from {w.Hud.Probe.ray.Origin}");
        Assert.True(w.Kit.HideExit.GameObject.ActiveSelf);
        Assert.False(w.ControlsShown);
        Assert.All(torch, t => Assert.False(t.ActiveSelf));
        Assert.Equal(new[] { place.transPointHide.Position }, reported);
        Assert.Equal(1, place.audioSource.OneShotCount);
        if (which == "box") Assert.All(w.Box.meshRenderers, r => Assert.Same(HidingCrate.SeeThrough, r.SharedMaterial));
        // Set by hand, so the later check that leaving clears it has something to clear.
        w.Rig.Controller.IsHidding = true;

        if (way == "stab")
        {
            w.Kit.Health.Damage();
            // A stab lands only after 0.25 seconds, and that is also when it drives the player
            // out.
            w.Engine.Step(w.Frames(0.25f));
            Assert.Equal(2, w.Kit.Health.LifeCount);
        }
        else if (way == "button")
        {
            Assert.True(w.Kit.HideExit.Press());
            w.Engine.Step();
        }
        else
        {
            // Interact again from inside: out the same way as the button.
            place.OnInteract();
            w.Engine.Step();
        }

        Assert.False(place.Occupied);
        Assert.Same(w.Rig.Camera, Camera.Current);
        Assert.False(w.Kit.HideExit.GameObject.ActiveSelf);
        Assert.True(w.ControlsShown);
        Assert.False(w.Rig.Controller.IsHidding);
        Assert.All(torch, t => Assert.True(t.ActiveSelf));
        // One sound for getting in and one for getting out.
        Assert.Equal(2, place.audioSource.OneShotCount);
        // A listener left on the shared exit button would fire again the next time someone hides,
        // for this place or the other.
        Assert.Equal(0, w.Kit.HideExit.OnClick.ListenerCount);
        Assert.Equal(looks, w.Box.meshRenderers.Select(r => r.SharedMaterial));
        // Cutting the five characters of "hide." leaves the bare action, so the trace must hold
        // one entry and one exit, in that order.
        Assert.Equal(["enter", "exit"], w.Trace.Recent.Where(e => e.Name.StartsWith("hide.", StringComparison.Ordinal)).Select(e => e.Name[5..]));
    }

    [Fact]
    public void The_torch_not_yet_found_stays_hidden_after_hiding()
    {
        using var w = new PlayerWorldScene(torchFound: false).Settled();
        w.Closet.OnInteract();
        w.Engine.Step();
        w.Kit.HideExit.Press();
        // Leaving has to restore what was there before and not simply switch the torch parts on.
        // No step is needed: the press acts at once.
        Assert.All(w.Kit.Torch.HiddenWhileHiding, t => Assert.False(t.ActiveSelf));
    }

    [Theory]
    [InlineData(5000f, 0f, 70f)]
    [InlineData(-5000f, 0f, -70f)]
    [InlineData(0f, 5000f, 0f)]
    public void Inside_the_view_turns_sideways_only_and_no_further_than_seventy_degrees(float dx, float dy, float yaw)
    {
        using var w = new PlayerWorldScene().Settled();
        // Without a touch screen the mouse turns the view in here. The motion of 5000 goes far
        // past the limit, so the clamped 70 is compared, while the vertical row must leave all
        // angles at zero.
        w.Engine.Input.HasTouchscreen = false;
        w.Closet.OnInteract();
        w.Engine.Input.AddMouseDelta(new Vector2(dx, dy));
        w.Engine.Step();
        Assert.Equal(yaw, w.Closet.RotX, 3);
        var angles = w.Closet.cameraHide.Transform.LocalEulerAngles;
        Assert.Equal(0f, angles.X, 3);
        Assert.Equal(0f, angles.Z, 3);

        // Out and in again: the view inside starts straight ahead.
        w.Kit.HideExit.Press();
        w.Engine.Step();
        w.Closet.OnInteract();
        w.Engine.Step();
        Assert.Equal(0f, w.Closet.RotX, 3);
        Assert.Equal(0f, w.Closet.cameraHide.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void The_last_stab_in_a_closet_throws_the_dead_player_out_with_the_controls_gone_and_the_game_over_coming()
    {
        using var w = new PlayerWorldScene(lives: 1).Settled();
        w.Closet.OnInteract();
        w.Engine.Step();
        w.Rig.Controller.IsHidding = true;

        w.Kit.Health.Damage();
        w.Engine.Step(w.Frames(0.25f) + 1);
        Assert.Equal(0, w.Kit.Health.LifeCount);
        Assert.False(w.Closet.Occupied);
        Assert.Same(w.Rig.Camera, Camera.Current);
        // Dead: the body stays where it fell, no controls to walk it with.
        Assert.False(w.ControlsShown);
        Assert.False(w.Kit.HideExit.GameObject.ActiveSelf);
        Assert.True(w.Kit.Body.Animation.IsDie);
        // The game over screen is due two seconds after death and fades in after that; by now a
        // late return of the controls would have shown as well.
        w.Engine.Step(w.Frames(3.2f));
        Assert.True(w.Kit.GameOver.Panel.ActiveSelf);
        Assert.False(w.ControlsShown);
    }
}
