using Vurko.Platform.Ads;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.Ads;

/// <summary>Hears every kind of answer and writes it down with the frame and thread it came on.</summary>
public class AdLog : Component, IAdsInitializationListener, IAdsLoadListener, IAdsShowListener
{
    public readonly List<string> Lines = new();
    public readonly List<long> Frames = new();
    public readonly List<int> Threads = new();
    readonly Func<long> frame;

    public AdLog(Func<long> frame) => this.frame = frame;

    void Write(string line)
    {
        Lines.Add(line);
        Frames.Add(frame());
        Threads.Add(Environment.CurrentManagedThreadId);
    }

    public void OnInitializationComplete() => Write("init");
    public void OnInitializationFailed(AdsInitializationError error, string message) => Write($"init-failed {error}");
    public void OnAdLoaded(string placementId) => Write($"loaded {placementId}");
    public void OnAdFailedToLoad(string placementId, AdsLoadError error, string message) => Write($"load-failed {placementId} {error}");
    public void OnShowFailure(string placementId, AdsShowError error, string message) => Write($"show-failed {placementId} {error}");
    public void OnShowStart(string placementId) => Write($"start {placementId}");
    public void OnShowClick(string placementId) => Write($"click {placementId}");
    public void OnShowComplete(string placementId, AdsShowCompletionState state) => Write($"complete {placementId} {state}");
}
