namespace Vurko.Platform.Ads;

/// <summary>What a placement serves.</summary>
public enum AdKind
{
    /// <summary>A full-screen card between two moments of play; it can be closed after a few seconds.</summary>
    Interstitial,

    /// <summary>A card watched for a reward; it can be skipped after a few seconds or watched to its end.</summary>
    Rewarded,
}
