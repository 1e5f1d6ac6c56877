using System.Numerics;
using Vurko.Platform.Input;
using Vurko.Platform.UI;

namespace Vurko.Game.Bot;

/// <summary>
/// What the bot does with a player's hands in one frame: the move keys, run, interact, a finger
/// dragging on the right half of the screen to look, and a pointer pressing on-screen buttons.
/// Everything goes into the devices the host feeds; nothing reaches the game any other way.
/// </summary>
public sealed class BotHands
{
    /// <summary>Well away from the host's own fingers and pointers.</summary>
    const int LookFinger = 300;
    const int ClickPointer = 301;
    /// <summary>The look finger rests far right of the screen's middle, off the screen, clear of every button.</summary>
    const float FingerReach = 50_000f;
    const float FingerRange = 20_000f;

    static readonly string[] Keys = { "w", "a", "s", "d", "leftShift", "e" };
    readonly bool[] want = new bool[Keys.Length];
    Vector2 look;
    bool fingerDown;
    Vector2 fingerAt;
    Vector2? clickAt;
    bool pointerDown;
    Vector2 pointerAt;
    bool tapInteract;
    bool interactWasDown;

    public bool Forward { set => want[0] = value; }
    public bool Left { set => want[1] = value; }
    public bool Back { set => want[2] = value; }
    public bool Right { set => want[3] = value; }
    public bool Run { set => want[4] = value; }

    /// <summary>Presses interact once: down this frame, up the next.</summary>
    public void TapInteract() => tapInteract = true;

    /// <summary>Drags the look finger by this many pixels this frame (x turns right, y looks up).</summary>
    public void Look(Vector2 pixels) => look += pixels;

    /// <summary>Presses and lets go of the pointer at a screen point, over two frames.</summary>
    public void Click(Vector2 screenPoint) => clickAt ??= screenPoint;

    public bool Clicking => clickAt != null || pointerDown;

    /// <summary>Lets go of everything, as a player's hands leave the controls.</summary>
    public void Release()
    {
        Array.Clear(want);
        look = Vector2.Zero;
        tapInteract = false;
    }

    /// <summary>Writes the frame into the devices and the interface; call once a frame while devices are sampled.</summary>
    public void Feed(InputDevices devices, UiSystem? ui, int screenWidth)
    {
        bool interact = tapInteract && !interactWasDown;
        want[5] = interact;
        interactWasDown = interact;
        tapInteract = false;
        // Every frame: in a window the host feeds its own keyboard first, and the bot's hands come after it.
        for (int i = 0; i < Keys.Length; i++) devices.SetKey(Keys[i], want[i]);
        FeedLook(devices, screenWidth);
        FeedPointer(ui);
        Array.Clear(want, 0, 5);
    }

    void FeedLook(InputDevices devices, int screenWidth)
    {
        var rest = new Vector2(screenWidth / 2f + FingerReach, 0f);
        var drag = look;
        look = Vector2.Zero;
        if (drag == Vector2.Zero)
        {
            if (fingerDown && Vector2.Distance(fingerAt, rest) > FingerRange)
            {
                devices.EndTouch(LookFinger, fingerAt);
                fingerDown = false;
            }
            return;
        }
        if (!fingerDown)
        {
            // The first frame of a touch moves nothing; the drag starts the frame after.
            fingerDown = devices.BeginTouch(LookFinger, rest);
            fingerAt = rest;
            return;
        }
        fingerAt += drag;
        devices.MoveTouch(LookFinger, fingerAt);
    }

    void FeedPointer(UiSystem? ui)
    {
        if (ui == null)
        {
            clickAt = null;
            pointerDown = false;
            return;
        }
        if (pointerDown)
        {
            ui.PointerUp(ClickPointer, pointerAt);
            pointerDown = false;
            return;
        }
        if (clickAt is { } at)
        {
            ui.PointerDown(ClickPointer, at);
            pointerAt = at;
            pointerDown = true;
            clickAt = null;
        }
    }
}
