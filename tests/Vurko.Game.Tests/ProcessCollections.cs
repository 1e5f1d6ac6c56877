namespace Vurko.Game.Tests;

/// <summary>
/// The start of the window's graphics with OpenGL functions withheld: alone, after the rest, as that
/// start behaves differently on a machine kept busy by the other tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GraphicsStart
{
    public const string Name = "Graphics start";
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
