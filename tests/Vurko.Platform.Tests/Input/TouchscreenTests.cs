/*
 * Pins down how fingers fed to the input devices appear in the touchscreen's slots. BeginTouch,
 * MoveTouch, EndTouch and CancelTouch only report what happened; phases, positions and deltas are
 * read after Update, which makes one frame of them. The tests follow a slot through a touch's
 * life, through sharing and reuse between fingers, and through input it must refuse. One test
 * reads the screen's overall delta through an action, because that follows a single primary finger
 * and not whichever one moved.
 */
using System.Numerics;
using Vurko.Platform.Input;

namespace Vurko.Platform.Tests.Input;

public class TouchscreenTests
{
    [Fact]
    public void A_drag_goes_through_its_phases_with_the_pixels_moved_in_each_frame()
    {
        var devices = new InputDevices();
        // The slot object is fetched once and read after each update, so it must stay the same
        // object for the whole drag.
        var slot = devices.Touchscreen!.Touches[0];
        var seen = new List<(TouchPhase, Vector2, Vector2)>();
        void Frame()
        {
            devices.Update();
            seen.Add((slot.Phase, slot.Position.Value, slot.Delta.Value));
        }

        devices.BeginTouch(7, new Vector2(900f, 300f));
        Frame();
        // Two moves before one update give a single frame, measured from where the last update
        // left the finger: 915 - 900 = 15 and 290 - 300 = -10.
        devices.MoveTouch(7, new Vector2(910f, 300f));
        devices.MoveTouch(7, new Vector2(915f, 290f));
        Frame();
        // A frame with nothing fed turns a held finger Stationary and clears its delta.
        Frame();
        devices.EndTouch(7, new Vector2(920f, 290f));
        Frame();
        Frame();

        Assert.Equal(new[]
        {
            (TouchPhase.Began, new Vector2(900f, 300f), Vector2.Zero),
            (TouchPhase.Moved, new Vector2(915f, 290f), new Vector2(15f, -10f)),
            (TouchPhase.Stationary, new Vector2(915f, 290f), Vector2.Zero),
            (TouchPhase.Ended, new Vector2(920f, 290f), new Vector2(5f, 0f)),
            // The slot keeps where the finger lifted, and moves no more.
            (TouchPhase.None, new Vector2(920f, 290f), Vector2.Zero),
        }, seen);
        // The id also remains after the lift, so a slot in use is told by its phase and not by its
        // id.
        Assert.Equal(7, slot.TouchId);
    }

    [Fact]
    public void A_tap_within_one_frame_shows_its_touch_then_its_end()
    {
        var devices = new InputDevices();
        var slot = devices.Touchscreen!.Touches[0];

        devices.BeginTouch(1, new Vector2(100f, 100f));
        // Both reports arrive before any update. The end is held over to the next frame, otherwise
        // a game that polls once a frame would miss the tap.
        devices.EndTouch(1, new Vector2(104f, 100f));
        devices.Update();
        Assert.Equal(TouchPhase.Began, slot.Phase);
        Assert.True(slot.Press.WasPressedThisFrame);

        devices.Update();
        Assert.Equal(TouchPhase.Ended, slot.Phase);
        Assert.Equal(new Vector2(104f, 100f), slot.Position.Value);
    }

