/*
 * Fans each step of a frame out to a fixed array of layers, one after another on the caller's
 * thread.
 */
namespace Vurko.Desktop;

/// <summary>The host layers of one run, in the order its runner wrote them out.</summary>
public sealed class HostLayers : IDisposable
{
    readonly IHostLayer[] layers;

    public HostLayers(params IHostLayer[] layers) => this.layers = layers;

    public IReadOnlyList<IHostLayer> All => layers;

    public void BeforeFrame()
    {
        for (int i = 0; i < layers.Length; i++) layers[i].BeforeFrame();
    }

    /// <summary>
    /// HeadlessRunner hooks this to the engine's SampleDevices event, not its own loop, and unhooks
    /// it before the layers are disposed.
    /// </summary>
    public void Feed()
    {
        for (int i = 0; i < layers.Length; i++) layers[i].Feed();
    }

    public void Draw(int width, int height)
    {
        for (int i = 0; i < layers.Length; i++) layers[i].Draw(width, height);
    }

    public void Dispose()
    {
        // Disposal is optional for a layer: the cast yields null for one without it, while
        // DeviceFeed closes MouseClicks here.
        foreach (var l in layers) (l as IDisposable)?.Dispose();
    }
}
