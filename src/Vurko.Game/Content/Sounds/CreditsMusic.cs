using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// Out of the house at last. A slow waltz for piano on the music box's tune: first the piano alone, then
/// the box itself joins an octave above with soft strings under it, and at the end the box plays its
/// opening notes once more, alone, as the sound dies away.
/// </summary>
internal static class CreditsMusic
{
    const float Beat = 1f;
    const int IntroBars = 2;
    const int EndBars = 2;
    const int Bars = IntroBars + 2 * MusicBoxMotif.Bars + EndBars;

    public static float[] Render()
    {
        var random = new SoundRandom(0xC4ED);
        var piano = new NoteCache(PianoNote.Render);
        var box = new NoteCache(TineNote.Render);
        float seconds = Bars * MusicBoxMotif.BeatsPerBar * Beat;
        var music = SampleBuffer.Create(seconds + 4f);

        for (int bar = 0; bar < IntroBars; bar++) Arpeggio(music, piano, bar, MusicBoxMotif.Chords[0], random, 0.7f);
        for (int pass = 0; pass < 2; pass++)
        {
            int first = IntroBars + pass * MusicBoxMotif.Bars;
            for (int b = 0; b < MusicBoxMotif.Bars; b++)
                Arpeggio(music, piano, first + b, MusicBoxMotif.Chords[b], random, pass == 0 ? 0.8f : 0.7f);
            foreach (var note in MusicBoxMotif.Melody)
            {
                float beat = first * MusicBoxMotif.BeatsPerBar + note.Beat;
                Play(music, piano, pass == 0 ? note.Number : note.Number - 12, beat, note.Beats, pass == 0 ? 0.9f : 0.6f, random);
                if (pass == 1) Play(music, box, note.Number, beat, 4f, 0.45f, random);
            }
            if (pass == 1) Strings(music, first, random);
        }

        // The ending: a low A, a slowly rolled chord, and the box alone.
        int end = IntroBars + 2 * MusicBoxMotif.Bars;
        float endBeat = end * MusicBoxMotif.BeatsPerBar;
        Play(music, piano, 33, endBeat, 6f, 0.45f, random);
        Play(music, piano, 45, endBeat, 6f, 0.45f, random);
        ReadOnlySpan<int> rolled = stackalloc[] { 57, 60, 64, 69 };
        for (int k = 0; k < rolled.Length; k++) Play(music, piano, rolled[k], endBeat + 0.12f * k, 6f, 0.5f, random);
        Play(music, box, 76, endBeat + 1.5f, 4f, 0.4f, random);
        Play(music, box, 81, endBeat + 2.6f, 4f, 0.38f, random);
        Play(music, box, 83, endBeat + 3.8f, 4f, 0.34f, random);
        Play(music, box, 81, endBeat + 5.2f, 4f, 0.4f, random);

        new Reverb(1.5f, 0.78f, 0.5f, 0.025f).Apply(music, 0.32f);
        SampleBuffer.RemoveOffset(music);
        SampleBuffer.Normalize(music, 0.72f);
        SampleBuffer.FadeIn(music, 0.01f);
        SampleBuffer.FadeOut(music, 3.5f);
        return music;
    }

    /// <summary>The left hand: the bass on the first beat, then the chord broken upward and back in quavers.</summary>
    static void Arpeggio(float[] music, NoteCache piano, int bar, (int Bass, int Low, int High) chord, SoundRandom random,
        float level)
    {
        float first = bar * MusicBoxMotif.BeatsPerBar;
        int bass = chord.Bass - 12;
        Play(music, piano, bass, first, 3f, 0.75f * level, random);
        ReadOnlySpan<int> pattern = stackalloc[] { bass + 7, bass + 12, chord.Low, chord.High, chord.Low };
        for (int k = 0; k < pattern.Length; k++)
            Play(music, piano, pattern[k], first + 0.5f * (k + 1), 3f - 0.5f * (k + 1), (k == 2 ? 0.42f : 0.34f) * level, random);
    }

    /// <summary>A note of the score, a touch early or late and a touch louder or softer, as a hand plays it.</summary>
    static void Play(float[] music, NoteCache instrument, int note, float beat, float beats, float level, SoundRandom random)
    {
        float when = beat * Beat + random.Range(-0.012f, 0.012f);
        int at = Math.Max(0, SampleBuffer.Length(when));
        float gain = level * (0.9f + 0.2f * random.NextFloat());
        SampleBuffer.MixHeld(music, instrument.Get(note), at, gain, SampleBuffer.Length(beats * Beat), SampleBuffer.Length(0.35f));
    }

    /// <summary>Soft strings under the second pass: the chord's three notes, swelling in with each bar.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Strings(float[] music, int firstBar, SoundRandom random)
    {
        float barSeconds = MusicBoxMotif.BeatsPerBar * Beat;
        for (int b = 0; b < MusicBoxMotif.Bars; b++)
        {
            var (bass, low, high) = MusicBoxMotif.Chords[b];
            int at = SampleBuffer.Length((firstBar + b) * barSeconds);
            int length = Math.Min(music.Length - at, SampleBuffer.Length(barSeconds + 0.4f));
            ReadOnlySpan<int> notes = stackalloc[] { bass, low, high };
            foreach (int note in notes)
            {
                float hz = Pitch.Hz(note);
                var osc = new Oscillator(random.NextFloat());
                var second = new Oscillator(random.NextFloat());
                var soft = new OnePoleLowPass(1400f);
                float bent = hz, level = 0f;
                for (int i = 0; i < length; i++)
                {
                    if ((i & 31) == 0)
                    {
                        float t = i / (float)SampleBuffer.Rate;
                        level = MathF.Min(1f, t / 0.9f) * (t < barSeconds ? 1f : MathF.Max(0f, 1f - (t - barSeconds) / 0.4f)) * 0.05f;
                        bent = hz * (1f + 0.003f * SineTable.At(5.0 * t));
                    }
                    float x = osc.Triangle(bent) + 0.3f * second.Sine(bent * 2.003f);
                    music[at + i] += soft.Process(x) * level;
                }
            }
        }
    }
}