    [Fact]
    public void Two_fingers_take_their_own_slots_and_a_lifted_slot_is_taken_again()
    {
        var devices = new InputDevices();
        var touches = devices.Touchscreen!;
        devices.BeginTouch(1, new Vector2(100f, 500f));
        devices.BeginTouch(2, new Vector2(1000f, 300f));
        devices.Update();
        devices.MoveTouch(2, new Vector2(1030f, 300f));
        devices.EndTouch(1, new Vector2(100f, 500f));
        devices.Update();

        // Slots go by order of arrival: finger 1 has slot 0 and finger 2 slot 1. One lifting and
        // the other moving in the same frame do not disturb each other.
        Assert.Equal((1, TouchPhase.Ended), (touches.Touches[0].TouchId, touches.Touches[0].Phase));
        Assert.Equal((2, TouchPhase.Moved, new Vector2(30f, 0f)), (touches.Touches[1].TouchId, touches.Touches[1].Phase, touches.Touches[1].Delta.Value));

        // Slot 0 showed its Ended phase in the last update, so it is free for finger 3, while
        // finger 2 keeps slot 1.
        devices.BeginTouch(3, new Vector2(50f, 50f));
        devices.Update();

        Assert.Equal((3, TouchPhase.Began), (touches.Touches[0].TouchId, touches.Touches[0].Phase));
        Assert.Equal(TouchPhase.Stationary, touches.Touches[1].Phase);
    }

    [Fact]
    public void A_finger_beyond_the_last_slot_is_dropped_and_its_moves_ignored()
    {
        var devices = new InputDevices();
        // Ids from 0 to SlotCount - 1 fill the screen, each finger standing at its own x.
        for (int i = 0; i < Touchscreen.SlotCount; i++) Assert.True(devices.BeginTouch(i, new Vector2(i, 0f)));

        // A full screen is an ordinary outcome and returns false, and the later move of the
        // unknown id 99 must not throw or shift another finger.
        Assert.False(devices.BeginTouch(99, Vector2.Zero));
        devices.MoveTouch(99, new Vector2(500f, 500f));
        devices.Update();

        foreach (var s in devices.Touchscreen!.Touches) Assert.Equal(Vector2.Zero, s.Delta.Value);
    }

    [Fact]
    public void A_finger_already_down_cannot_come_down_again()
    {
        var devices = new InputDevices();
        devices.BeginTouch(4, Vector2.Zero);

        // Reusing an id that is still down is a caller's mistake and throws at once, even with no
        // update in between.
        Assert.Throws<InvalidOperationException>(() => devices.BeginTouch(4, Vector2.One));
    }

    [Fact]
    public void The_screens_own_delta_follows_the_first_finger_down_until_it_lifts()
    {
        var devices = new InputDevices();
        var look = ActionSets.Stick(devices, "<Touchscreen>/delta");
        // Finger 1 lands first and becomes the primary one.
        devices.BeginTouch(1, new Vector2(800f, 300f));
        devices.BeginTouch(2, new Vector2(100f, 300f));
        devices.Update();
        devices.MoveTouch(1, new Vector2(806f, 300f));
        devices.MoveTouch(2, new Vector2(150f, 300f));
        devices.Update();

        // Finger 1 moved 806 - 800 = 6 pixels; the 50 pixels of finger 2 are left out.
        Assert.Equal(new Vector2(6f, 0f), look.ReadValue<Vector2>());

        devices.EndTouch(1, new Vector2(806f, 300f));
        devices.Update();
        devices.BeginTouch(3, new Vector2(900f, 300f));
        devices.Update();
        // Both remaining fingers move, by 10 and by 3 pixels, so a zero reading shows that neither
        // drives the delta.
        devices.MoveTouch(2, new Vector2(160f, 300f));
        devices.MoveTouch(3, new Vector2(903f, 300f));
        devices.Update();

        // Finger 2 is still down, so the new finger is not the primary one; finger 2 did not become it either.
        Assert.Equal(Vector2.Zero, look.ReadValue<Vector2>());
    }

    [Fact]
    public void A_canceled_finger_ends_as_canceled()
    {
        var devices = new InputDevices();
        devices.BeginTouch(1, new Vector2(10f, 10f));
        devices.Update();

        devices.CancelTouch(1, new Vector2(10f, 10f));
        devices.Update();

        Assert.Equal(TouchPhase.Canceled, devices.Touchscreen!.Touches[0].Phase);
        // Canceled is a final phase like Ended, so the touch no longer counts as in progress.
        Assert.False(devices.Touchscreen.Touches[0].IsInProgress);
    }
}
