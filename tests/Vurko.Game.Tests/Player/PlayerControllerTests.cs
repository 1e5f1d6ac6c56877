/*
 * Feeds simulated stick, key, touch and mouse input to the player controller and checks how the
 * body, camera and torch answer. Tests build a PlayerWorld of their own, set the input, call
 * Engine.Step so that the controller acts on it, then compare positions and angles with values
 * worked out from the controller's own speeds and the frame time. A drag takes two steps: one with
 * the finger down, then one after the move, whose delta is the distance between the two points.
 */
using System.Numerics;
using Player;
using Vurko.Game.Tests.Fixtures;
using Vurko.Platform.Device;
using Vurko.Platform.Mathematics;

namespace Vurko.Game.Tests.Player;

public class PlayerControllerTests
{
    /// <summary>
    /// Angles read back between 0 and 360, so a slight lean to the negative side arrives as 350;
    /// this turns it into -10, while 180 itself stays 180.
    /// </summary>
    static float Wrap180(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    static void Near(float expected, float actual, float eps = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void Each_frame_moves_by_the_stick_and_a_small_push_down_scaled_by_the_walking_speed()
    {
        // Without a floor nothing stops the push down, so one frame of it can be measured.
        using var w = new PlayerWorld(floor: false);
        var pc = w.Rig.Controller;
        var before = w.Position;
        w.Engine.Input.VirtualGamepad.SetLeftStick(new Vector2(0f, 0.5f));
        w.Engine.Step();
        var moved = w.Position - before;
        float s = pc.WallkSpeed * w.Dt;
        Near(0.5f * s, moved.Z);
        // Frame time counts twice here: gravity is scaled by it once, then scaled again together
        // with the walking speed.
        Near(-pc.Gravity * w.Dt * s, moved.Y);
        Near(0f, moved.X);
    }

    [Fact]
    public void Run_pushes_along_the_facing_and_is_ignored_while_crouched()
    {
        using var w = new PlayerWorld();
        var pc = w.Rig.Controller;
        // Turned by 90 degrees, forward is the X axis, so the run shows up in X although no
        // walking key is held.
        w.Rig.Body.Transform.Rotation = Quat.Euler(0, 90, 0);
        w.Engine.Input.SetKey("leftShift", true);
        var before = w.Position;
        w.Engine.Step();
        Near(pc.runSpeed * w.Dt, (w.Position - before).X);

        pc.IsCrouched = true;
        before = w.Position;
        w.Engine.Step();
        Near(0f, (w.Position - before).X);
    }

    /// <summary>
    /// On a screen 1920 wide the right half starts at 960, that pixel included. The finger starts
    /// 30 further right, so 959 begins at 989 and 930 at 960, yet neither turns the view.
    /// </summary>
    [Theory]
    [InlineData(959f, false)]
    [InlineData(960f, true)]
    [InlineData(1500f, true)]
    [InlineData(100f, false)]
    [InlineData(930f, false)]
    public void Only_drags_on_the_right_half_turn_the_view(float x, bool turns)
    {
        using var w = new PlayerWorld();
        Assert.Equal(1920, Screen.Width);
        var pc = w.Rig.Controller;
        float yaw = pc.cameraSettings.MouseX;
        // The finger ends its drag on x, so x decides whether this frame's delta turns the view.
        w.Engine.Input.BeginTouch(1, new Vector2(x + 30f, 500));
        w.Engine.Step();
        w.Engine.Input.MoveTouch(1, new Vector2(x, 500));
        w.Engine.Step();
        float expected = turns ? -30f * pc.cameraSettings.Sensitivity * pc.cameraSettings.multiSensi * w.Dt : 0f;
        Near(yaw + expected, pc.cameraSettings.MouseX);
        // A drag to the right makes the yaw negative; the body reports the same angle between 0
        // and 360, hence the wrap.
        Near(Quat.Wrap360(yaw + expected), w.Rig.Body.Transform.EulerAngles.Y, 1e-2f);
    }

    [Fact]
    public void The_torch_leans_by_this_frames_drag_alone_and_straightens_when_the_drag_stops()
    {
        using var w = new PlayerWorld();
        var pc = w.Rig.Controller;
        float x = 1500f;
        w.Engine.Input.BeginTouch(1, new Vector2(x, 500));
        w.Engine.Step();
        for (int i = 0; i < 3; i++)
        {
            w.Engine.Input.MoveTouch(1, new Vector2(x += 20f, 500));
            w.Engine.Step();
            // The expected lean is the same in all three rounds; one that added up would reach 40
            // and then 60 times the factor.
            Near(20f * pc.RotFlashLight * w.Dt, Wrap180(pc.FlashLightTransform.LocalEulerAngles.Y), 1e-3f);
        }
        w.Engine.Step();
        Near(0f, Wrap180(pc.FlashLightTransform.LocalEulerAngles.Y), 1e-3f);
    }

    [Fact]
    public void Pitch_stops_at_seventy_degrees_and_dragging_up_looks_up()
    {
        using var w = new PlayerWorld();
        var pc = w.Rig.Controller;
        w.Engine.Input.BeginTouch(1, new Vector2(1500, 100));
        w.Engine.Step();
        // Far more travel than the limit needs, so the clamped value can be compared exactly. At
        // 70 degrees the forward's height is about 0.94, which the 0.9 below allows for.
        w.Engine.Input.MoveTouch(1, new Vector2(1500, 5000));
        w.Engine.Step();
        Assert.Equal(70f, pc.cameraSettings.MouseY);
        // Looking up: the camera's forward points above the horizon.
        Assert.True(w.Rig.Camera.Transform.Forward.Y > 0.9f);
        w.Engine.Input.MoveTouch(1, new Vector2(1500, -20000));
        w.Engine.Step();
        Assert.Equal(-70f, pc.cameraSettings.MouseY);
    }

    [Fact]
    public void Without_a_touch_screen_the_view_never_turns()
    {
        using var w = new PlayerWorld();
        w.Engine.Input.HasTouchscreen = false;
        w.Engine.Input.AddMouseDelta(new Vector2(300, 300));
        w.Engine.Step();
        Assert.Equal(0f, w.Rig.Controller.cameraSettings.MouseX);
        Assert.Equal(0f, w.Rig.Body.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void Set_rotation_waits_for_the_next_drag_then_turns_to_the_new_yaw_with_a_level_pitch()
    {
        using var w = new PlayerWorld();
        var pc = w.Rig.Controller;
        // The first component is the yaw; the 55 in the last one must not show up in the pitch.
        pc.cameraSettings.SetRotation(new Vector3(90, 0, 55));
        w.Engine.Step(3);
        Assert.Equal(0f, w.Rig.Body.Transform.EulerAngles.Y, 3);
        w.Engine.Input.BeginTouch(1, new Vector2(1500, 500));
        w.Engine.Step();
        Near(90f, w.Rig.Body.Transform.EulerAngles.Y, 1e-2f);
        Near(0f, w.Rig.Camera.Transform.LocalEulerAngles.X, 1e-2f);
    }

    [Fact]
    public void One_press_crouches_at_the_end_of_the_travel_and_two_quick_presses_change_nothing()
    {
        using var w = new PlayerWorld();
        var pc = w.Rig.Controller;
        float standing = pc.DefaultHeight;
        pc.Crouch();
        Assert.False(pc.IsCrouched);
        w.Engine.Step(60);
        Assert.True(pc.IsCrouched);
        Assert.Equal(pc.crouchDown, w.Rig.CameraHolder.LocalPosition.Y);
        Assert.Equal(pc.WallkCrouched, pc.WallkSpeed);
        Assert.Same(pc.spritesCrouch[1], w.Hud.CrouchIcon.Sprite);

        // The second press has to undo the first: were it merely ignored, the player would end up
        // standing, as after the single press further down.
        pc.Crouch();
        w.Engine.Step();
        pc.Crouch();
        w.Engine.Step(120);
        Assert.True(pc.IsCrouched);
        Assert.Equal(pc.crouchDown, w.Rig.CameraHolder.LocalPosition.Y);

        pc.Crouch();
        w.Engine.Step(60);
        Assert.False(pc.IsCrouched);
        Assert.Equal(standing, w.Rig.CameraHolder.LocalPosition.Y);
        Assert.Equal(pc.defaultSpeed, pc.WallkSpeed);
        Assert.Same(pc.spritesCrouch[0], w.Hud.CrouchIcon.Sprite);
    }

    [Fact]
    public void Hidden_controls_freeze_the_body_and_showing_them_gives_it_back()
    {
        // With no floor an enabled controller would sink each frame, so an unchanged position
        // proves it did not run at all, and the fall alone shows it is back.
        using var w = new PlayerWorld(floor: false);
        var input = InputController.Instance!;
        input.ShowControls(false);
        Assert.False(w.Hud.Controllers.ActiveSelf);
        Assert.False(w.Rig.Controller.Enabled);
        var before = w.Position;
        w.Engine.Input.SetKey("w", true);
        w.Engine.Step(10);
        Assert.Equal(before, w.Position);

        input.ShowControls(true);
        w.Engine.Step();
        Assert.True(w.Hud.Controllers.ActiveSelf);
        Assert.NotEqual(before, w.Position);
    }
}
