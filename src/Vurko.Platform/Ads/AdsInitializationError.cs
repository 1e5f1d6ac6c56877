namespace Vurko.Platform.Ads;

/// <summary>Why the network could not start.</summary>
public enum AdsInitializationError
{
    /// <summary>The game identifier is empty or not a decimal number.</summary>
    InvalidArgument,

    Internal,
}
