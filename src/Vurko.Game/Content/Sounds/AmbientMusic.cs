using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// The house breathing while the doll walks its rounds: low drones on D that beat slowly against each other,
/// dissonant tones that swell and sink, wind in the walls, and now and then a creak or a step somewhere far off.
/// Every drone makes a whole number of cycles in the loop and every swell is a whole cycle of its own, so the
/// forty-eight seconds repeat without a seam.
/// </summary>
internal static class AmbientMusic
{
    const float Seconds = 48f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render()
    {
        const ulong seed = 0xA3B1;
        int period = SampleBuffer.Length(Seconds);
        int length = period + SampleBuffer.Length(8f);
        var near = new float[length];
        var far = new float[length];
        var wind = new float[length];

        // The piece is the longest sound the house waits for, so its three layers are made side by side.
        // The wind draws one number a sample of the loop, and the distant sounds go on from where it stopped;
        // added in the same order as one after the other, the samples are the same either way.
        var windDone = Task.Run(() => Wind(wind, period, new SoundRandom(seed)));
        var farDone = Task.Run(() =>
        {
            var random = new SoundRandom(seed);
            random.Skip(period);
            Distant(far, random);
            Glass(far);
        });
        Drones(near, period);
        Swells(near, period);
        windDone.GetAwaiter().GetResult();
        for (int i = 0; i < length; i++) near[i] += wind[i];
        farDone.GetAwaiter().GetResult();

        // One big, dark room for everything; the distant bus goes almost wholly into it. The far buffer
        // becomes the send, then the reverb's return.
        for (int i = 0; i < length; i++)
        {
            float n = near[i], f = far[i];
            near[i] = n + f * 0.25f;
            far[i] = n * 0.35f + f;
        }
        new Reverb(1.6f, 0.86f, 0.55f, 0.03f).Process(far);
        for (int i = 0; i < length; i++) near[i] += far[i] * 0.9f;
        // Well under the chase music, so the hunt is heard to begin.
        return SampleBuffer.FinishLoop(near, period, 0.42f);
    }

    /// <summary>Low D, its octave a fraction sharp so the two beat every eight seconds, and a dark, slowly opening saw chord.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Drones(float[] buffer, int period)
    {
        float sub = Pitch.LoopSafe(Pitch.Hz(26), Seconds);
        float octave = Pitch.LoopSafe(Pitch.Hz(38), Seconds);
        float beating = octave + 6f / Seconds;
        ReadOnlySpan<float> chord = stackalloc[]
        {
            Pitch.LoopSafe(Pitch.Hz(38), Seconds) + 1f / Seconds,
            Pitch.LoopSafe(Pitch.Hz(45), Seconds),
            Pitch.LoopSafe(Pitch.Hz(50), Seconds) - 2f / Seconds,
        };
        // The sines are steady, so they are rotating phasors: cheap, and exactly periodic over the loop.
        Modal.AddModes(buffer, 0, stackalloc[]
        {
            new Mode(sub, 0.16f, float.PositiveInfinity),
            new Mode(octave, 0.13f, float.PositiveInfinity),
            new Mode(beating, 0.11f, float.PositiveInfinity, 0.3f),
        }, period);

        var s0 = new Oscillator();
        var s1 = new Oscillator(0.31);
        var s2 = new Oscillator(0.67);
        var tone = new BiquadFilter();
        float swell = 0f;
        // The filter keeps running past the loop's end so its ringing folds back onto the head.
        for (int i = 0; i < buffer.Length; i++)
        {
            if ((i & 31) == 0)
            {
                double cycle = i / (double)period;
                swell = 0.12f * (0.75f + 0.25f * SineTable.At(2 * cycle));
                float open = 0.5f - 0.5f * SineTable.At(3 * cycle + 0.25);
                tone.SetLowPass(170f + 520f * open * open, 1.3f);
            }
            float saws = i < period ? s0.Saw(chord[0]) + s1.Saw(chord[1]) + s2.Saw(chord[2]) : 0f;
            buffer[i] += tone.Process(saws) * swell;
        }
    }

    /// <summary>
    /// Tones that do not belong to D minor (E flat, G sharp, C sharp) rising out of the drone and sinking back,
    /// each once a loop at its own place.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Swells(float[] buffer, int period)
    {
        ReadOnlySpan<float> notes = stackalloc[] { 51f, 56f, 61f, 63f };
        ReadOnlySpan<float> centres = stackalloc[] { 0.28f, 0.7f, 0.5f, 0.05f };
        ReadOnlySpan<float> levels = stackalloc[] { 0.09f, 0.075f, 0.05f, 0.04f };
        int width = period / 3;
        for (int v = 0; v < notes.Length; v++)
        {
            // Each swell is one event a third of the loop long; one that crosses the loop's end wraps onto its head.
            int start = (int)(centres[v] * period) - width / 2;
            float hz = Pitch.Hz(notes[v]);
            var osc = new Oscillator();
            var soft = new OnePoleLowPass(900f);
            float level = 0f, bent = hz;
            int i = ((start % period) + period) % period;
            for (int j = 0; j < width; j++)
            {
                if ((j & 31) == 0)
                {
                    float w = 0.5f - 0.5f * SineTable.At(j / (double)width + 0.25);
                    level = w * w * levels[v];
                    bent = hz * (1f + 0.003f * SineTable.At(5.0 * j / SampleBuffer.Rate));
                }
                buffer[i] += soft.Process(osc.Triangle(bent)) * level;
                if (++i == period) i = 0;
            }
        }
    }

