namespace Vurko.Desktop;

/// <summary>
/// A piece of the desktop program that feeds devices into the game or draws over the world (the
/// interface, the touch overlay). The host finds every non-abstract class implementing this in the
/// program at start-up and creates it, with a constructor taking a <see cref="HostContext"/> or none,
/// so adding a layer needs no change to the frame loop. Headless runs create only the layers marked
/// <see cref="HeadlessLayerAttribute"/> (a replay feeding recorded input), and only feed them.
/// </summary>
public interface IHostLayer
{
    /// <summary>Lower feeds and draws first; the interface sits above the world at 100.</summary>
    int Order => 0;

    /// <summary>Frame step 3, when the engine samples devices: push this frame's device state into the platform.</summary>
    void Feed();

    /// <summary>After the world is drawn, inside the window's drawing, in window pixels.</summary>
    void Draw(int width, int height);
}
