using System.Numerics;
using Vurko.Platform.Input.Recording;
using Vurko.Platform.UI;

namespace Vurko.Game.Tests.Replay;

public class RoomReplayTests
{
    const int Frames = 170;
    const int LookFinger = 100;

    /// <summary>A window's frame times: never quite the same twice.</summary>
    static float WindowFrameTime(int frame) => 1f / 60f + ((frame * 7) % 5 - 2) * 0.0007f;

    /// <summary>
    /// The player's hands: walk with W, look round with a drag on the right half of the screen, crouch
    /// with C, walk on crouched, then stand up again by clicking the on-screen crouch button.
    /// </summary>
    static void Play(RoomRun run, int frame)
    {
        var input = run.Engine.Input;
        input.SetKey("w", frame is >= 10 and <= 70 or >= 100 and <= 130);
        if (frame == 20) input.BeginTouch(LookFinger, new Vector2(1500f, 500f));
        if (frame is > 20 and < 46) input.MoveTouch(LookFinger, new Vector2(1500f + (frame - 20) * 9f, 500f + (frame - 20) * 2f));
        if (frame == 46) input.EndTouch(LookFinger, new Vector2(1725f, 550f));
        input.SetKey("c", frame is 80 or 81);
        var crouch = run.Engine.Scenes.Active.Find("Crouch")!.GetComponent<RectTransform>()!.ScreenRect.Center;
        if (frame == 145) run.Ui!.PointerDown(UiSystem.MousePointerId, crouch);
        if (frame == 146) run.Ui!.PointerUp(UiSystem.MousePointerId, crouch);
    }

    internal static (string[] Trace, Vector3 End, string Recording) Record()
    {
        using var run = new RoomRun();
        var text = new StringWriter();
        using (var recorder = new InputRecorder(run.Engine.Input, text))
        {
            run.Engine.SampleDevices += () =>
            {
                recorder.BeginSampling(run.Engine.Clock.UnscaledDeltaTime);
                Play(run, run.Frame + 1);
            };
            while (run.Frame < Frames) run.Engine.Step(WindowFrameTime(run.Frame + 1));
        }
        return (run.TraceLines, run.Player.Transform.Position, text.ToString());
    }

    static (string[] Trace, Vector3 End) Replay(InputReplayer replayer, bool onTheFixedStep = false)
    {
        using var run = new RoomRun();
        run.Engine.SampleDevices += () => replayer.Feed(run.Engine.Input, run.Ui);
        while (run.Frame < replayer.LastFrame)
        {
            float dt = replayer.PrepareFrame(run.Engine.Input, run.Ui);
            run.Engine.Step(onTheFixedStep ? run.Engine.FixedStep : dt);
        }
        return (run.TraceLines, run.Player.Transform.Position);
    }

    [Fact]
    public void A_recorded_walk_look_and_crouch_replayed_headless_gives_the_same_trace_and_ends_on_the_same_spot()
    {
        var recorded = Record();
        var poses = recorded.Trace.Where(l => l.Contains("\"pose\"")).ToArray();
        // The hands did what they meant to: the player walked, turned, crouched and stood up again.
        Assert.Equal(Frames, poses.Length);
        Assert.True(Vector3.Distance(Pose(poses[0]), recorded.End) > 1f, $"walked only to {recorded.End}");
        Assert.Contains(poses, l => l.Contains("\"crouched\":true"));
        Assert.Contains("\"crouched\":false", poses[^1]);
        Assert.NotEqual(Yaw(poses[0]), Yaw(poses[^1]));

        var replayer = InputReplayer.Parse(recorded.Recording);
        var replayed = Replay(replayer);

        Assert.Equal(Frames, replayer.LastFrame);
        Assert.Equal(recorded.Trace, replayed.Trace);
        Assert.Equal(recorded.End, replayed.End);

        // The recorded frame times matter: the same input on the fixed step ends elsewhere.
        Assert.NotEqual(recorded.End, Replay(replayer, onTheFixedStep: true).End);
    }

    static Vector3 Pose(string line)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(line);
        var r = doc.RootElement;
        return new Vector3(r.GetProperty("x").GetSingle(), r.GetProperty("y").GetSingle(), r.GetProperty("z").GetSingle());
    }

    static float Yaw(string line)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(line);
        return doc.RootElement.GetProperty("yaw").GetSingle();
    }
}
