namespace Vurko.Game.Tests;

/// <summary>
/// Tests that open the program's window under a virtual X server: one at a time, since servers
/// started together may pick the same display, but beside the tests that step an engine in this process.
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
