namespace Vurko.Platform.Input;

/// <summary>A named set of devices that bindings can be grouped under.</summary>
public sealed record InputControlScheme(string Name, string BindingGroup, IReadOnlyList<string> DevicePaths);
