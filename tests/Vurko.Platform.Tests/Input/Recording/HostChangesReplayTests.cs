/*
 * Records fourteen frames of clicks, focus changes and control mode switches on a small UI scene,
 * then replays the recorded text into a fresh scene and expects the same state after each frame.
 * Changes arise in two places: some before a step begins, others while the engine samples devices
 * inside the step. The recording has to keep both the place and the order, because a click lands
 * or is lost depending on whether the controls are visible at that moment. HostEvents and
 * TouchOverlay.Visible are static, so the first HUD is disposed before the second is built.
 */
using System.Numerics;
using Vurko.Platform.Device;
using Vurko.Platform.Input.Recording;
using Vurko.Platform.Tests.UI;
using Vurko.Platform.UI;

namespace Vurko.Platform.Tests.Input.Recording;

public class HostChangesReplayTests
{
    const int Frames = 14;

    /// <summary>A button on the on-screen controls, counting its clicks; losing the focus pauses time, as the pause menu does.</summary>
    sealed class PausingHud : IDisposable
    {
        public readonly UiScene Ui;
        public int Clicks;
        Button button = null!;

        public PausingHud()
        {
            // The flag is static and outlives a scene, so it is set here to give the recorded and
            // the replayed run the same start.
            TouchOverlay.Visible = true;
            Ui = new UiScene(scene =>
            {
                var canvas = UiScene.Canvas(scene);
                var controls = UiScene.Element(scene, canvas, "Controllers", Vector2.Zero, new Vector2(1920f, 1080f));
                controls.GameObject.AddComponent(new TouchOverlay());
                button = UiScene.Button(scene, controls, "Crouch", Vector2.Zero, new Vector2(200f, 200f));
            });
            button.OnClick.AddListener(() => Clicks++);
            HostEvents.FocusLost += Pause;
            HostEvents.FocusGained += Resume;
        }

        public Vector2 Centre => button.RectTransform.ScreenRect.Center;

        /// <summary>
        /// Scale zero holds Clock.Time still while frames go on being counted, so frames 6 to 9 add
        /// no time.
        /// </summary>
        void Pause() => Ui.Engine.Clock.TimeScale = 0f;

        void Resume() => Ui.Engine.Clock.TimeScale = 1f;

        public string State() => $"clicks {Clicks} time {Ui.Engine.Clock.Time} overlay {TouchOverlay.Visible}";

        public void Dispose()
        {
            HostEvents.FocusLost -= Pause;
            HostEvents.FocusGained -= Resume;
            Ui.Dispose();
        }
    }

    static void Sample(PausingHud hud, int frame)
    {
        var input = hud.Ui.Engine.Input;
        // Frame 9 falls between hiding at 8 and showing at 11, so of these three clicks only those
        // in 3 and 12 count.
        if (frame is 3 or 9 or 12)
        {
            hud.Ui.Ui.PointerDown(0, hud.Centre);
            hud.Ui.Ui.PointerUp(0, hud.Centre);
        }
        // The control mode switch, then the keys the window feeds after it.
        if (frame == 8) TouchOverlay.Visible = false;
        if (frame == 11) TouchOverlay.Visible = true;
        input.SetKey("f", frame is 8 or 11);
    }

    static void BetweenFrames(int next)
    {
        if (next == 6) HostEvents.RaiseFocusLost();
        if (next == 10) HostEvents.RaiseFocusGained();
    }

    [Fact]
    public void Clicks_focus_changes_and_the_control_mode_play_back_at_their_places_in_the_frame()
    {
        var recorded = new List<string>();
        var text = new StringWriter();
        using (var hud = new PausingHud())
        {
            var engine = hud.Ui.Engine;
            using var recorder = new InputRecorder(engine.Input, text);
            engine.SampleDevices += () =>
            {
                // Sampling must be opened before the feeding, or this frame's changes would be
                // taken for ones made between frames.
                recorder.BeginSampling(engine.Clock.UnscaledDeltaTime);
                Sample(hud, engine.Input.FrameCount + 1);
            };
            while (engine.Input.FrameCount < Frames)
            {
                BetweenFrames(engine.Input.FrameCount + 1);
                // Step lengths cycle through one, two and three fixed steps, so a replay that
                // ignored the recorded times would show a different Time.
                engine.Step(engine.FixedStep * (1 + engine.Input.FrameCount % 3));
                recorded.Add(hud.State());
            }
        }
        // The recording worked as a fault would show: a click while the controls were hidden went nowhere, time stood still.
        Assert.Contains("clicks 2", recorded[^1]);

        var replayed = new List<string>();
        var replayer = InputReplayer.Parse(text.ToString());
        using (var hud = new PausingHud())
        {
            var engine = hud.Ui.Engine;
            engine.SampleDevices += () => replayer.Feed(engine.Input, engine.Scenes.Active.FindSystem<UiSystem>());
            while (engine.Input.FrameCount < replayer.LastFrame)
            {
                // PrepareFrame supplies the step length, so it has to run before the step; Feed
                // then runs from inside it.
                engine.Step(replayer.PrepareFrame(engine.Input, engine.Scenes.Active.FindSystem<UiSystem>()));
                replayed.Add(hud.State());
            }
        }

        Assert.Equal(recorded, replayed);
    }
}
