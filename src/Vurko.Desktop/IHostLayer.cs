namespace Vurko.Desktop;

/// <summary>
/// One piece of the program's frame around the game: a device fed in, a picture drawn, a window
/// event passed on. The window and the headless run each write out their layers in order; every
/// step below runs layer by layer in that order.
/// </summary>
public interface IHostLayer
{
    /// <summary>Before the engine's frame: what the window noticed since the last one (keys pressed, focus).</summary>
    void BeforeFrame() { }

    /// <summary>Frame step 3, when the engine samples devices: push this frame's device state into the platform.</summary>
    void Feed() { }

    /// <summary>Inside the window's drawing, in window pixels: the world first, then what lies over it.</summary>
    void Draw(int width, int height) { }
}
