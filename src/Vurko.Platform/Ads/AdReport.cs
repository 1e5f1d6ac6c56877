namespace Vurko.Platform.Ads;

/// <summary>One answer of the built-in network waiting for its frame.</summary>
internal readonly record struct AdReport(
    AdReportKind Kind,
    object? Listener,
    string PlacementId,
    int Code,
    string Message,
    long Frame);
