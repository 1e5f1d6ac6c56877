using Vurko.Game;

/// <summary>What the trace says when a lock or a socket takes what it wants.</summary>
internal static class PuzzleTrace
{
    /// <summary>A piece went in, and the puzzle wants more.</summary>
    public static void Progress(string puzzle) => GameTrace.Puzzle.Emit(puzzle, "progress");

    /// <summary>The last piece went in: the puzzle gives what it guards.</summary>
    public static void Solved(string puzzle) => GameTrace.Puzzle.Emit(puzzle, "solved");
}
