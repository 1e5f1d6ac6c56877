namespace Vurko.Desktop.CommandLine;

/// <summary>
/// One option of the command line: its name, the name of its value (null for a switch), its line of
/// usage, and how it sets the options (returning what is wrong with the value, or null).
/// </summary>
internal sealed record LaunchOption(string Name, string? ValueName, string Help, Func<LaunchOptions, string, string?> Apply);
