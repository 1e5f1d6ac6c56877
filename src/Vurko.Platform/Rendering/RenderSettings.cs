/*
 * Forwards reads and writes to the render world of the scene active at that moment; nothing is
 * stored here, so a value stays with the scene it was set on.
 */
namespace Vurko.Platform.Rendering;

/// <summary>The active scene's light and fog, for game code; scene builders use <see cref="RenderWorld.Of"/>.</summary>
public static class RenderSettings
{
    /// <summary>
    /// Looked up afresh on each access, so without a running engine reads throw as well as writes.
    /// </summary>
    static RenderWorld World => RenderWorld.Active ?? throw new InvalidOperationException("No engine is running.");

    public static Color AmbientLight
    {
        get => World.AmbientLight;
        set => World.AmbientLight = value;
    }

    public static bool Fog
    {
        get => World.Fog;
        set => World.Fog = value;
    }

    public static Color FogColor
    {
        get => World.FogColor;
        set => World.FogColor = value;
    }

    public static float FogDensity
    {
        get => World.FogDensity;
        set => World.FogDensity = value;
    }
}
