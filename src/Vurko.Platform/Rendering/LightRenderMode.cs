namespace Vurko.Platform.Rendering;

/// <summary>How much a light insists on being drawn per pixel when there are more lights than the quality allows.</summary>
public enum LightRenderMode
{
    Auto,

    /// <summary>Always among the lights drawn (the torch).</summary>
    ForcePixel,

    /// <summary>Drawn only if there is room after the others.</summary>
    ForceVertex,
}
