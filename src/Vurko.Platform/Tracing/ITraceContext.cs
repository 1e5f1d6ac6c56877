namespace Vurko.Platform.Tracing;

/// <summary>Where a trace line is in the run; the engine installs its own.</summary>
public interface ITraceContext
{
    /// <summary>Frames since the program started.</summary>
    long Frame { get; }

    /// <summary>Scaled seconds since the scene started.</summary>
    float Time { get; }

    /// <summary>Index of the active scene.</summary>
    int Scene { get; }
}
