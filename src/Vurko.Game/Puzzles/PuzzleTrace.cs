using Vurko.Platform.Tracing;

/// <summary>What the trace says when a lock or a socket takes what it wants.</summary>
internal static class PuzzleTrace
{
    /// <summary>A piece went in, and the puzzle wants more.</summary>
    public static void Progress(string puzzle) => Trace.Emit("puzzle", "object", puzzle, "action", "progress");

    /// <summary>The last piece went in: the puzzle gives what it guards.</summary>
    public static void Solved(string puzzle) => Trace.Emit("puzzle", "object", puzzle, "action", "solved");
}
