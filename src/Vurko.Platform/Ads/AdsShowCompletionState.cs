namespace Vurko.Platform.Ads;

/// <summary>How an ad that was shown ended.</summary>
public enum AdsShowCompletionState
{
    /// <summary>Watched to its end, or closed when it allowed it.</summary>
    Completed,

    /// <summary>Left early through its skip button.</summary>
    Skipped,

    Unknown,
}
