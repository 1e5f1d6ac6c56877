using Vurko.Platform.Device;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Ads;

/// <summary>
/// The network the game ships with: it serves the game's own full-screen cards, which live on the
/// machine, so it needs no outside service. Answers are held back and given to the listeners on the
/// main thread in a later frame, picked up with the devices at the start of the frame, as a real
/// network's would arrive. Loads and shows run in real time, so they go on while the game is paused.
/// A show asked for while its placement is still loading starts as soon as the load lands.
/// </summary>
public sealed class BuiltInAdNetwork : IAdNetwork
{
    readonly Dictionary<string, AdKind> placements = new(StringComparer.Ordinal);
    readonly HashSet<string> ready = new(StringComparer.Ordinal);
    readonly List<PendingLoad> loads = new();
    readonly List<WaitingShow> waitingShows = new();
    readonly List<AdReport> queue = new();
    readonly List<AdReport> delivering = new();
    Engine? engine;
    Scene? presentedIn;
    IAdsShowListener? showListener;
    AdFill fill;
    int showCount;

    /// <summary>How the network answers. <see cref="AdFill.Offline"/> also makes the machine report no internet.</summary>
    public AdFill Fill
    {
        get => fill;
        set
        {
            if (fill == AdFill.Offline || value == AdFill.Offline) Reachability.ForceOffline = value == AdFill.Offline;
            fill = value;
        }
    }

    /// <summary>Real seconds a load takes; 0 or less answers in the next frame.</summary>
    public float LoadSeconds { get; set; } = 0.25f;

    /// <summary>Draws the ads; without one they still run their time, unseen (headless).</summary>
    public IAdPresenter? Presenter { get; set; }

    public bool IsInitialized { get; private set; }

    public bool TestMode { get; private set; }

    public string GameId { get; private set; } = "";

    /// <summary>The ad on screen, or null.</summary>
    public AdShow? Current { get; private set; }

    public bool IsShowing => Current != null;

    /// <summary>Makes a placement ID known, as the network's dashboard would.</summary>
    public void DefinePlacement(string placementId, AdKind kind)
    {
        ArgumentException.ThrowIfNullOrEmpty(placementId);
        placements[placementId] = kind;
    }

    /// <summary>A loaded ad of this placement waits to be shown.</summary>
    public bool IsReady(string placementId) => ready.Contains(placementId);

    public void Initialize(string gameId, bool testMode, IAdsInitializationListener? listener)
    {
        Attach();
        if (!IsGameId(gameId))
        {
            Report(AdReportKind.InitializationFailed, listener, "", (int)AdsInitializationError.InvalidArgument,
                "the game identifier must be a decimal number");
            return;
        }
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
        Report(AdReportKind.InitializationComplete, listener, "");
    }

    public void Load(string placementId, IAdsLoadListener? listener)
    {
        Attach();
        placementId ??= "";
        if (!IsInitialized)
        {
            Report(AdReportKind.LoadFailed, listener, placementId, (int)AdsLoadError.NotInitialized, "the network is not initialised");
            return;
        }
        if (!placements.ContainsKey(placementId))
        {
            Report(AdReportKind.LoadFailed, listener, placementId, (int)AdsLoadError.InvalidArgument, $"no placement is called '{placementId}'");
            return;
        }
        if (ready.Contains(placementId))
        {
            Report(AdReportKind.Loaded, listener, placementId);
            return;
        }
        var load = new PendingLoad { PlacementId = placementId, Listener = listener, Remaining = LoadSeconds };
        if (LoadSeconds <= 0f) Land(load);
        else loads.Add(load);
    }

    public void Show(string placementId, IAdsShowListener? listener)
    {
        Attach();
        placementId ??= "";
        if (!IsInitialized)
            Report(AdReportKind.ShowFailure, listener, placementId, (int)AdsShowError.NotInitialized, "the network is not initialised");
        else if (!placements.ContainsKey(placementId))
            Report(AdReportKind.ShowFailure, listener, placementId, (int)AdsShowError.InvalidArgument, $"no placement is called '{placementId}'");
        else if (fill == AdFill.Offline)
            Report(AdReportKind.ShowFailure, listener, placementId, (int)AdsShowError.NoConnection, "no internet connection");
        else if (Current != null)
            Report(AdReportKind.ShowFailure, listener, placementId, (int)AdsShowError.AlreadyShowing, "another ad is on screen");
        else if (ready.Contains(placementId))
            Begin(placementId, listener);
        else if (IsLoading(placementId))
            waitingShows.Add(new WaitingShow(placementId, listener));
        else
            Report(AdReportKind.ShowFailure, listener, placementId, (int)AdsShowError.NotReady, $"'{placementId}' has no loaded ad");
    }

    internal void End(AdShow show, AdsShowCompletionState state)
    {
        if (!ReferenceEquals(show, Current)) return;
        show.Finish(state);
        Current = null;
        presentedIn = null;
        var listener = showListener;
        showListener = null;
        Report(AdReportKind.ShowComplete, listener, show.PlacementId, (int)state);
        Presenter?.Dismiss(show);
        engine?.Release();
    }

    internal void Clicked(AdShow show)
    {
        if (ReferenceEquals(show, Current)) Report(AdReportKind.ShowClick, showListener, show.PlacementId);
    }

