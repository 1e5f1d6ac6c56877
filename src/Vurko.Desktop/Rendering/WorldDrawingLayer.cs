using Vurko.Platform;
using Vurko.Platform.Rendering;

namespace Vurko.Desktop.Rendering;

/// <summary>The active scene's world, through the scene renderer, under everything else drawn in the window.</summary>
internal sealed class WorldDrawingLayer : IHostLayer, IDisposable
{
    readonly Engine engine;
    readonly SceneRenderer renderer = new();

    public WorldDrawingLayer(Engine engine, FrameBreakdown? breakdown)
    {
        this.engine = engine;
        renderer.Breakdown = breakdown;
        engine.Scenes.WarmUp = renderer.WarmUp;
    }

    public void Draw(int width, int height) => renderer.Draw(RenderWorld.Of(engine.Scenes.Active), width, height);

    public void Dispose()
    {
        if (engine.Scenes.WarmUp == renderer.WarmUp) engine.Scenes.WarmUp = null;
        renderer.Dispose();
    }
}
