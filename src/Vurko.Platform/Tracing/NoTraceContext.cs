namespace Vurko.Platform.Tracing;

/// <summary>Stands in until the engine installs its context: frame 0, time 0, scene -1.</summary>
internal sealed class NoTraceContext : ITraceContext
{
    public static readonly NoTraceContext Instance = new();

    public long Frame => 0;

    public float Time => 0f;

    public int Scene => -1;
}
