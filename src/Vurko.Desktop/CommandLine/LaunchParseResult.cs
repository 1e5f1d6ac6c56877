using System.Diagnostics.CodeAnalysis;

namespace Vurko.Desktop.CommandLine;

/// <summary>The options of a good command line, or what is wrong with a bad one.</summary>
public sealed class LaunchParseResult
{
    LaunchParseResult(LaunchOptions? options, string? error)
    {
        Options = options;
        Error = error;
    }

    public LaunchOptions? Options { get; }

    /// <summary>One line naming the faulty option; the host prints it with the usage and exits with code 2.</summary>
    public string? Error { get; }

    [MemberNotNullWhen(true, nameof(Options))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Options != null;

    internal static LaunchParseResult Ok(LaunchOptions options) => new(options, null);

    internal static LaunchParseResult Fail(string error) => new(null, error);
}
