/*
 * Renders two one-shot clips by adding layers into a single float buffer: struck modes, noise,
 * filtered saw voices and, for the game over, a few music-box notes. Both methods then run reverb,
 * soft clipping and FinishOneShot, in that order, so the reverb tail is saturated together with
 * the dry sound. Each call builds its own generator from a fixed seed and its own oscillators and
 * filters; only the read-only mode tables are shared, so the clips can render in parallel.
 */
using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>Musical punctuation: the jump-scare stinger and the game-over sting.</summary>
internal static class StingSounds
{
    // A tolling bell: the hum, prime, minor third, fifth, octave and upper partials of a cast bell.
    static readonly float[] BellRatios = { 0.5f, 1f, 1.183f, 1.506f, 2f, 2.514f, 2.662f, 3.011f };
    /// <summary>
    /// Parallel to BellRatios by index, as is BellDecays: the partial at 2.514 has level 0.25 and
    /// decay 0.8. Add or remove a partial in all three.
    /// </summary>
    static readonly float[] BellLevels = { 0.7f, 1f, 0.6f, 0.35f, 0.5f, 0.25f, 0.2f, 0.15f };
    static readonly float[] BellDecays = { 3.2f, 2.4f, 1.8f, 1.4f, 1.2f, 0.8f, 0.7f, 0.5f };

    /// <summary>
    /// The slam's modes, with levels and decays matched by index in the two arrays below. Higher
    /// partials are weaker and die sooner.
    /// </summary>
    static readonly float[] HitRatios = { 1f, 2.76f, 4.56f, 7.19f, 10.3f };
    static readonly float[] HitLevels = { 1f, 0.7f, 0.5f, 0.35f, 0.2f };
    static readonly float[] HitDecays = { 0.9f, 0.6f, 0.4f, 0.3f, 0.2f };

