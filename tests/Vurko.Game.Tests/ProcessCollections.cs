namespace Vurko.Game.Tests;

/// <summary>
/// Tests that open the program's window under a virtual X server: one at a time, as the graphics
/// start is touchy on a busy machine, but beside the tests that step an engine in this process.
/// </summary>
[CollectionDefinition(Name)]
public sealed class Windows
{
    public const string Name = "Windows";
}

/// <summary>Tests that change what the whole process shares (the asset cache's folder): alone, after the rest.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide";
}

/// <summary>
/// Tests that count what a frame allocates: alone, after the rest. A collection that another test
/// triggers hands back the unused end of this thread's allocation buffer, and the thread's count of
/// allocated bytes jumps by it although the frame allocated nothing.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounts
{
    public const string Name = "Allocation counts";
}
