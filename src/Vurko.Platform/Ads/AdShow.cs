namespace Vurko.Platform.Ads;

/// <summary>
/// One ad on screen. It runs in real time, so it goes on while the game is paused. An interstitial
/// can be closed once <see cref="CloseAfter"/> has passed; a rewarded ad can be skipped once
/// <see cref="SkipAfter"/> has passed and ends by itself at <see cref="RewardedLength"/>.
/// </summary>
public sealed class AdShow
{
    public const float CloseAfter = 3f;
    public const float SkipAfter = 5f;
    public const float RewardedLength = 10f;

    // A little slack so 180 frames of 1/60 s count as three seconds.
    const double Slack = 1e-6;

    readonly BuiltInAdNetwork network;
    double elapsed;

    internal AdShow(BuiltInAdNetwork network, string placementId, AdKind kind, bool testMode, int number)
    {
        this.network = network;
        PlacementId = placementId;
        Kind = kind;
        TestMode = testMode;
        Number = number;
    }

    public string PlacementId { get; }

    public AdKind Kind { get; }

    /// <summary>The network was started in test mode: the card says so.</summary>
    public bool TestMode { get; }

    /// <summary>1 for the first ad of the run, then counting up: which card comes next.</summary>
    public int Number { get; }

    /// <summary>Real seconds the ad has been on screen.</summary>
    public float Elapsed => (float)elapsed;

    /// <summary>How it ended, once it has.</summary>
    public AdsShowCompletionState? Result { get; private set; }

    public bool IsOver => Result != null;

    public bool CanClose => !IsOver && Kind == AdKind.Interstitial && Reached(CloseAfter);

    public bool CanSkip => !IsOver && Kind == AdKind.Rewarded && Reached(SkipAfter);

    /// <summary>Seconds until the close (interstitial) or skip (rewarded) button may be used, 0 once it may.</summary>
    public float SecondsUntilLeave => Kind == AdKind.Interstitial ? Left(CloseAfter) : Left(SkipAfter);

    /// <summary>Seconds of a rewarded ad still to watch; 0 for an interstitial.</summary>
    public float SecondsLeft => Kind == AdKind.Rewarded ? Left(RewardedLength) : 0f;

    /// <summary>The player closes the interstitial. False while it cannot be closed yet.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        network.End(this, AdsShowCompletionState.Completed);
        return true;
    }

    /// <summary>The player skips the rewarded ad. False while it cannot be skipped yet.</summary>
    public bool Skip()
    {
        if (!CanSkip) return false;
        network.End(this, AdsShowCompletionState.Skipped);
        return true;
    }

    /// <summary>The player taps the card itself.</summary>
    public void Click()
    {
        if (!IsOver) network.Clicked(this);
    }

    internal void Advance(float seconds)
    {
        elapsed += seconds;
        if (Kind == AdKind.Rewarded && Reached(RewardedLength)) network.End(this, AdsShowCompletionState.Completed);
    }

    bool Reached(float seconds) => elapsed + Slack >= seconds;

    float Left(float seconds) => Reached(seconds) ? 0f : (float)(seconds - elapsed);

    internal void Finish(AdsShowCompletionState state) => Result = state;
}
