/*
 * Checks the torch: finding it, switching it by button, F key or direct call, and keeping its
 * light out of walls. A switch starts a lock-out of half a second in which further taps do
 * nothing; when it ends, the model is hidden if the torch is dark. The light and the model are
 * therefore checked separately, and the tests count frames to stand just before or just after the
 * end of that window.
 */
using Vurko.Platform.Rendering;

namespace Vurko.Game.Tests.PlayerWorldParts;

public class TorchTests
{
    /// <summary>
    /// Putting the torch away switches off this renderer, not the model's object, so tests look at
    /// its Enabled flag.
    /// </summary>
    static MeshRenderer Model(PlayerWorldScene w) => w.Kit.Torch.FlashLight.ModelFlashLight.GetComponentInChildren<MeshRenderer>()!;

    [Fact]
    public void Finding_the_torch_shows_its_switch_and_model_and_lights_it()
    {
        using var w = new PlayerWorldScene(torchFound: false).Settled();
        var torch = w.Kit.Torch.FlashLight;
        Assert.False(torch.BtnModel.ActiveSelf);
        Assert.False(torch.ModelFlashLight.ActiveSelf);

        torch.GetFlashLight();
        w.Engine.Step();
        Assert.True(torch.IsOn);
        Assert.True(torch.BtnModel.ActiveSelf);
        Assert.True(torch.ModelFlashLight.ActiveSelf);
        Assert.True(w.Rig.TorchLight.IsActiveAndEnabled);
        Assert.True(torch.FlashLight_ON.ActiveSelf);
        Assert.True(torch.animator.GetBool("IsOn"));
    }

    /// <summary>
    /// The torch starts lit and the first tap darkens it, so it is lit again only if the second tap
    /// counts. At 60 frames a second 0.45 is frame 27, still locked, and 0.5 is frame 30, where the
    /// tap works.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.45f, false)]
    [InlineData(0.5f, true)]
    [InlineData(0.8f, true)]
    public void A_second_tap_inside_half_a_second_is_ignored(float secondTap, bool switchedBack)
    {
        using var w = new PlayerWorldScene().Settled();
        var torch = w.Kit.Torch.FlashLight;
        var button = w.Kit.Torch.Button.Button;
        Assert.True(torch.IsOn);

        Assert.True(button.Press());
        Assert.False(torch.IsOn);
        w.Engine.Step(w.Frames(secondTap));
        button.Press();
        Assert.Equal(switchedBack, torch.IsOn);
        Assert.Equal(switchedBack, w.Rig.TorchLight.Enabled);
    }

    [Fact]
    public void Switched_off_the_model_stays_in_hand_for_the_lock_out_then_is_put_away()
    {
        using var w = new PlayerWorldScene().Settled();
        var torch = w.Kit.Torch.FlashLight;
        torch._Light();
        Assert.False(w.Rig.TorchLight.Enabled);
        Assert.False(torch.FlashLight_ON.ActiveSelf);

        // Frame 29 of 30: the light is already out, but the lock-out still runs and the model
        // stays visible.
        w.Engine.Step(w.Frames(0.5f) - 1);
        Assert.False(torch.CanCheck);
        Assert.True(Model(w).Enabled);
        // A tap in the window changes nothing, so the torch is still dark when the window ends.
        torch._Light();
        w.Engine.Step();
        Assert.True(torch.CanCheck);
        Assert.False(torch.IsOn);
        Assert.False(Model(w).Enabled);

        torch._Light();
        Assert.True(Model(w).Enabled);
        // This passes the end of the new lock-out, where a lit torch must keep its model.
        w.Engine.Step(w.Frames(0.5f) + 1);
        Assert.True(Model(w).Enabled);
    }

    [Fact]
    public void The_f_key_works_the_switch_only_while_the_controls_are_up()
    {
        // Not settled on purpose: the first tap has to fall into the opening fade, while the
        // controls are away.
        using var w = new PlayerWorldScene();
        var torch = w.Kit.Torch.FlashLight;
        // The opening fade holds the controls away.
        Tap(w);
        Assert.True(torch.IsOn);
        w.Settled();
        Tap(w);
        Assert.False(torch.IsOn);
    }

    /// <summary>
    /// The second step lets the game see the key released, so the next call counts as a new press.
    /// </summary>
    static void Tap(PlayerWorldScene w)
    {
        w.Engine.Input.SetKey("f", true);
        w.Engine.Step();
        w.Engine.Input.SetKey("f", false);
        w.Engine.Step();
    }

    [Fact]
    public void Face_to_a_wall_the_torch_light_stays_on_the_near_side_and_goes_back_when_the_wall_is_left()
    {
        using var w = new PlayerWorldScene().Settled();
        var light = w.Rig.TorchLight.Transform;
        var rest = light.LocalPosition;
        var eyes = w.Rig.Camera.Transform.Position;
        // A wall whose face is 0.35 m in front of the eyes, nearer than the lens.
        var wall = Vurko.Game.Content.Authoring.Blocks.Box(w.Scene, "Wall", null, new System.Numerics.Vector3(0f, 1.5f, eyes.Z + 0.35f + 0.05f),
            new System.Numerics.Vector3(4f, 3f, 0.1f), Vurko.Game.Content.Authoring.Surfaces.Floor);
        // The wall is 0.1 thick and centred 0.4 ahead, which puts its face at 0.35. The light must
        // then lie between the eyes, less 0.01, and 0.32 ahead of them.
        w.Engine.Step(2);
        Assert.True(light.Position.Z < eyes.Z + 0.35f - 0.03f, $"the light is at {light.Position}, in the wall");
        Assert.True(light.Position.Z > eyes.Z - 0.01f, $"the light went behind the eyes to {light.Position}");
        // The beam still points at the wall it lights.
        Assert.True(w.Rig.TorchLight.Range > 0.4f && w.Rig.TorchLight.IsActiveAndEnabled);

        Vurko.Platform.Scenes.Component.Destroy(wall);
        w.Engine.Step(2);
        // An exact match with the saved position: the light returns to its rest and keeps no
        // remainder of the shift.
        Assert.Equal(rest, light.LocalPosition);
        // The held torch is drawn over the world, so it never sinks into that wall either.
        Assert.True(Model(w).InHand);
    }
}
