namespace Vurko.Platform.Input;

/// <summary>How a 2D vector composite combines its parts; the numbers are those written as "2DVector(mode=N)".</summary>
internal enum Vector2CompositeMode
{
    /// <summary>Parts count as pressed or not, and a diagonal is shortened to length 1.</summary>
    DigitalNormalized = 0,

    /// <summary>Parts count as pressed or not; a diagonal stays (±1, ±1).</summary>
    Digital = 1,

    /// <summary>Parts keep their analog values.</summary>
    Analog = 2,
}
