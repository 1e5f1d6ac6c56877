/*
 * Checks that mixing allocates nothing on a busy scene of moving, looping, pausing and overlapping
 * sounds. Eight sources compete for four real voices, and Frame disturbs one of them before
 * stepping the engine.
 */
using System.Numerics;
using Vurko.Platform.Audio;

namespace Vurko.Platform.Tests.Audio;

[Collection(AllocationCounts.Name)]
public class FrameAllocationTests
{
    [Fact]
    public void A_busy_frame_of_sound_allocates_nothing()
    {
        using var w = new AudioWorld();
        // The world's capturing output grows a list with every frame, which would count as an
        // allocation.
        AudioMixer.Shared.UseOutput(new SilentAudioOutput());
        AudioMixer.Shared.MaxRealVoices = 4;
        // 0.05 s is three frames of sound, so one-shots started on successive frames overlap.
        var step = AudioWorld.FlatSeconds(0.05f);
        var sources = new List<AudioSource>();
        for (int i = 0; i < 8; i++)
        {
            var s = w.AddSource("s" + i, AudioWorld.FlatSeconds(0.5f), new Vector3(i, 0, 3));
            s.SpatialBlend = 1f;
            s.Loop = true;
            s.Priority = i * 20;
            s.Play();
            sources.Add(s);
        }
        void Frame(int i)
        {
            var s = sources[i % sources.Count];
            s.Transform.Position += new Vector3(0.01f, 0, 0);
            s.PlayOneShot(step, 0.5f);
            // Both remainders fall on source 0, which is held for eight frames and then plays for
            // eight.
            if (i % 16 == 0) s.Pause();
            if (i % 16 == 8) s.UnPause();
            w.Step();
        }
        for (int i = 0; i < 60; i++) Frame(i);

        // A busy machine can land the runtime's own one-off work (a method compiled again) in a
        // window; an allocation of the mixer's would show in every window, so the quietest one counts.
        long allocated = long.MaxValue;
        for (int window = 0; window < 3 && allocated > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 300; i++) Frame(i);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
        // Shows that more voices were alive than could be mixed for real.
        Assert.True(w.Audio.VoiceCount > AudioMixer.Shared.MaxRealVoices);
    }
}
