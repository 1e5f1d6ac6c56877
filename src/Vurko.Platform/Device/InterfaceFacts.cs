namespace Vurko.Platform.Device;

/// <summary>What reachability needs to know about one network interface.</summary>
internal readonly record struct InterfaceFacts(bool IsUp, bool IsLoopback, bool IsCellular, bool HasRoutableAddress, bool HasGateway);
