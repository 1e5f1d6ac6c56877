namespace Vurko.Platform.Ads;

/// <summary>Which listener call a waiting answer becomes.</summary>
internal enum AdReportKind
{
    InitializationComplete,
    InitializationFailed,
    Loaded,
    LoadFailed,
    ShowStart,
    ShowClick,
    ShowComplete,
    ShowFailure,
}
