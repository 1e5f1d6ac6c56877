/*
 * Synthesises a fan and a van engine, each as a start-up sound and a running loop, and a van
 * crash. The fan methods track a turn count, from which FanSample derives blade noise and motor
 * hum; the noise gathers in a separate buffer that Blow filters into the fan at the end. The
 * engine methods advance a firing phase, call Fire at whole numbers to write pulses, then let Road
 * and EngineBody add noise and the filtered pulses to the output. The crash layers its parts
 * directly into one buffer.
 */
using System.Runtime.CompilerServices;

namespace Vurko.Game.Content.Sounds;

/// <summary>
/// The fan in the cellar and the van. Running sounds are loops made of whole cycles (whole turns of the fan,
/// whole firing rounds of the engine), so they repeat without a seam.
/// </summary>
internal static class MachineSounds
{
    /// <summary>
    /// Loop length times rate must be whole or the seam is heard: 4 s * 6 = 24 fan turns, and 3 s *
    /// 60 = 180 firings. The firings must also divide by four, here 45 rounds, so that the cylinder
    /// order carries across the seam.
    /// </summary>
    const float FanLoopSeconds = 4f;
    const float FanTurnsPerSecond = 6f;
    const int FanBlades = 4;
    const float EngineLoopSeconds = 3f;
    const float EngineFiringsPerSecond = 60f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] FanLoop()
    {
        var random = new SoundRandom(0xFA01);
        int period = SampleBuffer.Length(FanLoopSeconds);
        // The extra second leaves room for knocks and filters to ring on past the period; wind
        // stays silent there.
        var fan = new float[period + SampleBuffer.Length(1f)];
        var wind = new float[fan.Length];
        for (int i = 0; i < period; i++)
        {
            // Computed from i instead of summed, so no rounding error builds up and the loop
            // closes at 24 turns.
            double turns = i * (double)FanTurnsPerSecond / SampleBuffer.Rate;
            FanSample(fan, wind, i, turns, 1f, random);
        }
        // One knock a turn, 24 in all, the last starting at 23 / 6 + 0.03 = 3.86 s, inside the
        // period.
        for (int k = 0; k < (int)(FanTurnsPerSecond * FanLoopSeconds); k++)
            Rattle(fan, SampleBuffer.Length(k / FanTurnsPerSecond + 0.03f), random, 0.5f + 0.5f * random.NextFloat());
        // Runs once, after the wind buffer is complete, because its filters carry state from
        // sample to sample.
        Blow(fan, wind);
        return SampleBuffer.FinishLoop(fan, period, 0.5f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] FanStart()
    {
        var random = new SoundRandom(0xFA02);
        var fan = SampleBuffer.Create(3.4f);
        var wind = new float[fan.Length];
        Latch.Add(fan, SampleBuffer.Length(0.01f), random, 1500f, 0.9f);
        Modal.AddMode(fan, SampleBuffer.Length(0.01f), 180f, 0.3f, 0.05f);
        // The blades wind up to speed over two and a half seconds.
        int spin = SampleBuffer.Length(0.12f);
        // The speed varies here, so turns have to be accumulated; i times a rate would make the
        // pitch jump.
        double turns = 0;
        double lastTurn = 0;
        for (int i = spin; i < fan.Length; i++)
        {
            float t = (i - spin) / (float)SampleBuffer.Rate;
            float speed = MathF.Min(1f, t / 2.5f);
            // Eases out: halfway through the ramp, at 1.25 s, the fan already has 0.75 of full
            // speed, and it reaches 1 without a jolt.
            speed = 1f - (1f - speed) * (1f - speed);
            turns += FanTurnsPerSecond * speed / SampleBuffer.Rate;
            FanSample(fan, wind, i, turns, speed, random);
            // A knock falls where the count passes a whole turn, so knocks crowd together as the
            // fan speeds up, and grow louder with it.
            if (Math.Floor(turns) > Math.Floor(lastTurn)) Rattle(fan, i, random, speed * (0.5f + 0.5f * random.NextFloat()));
            lastTurn = turns;
        }
        Blow(fan, wind);
        return SampleBuffer.FinishOneShot(fan, 0.52f, 0.001f, 0.5f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] VanEngineLoop()
    {
        var random = new SoundRandom(0x7A01);
        int period = SampleBuffer.Length(EngineLoopSeconds);
        var pulses = new float[period + SampleBuffer.Length(0.5f)];
        // The firing rate sways a little around 1800 rpm; the sway is whole cycles of a sine, so every firing
        // round fits the loop exactly.
        double phase = 0;
        var whine = new Oscillator();
        var engine = new float[pulses.Length];
        for (int i = 0; i < period; i++)
        {
            double t = i / (double)SampleBuffer.Rate;
            // Two full sine cycles in the loop average to zero, so the sway leaves the total at
            // 180 firings.
            double sway = 1 + 0.015 * Math.Sin(2 * Math.PI * t * 2 / EngineLoopSeconds);
            double next = phase + EngineFiringsPerSecond * sway / SampleBuffer.Rate;
            // At i = 0 the phase has not yet crossed a whole number, so the first firing is
            // forced. The whole part of the phase also picks the cylinder.
            if (Math.Floor(next) > Math.Floor(phase) || i == 0) Fire(pulses, i, (int)Math.Floor(next), random);
            phase = next;
            // A faint whine locked to 13 times the firing rate, about 780 Hz; the whole multiple
            // gives 2340 cycles per loop, so it closes too.
            engine[i] += whine.Sine((float)(13 * EngineFiringsPerSecond * sway)) * 0.004f;
        }
        Road(engine, period, random);
        EngineBody(pulses, engine);
        return SampleBuffer.FinishLoop(engine, period, 0.55f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] VanStart()
    {
        var random = new SoundRandom(0x7A02);
        var start = SampleBuffer.Create(2.8f);
        // EngineBody indexes both buffers up to the engine's length, so pulses must be at least as
        // long.
        var pulses = new float[start.Length];
        // The starter motor drags the engine round against its compression...
        int crank = SampleBuffer.Length(0.8f);
        var starter = new Oscillator();
        var whirr = BiquadFilter.BandPass(700f, 1.2f);
        for (int i = 0; i < crank; i++)
        {
            float t = i / (float)SampleBuffer.Rate;
            // Strain swings between 0.1 and 1 nine times a second and drives both pitch and
            // loudness, which gives the labouring rhythm.
            float strain = 0.55f + 0.45f * SineTable.At(9.0 * t);
            float hz = (160f + 50f * t) * (0.85f + 0.15f * strain);
            start[i] += whirr.Process(starter.Saw(hz)) * 0.5f * strain * Envelope.Swell(t / 0.8f, 0.05f, 0.1f);
        }
        // ...it catches, revs and settles to a steady idle.
        double phase = 0;
        // The engine catches at 0.72 s, while the starter still turns until 0.8 s, so the two
        // overlap.
        for (int i = SampleBuffer.Length(0.72f); i < start.Length; i++)
        {
            float t = i / (float)SampleBuffer.Rate - 0.72f;
            // Firings per second climb from 20 to 180 in 0.45 s, then fall from 60 + 120 = 180
            // without a step. By the buffer's end the rate is about 62, close to the 60 of the
            // running loop.
            float rate = t < 0.45f ? 20f + 160f * (t / 0.45f) : 60f + 120f * MathF.Exp(-(t - 0.45f) * 2.6f);
            double next = phase + rate / SampleBuffer.Rate;
            if (Math.Floor(next) > Math.Floor(phase)) Fire(pulses, i, (int)Math.Floor(next), random);
            phase = next;
        }
        Road(start, 0, random);
        EngineBody(pulses, start);
        return SampleBuffer.FinishOneShot(start, 0.7f, 0.002f, 0.35f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] VanCrash()
    {
        var random = new SoundRandom(0x7A03);
        var crash = SampleBuffer.Create(3.6f);
        // The impact: a huge low thump...
        var boom = new Oscillator();
        int boomLength = SampleBuffer.Length(1.4f);
        // The thump's pitch starts at 40 + 45 = 85 Hz and sinks towards 40 as drop shrinks.
        float drop = 45f, dropFall = SampleBuffer.Fall(12f);
        float env = 1f, envFall = SampleBuffer.Fall(3f);
        for (int i = 0; i < boomLength; i++)
        {
            crash[i] += boom.Sine(40f + drop) * env;
            drop *= dropFall;
            env *= envFall;
        }
        NoiseBurst.Add(crash, 0, random, 150f, 0.6f, 2.5f, 0.001f, 0.15f);
        NoiseBurst.Add(crash, 0, random, 1400f, 0.5f, 1.2f, 0.001f, 0.08f);
        // ...sheet metal folding, many panels at once, most of it in the first half second...
        for (int k = 0; k < 46; k++)
        {
            float r = random.NextFloat();
            // Squaring r crowds the panels towards the impact: r = 0.5 lands at 0.14 s, not 0.28.
            // The same r makes later panels quieter, down to 0.4 of the level.
            int at = SampleBuffer.Length(0.55f * r * r);
            float hz = random.Range(150f, 2400f);
            float level = (0.2f + 0.5f * random.NextFloat()) * (1f - 0.6f * r);
            Modal.AddMode(crash, at, hz, level * 0.4f, random.Range(0.05f, 0.3f));
            Modal.AddMode(crash, at, hz * random.Range(1.5f, 2.9f), level * 0.25f, random.Range(0.03f, 0.15f));
            NoiseBurst.Add(crash, at, random, hz * 2f, 0.8f, level * 0.5f, 0.0005f, 0.01f);
        }
        var scrape = BiquadFilter.BandPass(1200f, 0.6f);
        var grain = new OnePoleLowPass(50f);
        int scrapeLength = SampleBuffer.Length(0.8f);
        for (int i = 0; i < scrapeLength; i++)
        {
            float u = i / (float)scrapeLength;
            float g = 0.3f + 3f * MathF.Abs(grain.Process(random.NextSigned()));
            // The squared fade leaves a quarter of the scrape halfway through and reaches zero at
            // its end, so it stops without a click.
            crash[i] += scrape.Process(random.NextSigned()) * g * (1f - u) * (1f - u) * 0.6f;
        }
        // ...the windscreen goes, and bits keep falling.
        Shatter.Add(crash, SampleBuffer.Length(0.06f), random, 1.6f);
        for (int k = 0; k < 14; k++)
        {
            int at = SampleBuffer.Length(0.6f + 1.6f * random.NextFloat());
            float level = 0.15f * random.NextFloat();
            Modal.AddMode(crash, at, random.Range(900f, 4200f), level, random.Range(0.02f, 0.08f));
            NoiseBurst.Add(crash, at, random, 3500f, 1f, level, 0.0003f, 0.004f);
        }
        // The radiator hisses.
        NoiseBurst.AddShaped(crash, SampleBuffer.Length(0.8f), SampleBuffer.Length(2.8f), random, 6500f, 0.6f, 0.06f,
            u => MathF.Min(1f, u * 5f) * (1f - u));
        new Reverb(1.2f, 0.45f, 0.45f, 0.03f).Apply(crash, 0.16f);
        // Clipping comes after the reverb, so hits and room are squashed together, and before
        // FinishOneShot, which is given the final peak.
        SoftClip.Apply(crash, 2.5f);
        return SampleBuffer.FinishOneShot(crash, 0.89f, 0.001f, 0.4f);
    }

    /// <summary>One sample of a running fan: blade swish, motor hum; the swish noise is filtered later by <see cref="Blow"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void FanSample(float[] fan, float[] wind, int i, double turns, float speed, SoundRandom random)
    {
        // The quarter-cycle offset starts the sine at its peak. Squaring narrows each blade's
        // swish, and the 0.25 floor keeps air moving between blades.
        float blade = 0.5f + 0.5f * SineTable.At(turns * FanBlades + 0.25);
        float swish = 0.25f + 0.75f * blade * blade;
        wind[i] += random.NextSigned() * swish * speed;
        // Hum follows the turns, so it glides up as the fan starts; at 6 turns a second it is 100
        // Hz, or 400 whole cycles per loop.
        double motor = turns * (100.0 / FanTurnsPerSecond);
        fan[i] += (SineTable.At(motor) * 0.05f + SineTable.At(motor * 2) * 0.035f + SineTable.At(motor * 3) * 0.012f) * speed;
    }

    /// <summary>Shapes the blade noise into moving air and adds it to the fan.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Blow(float[] fan, float[] wind)
    {
        // Three bands of the same noise; wind must be at least as long as fan, as both callers
        // make it.
        var air = BiquadFilter.BandPass(420f, 0.6f);
        var hiss = BiquadFilter.BandPass(1800f, 0.9f);
        var rumble = BiquadFilter.LowPass(110f, 0.9f);
        for (int i = 0; i < fan.Length; i++)
        {
            float w = wind[i];
            fan[i] += air.Process(w) * 0.55f + hiss.Process(w) * 0.12f + rumble.Process(w) * 0.5f;
        }
    }

    /// <summary>A loose guard knocks once a turn.</summary>
    static void Rattle(float[] fan, int at, SoundRandom random, float level)
    {
        Modal.AddMode(fan, at, 1750f, 0.03f * level, 0.012f);
        Modal.AddMode(fan, at, 2900f, 0.02f * level, 0.008f);
        NoiseBurst.Add(fan, at, random, 3000f, 1.2f, 0.05f * level, 0.0003f, 0.002f);
    }

    /// <summary>One cylinder firing: a sharp pressure pulse. Cylinders differ a little, in a four-stroke round.</summary>
    static void Fire(float[] pulses, int at, int count, SoundRandom random)
    {
        // The low two bits of count cycle through the four levels: firing 5 takes index 1, 0.82,
        // before a random spread of about a tenth either way.
        ReadOnlySpan<float> cylinders = stackalloc[] { 1f, 0.82f, 0.94f, 0.78f };
        float level = cylinders[count & 3] * (0.9f + 0.2f * random.NextFloat());
        // The first sample is a full positive spike; the rest is noise at 0.4 that fades by e
        // every 9 samples. The bound on at + k cuts a pulse at the buffer's end.
        for (int k = 0; k < 48 && at + k < pulses.Length; k++)
            pulses[at + k] += level * MathF.Exp(-k / 9f) * (k == 0 ? 1f : 0.4f * random.NextSigned());
    }

    /// <summary>The exhaust, the block and the cabin ringing to the firing pulses.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void EngineBody(float[] pulses, float[] engine)
    {
        // The block and exhaust bands sit near the 60 Hz firing rate and its double, so they ring
        // strongest at running speed. The cabin low-pass shapes only these pulses, not what engine
        // already holds.
        var exhaust = BiquadFilter.BandPass(118f, 2.5f);
        var block = BiquadFilter.BandPass(62f, 1.8f);
        var intake = BiquadFilter.BandPass(460f, 3.5f);
        var valves = BiquadFilter.BandPass(1250f, 2f);
        var cabin = BiquadFilter.LowPass(2500f, 0.7f);
        for (int i = 0; i < engine.Length; i++)
        {
            float p = pulses[i];
            float y = exhaust.Process(p) * 1.4f + block.Process(p) * 1.2f + intake.Process(p) * 0.35f + valves.Process(p) * 0.1f;
            engine[i] += cabin.Process(y);
        }
    }

    /// <summary>Tyres and wind: steady noise under the engine. A period of 0 runs it over the whole buffer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Road(float[] engine, int period, SoundRandom random)
    {
        // Past the period the filter is fed zeros, so the noise rings out into the tail instead of
        // stopping dead.
        int length = period > 0 ? period : engine.Length;
        var low = BiquadFilter.LowPass(380f, 0.7f);
        for (int i = 0; i < engine.Length; i++) engine[i] += low.Process(i < length ? random.NextSigned() : 0f) * 0.05f;
    }
}
