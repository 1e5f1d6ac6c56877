/*
 * Turns the bytes of a stereo float WAV into interleaved samples and measures levels over them.
 * Read checks the header before copying and is the way in, as the constructor is private. The
 * measures take ranges in frames, and a frame is two neighbouring samples, left then right.
 */
using System.Buffers.Binary;

namespace Vurko.Game.Tests.Sounds;

/// <summary>A recorded mix read back from its WAV bytes, with the measures the mix tests need.</summary>
public sealed class WavMix
{
    WavMix(float[] samples) => Samples = samples;

    /// <summary>Interleaved left, right.</summary>
    public float[] Samples { get; }

    public int Frames => Samples.Length / 2;

    public static WavMix Read(byte[] wav)
    {
        // The offsets assume a plain 44-byte header: format code at 20 (3 is IEEE float), channel
        // count at 22, data size at 40. Requiring the size to equal the rest of the bytes rejects
        // a file with extra chunks after the data.
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(3, BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(22)));
        int size = (int)BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(40));
        Assert.Equal(wav.Length - 44, size);
        var samples = new float[size / 4];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadSingleLittleEndian(wav.AsSpan(44 + i * 4));
        return new WavMix(samples);
    }

    public float Peak(int fromFrame = 0, int toFrame = int.MaxValue)
    {
        float peak = 0f;
        for (int i = fromFrame * 2; i < Math.Min(toFrame * 2, Samples.Length); i++) peak = Math.Max(peak, Math.Abs(Samples[i]));
        return peak;
    }

    /// <summary>Root-mean-square level of one channel (0 left, 1 right, -1 both) over a range of frames.</summary>
    public double Rms(int fromFrame, int toFrame, int channel = -1)
    {
        double sum = 0;
        long n = 0;
        // Clamping lets a caller pass an end beyond the recording. A range left empty by this
        // gives 0 below instead of a division by zero.
        toFrame = Math.Min(toFrame, Frames);
        for (int f = fromFrame; f < toFrame; f++)
        {
            for (int c = 0; c < 2; c++)
            {
                if (channel >= 0 && c != channel) continue;
                double s = Samples[f * 2 + c];
                sum += s * s;
                // Counts samples, not frames: 100 frames give n = 200 for both channels and 100
                // for one, so the mean stays right either way.
                n++;
            }
        }
        return n == 0 ? 0 : Math.Sqrt(sum / n);
    }
}
