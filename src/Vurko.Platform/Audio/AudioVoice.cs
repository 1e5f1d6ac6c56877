namespace Vurko.Platform.Audio;

/// <summary>
/// One sound being played: a source's own clip or one of its one-shots. Its position counts in the
/// clip's samples and moves only when the mixer renders a frame's audio, so how long a sound plays
/// follows the engine's frame time whether or not a device is listening.
/// </summary>
internal sealed class AudioVoice
{
    public AudioSource? Source;
    public AudioClip Clip = null!;
    public bool OneShot;
    public float VolumeScale = 1f;
    public long Serial;

    /// <summary>Where the voice is, in clip samples (fractional when the pitch is not 1).</summary>
    public double Position;

    /// <summary>Clip samples per output frame: the clip's rate against the mixer's, times the pitch.</summary>
    public double Step = 1.0;

    public bool Loop;

    /// <summary>Output frames still to wait before the first sample sounds.</summary>
    public long DelayFrames;

    /// <summary>Held where it is this frame: its source is paused, or the listener is.</summary>
    public bool Frozen;

    /// <summary>Keeps its time but is not heard: too many voices want to sound.</summary>
    public bool Virtual;

    public int Priority = 128;

    /// <summary>How loud the voice would be, for choosing which voices are heard.</summary>
    public float Audibility;

    public float TargetLeft;
    public float TargetRight;
    float left;
    float right;
    bool sounded;

    /// <summary>Reached its end (a clip that does not loop).</summary>
    public bool Finished;

    /// <summary>Stopped by its source; the scene drops it before the next render.</summary>
    public bool Stopped;

    public bool Alive => !Finished && !Stopped;

    public void Reset(AudioSource? source, AudioClip clip, bool oneShot, float volumeScale, long serial)
    {
        Source = source;
        Clip = clip;
        OneShot = oneShot;
        VolumeScale = volumeScale;
        Serial = serial;
        Position = 0;
        Step = 1.0;
        Loop = false;
        DelayFrames = 0;
        Frozen = false;
        Virtual = false;
        Priority = 128;
        Audibility = 0f;
        TargetLeft = TargetRight = 0f;
        left = right = 0f;
        sounded = false;
        Finished = false;
        Stopped = false;
    }

    public double Seconds => Position / Clip.SampleRate;

    /// <summary>
    /// Moves the voice on by <paramref name="frames"/> output frames, adding its sound into the
    /// interleaved stereo block when it is heard.
    /// </summary>
    public void Render(Span<float> stereo, int frames)
    {
        if (!Alive || Frozen || frames <= 0) return;
        int offset = 0;
        if (DelayFrames > 0)
        {
            long wait = Math.Min(DelayFrames, frames);
            DelayFrames -= wait;
            offset = (int)wait;
            if (offset == frames) return;
        }
        int count = frames - offset;
        int length = Clip.Samples.Length;
        if (length == 0)
        {
            Finished = true;
            return;
        }
        if (Virtual)
        {
            Skip(count, length);
            return;
        }
        Mix(stereo, offset, count, length);
    }

    void Skip(int count, int length)
    {
        // Heard again later, it comes back at its level rather than sliding up from silence.
        sounded = false;
        Position += count * Step;
        if (Position < length) return;
        if (Loop) Position %= length;
        else Finished = true;
    }

    void Mix(Span<float> stereo, int offset, int count, int length)
    {
        // A fresh voice starts at its level (a footstep's attack must not be smeared); after that the
        // level slides across the block, so a source moving past the listener does not click.
        if (!sounded)
        {
            left = TargetLeft;
            right = TargetRight;
            sounded = true;
        }
        float l = left, r = right;
        float dl = (TargetLeft - l) / count, dr = (TargetRight - r) / count;
        var samples = Clip.Samples;
        double pos = Position, step = Step;
        bool loop = Loop;
        int o = offset * 2;
        for (int i = 0; i < count; i++)
        {
            if (pos >= length)
            {
                if (!loop)
                {
                    Finished = true;
                    break;
                }
                pos %= length;
            }
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            float a = samples[i0];
            float b = i0 + 1 < length ? samples[i0 + 1] : loop ? samples[0] : 0f;
            float s = a + (b - a) * frac;
            l += dl;
            r += dr;
            stereo[o] += s * l;
            stereo[o + 1] += s * r;
            o += 2;
            pos += step;
        }
        Position = pos;
        left = TargetLeft;
        right = TargetRight;
        if (!Finished && !loop && pos >= length) Finished = true;
    }
}
