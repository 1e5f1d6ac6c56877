using Vurko.Platform.Diagnostics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Timeline;

/// <summary>
/// Plays a cut-scene. Once playing, the scene's <see cref="TimelineSystem"/> moves its time on each
/// frame and evaluates every track; markers (signals, triggers, sounds) fire once as the playhead
/// passes them. At the end it holds, stops or loops as <see cref="ExtrapolationMode"/> says.
/// </summary>
public sealed class PlayableDirector : Component
{
    TimelineSystem? system;
    float time;
    bool fresh;
    int run;

    public TimelineAsset? Asset { get; set; }

    public DirectorState State { get; private set; } = DirectorState.Stopped;

    public bool IsPlaying => State == DirectorState.Playing;

    /// <summary>Seconds into the timeline. Setting it jumps there: markers in between do not fire.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = MathF.Max(0f, value);
            fresh = false;
        }
    }

    public float Duration => Asset?.Duration ?? 0f;

    /// <summary>Start playing as soon as the object is created.</summary>
    public bool PlayOnAwake { get; set; }

    public DirectorWrapMode ExtrapolationMode { get; set; } = DirectorWrapMode.Hold;

    public DirectorUpdateMode UpdateMode { get; set; } = DirectorUpdateMode.GameTime;

    public event Action<PlayableDirector>? Played;

    public event Action<PlayableDirector>? Paused;

    /// <summary>Raised by <see cref="Stop"/> and when a timeline that does not hold reaches its end.</summary>
    public event Action<PlayableDirector>? Stopped;

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable()
    {
        system ??= GameObject.Scene.GetSystem<TimelineSystem>();
        system.Add(this);
    }

    protected internal override void OnDisable() => system?.Remove(this);

    /// <summary>
    /// Starts from the current time (0 unless set), or resumes when paused; does nothing while
    /// playing. The first frame evaluates the start time itself, so markers at 0 fire.
    /// </summary>
    public void Play()
    {
        if (Asset == null)
        {
            Log.WarnOnce($"timeline-empty:{(attachedTo == null ? "?" : Name)}", $"Director on '{(attachedTo == null ? "?" : Name)}' has no timeline to play.");
            return;
        }
        if (State == DirectorState.Playing) return;
        if (State == DirectorState.Paused)
        {
            State = DirectorState.Playing;
            return;
        }
        State = DirectorState.Playing;
        fresh = true;
        run++;
        foreach (var t in Asset.Tracks) t.OnPlay();
        Played?.Invoke(this);
    }

    public void Play(TimelineAsset asset)
    {
        if (Asset != asset && State != DirectorState.Stopped) Stop();
        Asset = asset;
        Play();
    }

    /// <summary>Stops and goes back to 0. What the tracks last set stays as it is, unless an activation track says otherwise.</summary>
    public void Stop()
    {
        if (State == DirectorState.Stopped) return;
        State = DirectorState.Stopped;
        time = 0f;
        fresh = false;
        run++;
        if (Asset != null)
        {
            foreach (var t in Asset.Tracks) t.OnStop();
        }
        Stopped?.Invoke(this);
    }

    public void Pause()
    {
        if (State != DirectorState.Playing) return;
        State = DirectorState.Paused;
        Paused?.Invoke(this);
    }

    public void Resume()
    {
        if (State == DirectorState.Paused) State = DirectorState.Playing;
    }

    /// <summary>Poses every track at the current time without firing markers.</summary>
    public void Evaluate()
    {
        if (Asset != null) Span(time, time, false, requirePlaying: false);
    }

    /// <summary>The frame's step: moves time on by <paramref name="deltaTime"/> and evaluates what it passed.</summary>
    internal void Tick(float deltaTime)
    {
        if (State != DirectorState.Playing || Asset == null) return;
        if (fresh)
        {
            fresh = false;
            Span(time, time, true, requirePlaying: true);
            return;
        }
        float duration = Duration;
        float from = time;
        float to = time + deltaTime;
        if (to < duration)
        {
            time = to;
            Span(from, to, false, requirePlaying: true);
            return;
        }
        switch (ExtrapolationMode)
        {
            case DirectorWrapMode.Hold:
                time = duration;
                Span(from, duration, false, requirePlaying: true);
                break;
            case DirectorWrapMode.None:
                time = duration;
                if (Span(from, duration, false, requirePlaying: true)) Stop();
                break;
            default:
                Loop(from, to, duration);
                break;
        }
    }

    void Loop(float from, float to, float duration)
    {
        if (duration <= 0f)
        {
            time = 0f;
            Span(0f, 0f, false, requirePlaying: true);
            return;
        }
        if (!Span(from, duration, false, requirePlaying: true)) return;
        to -= duration;
        // A long frame over a short loop passes each marker at most a few times.
        for (int laps = 0; to >= duration && laps < 4; laps++)
        {
            if (!Span(0f, duration, true, requirePlaying: true)) return;
            to -= duration;
        }
        time = MathF.Min(to, duration);
        Span(0f, time, true, requirePlaying: true);
    }

    /// <summary>Evaluates every track over one stretch; false if a track's call stopped or restarted the timeline.</summary>
    bool Span(float from, float to, bool includeFrom, bool requirePlaying)
    {
        var asset = Asset!;
        var frame = new TimelineFrame(from, to, includeFrom);
        int startedRun = run;
        var tracks = asset.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            if (run != startedRun || (requirePlaying && State != DirectorState.Playing)) return false;
            var track = tracks[i];
            if (!track.Muted) track.Evaluate(frame);
        }
        return run == startedRun;
    }
}