    /// <summary>
    /// Optimised from the first call, since the sample loops do their work in a call that is
    /// normally made once per clip.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] JumpScare()
    {
        var random = new SoundRandom(0x5CA1);
        var scare = SampleBuffer.Create(2.4f);
        // A boom under everything...
        var boom = new Oscillator();
        // Must not exceed the 2.4 s buffer, which the loop indexes directly.
        int boomLength = SampleBuffer.Length(1.2f);
        float drop = 50f, dropFall = SampleBuffer.Fall(9f);
        float env = 0.9f, envFall = SampleBuffer.Fall(3.2f);
        for (int i = 0; i < boomLength; i++)
        {
            // The pitch starts at 34 + 50 = 84 Hz and sinks towards 34 as drop shrinks.
            scare[i] += boom.Sine(34f + drop) * env;
            drop *= dropFall;
            env *= envFall;
        }
        NoiseBurst.Add(scare, 0, random, 200f, 0.6f, 1.6f, 0.001f, 0.12f);
        // ...a metal slam...
        Modal.Strike(scare, 0, 410f, 0.3f, HitRatios, HitLevels, HitDecays);
        // ...and a screech of strings, a cluster of semitones, sliding down as it dies.
        ReadOnlySpan<float> notes = stackalloc[] { 72f, 73f, 78f, 79f, 84f, 85f };
        int screech = SampleBuffer.Length(1.7f);
        for (int v = 0; v < notes.Length; v++)
        {
            // Each voice draws three numbers from the shared generator, so reordering the draws or
            // adding a voice changes the samples.
            var osc = new Oscillator(random.NextFloat());
            var soften = BiquadFilter.LowPass(5200f, 0.8f);
            float hz0 = Pitch.Hz(notes[v]) * random.Range(0.996f, 1.004f);
            float vibrato = random.Range(6f, 8f);
            float hz = hz0, level = 0f;
            for (int i = 0; i < screech; i++)
            {
                // Level and pitch are refreshed every 16 samples to spare the costly maths; i = 0
                // qualifies, so both are set before first use.
                if ((i & 15) == 0)
                {
                    // The level rises over 12 ms, then decays. The slide grows with t squared: at
                    // 1.7 s the factor is 1 - 0.06 * 2.89 = 0.83, about three semitones down, with
                    // a vibrato of 0.6% either way.
                    float t = i / (float)SampleBuffer.Rate;
                    level = MathF.Min(1f, t / 0.012f) * MathF.Exp(-t * 2.2f) * 0.16f;
                    hz = hz0 * (1f - 0.06f * t * t) * (1f + 0.006f * SineTable.At(vibrato * t));
                }
                scare[i] += soften.Process(osc.Saw(hz)) * level;
            }
        }
        // With drive 2 the clipper's output stays within ±0.5, whatever the layers sum to.
        new Reverb(1.5f, 0.7f, 0.4f, 0.02f).Apply(scare, 0.35f);
        SoftClip.Apply(scare, 2f);
        return SampleBuffer.FinishOneShot(scare, 0.89f, 0.001f, 0.3f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] GameOver()
    {
        var random = new SoundRandom(0x6A3E);
        var sting = SampleBuffer.Create(5f);
        // A low boom and a bell, far off.
        NoiseBurst.Add(sting, 0, random, 90f, 0.7f, 2.4f, 0.004f, 0.3f);
        Modal.AddMode(sting, 0, 41f, 0.8f, 0.7f);
        Modal.Strike(sting, SampleBuffer.Length(0.02f), Pitch.Hz(50), 0.32f, BellRatios, BellLevels, BellDecays);
        // Low brass-like voices that sink a semitone: D falling to C sharp, over a dark fifth.
        ReadOnlySpan<float> voices = stackalloc[] { 38f, 50f, 57f, 62f };
        // Equals the end of the fade below, 2.6 + 1.6 s, so the voices stop in near silence;
        // change them together. The rest of the 5 s buffer is left for the tail.
        int length = SampleBuffer.Length(4.2f);
        for (int v = 0; v < voices.Length; v++)
        {
            var a = new Oscillator(random.NextFloat());
            var b = new Oscillator(random.NextFloat());
            var tone = new BiquadFilter();
            float hz0 = Pitch.Hz(voices[v]);
            float level = v == 0 ? 0.4f : 0.22f;
            float hz = hz0, env = 0f;
            for (int i = 0; i < length; i++)
            {
                // Runs at i = 0 too, which gives the new filter its low-pass setting before it
                // processes a sample.
                if ((i & 31) == 0)
                {
                    // The sink runs from 1.4 s to 2.3 s: at 1.85 s it is 0.5, half a semitone
                    // down. The cutoff opens from 250 Hz to about 970 at 0.25 s, then closes
                    // again.
                    float t = i / (float)SampleBuffer.Rate;
                    float sink = t < 1.4f ? 0f : MathF.Min(1f, (t - 1.4f) / 0.9f);
                    hz = hz0 * MathF.Pow(2f, -sink / 12f);
                    tone.SetLowPass(250f + 900f * MathF.Exp(-t * 0.9f) * MathF.Min(1f, t / 0.25f), 1.1f);
                    env = MathF.Min(1f, t / 0.35f) * (t < 2.6f ? 1f : MathF.Max(0f, 1f - (t - 2.6f) / 1.6f)) * level;
                }
                // The second saw is 0.4% sharp, so the pair beats slowly instead of sounding as
                // one.
                float x = a.Saw(hz) + b.Saw(hz * 1.004f);
                sting[i] += tone.Process(x) * env;
            }
        }
        // The music-box motif, winding down: each note later and softer than the last.
        var box = new NoteCache(TineNote.Render);
        ReadOnlySpan<int> motif = stackalloc[] { 76, 74, 72, 71 };
        float at = 0.9f;
        for (int k = 0; k < motif.Length; k++)
        {
            // Notes fall at 0.9, 1.32, 1.96 and 2.82 s with gains 0.22, 0.19, 0.16 and 0.13. The
            // gain would turn negative from a ninth note on.
            SampleBuffer.Mix(sting, box.Get(motif[k]), SampleBuffer.Length(at), 0.22f - 0.03f * k);
            at += 0.42f + 0.22f * k;
        }
        new Reverb(1.6f, 0.8f, 0.45f, 0.025f).Apply(sting, 0.4f);
        SoftClip.Apply(sting, 1.4f);
        return SampleBuffer.FinishOneShot(sting, 0.85f, 0.003f, 0.5f);
    }
}
