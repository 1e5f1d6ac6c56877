namespace Vurko.Platform.Ads;

/// <summary>Why a placement could not be loaded.</summary>
public enum AdsLoadError
{
    /// <summary>Loaded before the network was initialised.</summary>
    NotInitialized,

    /// <summary>The placement is not one the network knows.</summary>
    InvalidArgument,

    /// <summary>There is no ad to give right now.</summary>
    NoFill,
}
