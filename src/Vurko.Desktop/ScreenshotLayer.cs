using Raylib_cs;

namespace Vurko.Desktop;

/// <summary>
/// F12 saves what this frame drew into the pictures folder, and <c>--screenshot</c> saves the last
/// frame; both just before the frame is shown, so the picture holds every layer's drawing. Raylib's
/// own F12 pictures are caught and thrown away around the present.
/// </summary>
internal sealed class ScreenshotLayer : IHostLayer, IDisposable
{
    readonly string? lastFramePath;
    readonly int? lastFrame;
    readonly RaylibScreenshotTrap raylibShots = new();
    bool asked;
    int drawn;

    /// <summary><paramref name="lastFramePath"/> is saved when frame <paramref name="lastFrame"/> is drawn.</summary>
    public ScreenshotLayer(string? lastFramePath, int? lastFrame)
    {
        this.lastFramePath = lastFramePath;
        this.lastFrame = lastFrame;
    }

    // Noticed before the frame, with the keys pressed since the last one.
    public void BeforeFrame() => asked = Input.KeyPresses.Pressed(KeyboardKey.F12);

    /// <summary>Shows the frame drawn, saved first when a picture of it was asked for.</summary>
    public void Present()
    {
        drawn++;
        if (asked) Screenshot.Take();
        if (lastFramePath != null && drawn == lastFrame) Screenshot.Save(lastFramePath);
        raylibShots.EndDrawing();
    }

    public void Dispose() => raylibShots.Dispose();
}
