/*
 * Provides a fixed forty-frame input script and two ways to run it: live with a recorder attached,
 * or from a parsed recording. Both runs use new devices and the same set of actions, and collect
 * one frame time and one text reading per frame, so tests can compare them entry by entry. Within
 * a frame the time comes first, then the feeding, then Update, and only then the reading. The
 * input depends on nothing but the frame number, which makes each run repeatable.
 */
using System.Numerics;
using Vurko.Platform.Input;
using Vurko.Platform.Input.Recording;

namespace Vurko.Platform.Tests.Input.Recording;

/// <summary>
/// A session of every device fed the way the window feeds them (each key again every frame, whether it
/// changed or not), recorded, with what the actions read in each frame.
/// </summary>
sealed class ScriptedSession
{
    public const int Frames = 40;

    /// <summary>Frames 30 to 39 change nothing and keep the same frame time.</summary>
    public const int QuietFrom = 30;

    /// <summary>After frame 12's update, before frame 13 begins, e goes down.</summary>
    public const int FedBetweenFramesInto = 13;

    public string Text { get; private set; } = "";

    public List<string> Reads { get; } = new();

    public List<float> Times { get; } = new();

    /// <summary>
    /// The time grows by 0.0003 a frame, from 0.0163 in frame 1 to 0.0247 in frame 29, then stays
    /// at 0.02. The early frames thus differ in time, and the late ones give the recorder nothing
    /// new to write.
    /// </summary>
    public static float TimeOf(int frame) => frame < QuietFrom ? 0.016f + frame * 0.0003f : 0.02f;

    public static ScriptedSession Record()
    {
        var session = new ScriptedSession();
        var devices = new InputDevices();
        var reader = new ActionReader(devices);
        var text = new StringWriter();
        using (var recorder = new InputRecorder(devices, text))
        {
            for (int frame = 1; frame <= Frames; frame++)
            {
                // This opens the frame for the recorder; what is fed before the call counts as
                // coming from between frames.
                recorder.BeginSampling(TimeOf(frame));
                Feed(devices, frame);
                devices.Update();
                session.Times.Add(TimeOf(frame));
                session.Reads.Add(reader.Read());
                // Update has already run for frame 12, so this press is first seen by the actions
                // in frame 13.
                if (frame == FedBetweenFramesInto - 1) devices.SetKey("e", true);
            }
        }
        // The text is taken after the recorder is disposed, when the recording is finished.
        session.Text = text.ToString();
        return session;
    }

    /// <summary>Plays the recording into fresh devices the way a headless run does.</summary>
    public static ScriptedSession Replay(InputReplayer replayer)
    {
        var session = new ScriptedSession();
        var devices = new InputDevices();
        var reader = new ActionReader(devices);
        for (int frame = 1; frame <= replayer.LastFrame; frame++)
        {
            // PrepareFrame plays what came between frames and returns the frame time; Feed plays
            // the rest. Null stands for the UI system, as this session has no scene and records no
            // pointer events.
            session.Times.Add(replayer.PrepareFrame(devices, null));
            replayer.Feed(devices, null);
            devices.Update();
            session.Reads.Add(reader.Read());
        }
        return session;
    }

    static void Feed(InputDevices d, int frame)
    {
        d.SetKey("w", frame is >= 2 and <= 12);
        d.SetKey("D", frame is >= 6 and <= 8);
        // By frame 13 the key is already down from the feed between frames, so this repeats it
        // until the release in frame 15.
        d.SetKey("e", frame is >= FedBetweenFramesInto and <= 14);
        if (frame == 4)
        {
            // Down and up between two updates: still a press.
            d.SetKey("space", true);
            d.SetKey("space", false);
        }
        // The division is between integers, so the pointer moves one pixel every third frame,
        // reaches 110 in frame 30 and rests there.
        d.SetMousePosition(new Vector2(100f + Math.Min(frame, QuietFrom) / 3, 200.5f));
        d.AddMouseDelta(Vector2.Zero);
        if (frame % 4 == 0 && frame < QuietFrom)
        {
            d.AddMouseDelta(new Vector2(1.5f, -0.25f));
            d.AddMouseDelta(new Vector2(0.1f, 0.2f));
        }
        if (frame == 9) d.AddMouseScroll(new Vector2(0f, 1f));
        d.SetMouseButton("leftButton", frame is 10 or 11);
        d.SetGamepadStick("leftStick", frame is >= 14 and <= 16 ? new Vector2(0.3f, -0.7f) : Vector2.Zero);
        // The same button is fed under two names with equal values; unequal ones would make it
        // flicker within a frame.
        d.SetGamepadButton("<Gamepad>/buttonSouth", frame == 15);
        d.SetGamepadButton("buttonSouth", frame == 15);
        if (frame == 18) d.BeginTouch(5, new Vector2(900f, 100f));
        // Halving as an integer gives 9, 10, 10, 11 for frames 19 to 22, so the finger is fed in
        // frame 21 at the spot it already held.
        if (frame is >= 19 and <= 22) d.MoveTouch(5, new Vector2(900f + (frame / 2) * 7.3f, 100f));
        if (frame == 23) d.EndTouch(5, new Vector2(990f, 104f));
        if (frame == 24) d.BeginTouch(6, new Vector2(10f, 10f));
        if (frame == 25) d.CancelTouch(6, new Vector2(12f, 10f));
        if (frame == 26) d.SetScreenSize(1280, 720);
    }

    /// <summary>What the game would see each frame: the actions' values and presses, the touch screen, the size.</summary>
    sealed class ActionReader
    {
        readonly InputDevices devices;
        readonly InputAction move, jump, use, look, point, scroll, finger;

        public ActionReader(InputDevices devices)
        {
            this.devices = devices;
            move = ActionSets.Wasd(devices);
            // Three devices drive this one action: space in frame 4, the left mouse button in 10
            // and 11, the gamepad in 15.
            jump = ActionSets.Button(devices, "<Keyboard>/space", "<Mouse>/leftButton", "<Gamepad>/buttonSouth");
            use = ActionSets.Button(devices, "<Keyboard>/e");
            look = ActionSets.Stick(devices, "<Mouse>/delta");
            point = ActionSets.Stick(devices, "<Mouse>/position");
            scroll = ActionSets.Stick(devices, "<Mouse>/scroll");
            finger = ActionSets.Stick(devices, "<Touchscreen>/delta");
        }

        /// <summary>
        /// A frame becomes one string, so a difference in any value shows up in a plain comparison.
        /// It must be called after Update, since the per-frame presses and deltas belong to the
        /// latest one.
        /// </summary>
        public string Read()
        {
            var touches = string.Join(",", devices.Touchscreen!.Touches.ToArray().Select(t => $"{t.Phase}@{t.Position.Value}"));
            return $"move {move.ReadValue<Vector2>()} jump {jump.WasPressedThisFrame()}/{jump.IsPressed()} use {use.WasPressedThisFrame()} " +
                $"look {look.ReadValue<Vector2>()} point {point.ReadValue<Vector2>()} scroll {scroll.ReadValue<Vector2>()} " +
                $"finger {finger.ReadValue<Vector2>()} touches {touches} screen {devices.ScreenWidth}x{devices.ScreenHeight}";
        }
    }
}
