namespace Vurko.Platform.Audio;

/// <summary>
/// Stereo frames waiting for a device, safe to fill on the main thread and drain on another. When
/// the device falls behind the game, the oldest frames go, so the sound never lags far behind the picture.
/// </summary>
public sealed class AudioFrameBuffer
{
    readonly float[] ring;
    readonly object gate = new();
    int head;
    int count;

    public AudioFrameBuffer(int capacityFrames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacityFrames);
        ring = new float[capacityFrames * 2];
    }

    public int CapacityFrames => ring.Length / 2;

    public int Frames
    {
        get
        {
            lock (gate) return count / 2;
        }
    }

    /// <summary>Frames dropped because the queue was full.</summary>
    public long DroppedFrames { get; private set; }

    /// <summary>Adds interleaved stereo frames, dropping the oldest ones if there is no room.</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        stereo = stereo[..(stereo.Length & ~1)];
        lock (gate)
        {
            if (stereo.Length > ring.Length)
            {
                DroppedFrames += (stereo.Length - ring.Length) / 2;
                stereo = stereo[^ring.Length..];
            }
            int overflow = count + stereo.Length - ring.Length;
            if (overflow > 0)
            {
                head = (head + overflow) % ring.Length;
                count -= overflow;
                DroppedFrames += overflow / 2;
            }
            int tail = (head + count) % ring.Length;
            int first = Math.Min(stereo.Length, ring.Length - tail);
            stereo[..first].CopyTo(ring.AsSpan(tail));
            stereo[first..].CopyTo(ring);
            count += stereo.Length;
        }
    }

    /// <summary>Takes up to <c>stereo.Length / 2</c> frames into the span; returns how many frames it took.</summary>
    public int Read(Span<float> stereo)
    {
        lock (gate)
        {
            int take = Math.Min(count, stereo.Length & ~1);
            int first = Math.Min(take, ring.Length - head);
            ring.AsSpan(head, first).CopyTo(stereo);
            ring.AsSpan(0, take - first).CopyTo(stereo[first..]);
            head = (head + take) % ring.Length;
            count -= take;
            return take / 2;
        }
    }

    /// <summary>Drops the oldest frames until at most this many wait.</summary>
    public void TrimTo(int frames)
    {
        lock (gate)
        {
            int excess = count - Math.Max(frames, 0) * 2;
            if (excess <= 0) return;
            head = (head + excess) % ring.Length;
            count -= excess;
            DroppedFrames += excess / 2;
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            head = 0;
            count = 0;
        }
    }
}
