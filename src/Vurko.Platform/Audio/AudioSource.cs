using System.Numerics;
using Vurko.Platform.Diagnostics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Timeline;

namespace Vurko.Platform.Audio;

/// <summary>
/// Plays sounds from a scene object: its own clip (played, paused, resumed, looped, stopped) and
/// one-shots that overlap it and each other, such as footsteps. Playback runs in unscaled time, so
/// the music keeps going while the game's time is stopped unless the source is paused. Switching
/// the component or its object off, or removing it, stops everything it plays.
/// </summary>
public sealed class AudioSource : Component, IAudioCue
{
    public const int MostImportant = 0;
    public const int LeastImportant = 256;

    AudioClip? clip;
    AudioSystem? system;
    AudioVoice? main;
    readonly List<AudioVoice> oneShots = new();
    bool paused;
    float startAt;
    float volume = 1f;
    float pitch = 1f;
    float spatialBlend;
    float minDistance = 1f;
    float maxDistance = 500f;
    int priority = 128;

    // This frame's levels, worked out once for all the source's voices.
    internal long levelsFrame = -1;
    internal float levelLeft;
    internal float levelRight;
    internal float level;

    /// <summary>The source's own clip. Giving it another clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            StopMain();
            startAt = 0f;
            clip = value;
        }
    }

    /// <summary>Music follows the player's music volume; everything else the effects volume.</summary>
    public bool IsMusic { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(Finite(value), 0f, 1f);
    }

    /// <summary>Playback speed; 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(Finite(value), 0f, 3f);
    }

    public bool Loop { get; set; }

    /// <summary>Keeps playing, unheard.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip each time the source is switched on, the first time when its scene starts.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 is the most important voice, 256 the least; the least important go quiet first when too many sound.</summary>
    public int Priority
    {
        get => priority;
        set => priority = Math.Clamp(value, MostImportant, LeastImportant);
    }

    /// <summary>0 plays flat in both ears; 1 places the sound at the object; between mixes the two.</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Math.Clamp(Finite(value), 0f, 1f);
    }

    /// <summary>Within this distance a positional sound plays at full level.</summary>
    public float MinDistance
    {
        get => minDistance;
        set => minDistance = Math.Max(0f, Finite(value));
    }

    /// <summary>Where the fading ends: silent here with linear rolloff, held at this level with logarithmic.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = Math.Max(0f, Finite(value));
    }

    public AudioRolloffMode RolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>Keeps playing while <see cref="AudioListener.Pause"/> holds everything else.</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>The source's own clip is playing (or waiting out its delay) and not paused. One-shots do not count.</summary>
    public bool IsPlaying => main is { Alive: true } && !paused;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount
    {
        get
        {
            int n = 0;
            foreach (var v in oneShots)
            {
                if (v.Alive) n++;
            }
            return n;
        }
    }

    /// <summary>Something plays but nothing of it is heard: every voice lost its place to more important ones.</summary>
    public bool IsVirtual
    {
        get
        {
            bool any = false;
            if (main is { Alive: true })
            {
                if (!main.Virtual) return false;
                any = true;
            }
            foreach (var v in oneShots)
            {
                if (!v.Alive) continue;
                if (!v.Virtual) return false;
                any = true;
            }
            return any;
        }
    }

    /// <summary>Seconds into the source's own clip. Set while stopped, the next <see cref="Play"/> starts there.</summary>
    public float Time
    {
        get => main is { Alive: true } ? (float)main.Seconds : startAt;
        set
        {
            float t = Math.Max(0f, Finite(value));
            if (main is { Alive: true })
            {
                main.Position = Math.Min(t, main.Clip.Length) * (double)main.Clip.SampleRate;
                return;
            }
            startAt = clip == null ? 0f : Math.Min(t, clip.Length);
        }
    }

    AudioSystem System => system ??= GameObject.Scene.GetSystem<AudioSystem>();

    /// <summary>Starts the clip from the beginning; a paused source resumes where it was instead.</summary>
    public void Play()
    {
        if (paused && main is { Alive: true })
        {
            paused = false;
            return;
        }
        StartMain(0);
    }

    /// <summary>Starts the clip this many seconds from now, counted in the same unscaled time the sound plays in.</summary>
    public void PlayDelayed(float seconds) =>
        StartMain((long)Math.Round(Math.Max(0f, Finite(seconds)) * (double)AudioMixer.SampleRate));

    /// <summary>Plays a clip once over whatever the source is playing, leaving its own clip alone.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            Log.WarnOnce("audio.oneshot.noclip:" + Describe(), $"{Describe()} was asked for a one-shot without a clip.");
            return;
        }
        if (!CanPlay()) return;
        oneShots.Add(System.Start(this, oneShot, oneShot: true, Math.Max(0f, Finite(volumeScale))));
    }

    /// <summary>Stops the clip and every one-shot; the clip stays assigned.</summary>
    public void Stop()
    {
        paused = false;
        startAt = 0f;
        StopMain();
        foreach (var v in oneShots) v.Stopped = true;
        oneShots.Clear();
    }

    /// <summary>Holds everything the source plays where it is.</summary>
    public void Pause() => paused = true;

    /// <summary>Lets a paused source go on from where it was held; a stopped source stays silent.</summary>
    public void UnPause() => paused = false;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    internal bool IsPaused => paused;

    internal void OnVoiceEnded(AudioVoice voice)
    {
        if (ReferenceEquals(main, voice)) main = null;
        else oneShots.Remove(voice);
    }

    /// <summary>Works out this frame's level and pan for the listener's pose (none: heard flat).</summary>
    internal void UpdateLevels(long frame, bool hasListener, Vector3 listenerPosition, Vector3 listenerRight)
    {
        levelsFrame = frame;
        float gain = Mute ? 0f : volume;
        float pan = 0f;
        float blend = hasListener ? spatialBlend : 0f;
        if (blend > 0f)
        {
            var offset = Transform.Position - listenerPosition;
            float attenuation = Spatializer.Attenuation(RolloffMode, offset.Length(), minDistance, maxDistance);
            gain *= 1f + (attenuation - 1f) * blend;
            pan = Spatializer.Pan(offset, listenerRight, minDistance) * blend;
        }
        level = gain;
        (levelLeft, levelRight) = Spatializer.Balance(gain, pan);
    }

    void StartMain(long delayFrames)
    {
        if (clip == null)
        {
            Log.WarnOnce("audio.noclip:" + Describe(), $"{Describe()} was asked to play without a clip.");
            return;
        }
        if (!CanPlay()) return;
        paused = false;
        StopMain();
        main = System.Start(this, clip, oneShot: false, 1f);
        main.Position = startAt * (double)clip.SampleRate;
        main.DelayFrames = delayFrames;
        startAt = 0f;
    }

    void StopMain()
    {
        if (main != null) main.Stopped = true;
        main = null;
    }

    // Like any component, a source that is switched off, or on an object that is, plays nothing.
    bool CanPlay()
    {
        if (Alive(this) && Enabled && GameObject.Scene.IsLoaded && GameObject.ActiveInHierarchy) return true;
        Log.WarnOnce("audio.inactive:" + Describe(), $"{Describe()} cannot play while it is switched off.");
        return false;
    }

    string Describe() => attachedTo == null ? "An audio source" : $"The audio source on '{attachedTo.Name}'";

    static float Finite(float v) => float.IsFinite(v) ? v : 0f;
}
