namespace Vurko.Platform.Rendering;

/// <summary>What one graphics preset changes in the drawing.</summary>
/// <param name="RenderScale">The 3D view is drawn at this fraction of the window and scaled up.</param>
/// <param name="MaxLights">Most lights lit per pixel in a frame.</param>
/// <param name="TorchShadows">The torch throws shadows.</param>
/// <param name="ShadowMapSize">Edge of the torch's shadow map, in texels.</param>
/// <param name="SmoothEdges">Jagged edges are smoothed by a pass over the finished picture.</param>
public sealed record QualityLevel(string Name, float RenderScale, int MaxLights, bool TorchShadows, int ShadowMapSize, bool SmoothEdges)
{
    /// <summary>The dark thickens with distance (the scene's fog).</summary>
    public bool Fog { get; init; } = true;

    /// <summary>A faint steady noise over the picture hides the banding of the dark.</summary>
    public bool Dither { get; init; } = true;

    /// <summary>A reduced view goes up to the window pixel for pixel (each one a block), not smoothed.</summary>
    public bool BlockyScaleUp { get; init; }

    /// <summary>
    /// Edge in metres of the patches still things are joined over, one draw per material and patch:
    /// small patches gather fewer lamps each, big ones make fewer draws.
    /// </summary>
    public float BatchPatch { get; init; } = 3f;

    /// <summary>Meshes with a coarser stand-in (<see cref="Mesh.LowDetail"/>) draw that instead.</summary>
    public bool LowDetail { get; init; }
}
