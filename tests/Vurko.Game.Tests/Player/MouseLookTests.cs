using System.Numerics;
using Vurko.Game.Tests.Fixtures;
using Vurko.Platform.Input;

namespace Vurko.Game.Tests.Player;

/// <summary>Mouse look as the desktop feeds it: the mouse's counts reach the game's look as a finger on the right half.</summary>
public class MouseLookTests
{
    // Turns the view by a mouse motion spread evenly over a second at the frame rate, the desktop's way; returns the yaw gained.
    static float Turn(PlayerWorld w, float fps, float countsX)
    {
        var engine = w.Engine;
        var finger = new Vector2(1_000_000f, 500f);
        float perFrame = countsX / fps;
        void Feed() => engine.Input.MoveTouch(7, finger += MouseLookDrag.ToFinger(new Vector2(perFrame, 0f), engine.Clock.DeltaTime));
        float before = w.Rig.Controller.cameraSettings.MouseX;
        engine.Input.BeginTouch(7, finger);
        engine.Step(1f / fps);
        engine.SampleDevices += Feed;
        for (int i = 0; i < (int)MathF.Round(fps); i++) engine.Step(1f / fps);
        engine.SampleDevices -= Feed;
        engine.Input.EndTouch(7, finger);
        engine.Step(1f / fps);
        return w.Rig.Controller.cameraSettings.MouseX - before;
    }

    [Fact]
    public void The_same_mouse_motion_turns_the_view_the_same_at_30_60_and_144_frames_a_second_and_comes_back()
    {
        var turns = new List<float>();
        foreach (float fps in new[] { 30f, 60f, 144f })
        {
            using var w = new PlayerWorld();
            turns.Add(Turn(w, fps, 400f));
            float back = Turn(w, fps, -400f);
            Assert.True(MathF.Abs(turns[^1] + back) < 0.01f * MathF.Abs(turns[^1]), $"{fps} fps: {turns[^1]} then {back}");
        }
        Assert.True(turns[0] > 10f, $"turned only {turns[0]}");
        Assert.True(MathF.Abs(turns[2] - turns[0]) < 0.01f * turns[0], string.Join(", ", turns));
        Assert.True(MathF.Abs(turns[1] - turns[0]) < 0.01f * turns[0], string.Join(", ", turns));
    }
}
