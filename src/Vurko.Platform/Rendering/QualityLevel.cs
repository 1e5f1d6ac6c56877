namespace Vurko.Platform.Rendering;

/// <summary>What one graphics preset changes in the drawing.</summary>
/// <param name="RenderScale">The 3D view is drawn at this fraction of the window and scaled up.</param>
/// <param name="MaxLights">Most lights lit per pixel in a frame.</param>
/// <param name="TorchShadows">The torch throws shadows.</param>
/// <param name="ShadowMapSize">Edge of the torch's shadow map, in texels.</param>
/// <param name="SmoothEdges">Jagged edges are smoothed by a pass over the finished picture.</param>
public sealed record QualityLevel(string Name, float RenderScale, int MaxLights, bool TorchShadows, int ShadowMapSize, bool SmoothEdges);
