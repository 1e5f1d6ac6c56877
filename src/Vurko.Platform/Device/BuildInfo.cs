namespace Vurko.Platform.Device;

/// <summary>What kind of build is running.</summary>
public static class BuildInfo
{
    /// <summary>A development build (<c>--dev</c>): test-mode ads, debug keys and debug drawing.</summary>
    public static bool IsDevelopment
    {
        get => EngineState.Now.Development;
        set => EngineState.Now.Development = value;
    }
}
