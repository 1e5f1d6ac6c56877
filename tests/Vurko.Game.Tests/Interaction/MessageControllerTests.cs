/*
 * Checks how long a MessageController keeps its panel open, what a second message does to the
 * first, and that only one controller remains. Times are measured from MessageWorld.TimeShow, with
 * a check 0.1 s before each expected close and another 0.1 s after it.
 */
using Interaction;

namespace Vurko.Game.Tests.Interaction;

public class MessageControllerTests
{
    [Fact]
    public void A_message_holds_the_panel_for_its_time_and_then_closes_it()
    {
        using var w = new MessageWorld();
        w.Controller.ShowMessage("The door is locked.");
        Assert.True(w.Panel.ActiveSelf);
        Assert.Equal("The door is locked.", w.Label.Text);
        Assert.Equal("The door is locked.", Assert.Single(w.Trace.Recent, e => e.Name == "message")["text"]);

        w.Engine.StepSeconds((float)MessageWorld.TimeShow - 0.1f);
        Assert.True(w.Panel.ActiveSelf);
        w.Engine.StepSeconds(0.2f);
        Assert.False(w.Panel.ActiveSelf);
    }

    [Fact]
    public void A_second_message_takes_the_label_at_once_and_goes_when_the_first_ones_time_ends()
    {
        using var w = new MessageWorld();
        w.Controller.ShowMessage("first");
        w.Engine.StepSeconds(1f);
        w.Controller.ShowMessage("second");
        Assert.Equal("second", w.Label.Text);

        // One second has already passed since the first message, so this stops 0.1 s short of its
        // end; the second message does not extend the panel's time.
        w.Engine.StepSeconds((float)MessageWorld.TimeShow - 1f - 0.1f);
        Assert.True(w.Panel.ActiveSelf);
        w.Engine.StepSeconds(0.2f);
        Assert.False(w.Panel.ActiveSelf);

        // The second one's own end finds the panel already closed and leaves it so.
        w.Engine.StepSeconds(1.5f);
        Assert.False(w.Panel.ActiveSelf);
        Assert.Equal("second", w.Label.Text);
    }

    [Fact]
    public void A_second_controller_in_the_scene_steps_aside()
    {
        MessageController second = null!;
        // The extra controller is added while the scene is being built; Instance must still be the
        // world's own, and the other destroyed.
        using var w = new MessageWorld(s => second = s.CreateObject("another").AddComponent(new MessageController()));
        Assert.Same(w.Controller, MessageController.Instance);
        Assert.True(second.IsDestroyed);
    }
}
