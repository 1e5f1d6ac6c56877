using Vurko.Platform;

namespace Vurko.Desktop.UI;

/// <summary>The interface in the window: the mouse fed in as its pointer, the canvases drawn over the world.</summary>
internal sealed class UiLayer : IHostLayer, IDisposable
{
    readonly Engine engine;
    readonly UiPointer pointer = new();
    readonly UiRenderer renderer = new();

    public UiLayer(HostContext context) => engine = context.Engine;

    public void Feed() => pointer.Feed(engine.Scenes.Active);

    public void Draw(int width, int height) => renderer.Draw(engine.Scenes.Active, width, height);

    public void Dispose()
    {
        renderer.Dispose();
        UiFonts.Shared.Dispose();
    }
}
