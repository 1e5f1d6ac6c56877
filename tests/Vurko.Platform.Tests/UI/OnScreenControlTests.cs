/*
 * Checks that the touch controls turn finger presses into the state of the virtual gamepad.
 * Controls builds a stick and a run button under a TouchOverlay; the tests press and drag through
 * the pointer calls, step a frame and read the pad. The step matters, because the tests look for
 * the new pad state only after a frame has gone by. In these tests c.Ui is the scene with its
 * Step, Drag and Click helpers, and c.Ui.Ui is what receives single pointer calls.
 */
using System.Numerics;
using Vurko.Platform.UI;

namespace Vurko.Platform.Tests.UI;

public class OnScreenControlTests
{
    /// <summary>The phone's controls: a stick bottom left and a run button bottom right, under one root.</summary>
    sealed class Controls : IDisposable
    {
        public readonly UiScene Ui;
        /// <summary>
        /// The null! fields are filled by the callback in the constructor, which runs before
        /// UiScene's own constructor returns, so no test sees them unset.
        /// </summary>
        public OnScreenStick Stick = null!;
        public OnScreenButton Run = null!;
        public RectTransform Root = null!;

        public Controls(int width = 1920, int height = 1080)
        {
            Ui = new UiScene(scene =>
            {
                var canvas = UiScene.Canvas(scene);
                Root = scene.CreateObject("Controllers", canvas.Transform).AddComponent(new RectTransform()).Stretch();
                Root.GameObject.AddComponent(new TouchOverlay());
                var pad = scene.CreateObject("Analogic", Root.Transform).AddComponent(new RectTransform())
                    .Place(Vector2.Zero, new Vector2(150f, 150f), new Vector2(300f, 300f));
                pad.GameObject.AddComponent(new Image());
                var knob = UiScene.Image(scene, pad, "Knob", Vector2.Zero, new Vector2(150f, 150f));
                // The stick sits on the knob, not on the pad around it, so it is the knob that is
                // grabbed and moved. MovementRange is in canvas units: a drag of 100 units gives a
                // full reading.
                Stick = knob.GameObject.AddComponent(new OnScreenStick { ControlPath = "<Gamepad>/leftstick", MovementRange = 100f });
                var run = scene.CreateObject("BtnRun", Root.Transform).AddComponent(new RectTransform())
                    .Place(new Vector2(1f, 0f), new Vector2(-150f, 150f), new Vector2(200f, 200f));
                run.GameObject.AddComponent(new Image());
                Run = run.GameObject.AddComponent(new OnScreenButton { ControlPath = "<Gamepad>/buttonwest" });
            }, width, height);
        }

        /// <summary>
        /// Read from the engine's virtual gamepad rather than from the control itself, so the whole
        /// path from finger to pad is tested.
        /// </summary>
        public Vector2 LeftStick => Ui.Engine.Input.VirtualGamepad.LeftStick.Value;

        public bool WestDown => Ui.Engine.Input.VirtualGamepad.ButtonWest.IsPressed;

        /// <summary>
        /// Window pixels, worked out anew on each read. Once the knob has been dragged this moves
        /// with it, so the tests save the starting point first.
        /// </summary>
        public Vector2 KnobCentre => Stick.RectTransform.ScreenRect.Center;

        public Vector2 RunCentre => Run.RectTransform.ScreenRect.Center;

        /// <summary>
        /// Controls owns its UiScene, so disposing the one tears down the other.
        /// </summary>
        public void Dispose() => Ui.Dispose();
    }

    // A drag in window pixels, and what the stick reads: canvas units over the range, never longer than 1.
    [Theory]
    [InlineData(1920, 1080, 50f, 0f, 0.5f, 0f)]
    [InlineData(1920, 1080, 0f, -60f, 0f, 0.6f)]     // up the screen is up the stick
    [InlineData(1920, 1080, 300f, 400f, 0.6f, -0.8f)] // far out: clamped to length 1, direction kept
    [InlineData(1280, 720, 50f, 0f, 0.75f, 0f)]      // 50 pixels are 75 units on the smaller window
    public void The_stick_reads_the_drag_over_its_range(int width, int height, float dx, float dy, float x, float y)
    {
        using var c = new Controls(width, height);
        var start = c.KnobCentre;
        var rest = c.Stick.RectTransform.AnchoredPosition;

        // Drag leaves the finger down, so the stick is still held when it is read. For (300, 400)
        // the length is 500, and dividing by it gives 0.6 and 0.8, with y turned over to -0.8.
        c.Ui.Drag(start, start + new Vector2(dx, dy));
        c.Ui.Step();

        Assert.Equal(x, c.LeftStick.X, 4);
        Assert.Equal(y, c.LeftStick.Y, 4);
        // The small allowance is for rounding when a long drag is brought back to length 1.
        Assert.True(c.Stick.Value.Length() <= 1.0001f);
        // The knob follows the finger as far as the range allows.
        var moved = c.Stick.RectTransform.AnchoredPosition - rest;
        // The factor is the MovementRange set in Controls: a reading of 0.6 means the knob has
        // moved 60 units.
        Assert.Equal(x * 100f, moved.X, 3);
        Assert.Equal(y * 100f, moved.Y, 3);
    }

