/*
 * Runs a frame that changes keys, gamepad, mouse and touch and reads the actions bound to them,
 * and requires the measured frames to allocate nothing on this thread. The counter covers whatever
 * the thread does between its two readings, so the actions, handlers and finger are set up
 * beforehand.
 */
using System.Numerics;
using Vurko.Platform.Input;

namespace Vurko.Platform.Tests.Input;

[Collection(AllocationCounts.Name)]
public class UpdateAllocationTests
{
    [Fact]
    public void Feeding_and_updating_a_busy_frame_allocates_nothing()
    {
        var devices = new InputDevices();
        var move = ActionSets.Wasd(devices);
        var use = ActionSets.Button(devices, "<Keyboard>/e", "<Gamepad>/buttonEast");
        var look = ActionSets.Stick(devices, "<Touchscreen>/delta", "<Mouse>/delta");
        int events = 0;
        move.Performed += c => events++;
        use.Started += c => events++;
        use.Canceled += c => events++;
        devices.BeginTouch(1, new Vector2(900f, 100f));
        void Frame(int i)
        {
            bool on = i % 2 == 0;
            devices.SetKey("w", on);
            devices.SetKey("e", on);
            devices.VirtualGamepad.SetLeftStick(new Vector2(on ? 0.5f : 0f, 0f));
            devices.VirtualGamepad.SetButton("buttonEast", on);
            devices.AddMouseDelta(new Vector2(1f, 1f));
            devices.MoveTouch(1, new Vector2(900f + i, 100f));
            devices.Update();
            _ = move.ReadValue<Vector2>();
            _ = look.ReadValue<Vector2>();
            _ = use.WasPressedThisFrame();
        }
        // The first rounds absorb one-time costs such as compilation. They end on an odd i, so the
        // keys are up when measuring begins.
        for (int i = 0; i < 10; i++) Frame(i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // This guards against an empty success: use starts on even frames and cancels on odd ones,
        // which alone gives 210 events over the 210 frames.
        Assert.True(events > 200);
    }
}
