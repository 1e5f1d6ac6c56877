using System.Buffers.Binary;

namespace Vurko.Platform.Audio;

/// <summary>
/// Writes what the mixer plays into a WAV file (32-bit float stereo at the mixer's rate), as the
/// mixer's tap or in front of another output, so the mix can be measured without a sound card. A
/// write that fails is reported once and the game goes on without the recording.
/// </summary>
public sealed class WavRecorder : IAudioOutput
{
    const int HeaderBytes = 44;

    readonly Stream stream;
    readonly IAudioOutput? inner;
    readonly Action<string>? warn;
    readonly byte[] buffer = new byte[8192];
    long dataBytes;
    bool failed;

    public WavRecorder(Stream stream, IAudioOutput? inner = null, Action<string>? warn = null)
    {
        this.stream = stream;
        this.inner = inner;
        this.warn = warn;
        Guard(() => stream.Write(Header(0)));
    }

    public bool IsSilent => inner?.IsSilent ?? true;

    /// <summary>Stereo frames written so far.</summary>
    public long FramesWritten => dataBytes / 8;

    public void Write(ReadOnlySpan<float> stereo)
    {
        inner?.Write(stereo);
        if (failed) return;
        int perChunk = buffer.Length / 4;
        for (int start = 0; start < stereo.Length; start += perChunk)
        {
            int n = Math.Min(perChunk, stereo.Length - start);
            for (int i = 0; i < n; i++)
                BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(i * 4, 4), stereo[start + i]);
            int bytes = n * 4;
            if (!Guard(() => stream.Write(buffer, 0, bytes))) return;
            dataBytes += bytes;
        }
    }

    /// <summary>Fills in the sizes and closes the file; the inner output stays with its owner.</summary>
    public void Dispose()
    {
        if (!failed && stream.CanSeek)
        {
            Guard(() =>
            {
                stream.Position = 0;
                stream.Write(Header(dataBytes));
                stream.Flush();
            });
        }
        stream.Dispose();
    }

    bool Guard(Action write)
    {
        if (failed) return false;
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
        {
            failed = true;
            warn?.Invoke($"the sound recording stopped: {e.Message}");
            return false;
        }
    }

    static byte[] Header(long data)
    {
        // Sizes past 4 GiB cannot be told in a WAV header; players then read to the end of the file.
        uint dataSize = (uint)Math.Min(data, uint.MaxValue - HeaderBytes);
        var h = new byte[HeaderBytes];
        var s = h.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], dataSize + HeaderBytes - 8);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 3); // IEEE float
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], 2);
        BinaryPrimitives.WriteUInt32LittleEndian(s[24..], AudioMixer.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(s[28..], AudioMixer.SampleRate * 8);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], 8);
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 32);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], dataSize);
        return h;
    }
}
