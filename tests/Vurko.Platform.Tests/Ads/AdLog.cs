/*
 * Records ad callbacks as short text lines, so that a test can compare a whole sequence at once.
 * Each callback goes through Write, which adds one entry to each of the three lists, so equal
 * indexes describe the same answer. Clearing Lines alone, as AdWorld.Started does, ends that
 * match.
 */
using Vurko.Platform.Ads;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.Ads;

/// <summary>Hears every kind of answer and writes it down with the frame and thread it came on.</summary>
public class AdLog : Component, IAdsInitializationListener, IAdsLoadListener, IAdsShowListener
{
    public List<string> Lines { get; } = new();
    public List<long> Frames { get; } = new();
    public List<int> Threads { get; } = new();
    /// <summary>
    /// Called at each write, so an entry carries the frame of its answer and not that of the
    /// construction.
    /// </summary>
    readonly Func<long> frame;

    public AdLog(Func<long> frame) => this.frame = frame;

    void Write(string line)
    {
        Lines.Add(line);
        Frames.Add(frame());
        Threads.Add(Environment.CurrentManagedThreadId);
    }

    public void OnInitializationComplete() => Write("init");
    public void OnInitializationFailed(AdsInitializationError reason, string message) => Write($"init-failed {reason}");
    public void OnAdLoaded(string placementId) => Write($"loaded {placementId}");
    /// <summary>
    /// The message is left out, so expected lines depend on the reason alone.
    /// </summary>
    public void OnAdFailedToLoad(string placementId, AdsLoadError reason, string message) => Write($"load-failed {placementId} {reason}");
    public void OnShowFailure(string placementId, AdsShowError reason, string message) => Write($"show-failed {placementId} {reason}");
    public void OnShowStart(string placementId) => Write($"start {placementId}");
    public void OnShowClick(string placementId) => Write($"click {placementId}");
    public void OnShowComplete(string placementId, AdsShowCompletionState state) => Write($"complete {placementId} {state}");
}
