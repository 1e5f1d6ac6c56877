namespace Vurko.Platform.Audio;

/// <summary>How a positional sound fades with distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>Full level up to the near distance, then near/distance, holding its level beyond the far distance.</summary>
    Logarithmic,

    /// <summary>Full level up to the near distance, falling in a straight line to silence at the far distance.</summary>
    Linear,
}
