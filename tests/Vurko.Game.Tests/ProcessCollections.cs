namespace Vurko.Game.Tests;

/// <summary>Tests that change what the whole process shares (the asset cache's folder): alone, after the rest.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide";
}
