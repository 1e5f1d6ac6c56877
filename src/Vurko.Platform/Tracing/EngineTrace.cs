namespace Vurko.Platform.Tracing;

/// <summary>The engine's own trace events. The game's are in its own catalogue; the trace document lists both.</summary>
public static class EngineTrace
{
    public static readonly TraceKind<int> SceneRequest = new("scene.request", "index", "a scene change is asked for");

    public static readonly TraceKind<int> SceneLoaded = new("scene.loaded", "index", "a scene has replaced the previous one");
}
