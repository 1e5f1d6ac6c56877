namespace Vurko.Platform.Ads;

/// <summary>Why a placement could not be shown.</summary>
public enum AdsShowError
{
    NotInitialized,

    /// <summary>The placement has no loaded ad, and no load of it is on the way, or that load failed.</summary>
    NotReady,

    /// <summary>The placement is not one the network knows.</summary>
    InvalidArgument,

    /// <summary>The machine has no internet.</summary>
    NoConnection,

    /// <summary>Another ad is on screen.</summary>
    AlreadyShowing,
}