    /// <summary>Wind through gaps in the old frames: a hollow roar and a thin whistle, both wandering.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Wind(float[] buffer, int period, SoundRandom random)
    {
        var roar = new BiquadFilter();
        var whistle = new BiquadFilter();
        var warm = new OnePoleLowPass(1200f);
        float gust = 0f, whistling = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            if ((i & 31) == 0)
            {
                double cycle = i / (double)period;
                float sweep = 0.5f + 0.3f * SineTable.At(2 * cycle) + 0.2f * SineTable.At(5 * cycle + 0.1);
                roar.SetBandPass(220f + 650f * sweep, 1.4f);
                whistle.SetBandPass(900f + 500f * (0.5f + 0.5f * SineTable.At(3 * cycle + 0.6)), 14f);
                gust = 0.3f * (0.55f + 0.45f * SineTable.At(4 * cycle + 0.2) * SineTable.At(1 * cycle));
                float w = MathF.Max(0f, SineTable.At(2 * cycle + 0.4));
                whistling = 0.08f * w * w;
            }
            float n = i < period ? random.NextSigned() : 0f;
            buffer[i] += warm.Process(roar.Process(n)) * gust + whistle.Process(n) * whistling;
        }
    }

    /// <summary>High, cold sine tones far away, slow to come and slow to go.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Glass(float[] buffer)
    {
        ReadOnlySpan<float> starts = stackalloc[] { 5.5f, 18.5f, 30f, 40.5f };
        ReadOnlySpan<float> notes = stackalloc[] { 86f, 81f, 89f, 87f };
        for (int k = 0; k < starts.Length; k++)
        {
            int at = SampleBuffer.Length(starts[k]);
            int length = SampleBuffer.Length(6f);
            float hz = Pitch.Hz(notes[k]);
            var osc = new Oscillator();
            float level = 0f;
            for (int i = 0; i < length && at + i < buffer.Length; i++)
            {
                if ((i & 31) == 0)
                {
                    float s = SineTable.At(0.5 * i / length);
                    level = s * s * (0.75f + 0.25f * SineTable.At(3.5 * i / SampleBuffer.Rate)) * 0.06f;
                }
                buffer[at + i] += osc.Sine(hz) * level;
            }
        }
    }

    /// <summary>Somewhere else in the house: a board groaning, slow steps overhead, a door shutting.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Distant(float[] buffer, SoundRandom random)
    {
        ReadOnlySpan<float> creaks = stackalloc[] { 9.5f, 27f, 39.5f };
        foreach (float at in creaks)
        {
            float top = random.Range(40f, 70f);
            float seconds = random.Range(0.9f, 1.5f);
            var creak = SampleBuffer.Create(seconds + 1f);
            Creak.Add(creak, 0, seconds, random,
                u => top + 25f * MathF.Sin(MathF.PI * u), u => MathF.Sin(MathF.PI * u), 0.25f,
                stackalloc[] { new Resonance(380f, 6f, 1f), new Resonance(820f, 8f, 0.6f), new Resonance(1500f, 9f, 0.3f) },
                0.25f);
            AddMuffled(buffer, SampleBuffer.Length(at), creak);
        }
        var steps = SampleBuffer.Create(3.2f);
        for (int step = 0; step < 4; step++)
        {
            int at = SampleBuffer.Length(step * 0.72f + random.Range(0f, 0.06f));
            Modal.AddMode(steps, at, 72f + 6f * (step % 2), 0.5f, 0.07f);
            NoiseBurst.Add(steps, at, random, 160f, 0.8f, 1f, 0.002f, 0.03f);
        }
        AddMuffled(buffer, SampleBuffer.Length(15.5f), steps);
        var door = SampleBuffer.Create(1.8f);
        Modal.AddMode(door, 0, 86f, 0.35f, 0.12f);
        Modal.AddMode(door, 0, 137f, 0.2f, 0.09f);
        NoiseBurst.Add(door, 0, random, 220f, 0.8f, 0.7f, 0.002f, 0.05f);
        AddMuffled(buffer, SampleBuffer.Length(33.2f), door);
    }

    /// <summary>
    /// Far away means muffled, with an echo from the next room: each distant sound is treated on its own, then placed.
    /// </summary>
    static void AddMuffled(float[] buffer, int at, float[] sound)
    {
        SampleBuffer.LowPass(sound, 1400f);
        SampleBuffer.LowPass(sound, 2400f);
        new FeedbackDelay(0.23f, 0.35f, 1500f).Apply(sound, 0.45f);
        SampleBuffer.Mix(buffer, sound, at, 1f);
    }
}
