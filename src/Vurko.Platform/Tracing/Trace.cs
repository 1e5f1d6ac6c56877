namespace Vurko.Platform.Tracing;

/// <summary>
/// The game telling what happened. With no sink installed every call returns at once, and the generic
/// overloads take their values unboxed, so tracing costs nothing in a normal run.
/// </summary>
public static class Trace
{
    // The current engine's sink and where its frame, time and scene come from.
    static TraceSink? sink => EngineState.Now.TraceSink;

    static ITraceContext context => EngineState.Now.TraceContext;

    public static bool Enabled => sink != null;

    public static TraceSink? Sink => sink;

    /// <summary>
    /// Installs where lines go and where frame, time and scene come from. The caller keeps the sink and
    /// disposes it; installing null stops tracing.
    /// </summary>
    public static void Install(TraceSink? sink, ITraceContext? context = null)
    {
        var state = EngineState.Now;
        state.TraceContext = context ?? NoTraceContext.Instance;
        state.TraceSink = sink;
    }

    /// <summary>The last events the installed sink kept, oldest first; empty when it keeps none.</summary>
    public static IReadOnlyList<TraceEvent> Recent => sink?.Recent ?? Array.Empty<TraceEvent>();

    public static void Emit(string evt) => sink?.Write(context, evt);

    public static void Emit<T1>(string evt, string k1, T1 v1) => sink?.Write(context, evt, k1, v1);

    public static void Emit<T1, T2>(string evt, string k1, T1 v1, string k2, T2 v2) =>
        sink?.Write(context, evt, k1, v1, k2, v2);

    public static void Emit<T1, T2, T3>(string evt, string k1, T1 v1, string k2, T2 v2, string k3, T3 v3) =>
        sink?.Write(context, evt, k1, v1, k2, v2, k3, v3);

    public static void Emit<T1, T2, T3, T4>(string evt, string k1, T1 v1, string k2, T2 v2, string k3, T3 v3, string k4, T4 v4) =>
        sink?.Write(context, evt, k1, v1, k2, v2, k3, v3, k4, v4);

    /// <summary>Any number of fields, for the rare event with more than four.</summary>
    public static void Emit(string evt, params ReadOnlySpan<(string Key, object? Value)> fields) =>
        sink?.Write(context, evt, fields);
}
