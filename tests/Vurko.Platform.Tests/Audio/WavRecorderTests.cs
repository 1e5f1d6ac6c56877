/*
 * Checks that WavRecorder passes sound on to an inner output while writing it to a stream as a WAV
 * file, and that a failing stream ends only the recording. FullDisk plays the file: it refuses
 * writes past a set size and keeps its bytes when it is closed, so a test disposes the recorder
 * before it looks at them.
 */
using System.Buffers.Binary;
using Vurko.Platform.Audio;

namespace Vurko.Platform.Tests.Audio;

public class WavRecorderTests
{
    sealed class FullDisk(int room) : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            // Throws before storing anything, so a refused write leaves no partial data.
            if (Length + count > room) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        public byte[] Bytes = Array.Empty<byte>();

        protected override void Dispose(bool disposing)
        {
            Bytes = ToArray();
            base.Dispose(disposing);
        }
    }

    [Fact]
    public void The_file_holds_every_frame_as_float_stereo_with_its_sizes_filled_in()
    {
        var file = new FullDisk(int.MaxValue);
        var inner = new SilentAudioOutput();
        var rec = new WavRecorder(file, inner);
        // 5000 interleaved samples are 2500 frames; the 10 samples written next add 5, hence 2505.
        var block = Enumerable.Range(0, 5000).Select(i => i / 5000f - 0.5f).ToArray();
        rec.Write(block);
        rec.Write(block.AsSpan(0, 10));
        rec.Dispose();

        var wav = file.Bytes;
        Assert.Equal(2505, inner.FramesConsumed);
        Assert.Equal(44 + 5010 * 4, wav.Length);
        // The header takes 44 bytes: the data size is at offset 40, the size of all that follows
        // the first 8 bytes at 4, and the sample rate at 24.
        Assert.Equal(5010 * 4, (int)BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(wav.Length - 8, (int)BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(AudioMixer.SampleRate, (int)BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(block[4999], BinaryPrimitives.ReadSingleLittleEndian(wav.AsSpan(44 + 4999 * 4)));
    }

    [Fact]
    public void A_full_disk_stops_the_recording_with_one_warning_and_the_sound_goes_on()
    {
        var warnings = new List<string>();
        var inner = new SilentAudioOutput();
        var rec = new WavRecorder(new FullDisk(20_000), inner, warnings.Add);
        // 2048 samples are 1024 frames, or 8192 bytes, so 20 blocks need 163840 bytes and run out
        // of room early. The later blocks and Dispose must add no second warning.
        var block = new float[2048];
        for (int i = 0; i < 20; i++) rec.Write(block);
        rec.Dispose();

        Assert.Single(warnings);
        Assert.Contains("No space left", warnings[0]);
        Assert.Equal(20 * 1024, inner.FramesConsumed);
        Assert.True(rec.FramesWritten < 20 * 1024);
    }
}
