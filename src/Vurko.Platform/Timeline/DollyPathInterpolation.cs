namespace Vurko.Platform.Timeline;

public enum DollyPathInterpolation
{
    /// <summary>Straight lines between the waypoints.</summary>
    Linear,

    /// <summary>A smooth curve through every waypoint.</summary>
    CatmullRom,
}
