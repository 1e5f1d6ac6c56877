/*
 * Checks that recorded input comes back unchanged through the text format, that the recording
 * holds changes rather than repeated state, and that listening costs no allocation. The first two
 * tests use the scripted session, whose frame numbers explain the counts expected here. The third
 * writes one line per kind of event and parses it back, comparing floats by their bits. The last
 * drives real devices with a recorder attached and reads the thread's allocation counter, which is
 * why the class belongs to the allocation collection.
 */
using System.Numerics;
using System.Text;
using Vurko.Platform.Input.Recording;

namespace Vurko.Platform.Tests.Input.Recording;

[Collection(AllocationCounts.Name)]
public class RecordingRoundTripTests
{
    [Fact]
    public void A_recorded_session_replayed_into_fresh_devices_reads_the_same_in_every_frame_with_the_same_times()
    {
        var recorded = ScriptedSession.Record();

        var replayed = ScriptedSession.Replay(InputReplayer.Parse(recorded.Text));

        Assert.Equal(ScriptedSession.Frames, replayed.Reads.Count);
        // Comparing frame by frame makes a failure name the first frame that differs and show both
        // readings.
        for (int i = 0; i < recorded.Reads.Count; i++) Assert.True(recorded.Reads[i] == replayed.Reads[i], $"frame {i + 1}:\n  recorded {recorded.Reads[i]}\n  replayed {replayed.Reads[i]}");
        Assert.Equal(recorded.Times, replayed.Times);
    }

    [Fact]
    public void Only_changes_are_written_and_the_last_frame_always_is()
    {
        var replayer = InputReplayer.Parse(ScriptedSession.Record().Text);
        var frames = replayer.Frames;
        // Changes made between frames and those made while sampling are pooled, so a duplicate in
        // either place would upset the counts below.
        var all = frames.SelectMany(f => f.Before.Concat(f.Events)).ToList();

        // w is fed in every frame but changes twice; both spellings of the south button are one control.
        Assert.Equal([true, false], all.Where(e => e.Kind == InputEventKind.Key && e.Name == "w").Select(e => e.On));
        // The button is down in frame 15 only, so one press and one release in frame 16 remain,
        // although two names are fed in every frame.
        Assert.Equal(2, all.Count(e => e.Kind == InputEventKind.GamepadButton));
        Assert.DoesNotContain(all, e => e.Kind == InputEventKind.MouseDelta && e.Value == Vector2.Zero);
        // The finger fed again where it already was adds nothing.
        Assert.Equal(3, all.Count(e => e.Kind == InputEventKind.TouchMove));
        // A quiet stretch at one frame time leaves no lines, yet the replay still knows where the run ended.
        Assert.DoesNotContain(frames, f => f.Frame > ScriptedSession.QuietFrom && f.Frame < ScriptedSession.Frames);
        // Frame 40 has a line with no events, which is what lets LastFrame reach 40 after the
        // quiet stretch.
        Assert.Equal(ScriptedSession.Frames, replayer.LastFrame);
        Assert.Empty(frames[^1].Events);
        // What came after frame 12's update is kept apart, for before frame 13 begins.
        var between = frames.Single(f => f.Frame == ScriptedSession.FedBetweenFramesInto);
        // Feeding e as down again during frame 13 is no change, so the press appears here and
        // nowhere else.
        Assert.Equal(new[] { InputEvent.Key("e", true) }, between.Before);
    }

    public static TheoryData<InputEvent> EveryKind => new()
    {
        InputEvent.Key("leftShift", true),
        InputEvent.MousePosition(new Vector2(0.1f, 1e-7f)),
        InputEvent.MouseDelta(new Vector2(-0f, float.MaxValue)),
        InputEvent.MouseScroll(new Vector2(float.NaN, float.NegativeInfinity)),
        InputEvent.MouseButton("middleButton", false),
        InputEvent.GamepadStick("<Gamepad>/rightStick", new Vector2(-0.33333334f, 1f)),
        InputEvent.GamepadButton("start", true),
        InputEvent.TouchBegin(100, new Vector2(100960f, 360f)),
        InputEvent.TouchMove(-3, new Vector2(float.PositiveInfinity, 2.5f)),
        InputEvent.TouchEnd(0, new Vector2(1f, 2f)),
        InputEvent.TouchCancel(7, new Vector2(3f, 4f)),
        InputEvent.ScreenSize(1280, 720),
        InputEvent.PointerDown(-1, new Vector2(640.5f, 359.25f)),
        InputEvent.PointerMove(0, new Vector2(1f, 1f)),
        InputEvent.PointerUp(2, new Vector2(5f, 6f)),
        InputEvent.PointerCancel(-1),
        InputEvent.Focus(false),
        InputEvent.TouchOverlay(true),
    };

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Every_kind_of_change_reads_back_to_the_same_bits(InputEvent change)
    {
        var line = new StringBuilder();
        // The same change goes into both lists, so one line covers the reading of changes before
        // the frame and within it.
        ReplayLineWriter.Append(line, 3, 0.016666668f, new[] { change }, new[] { change });

        var frame = InputReplayer.Parse(line.ToString()).Frames.Single();

        Assert.Equal(3, frame.Frame);
        // Bits are compared because -0 and 0 are equal as numbers, and a lost sign would pass
        // unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(0.016666668f), BitConverter.SingleToInt32Bits(frame.DeltaTime));
        foreach (var back in new[] { frame.Before.Single(), frame.Events.Single() })
        {
            Assert.Equal((change.Kind, change.Name, change.Id, change.On), (back.Kind, back.Name, back.Id, back.On));
            Assert.Equal(BitConverter.SingleToInt32Bits(change.Value.X), BitConverter.SingleToInt32Bits(back.Value.X));
            Assert.Equal(BitConverter.SingleToInt32Bits(change.Value.Y), BitConverter.SingleToInt32Bits(back.Value.Y));
        }
    }

    [Fact]
    public void Listening_to_a_busy_frame_allocates_nothing_once_warm()
    {
        var devices = new Vurko.Platform.Input.InputDevices();
        // The null writer discards the text, so no growing buffer adds to the count.
        using var recorder = new InputRecorder(devices, TextWriter.Null);
        string[] keys = { "w", "a", "s", "d", "e", "c", "f", "tab", "escape", "leftShift" };
        void Frame(int i)
        {
            recorder.BeginSampling(0.016f + (i % 3) * 0.001f);
            // Each key goes down in one frame out of five, at a point set by its name's length:
            // "w" when i is 4, "tab" when i is 2. Every frame therefore has unchanged keys, and
            // most have changed ones too.
            foreach (var k in keys) devices.SetKey(k, (i + k.Length) % 5 == 0);
            devices.SetMousePosition(new Vector2(i % 7, 3f));
            devices.AddMouseDelta(new Vector2(1f, 0f));
            devices.SetMouseButton("leftButton", i % 2 == 0);
            devices.SetGamepadStick("leftStick", new Vector2(i % 2, 0f));
            devices.MoveTouch(1, new Vector2(i, 0f));
            devices.Update();
        }
        // The finger comes down once, outside the loop, so that each frame has a touch to move.
        devices.BeginTouch(1, Vector2.Zero);
        // Twenty frames first let one-time costs, such as compiling methods and growing buffers,
        // fall outside the measurement.
        for (int i = 0; i < 20; i++) Frame(i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 20; i < 220; i++) Frame(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
