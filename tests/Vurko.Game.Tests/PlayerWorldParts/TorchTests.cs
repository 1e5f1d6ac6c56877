using Vurko.Platform.Rendering;

namespace Vurko.Game.Tests.PlayerWorldParts;

public class TorchTests
{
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
        w.Engine.Step(w.Frames(0.5f) + 1);
        Assert.True(Model(w).Enabled);
    }

    [Fact]
    public void The_f_key_works_the_switch_only_while_the_controls_are_up()
    {
        using var w = new PlayerWorldScene();
        var torch = w.Kit.Torch.FlashLight;
        // The opening fade holds the controls away.
        Tap(w);
        Assert.True(torch.IsOn);
        w.Settled();
        Tap(w);
        Assert.False(torch.IsOn);
    }

    static void Tap(PlayerWorldScene w)
    {
        w.Engine.Input.SetKey("f", true);
        w.Engine.Step();
        w.Engine.Input.SetKey("f", false);
        w.Engine.Step();
    }
}
