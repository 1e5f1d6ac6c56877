using System.Numerics;
using Raylib_cs;
using Vurko.Platform;
using Vurko.Platform.Device;
using Vurko.Platform.Input;
using Vurko.Platform.Storage;
using Vurko.Platform.UI;

namespace Vurko.Desktop.Input;

/// <summary>
/// Keyboard, mouse and the first gamepad into the game's devices, in the two control modes: mouse
/// look, where the mouse (and the pad's look stick) reach the game as a finger dragging on the right half
/// of the screen while the on-screen controls show, and touch, where the mouse is one finger.
/// </summary>
public sealed class DeviceFeed : IHostLayer, IDisposable
{
    /// <summary>The two fingers mouse look plays in turn; well away from the ids the touch mode uses.</summary>
    const int LookFingerA = 100;
    const int LookFingerB = 101;
    /// <summary>
    /// The look finger rests this far right of the screen's middle, off the window: only its x against
    /// the half-width and its delta matter to the game, so it can drag a long way before it must be put back.
    /// </summary>
    const float LookFingerReach = 100_000f;
    const int TouchFinger = 0;
    /// <summary>How far the right stick turns the view: pixels a second at full tilt.</summary>
    const float StickLookSpeed = 900f;

    readonly Engine engine;
    readonly SystemCursor cursor = new();
    bool lookFingerDown;
    int lookFinger = LookFingerA;
    Vector2 lookFingerAt;
    bool touchFingerDown;
    bool skipNextDelta;

    public DeviceFeed(HostContext context)
    {
        engine = context.Engine;
        TouchOverlay.Visible = ControlMode.IsTouch;
    }

    /// <summary>The keys that went down since the last frame are taken once, for the program's own keys and the game's.</summary>
    public void BeforeFrame() => KeyPresses.Sample();

    public void Feed()
    {
        var input = engine.Input;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w > 0 && h > 0 && (w != input.ScreenWidth || h != input.ScreenHeight))
        {
            input.SetScreenSize(w, h);
            Screen.Width = w;
            Screen.Height = h;
        }
        if (KeyPresses.Pressed(KeyboardKey.F2))
        {
            ControlMode.Toggle();
            TouchOverlay.Visible = ControlMode.IsTouch;
        }

        // A key that went down and up again since the last frame is in the window's queue of presses
        // only: fed down first, it still counts once.
        var presses = KeyPresses.All;
        for (int i = 0; i < presses.Count; i++)
        {
            if (KeyNames.Find(presses[i]) is { } pressedName) input.SetKey(pressedName, true);
        }
        foreach (var (key, name) in KeyNames.All) input.SetKey(name, Raylib.IsKeyDown(key));
        MouseClicks.Sample();
        FeedMouse(input);
        PadFeed.Feed(input);

        Cursor.Update(Raylib.IsWindowFocused());
        if (TouchOverlay.Visible) FeedTouchMode(input, h);
        else FeedMouseLook(input, w, h);
    }

    static void FeedMouse(InputDevices input)
    {
        input.SetMousePosition(Raylib.GetMousePosition());
        input.AddMouseDelta(Raylib.GetMouseDelta());
        FeedButton(input, "leftButton", MouseButton.Left);
        FeedButton(input, "rightButton", MouseButton.Right);
        FeedButton(input, "middleButton", MouseButton.Middle);
    }

    // A click shorter than a frame goes down and up here, and the button still counts one press.
    static void FeedButton(InputDevices input, string name, MouseButton button)
    {
        if (MouseClicks.Pressed(button)) input.SetMouseButton(name, true);
        input.SetMouseButton(name, Raylib.IsMouseButtonDown(button));
    }

    /// <summary>While the cursor is locked the mouse looks; otherwise it is free for the screens' buttons.</summary>
    void FeedMouseLook(InputDevices input, int w, int h)
    {
        EndTouchFinger(input, h);
        cursor.Apply();
        if (cursor.JustLocked) skipNextDelta = true;
        if (Cursor.LockState != CursorLockMode.Locked)
        {
            EndLookFinger(input);
            return;
        }

        var delta = Raylib.GetMouseDelta();
        if (skipNextDelta)
        {
            delta = Vector2.Zero;
            skipNextDelta = false;
        }
        // Screen pixels grow downward; a finger's y grows upward, so moving the mouse up looks up.
        // The stick turns by its tilt over the frame's time; both then reach the game's look as one finger.
        float dt = engine.Clock.DeltaTime;
        // The player's own sensitivities and the inverted look come on top of the game's sensitivity.
        var look = PlayerOptions.Look;
        var turn = new Vector2(delta.X, -delta.Y) * look.Mouse + PadFeed.Look(input) * (StickLookSpeed * dt * look.Pad);
        if (look.Invert) turn.Y = -turn.Y;
        var drag = MouseLookDrag.ToFinger(turn, dt);
        var rest = new Vector2(w / 2 + LookFingerReach, h * 0.5f);
        if (!lookFingerDown)
        {
            lookFingerAt = rest;
            lookFingerDown = input.BeginTouch(lookFinger, lookFingerAt);
            return;
        }
        lookFingerAt += drag;
        input.MoveTouch(lookFinger, lookFingerAt);
        if (MathF.Abs(lookFingerAt.X - rest.X) > LookFingerReach * 0.9f || MathF.Abs(lookFingerAt.Y - rest.Y) > LookFingerReach)
        {
            // Far travelled: lift this finger (its last drag still counts) and put the other one down at rest.
            input.EndTouch(lookFinger, lookFingerAt);
            lookFinger = lookFinger == LookFingerA ? LookFingerB : LookFingerA;
            lookFingerAt = rest;
            lookFingerDown = input.BeginTouch(lookFinger, lookFingerAt);
        }
    }

    /// <summary>The left button is one finger, at the pointer, in the finger's upward y.</summary>
    void FeedTouchMode(InputDevices input, int h)
    {
        EndLookFinger(input);
        cursor.Apply();
        var p = Raylib.GetMousePosition();
        var finger = new Vector2(p.X, h - p.Y);
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (held && !touchFingerDown) touchFingerDown = input.BeginTouch(TouchFinger, finger);
        else if (held) input.MoveTouch(TouchFinger, finger);
        else EndTouchFinger(input, h);
    }

    void EndLookFinger(InputDevices input)
    {
        if (!lookFingerDown) return;
        input.EndTouch(lookFinger, lookFingerAt);
        lookFingerDown = false;
    }

    void EndTouchFinger(InputDevices input, int h)
    {
        if (!touchFingerDown) return;
        var p = Raylib.GetMousePosition();
        input.EndTouch(TouchFinger, new Vector2(p.X, h - p.Y));
        touchFingerDown = false;
    }

    public void Dispose() => MouseClicks.Close();
}
