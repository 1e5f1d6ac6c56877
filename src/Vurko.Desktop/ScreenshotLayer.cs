using Raylib_cs;

namespace Vurko.Desktop;

/// <summary>
/// F12 saves what this frame drew into the pictures folder, and <c>--screenshot</c> saves the last
/// frame; last of the drawing layers, so the picture holds all of them. Raylib's own F12 pictures
/// are caught and thrown away around the present.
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

    public void Draw(int width, int height)
    {
        drawn++;
        if (asked) Screenshot.Take();
        if (lastFramePath != null && drawn == lastFrame) Screenshot.Save(lastFramePath);
    }

    /// <summary>Shows the frame drawn.</summary>
    public void Present() => raylibShots.EndDrawing();

    public void Dispose() => raylibShots.Dispose();
}
