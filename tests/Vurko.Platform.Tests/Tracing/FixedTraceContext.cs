/*
 * Gives trace lines a frame, time and scene that tests can set.
 */
using Vurko.Platform.Tracing;

namespace Vurko.Platform.Tests.Tracing;

sealed class FixedTraceContext : ITraceContext
{
    public long Frame { get; set; } = 12;

    public float Time { get; set; } = 0.25f;

    public int Scene { get; set; } = 2;
}
