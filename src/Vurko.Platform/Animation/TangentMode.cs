namespace Vurko.Platform.Animation;

/// <summary>How a key shapes the curve on either side of it.</summary>
public enum TangentMode
{
    /// <summary>Tangents from the neighbouring keys, flat at the ends and at peaks, so the curve never overshoots.</summary>
    Smooth,

    /// <summary>The key's own in and out tangents.</summary>
    Free,

    /// <summary>Straight toward the neighbouring keys.</summary>
    Linear,

    /// <summary>The value holds until the next key.</summary>
    Constant,
}
