/*
 * Records what AudioMixer.Shared puts out while the house is stepped, then compares loudness
 * between stretches of the recording. Each test readies a house, starts a Recording, notes
 * rec.Frame at the moments that matter and calls Finish to get the samples. Those frame numbers
 * are the bounds for Rms, so the recording must start before the first one is read. The mixer is
 * shared by the whole process, so a recording has to be detached when it ends.
 */
using System.Numerics;
using Vurko.Game.Tests.House;
using Vurko.Platform.Audio;

namespace Vurko.Game.Tests.Sounds;

/// <summary>The house's mix as a player hears it, recorded to WAV on the fixed step and measured.</summary>
public class MixTests
{
    sealed class Recording : IDisposable
    {
        readonly MemoryStream bytes = new();
        readonly WavRecorder recorder;

        public Recording()
        {
            recorder = new WavRecorder(new KeepOpen(bytes), new SilentAudioOutput());
            AudioMixer.Shared.UseOutput(recorder);
        }

        public int Frame => (int)recorder.FramesWritten;

        /// <summary>
        /// Detaches the recorder before closing it, so the mixer no longer writes to it, and reads
        /// the bytes only once the WAV is finished.
        /// </summary>
        public WavMix Finish()
        {
            AudioMixer.Shared.UseOutput(null);
            recorder.Dispose();
            return WavMix.Read(bytes.ToArray());
        }

        /// <summary>
        /// Runs after Finish as well, because tests hold the recording in a using; it matters when
        /// a test fails before reaching Finish.
        /// </summary>
        public void Dispose() => AudioMixer.Shared.UseOutput(null);

        // The recorder closes its stream; the test still wants to read it.
        sealed class KeepOpen(Stream inner) : Stream
        {
            public override bool CanRead => false;
            public override bool CanSeek => true;
            public override bool CanWrite => true;
            public override long Length => inner.Length;
            public override long Position { get => inner.Position; set => inner.Position = value; }
            public override void Flush() => inner.Flush();
            public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
            public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);
            public override void SetLength(long value) => inner.SetLength(value);
            public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);
        }
    }

    /// <summary>
    /// An ad that is missing or cannot be closed yet counts as not ready, and five seconds without
    /// a closable one fail the test. The extra step lets the game react to the closing before
    /// anything is measured.
    /// </summary>
    static HouseWorld HouseAfterTheAd()
    {
        var w = new HouseWorld();
        Assert.True(w.StepUntil(() => w.Ads.Current?.CanClose == true, 5f));
        w.Ads.Current!.Close();
        w.Step();
        return w;
    }

    [Fact]
    public void The_chase_music_is_louder_than_the_ambient_and_nothing_in_the_house_clips()
    {
        using var w = HouseAfterTheAd();
        // The doll is switched off so that its own sounds do not add to the two music levels.
        w.Doll.GameObject.SetActive(false);
        using var rec = new Recording();
        w.StepSeconds(4f);
        int ambientEnd = rec.Frame;
        MusicController.Instance!.FollowSound();
        w.StepSeconds(4f);
        int chaseEnd = rec.Frame;
        // The doll's laugh and stab over the chase: the loudest moment of the game.
        w.Doll.GameObject.SetActive(true);
        w.Doll.soundDoll.DollEffect();
        w.Doll.soundDoll.Stab();
        MusicController.Instance.SoundGameOver();
        w.StepSeconds(3f);
        var mix = rec.Finish();

        // Each window skips its first half second, leaving the start of the music out: ambient
        // covers 0.5 to 4 s and chase 4.5 to 8 s. Peak takes in the whole recording, including the
        // doll's three seconds at the end.
        double ambient = mix.Rms(AudioMixer.SampleRate / 2, ambientEnd);
        double chase = mix.Rms(ambientEnd + AudioMixer.SampleRate / 2, chaseEnd);
        Assert.True(ambient > 0.002, $"the ambient music is heard (rms {ambient:F4})");
        Assert.True(chase > ambient * 1.25, $"chase rms {chase:F4} against ambient {ambient:F4}");
        Assert.True(mix.Peak() < 1f, $"peak {mix.Peak():F3} reaches 0 dBFS");
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void The_dolls_steps_are_heard_on_the_side_it_walks(int side)
    {
        using var w = HouseAfterTheAd();
        // The doll will see the player and the chase music would start: only the steps are wanted here.
        MusicController.Instance!.audioSource.Volume = 0f;
        var body = w.Cast.Player.Body.Transform;
        var right = w.Cast.Player.Camera.Transform.Right;
        // Flattened and brought back to length 1, so the offset below is level and exactly three
        // metres long.
        right.Y = 0;
        right = Vector3.Normalize(right);
        using var rec = new Recording();
        // Keep the doll walking three metres to one side of the listener, wherever its patrol takes it.
        int start = 0;
        for (int i = 0; i < w.Frames(6f); i++)
        {
            if (i == w.Frames(1f)) start = rec.Frame;
            // The player is moved, not the doll. With side 1 the player stands three metres to the
            // left of the doll, which puts the doll on the player's right.
            body.Position = w.Doll.Transform.Position - right * (3f * side);
            w.Step();
        }
        var mix = rec.Finish();
        // The first second is left out; the last argument picks the channel, 0 for left and 1 for
        // right.
        double left = mix.Rms(start, mix.Frames, 0), rightLevel = mix.Rms(start, mix.Frames, 1);
        Assert.True(Math.Max(left, rightLevel) > 1e-4, "the doll's steps are heard");
        var (near, far) = side > 0 ? (rightLevel, left) : (left, rightLevel);
        Assert.True(near > far * 1.5, $"near side {near:F5} against far side {far:F5}");
    }

    [Fact]
    public void The_pause_menu_silences_the_house_and_continuing_brings_it_back()
    {
        using var w = HouseAfterTheAd();
        var pause = w.Scene.FindObjectOfType<PauseController>(true)!;
        MusicController.Instance!.FollowSound();
        using var rec = new Recording();
        w.StepSeconds(2f);
        int before = rec.Frame;
        // The laugh starts just before the pause, so the recording holds the hardest case, a sound
        // already playing when the menu opens.
        w.Doll.soundDoll.DollEffect();
        pause.Pause();
        w.StepSeconds(3f);
        int paused = rec.Frame;
        pause.UnPause();
        w.StepSeconds(2f);
        var mix = rec.Finish();

        double playing = mix.Rms(0, before);
        // A laugh already on its way may finish; after that nothing of the game is heard.
        double held = mix.Rms(before + AudioMixer.SampleRate * 2, paused);
        double again = mix.Rms(paused + AudioMixer.SampleRate / 2, mix.Frames);
        Assert.True(playing > 0.01, $"the chase is heard before the pause (rms {playing:F4})");
        Assert.True(held < playing * 0.01, $"paused rms {held:F5} against {playing:F4}");
        Assert.True(again > playing * 0.5, $"after continuing rms {again:F4}");
    }
}