    /// <summary>Once a frame, with the devices: answers from earlier frames go out, then loads and the ad on screen move on.</summary>
    void Pump()
    {
        if (engine == null) return;
        long now = engine.Clock.FrameCount;
        double seconds = engine.Clock.UnscaledDeltaTime;
        // An ad started while this frame's answers go out, or by a load landing below, counts its time
        // from the next frame, as one the game starts during the frame does.
        var showing = Current;
        if (queue.Count > 0) Deliver(now);
        if (showing != null && ReferenceEquals(showing, Current)) showing.Advance((float)seconds);
        for (int i = 0; i < loads.Count; i++)
        {
            var load = loads[i];
            load.Remaining -= seconds;
            loads[i] = load;
        }
        for (int i = 0; i < loads.Count; i++)
        {
            if (loads[i].Remaining > 1e-6) continue;
            var load = loads[i];
            loads.RemoveAt(i--);
            Land(load);
        }
        // The ad covers the screen whatever the game does below it, also across a change of scene.
        if (Current != null && !ReferenceEquals(engine.Scenes.Active, presentedIn))
        {
            presentedIn = engine.Scenes.Active;
            Presenter?.Present(Current, presentedIn);
            engine.Hold(Presenter?.Card);
        }
    }

    void Deliver(long now)
    {
        delivering.Clear();
        int kept = 0;
        for (int i = 0; i < queue.Count; i++)
        {
            if (queue[i].Frame < now) delivering.Add(queue[i]);
            else queue[kept++] = queue[i];
        }
        queue.RemoveRange(kept, queue.Count - kept);
        // Answers queued by the listeners below are stamped with this frame and go out in the next one.
        for (int i = 0; i < delivering.Count; i++) Deliver(delivering[i]);
        delivering.Clear();
    }

    static void Deliver(in AdReport r)
    {
        // A listener that went with its scene hears nothing more.
        if (r.Listener is Component c && !Component.Alive(c)) return;
        switch (r.Kind)
        {
            case AdReportKind.InitializationComplete:
                (r.Listener as IAdsInitializationListener)?.OnInitializationComplete();
                break;
            case AdReportKind.InitializationFailed:
                (r.Listener as IAdsInitializationListener)?.OnInitializationFailed((AdsInitializationError)r.Code, r.Message);
                break;
            case AdReportKind.Loaded:
                (r.Listener as IAdsLoadListener)?.OnAdLoaded(r.PlacementId);
                break;
            case AdReportKind.LoadFailed:
                (r.Listener as IAdsLoadListener)?.OnAdFailedToLoad(r.PlacementId, (AdsLoadError)r.Code, r.Message);
                break;
            case AdReportKind.ShowStart:
                (r.Listener as IAdsShowListener)?.OnShowStart(r.PlacementId);
                break;
            case AdReportKind.ShowClick:
                (r.Listener as IAdsShowListener)?.OnShowClick(r.PlacementId);
                break;
            case AdReportKind.ShowComplete:
                (r.Listener as IAdsShowListener)?.OnShowComplete(r.PlacementId, (AdsShowCompletionState)r.Code);
                break;
            case AdReportKind.ShowFailure:
                (r.Listener as IAdsShowListener)?.OnShowFailure(r.PlacementId, (AdsShowError)r.Code, r.Message);
                break;
        }
    }

    void Land(in PendingLoad load)
    {
        string id = load.PlacementId;
        if (fill == AdFill.NoFill)
        {
            Report(AdReportKind.LoadFailed, load.Listener, id, (int)AdsLoadError.NoFill, "no ad to give");
            if (!IsLoading(id)) FailWaitingShows(id);
            return;
        }
        ready.Add(id);
        Report(AdReportKind.Loaded, load.Listener, id);
        for (int i = 0; i < waitingShows.Count; i++)
        {
            var waiting = waitingShows[i];
            if (waiting.PlacementId != id) continue;
            waitingShows.RemoveAt(i--);
            Show(id, waiting.Listener);
        }
    }

    void FailWaitingShows(string id)
    {
        for (int i = 0; i < waitingShows.Count; i++)
        {
            var waiting = waitingShows[i];
            if (waiting.PlacementId != id) continue;
            waitingShows.RemoveAt(i--);
            Report(AdReportKind.ShowFailure, waiting.Listener, id, (int)AdsShowError.NotReady, $"'{id}' could not be loaded");
        }
    }

    void Begin(string placementId, IAdsShowListener? listener)
    {
        ready.Remove(placementId);
        var show = new AdShow(this, placementId, placements[placementId], TestMode, ++showCount);
        Current = show;
        showListener = listener;
        Report(AdReportKind.ShowStart, listener, placementId);
        presentedIn = engine?.Scenes.Active;
        if (presentedIn != null) Presenter?.Present(show, presentedIn);
        // The game holds still under the card, as a phone's game does under an ad.
        engine?.Hold(Presenter?.Card);
    }

    bool IsLoading(string placementId)
    {
        foreach (var load in loads)
        {
            if (load.PlacementId == placementId) return true;
        }
        return false;
    }

    void Report(AdReportKind kind, object? listener, string placementId, int code = 0, string message = "") =>
        queue.Add(new AdReport(kind, listener, placementId, code, message, engine?.Clock.FrameCount ?? 0));

    /// <summary>Follows the running engine; a new engine is a new run, which starts with nothing loaded or owed.</summary>
    void Attach()
    {
        var current = Engine.Current;
        if (ReferenceEquals(current, engine)) return;
        if (engine != null)
        {
            engine.SampleDevices -= Pump;
            if (Current != null) engine.Release();
            ForgetRun();
        }
        engine = current;
        if (engine != null) engine.SampleDevices += Pump;
    }

    void ForgetRun()
    {
        ready.Clear();
        loads.Clear();
        waitingShows.Clear();
        queue.Clear();
        Current = null;
        presentedIn = null;
        showListener = null;
        IsInitialized = false;
    }

    static bool IsGameId(string? id)
    {
        if (string.IsNullOrEmpty(id)) return false;
        foreach (char c in id)
        {
            if (c is < '0' or > '9') return false;
        }
        return true;
    }
}
