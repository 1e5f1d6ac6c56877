namespace Vurko.Platform.Input;

/// <summary>The devices of the running engine, for game code that builds its own action sets.</summary>
public static class Inputs
{
    public static InputDevices? Current => EngineState.Now.Devices;

    /// <summary>The engine installs its devices when it starts; null takes them away again.</summary>
    public static void Install(InputDevices? devices) => EngineState.Now.Devices = devices;
}
