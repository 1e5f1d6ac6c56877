/*
 * Checks InputController inside a running PlayerWorld. Keys, gamepad buttons and screen pointers
 * are fed in, one Engine.Step lets them through, and the result is read from Interact, GetRun or
 * GetMoveAxis. InputController.Instance is static, so each test disposes its world, and one test
 * checks what happens when a second controller appears beside the first.
 */
using System.Numerics;
using Player;
using Vurko.Game.Tests.Fixtures;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Player;

public class InputControllerTests
{
    /// <summary>Asks Interact() twice in its frame, as two usable things under the probe would.</summary>
    sealed class TwoCallers : Component
    {
        public readonly List<(long Frame, bool First, bool Second)> Seen = new();

        // This world's own controller: a process-wide singleton left over from another world would read other keys.
        public InputController? Controller;

        protected override void Update()
        {
            var ic = Controller;
            // Frames that run before the test has assigned the controller leave no entry.
            if (ic == null) return;
            // Tuple elements are evaluated left to right, so First and Second are two separate
            // calls within one frame.
            Seen.Add((Vurko.Platform.Timing.Time.FrameCount, ic.Interact(), ic.Interact()));
        }
    }

    [Fact]
    public void Interact_is_true_in_exactly_the_frame_the_key_went_down_for_every_caller_and_holding_does_not_repeat()
    {
        TwoCallers callers = null!;
        // The component is created while the world is being built, before the rig can be reached
        // from here; that is why its controller is assigned on the next line.
        using var w = new PlayerWorld(extra: s => callers = s.CreateObject("callers").AddComponent(new TwoCallers()));
        callers.Controller = w.Rig.Input;
        w.Engine.Input.SetKey("e", true);
        w.Engine.Step(5);
        var pressed = callers.Seen.Where(s => s.First || s.Second).ToList();
        Assert.Single(pressed);
        // Both answers are true, so the first caller does not use the press up for the second.
        Assert.True(pressed[0].First && pressed[0].Second);

        // E is released for a frame first; a key still held could keep the gamepad button from
        // counting as a new press.
        w.Engine.Input.SetKey("e", false);
        w.Engine.Step();
        w.Engine.Input.SetGamepadButton("buttonEast", true);
        w.Engine.Step();
        Assert.True(callers.Seen[^1].First);
    }

    [Fact]
    public void A_blocked_run_button_shows_its_icon_and_feeds_nothing_while_shift_still_runs()
    {
        using var w = new PlayerWorld();
        var ic = InputController.Instance!;
        var ui = w.Scene.GetSystem<UiSystem>();
        ic.BlockRunControl(true);
        Assert.Same(ic.SpriteBlock, w.Hud.RunIcon.Sprite);
        Assert.False(ic.OnScreenRun.Enabled);

        // The middle of the button on the screen, where a real finger would land.
        var centre = w.Hud.RunButton.GetComponent<RectTransform>()!.ScreenRect.Center;
        ui.PointerDown(1, centre);
        w.Engine.Step();
        Assert.False(ic.GetRun());
        // The finger is lifted before shift goes down, so the run that follows can come from the
        // key alone.
        ui.PointerUp(1, centre);

        w.Engine.Input.SetKey("leftShift", true);
        w.Engine.Step();
        Assert.True(ic.GetRun());
        w.Engine.Input.SetKey("leftShift", false);
        w.Engine.Step();
        Assert.False(ic.GetRun());

        ic.BlockRunControl(false);
        Assert.Same(ic.SpriteRun, w.Hud.RunIcon.Sprite);
        // The same touch that did nothing while blocked must now make the player run.
        ui.PointerDown(1, centre);
        w.Engine.Step();
        Assert.True(ic.GetRun());
    }

    [Fact]
    public void The_on_screen_stick_and_a_diagonal_on_w_and_d_reach_the_move_axis()
    {
        using var w = new PlayerWorld();
        var ic = InputController.Instance!;
        w.Engine.Input.SetKey("w", true);
        w.Engine.Input.SetKey("d", true);
        w.Engine.Step();
        var diagonal = ic.GetMoveAxis();
        // Two full keys would give (1, 1) with length 1.41; scaled to length 1, each part is about
        // 0.707, hence the bound of 0.7.
        Assert.Equal(1f, diagonal.Length(), 3);
        Assert.True(diagonal.X > 0.7f && diagonal.Y > 0.7f);
        w.Engine.Input.SetKey("w", false);
        w.Engine.Input.SetKey("d", false);

        var ui = w.Scene.GetSystem<UiSystem>();
        var knob = w.Hud.StickKnob;
        var centre = knob.ScreenRect.Center;
        // The drag goes 400 pixels up, yet the axis reads exactly 1 forward: the stick reports at
        // most full deflection. Lifting the pointer brings it back to zero.
        ui.PointerDown(2, centre);
        // Screen pixels grow downward: dragging up pushes the stick forward.
        ui.PointerMove(2, centre + new Vector2(0, -400));
        w.Engine.Step();
        var forward = ic.GetMoveAxis();
        Assert.Equal(0f, forward.X, 3);
        Assert.Equal(1f, forward.Y, 3);
        ui.PointerUp(2, centre);
        w.Engine.Step();
        Assert.Equal(Vector2.Zero, ic.GetMoveAxis());
    }

    [Fact]
    public void A_second_input_front_removes_itself_but_still_builds_its_own_controls()
    {
        using var w = new PlayerWorld();
        var first = InputController.Instance;
        // The second controller gets controls of its own, so a stick found on this knob can only
        // be its work.
        var extraHud = Vurko.Game.Content.Authoring.ControlsHud.Build(w.Scene);
        var second = w.Scene.CreateObject("second").AddComponent(new InputController
        {
            rectTransformAnalogic = extraHud.StickKnob,
            btnRunObj = extraHud.RunButton,
            imageRun = extraHud.RunIcon,
            SpriteRun = first!.SpriteRun,
            SpriteBlock = first.SpriteBlock,
            Controllers = extraHud.Controllers,
        });
        // The duplicate is checked after a frame has run. It must be destroyed and leave Instance
        // alone, while the stick it added to its knob stays.
        w.Engine.Step();
        Assert.Same(first, InputController.Instance);
        Assert.True(second.IsDestroyed);
        Assert.NotNull(extraHud.StickKnob.GameObject.GetComponent<OnScreenStick>());
    }
}