    [Fact]
    public void Letting_go_puts_the_knob_back_and_the_stick_to_zero()
    {
        using var c = new Controls();
        var start = c.KnobCentre;
        var rest = c.Stick.RectTransform.AnchoredPosition;
        c.Ui.Drag(start, start + new Vector2(80f, 0f));
        c.Ui.Step();
        // Makes sure the stick had really moved; without this the zero below would prove nothing.
        Assert.NotEqual(Vector2.Zero, c.LeftStick);

        c.Ui.Ui.PointerUp(0, start + new Vector2(80f, 0f));
        c.Ui.Step();

        Assert.Equal(Vector2.Zero, c.LeftStick);
        Assert.Equal(rest, c.Stick.RectTransform.AnchoredPosition);
        Assert.False(c.Stick.IsHeld);
    }

    [Fact]
    public void Hiding_the_controls_while_the_stick_is_held_lets_it_go()
    {
        using var c = new Controls();
        var start = c.KnobCentre;
        c.Ui.Drag(start, start + new Vector2(0f, -100f));

        // No PointerUp is sent, so switching off the root alone has to release the stick.
        // Otherwise the pad would go on reading full up with no finger left to end it.
        c.Root.GameObject.SetActive(false);
        c.Ui.Step();

        Assert.Equal(Vector2.Zero, c.LeftStick);
        Assert.False(c.Stick.IsHeld);
    }

    [Fact]
    public void A_second_finger_does_not_take_the_stick_over()
    {
        using var c = new Controls();
        var start = c.KnobCentre;
        c.Ui.Drag(start, start + new Vector2(50f, 0f), pointerId: 1);

        // The knob has moved 50 pixels but is 150 wide, so the start point still lies on it and
        // the second finger does touch the stick. If it were obeyed, the reading would turn to -1,
        // and its release would let the stick go.
        c.Ui.Ui.PointerDown(2, start);
        c.Ui.Ui.PointerMove(2, start + new Vector2(-100f, 0f));
        c.Ui.Ui.PointerUp(2, start + new Vector2(-100f, 0f));
        c.Ui.Step();

        Assert.Equal(0.5f, c.LeftStick.X, 4);
        Assert.True(c.Stick.IsHeld);
    }

    [Fact]
    public void The_run_button_holds_the_west_button_while_pressed()
    {
        using var c = new Controls();

        c.Ui.Ui.PointerDown(0, c.RunCentre);
        c.Ui.Step();
        Assert.True(c.WestDown);
        // Sliding off does not let go: only lifting the finger does.
        c.Ui.Ui.PointerMove(0, c.RunCentre + new Vector2(-400f, 0f));
        c.Ui.Step();
        Assert.True(c.WestDown);

        c.Ui.Ui.PointerUp(0, c.RunCentre + new Vector2(-400f, 0f));
        c.Ui.Step();
        Assert.False(c.WestDown);
    }

    [Fact]
    public void A_disabled_button_feeds_nothing_and_lets_go_when_disabled()
    {
        using var c = new Controls();
        c.Ui.Ui.PointerDown(0, c.RunCentre);
        c.Ui.Step();
        Assert.True(c.WestDown);

        // The finger is still down here, so it is the disabling that ends the press.
        c.Run.Enabled = false;
        c.Ui.Step();
        Assert.False(c.WestDown);
        Assert.False(c.Run.IsPressed);

        // The old finger is lifted first, so that the click and the press after it are fresh ones
        // and not the tail of the earlier press.
        c.Ui.Ui.PointerUp(0, c.RunCentre);
        c.Ui.Click(c.RunCentre);
        c.Ui.Ui.PointerDown(0, c.RunCentre);
        c.Ui.Step();
        Assert.False(c.WestDown);
        Assert.False(c.Run.IsPressed);
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_still_shows_for_one_frame()
    {
        using var c = new Controls();

        // Press and release both arrive before any frame. The pad must still show the button down
        // for the first step, or game code that polls once a frame would miss the tap; the second
        // step lets it go.
        c.Ui.Click(c.RunCentre);
        c.Ui.Step();
        Assert.True(c.WestDown);
        c.Ui.Step();
        Assert.False(c.WestDown);
    }

    [Fact]
    public void A_run_button_that_is_also_a_button_feeds_the_pad_and_clicks()
    {
        using var c = new Controls();
        var button = c.Run.GameObject.AddComponent(new Button());
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The button was added after the on-screen control: both still hear the press.
        c.Ui.Ui.PointerDown(3, c.RunCentre);
        c.Ui.Step();
        Assert.True(c.WestDown);
        Assert.True(button.IsPressed);
        c.Ui.Ui.PointerUp(3, c.RunCentre);
        c.Ui.Step();
        Assert.False(c.WestDown);
        Assert.Equal(1, clicks);
    }
}
