using System.Numerics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Vurko.Platform.Audio;

/// <summary>
/// The scene's sounds. Once a frame, after everything else has moved, it works out each voice's
/// level and side from the listener and has the mixer render the frame's unscaled time of sound,
/// which moves every voice on; voices that reached their end are dropped.
/// </summary>
public sealed class AudioSystem : SceneSystem
{
    readonly List<AudioVoice> voices = new();
    readonly Stack<AudioVoice> pool = new();
    readonly List<AudioListener> listeners = new();
    long serial;
    long frame;
    long renderedUntil = -1;

    /// <summary>Last of the frame, so sounds started by animation events, timelines and the interface are in this frame's mix.</summary>
    public override int Order => 2000;

    public override bool RunsWhileHeld => true;

    /// <summary>The listener the scene hears through, or null.</summary>
    public AudioListener? Listener => listeners.Count == 0 ? null : listeners[^1];

    /// <summary>Voices playing in the scene (heard, virtual, paused or waiting out a delay).</summary>
    public int VoiceCount
    {
        get
        {
            int n = 0;
            foreach (var v in voices)
            {
                if (v.Alive) n++;
            }
            return n;
        }
    }

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    /// <summary>A sound has begun: the source that plays it and the clip (for captions of what is heard).</summary>
    public event Action<AudioSource, AudioClip>? Started;

    internal AudioVoice Start(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        var v = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        v.Reset(source, clip, oneShot, volumeScale, serial++);
        voices.Add(v);
        Started?.Invoke(source, clip);
        return v;
    }

    // The player's volumes, read again only when an option has changed.
    int optionsVersion = -1;
    float musicGain = 1f;
    float effectsGain = 1f;

    void ReadVolumes()
    {
        optionsVersion = PlayerOptions.Version;
        float master = PlayerOptions.Gain(PlayerOptions.MasterVolume);
        musicGain = master * PlayerOptions.Gain(PlayerOptions.MusicVolume);
        effectsGain = master * PlayerOptions.Gain(PlayerOptions.EffectsVolume);
    }

    protected internal override void OnLateUpdate()
    {
        Sweep();
        frame++;
        var listener = Listener;
        var listenerPosition = listener?.Transform.Position ?? Vector3.Zero;
        var listenerRight = listener?.Transform.Right ?? Vector3.UnitX;
        bool listenerPaused = AudioListener.Pause;
        if (optionsVersion != PlayerOptions.Version) ReadVolumes();
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            var s = v.Source!;
            if (s.levelsFrame != frame) s.UpdateLevels(frame, listener != null, listenerPosition, listenerRight);
            v.Frozen = s.IsPaused || (listenerPaused && !s.IgnoreListenerPause);
            v.Loop = !v.OneShot && s.Loop;
            v.Step = v.Clip.SampleRate / (double)AudioMixer.SampleRate * s.Pitch;
            v.Priority = s.Priority;
            float scale = v.VolumeScale * (s.IsMusic ? musicGain : effectsGain);
            v.Audibility = s.level * scale;
            v.TargetLeft = s.levelLeft * scale;
            v.TargetRight = s.levelRight * scale;
        }
        AudioMixer.Shared.Advance(voices, FramesDue());
        Sweep();
    }

    // Sound is rendered up to the engine's unscaled time, counted in output frames, so the sound never
    // drifts from the game's clock and a run is the same whatever the program played before.
    int FramesDue()
    {
        var clock = Scene.Engine.Clock;
        long now = (long)Math.Floor(clock.UnscaledTime * AudioMixer.SampleRate);
        if (renderedUntil < 0) renderedUntil = now - (long)Math.Round(clock.UnscaledDeltaTime * (double)AudioMixer.SampleRate);
        long due = Math.Max(0, now - renderedUntil);
        renderedUntil = now;
        return (int)Math.Min(due, int.MaxValue);
    }

    protected internal override void OnUnload()
    {
        foreach (var v in voices) v.Stopped = true;
        Sweep();
        listeners.Clear();
    }

    // Drops voices that ended or were stopped, keeping the order of the rest so ties rank the same way every run.
    void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.Alive)
            {
                voices[kept++] = v;
                continue;
            }
            v.Source?.OnVoiceEnded(v);
            v.Source = null;
            pool.Push(v);
        }
        voices.RemoveRange(kept, voices.Count - kept);
    }
}
