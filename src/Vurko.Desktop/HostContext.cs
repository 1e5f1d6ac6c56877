using Vurko.Desktop.CommandLine;
using Vurko.Platform;

namespace Vurko.Desktop;

/// <summary>What a host layer may know about the program it runs in.</summary>
public sealed class HostContext
{
    public HostContext(Engine engine, LaunchOptions options, bool headless)
    {
        Engine = engine;
        Options = options;
        Headless = headless;
    }

    public Engine Engine { get; }

    public LaunchOptions Options { get; }

    /// <summary>No window: Raylib must not be called.</summary>
    public bool Headless { get; }
}
